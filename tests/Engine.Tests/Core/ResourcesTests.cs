/*
 * Checks how registered assets are found by path and type, listed by folder, and instantiated from
 * templates. The registry is static and outlives a test, so the constructor and Dispose both clear
 * it to keep tests from seeing each other's assets.
 */
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Tests.Core;

public sealed class ResourcesTests : IDisposable
{
    private static readonly Texture Pixel = new("pixel", 1, 1, [1, 2, 3, 4]);

    public ResourcesTests() => Resources.Clear();

    public void Dispose() => Resources.Clear();

    [Fact]
    public void Missing_path_or_type_loads_null()
    {
        Resources.Register("Avatars/SP_Avatar_3", new Sprite("a3", Pixel));
        Assert.Null(Resources.Load<Sprite>("Avatars/SP_Avatar_4"));
        // The path exists but holds a sprite, so asking for another type gives null and not a cast
        // error.
        Assert.Null(Resources.Load<AudioClip>("Avatars/SP_Avatar_3"));
        Assert.Null(Resources.Load<Sprite>(""));
    }

    [Fact]
    public void One_path_holds_one_asset_of_each_kind()
    {
        var sprite = new Sprite("icon", Pixel);
        var clip = new AudioClip("icon", [], 100, 1);
        Resources.Register("MessageBox/Icons/SP_Icon_Movie", sprite);
        Resources.Register("MessageBox/Icons/SP_Icon_Movie", clip);
        var replacement = new Sprite("icon 2", Pixel);
        // The leading slash does not count, so this replaces the first sprite; the clip at the
        // same path stays because it has another type.
        Resources.Register("/MessageBox/Icons/SP_Icon_Movie", replacement);

        Assert.Same(replacement, Resources.Load<Sprite>("MessageBox/Icons/SP_Icon_Movie"));
        Assert.Same(clip, Resources.Load<AudioClip>("MessageBox/Icons/SP_Icon_Movie"));
    }

    [Fact]
    public void Load_all_takes_the_folder_and_below_in_path_order_but_not_name_prefixes()
    {
        // Registered before A, so the expected order shows sorting by path and not by
        // registration.
        Resources.Register("Avatars/B", new Sprite("b", Pixel));
        Resources.Register("Avatars/A", new Sprite("a", Pixel));
        Resources.Register("Avatars/Frames/C", new Sprite("c", Pixel));
        // Begins with the text Avatars but lies in another folder; a prefix test without the
        // separator would wrongly include it.
        Resources.Register("AvatarsExtra/D", new Sprite("d", Pixel));
        Resources.Register("Avatars/Sound", new AudioClip("s", [], 100, 1));

        var names = Resources.LoadAll<Sprite>("Avatars").Select(s => s.Name);
        Assert.Equal(["a", "b", "c"], names);
        Assert.Empty(Resources.LoadAll<Template>("Avatars"));
    }

    [Fact]
    public void Templates_load_and_instantiate()
    {
        using var world = new TestWorld();
        Resources.Register("Prefabs/Coin", new Template("Coin", parent => new GameObject("Coin", parent)));
        var root = new GameObject("root");
        // The template's factory receives root as its parent argument, which links the new object.
        var coin = GameObject.Instantiate(Resources.Load<Template>("Prefabs/Coin")!, root);
        Assert.Same(root, coin.Parent);
    }
}
