/*
 * Checks that animation tracks drive the engine's own UI components: one clip, played by an
 * Animator on the popup root, fades a CanvasGroup there and tints and swaps the sprite of an Image
 * on a child.
 */
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.Animation;

public sealed class UiAnimationTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Clips_fade_canvas_groups_tint_graphics_and_swap_image_sprites()
    {
        var open = new Sprite("open", Texture.White);
        var clip = new AnimationClip("show", 1f)
            .Alpha("", new Keyframe<float>(0, 0), new Keyframe<float>(1, 1))
            .Alpha("Icon", new Keyframe<float>(0, 1), new Keyframe<float>(1, 0))
            .Color("Icon", new Keyframe<Color>(0, Color.Red))
            .Sprite("Icon", new Keyframe<Sprite?>(0.5f, open));
        var controller = new AnimatorController("popup");
        controller.AddState("Show", clip);
        var root = new GameObject("popup");
        var group = root.AddComponent<CanvasGroup>();
        var image = new GameObject("Icon", root).AddComponent<Image>();
        root.AddComponent<Animator>().Controller = controller;

        // The first frame enters at time 0, then three steps reach 0.75, which is also the group's
        // alpha. Icon's colour has one key, at 0, and still holds its red here.
        _world.Step();
        _world.Step(0.25, 3);

        Assert.Equal(0.75f, group.Alpha, 4);
        Assert.Same(open, image.Sprite);
        Assert.Equal(1f, image.Color.R);
        Assert.Equal(0f, image.Color.G);
    }
}
