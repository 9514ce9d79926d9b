/*
 * Checks the art and sounds the game builds in code: that the sprites exist with visible content,
 * match their specs, sit apart on the atlas page and can be stretched, and that registration makes
 * them loadable by path. Most tests read one set built by the class fixture; the registration test
 * instead goes through the static RegisterAll and Resources. Pixel checks treat a texture as rows
 * of four-byte pixels and reach a sprite through its PixelRect.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Tests.Art;

/// <summary>
/// xUnit creates one fixture for the whole test class, so the build runs once although the theories
/// run many cases. Tests share the set and must not change it.
/// </summary>
public sealed class BuiltInArtFixture
{
    public BuiltInArtSet Art { get; } = BuiltInArt.Build();

    /// <summary>
    /// Builds a new dictionary on each access, and ToDictionary throws if two sprites share a path.
    /// </summary>
    public Dictionary<string, Sprite> Sprites => Art.Sprites.ToDictionary(p => p.Key, p => p.Value);
}

public sealed class BuiltInArtTests(BuiltInArtFixture fixture) : IClassFixture<BuiltInArtFixture>
{
    /// <summary>Paths the game's screens load by name.</summary>
    public static TheoryData<string> RequiredPaths()
    {
        var data = new TheoryData<string>();
        // These paths are spelled out rather than taken from SpritePaths, so renaming them there
        // and in the builder together still fails here. The 18 has to follow the avatar count.
        for (var id = 0; id < 18; id++) data.Add("Avatars/SP_Avatar_" + id);
        data.Add("MessageBox/Icons/SP_Icon_Movie");
        // Reading the enum means a newly added tone needs a sprite without a change to this list.
        foreach (var tone in Enum.GetValues<ButtonTone>()) data.Add(SpritePaths.Button(tone));
        foreach (var path in new[]
        {
            SpritePaths.Panel, SpritePaths.PanelDark, SpritePaths.Popup, SpritePaths.PopupHeader, SpritePaths.InputField, SpritePaths.Bubble,
            SpritePaths.Tooltip, SpritePaths.CloseButton, SpritePaths.BackButton, SpritePaths.ToggleOn, SpritePaths.ToggleOff, SpritePaths.ToggleHandle,
            SpritePaths.Checkbox, SpritePaths.Checkmark, SpritePaths.SliderTrack, SpritePaths.SliderFill, SpritePaths.SliderHandle, SpritePaths.Spinner,
            SpritePaths.Badge, SpritePaths.LevelBadge, SpritePaths.Coin, SpritePaths.Gem, SpritePaths.Vip, SpritePaths.Star, SpritePaths.StarEmpty,
            SpritePaths.Hand, SpritePaths.Mentor, SpritePaths.Logo, SpritePaths.Spark, SpritePaths.Glow, SpritePaths.CoinParticle, SpritePaths.GemParticle,
            SpritePaths.StarParticle, SpritePaths.Confetti, SpritePaths.UnknownFlag, SpritePaths.Cup, SpritePaths.Background,
            SpritePaths.Padlock, SpritePaths.PadlockOpen, SpritePaths.Pedestal, SpritePaths.PedestalLight, SpritePaths.Stopwatch, SpritePaths.Versus,
            SpritePaths.UnknownPlayer, SpritePaths.FocusGlow,
        })
            data.Add(path);
        for (var v = 1; v <= 6; v++) data.Add(SpritePaths.Dice(v));
        for (var t = 1; t <= SpritePaths.PackTiers; t++)
        {
            data.Add(SpritePaths.CoinPack(t));
            data.Add(SpritePaths.GemPack(t));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredPaths))]
    public void Every_required_sprite_is_built_with_visible_content(string path)
    {
        Assert.True(fixture.Sprites.TryGetValue(path, out var sprite), $"No sprite at '{path}'.");
        var r = sprite.PixelRect;
        // Passes the sprite's own rectangle, because a texture can hold several sprites and a
        // blank one must not pass on its neighbours' pixels.
        PictureStats.Of(sprite.Texture.Pixels, sprite.Texture.Width, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height).AssertVisible(path);
    }

    [Fact]
    public void Sprites_have_the_size_their_spec_asks_for()
    {
        var entries = BuiltInArt.AvatarSpecs().Concat(BuiltInArt.UiSpecs()).ToList();
        // A path used twice would make both specs look up the same sprite below, so duplicates are
        // ruled out first.
        Assert.Equal(entries.Count, entries.Select(s => s.Path).Distinct().Count());
        foreach (var entry in entries)
        {
            var sprite = fixture.Sprites[entry.Path];
            Assert.Equal((entry.Width, entry.Height), ((int)sprite.PixelRect.Width, (int)sprite.PixelRect.Height));
        }
        // The background is checked on its own, against the builder's size constants.
        Assert.Equal((BuiltInArt.BackgroundWidth, BuiltInArt.BackgroundHeight), ((int)fixture.Sprites[SpritePaths.Background].Size.X, (int)fixture.Sprites[SpritePaths.Background].Size.Y));
    }

    [Fact]
    public void Avatars_are_all_different_pictures()
    {
        var hashes = Enumerable.Range(0, SpritePaths.AvatarCount).Select(id =>
        {
            var sprite = fixture.Sprites[SpritePaths.Avatar(id)];
            var r = sprite.PixelRect;
            var hash = new HashCode();
            // Hashes every third row across the sprite's full width. The offset is in bytes: x 10,
            // y 3 in a 256-wide texture starts at (3 × 256 + 10) × 4 = 3112. Avatars that differ
            // only in skipped rows would count as equal and fail the test.
            for (var y = (int)r.Y; y < r.Y + r.Height; y += 3)
                hash.AddBytes(sprite.Texture.Pixels.AsSpan((y * sprite.Texture.Width + (int)r.X) * 4, (int)r.Width * 4));
            return hash.ToHashCode();
        });
        Assert.Equal(SpritePaths.AvatarCount, hashes.Distinct().Count());
    }

    [Fact]
    public void Ui_sprites_share_one_atlas_page_without_overlaps()
    {
        // Fails as soon as the sprites spill onto a second page, so a larger UI set may need a
        // larger page.
        var page = Assert.Single(fixture.Art.Pages);
        var rects = page.Sprites.Values.Select(s => s.PixelRect).ToList();
        foreach (var r in rects)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= page.Texture.Width && r.Y + r.Height <= page.Texture.Height, $"{r} leaves the page.");
        }
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // Being a full padding apart on one axis is enough. With a padding of 2, a sprite
                // at X 0 that is 10 wide needs its right-hand neighbour at 12 or beyond.
                var apart = a.X + a.Width + AtlasBuilder.Padding <= b.X || b.X + b.Width + AtlasBuilder.Padding <= a.X
                    || a.Y + a.Height + AtlasBuilder.Padding <= b.Y || b.Y + b.Height + AtlasBuilder.Padding <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch.");
            }
    }

    [Fact]
    public void Nine_slice_borders_fit_inside_their_sprites()
    {
        foreach (var (path, sprite) in fixture.Sprites)
        {
            var b = sprite.Border;
            Assert.True(b.Left >= 0 && b.Right >= 0 && b.Top >= 0 && b.Bottom >= 0, path);
            // An empty border means the sprite is not sliced, so it needs no middle.
            if (b.IsEmpty) continue;
            // A sliced sprite keeps a middle column and row to stretch.
            Assert.True(b.Left + b.Right < sprite.Size.X, $"{path}: horizontal border {b.Left}+{b.Right} leaves no middle in {sprite.Size.X}.");
            Assert.True(b.Top + b.Bottom < sprite.Size.Y, $"{path}: vertical border {b.Top}+{b.Bottom} leaves no middle in {sprite.Size.Y}.");
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so the button paths are written out instead of
    /// calling SpritePaths.Button.
    /// </summary>
    [Theory]
    [InlineData(SpritePaths.Panel)]
    [InlineData(SpritePaths.PanelDark)]
    [InlineData(SpritePaths.Popup)]
    [InlineData(SpritePaths.PopupHeader)]
    [InlineData(SpritePaths.InputField)]
    [InlineData(SpritePaths.Bubble)]
    [InlineData(SpritePaths.SliderTrack)]
    [InlineData(SpritePaths.SliderFill)]
    [InlineData(SpritePaths.ToggleOn)]
    [InlineData(SpritePaths.Badge)]
    [InlineData("UI/Buttons/SP_Button_Green")]
    [InlineData("UI/Buttons/SP_Button_Red")]
    [InlineData("UI/Buttons/SP_Button_Yellow")]
    [InlineData("UI/Buttons/SP_Button_Neutral")]
    public void Stretchable_frames_keep_their_corners_in_the_border(string path)
    {
        var sprite = fixture.Sprites[path];
        Assert.False(sprite.Border.IsEmpty, $"{path} has no nine-slice border.");
        var r = sprite.PixelRect;
        var pixels = sprite.Texture.Pixels;
        var stride = sprite.Texture.Width;
        // The stretched middle column must be the same top to bottom in every column it spans, or a
        // stretched frame would smear its corners.
        var midX = (int)(r.X + sprite.Border.Left + (r.Width - sprite.Border.Left - sprite.Border.Right) / 2);
        for (var y = (int)r.Y; y < r.Y + r.Height; y++)
        {
            // Compares the first column after the left border with the centre one, row by row.
            // With borders of 20 in a 100-wide sprite, those are columns 20 and 50. A corner curve
            // reaching past the border shows up as a difference between them.
            var left = (y * stride + (int)(r.X + sprite.Border.Left)) * 4;
            var mid = (y * stride + midX) * 4;
            // Byte subtraction is done in int, so the difference cannot wrap. Up to 24 of 255 per
            // channel is tolerated, which leaves room for slight shading.
            for (var c = 0; c < 4; c++) Assert.InRange(Math.Abs(pixels[left + c] - pixels[mid + c]), 0, 24);
        }
    }

    [Fact]
    public void Register_all_puts_sprites_and_sounds_under_their_paths_and_paints_only_once()
    {
        var first = BuiltInArt.RegisterAll();
        // The same instance must come back, which shows the second call reuses the first result
        // instead of painting again.
        Assert.Same(first, BuiltInArt.RegisterAll());
        Assert.NotNull(Resources.Load<Sprite>("Avatars/SP_Avatar_17"));
        Assert.NotNull(Resources.Load<Sprite>("MessageBox/Icons/SP_Icon_Movie"));
        // An unknown path must give null, not a substitute picture or an exception.
        Assert.Null(Resources.Load<Sprite>("MessageBox/Icons/SP_Icon_NoSuchIcon"));
        // The exact count also catches a stray sprite registered under the avatar folder.
        Assert.Equal(SpritePaths.AvatarCount, Resources.LoadAll<Sprite>("Avatars").Count);
        foreach (var recipe in BuiltInSounds.Recipes)
            Assert.NotNull(Resources.Load<AudioClip>(SoundNames.Path(recipe.Name)));
    }
}
