using System.Diagnostics;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Content.Art.Sound;
using SkiaSharp;
using Backgammon.Content.Art;

namespace Backgammon.Client.Art;

/// <summary>What start-up built: the atlas pages, the large sprites on textures of their own and how long it took.</summary>
public sealed record BuiltInArtSet(IReadOnlyList<AtlasPage> Pages, IReadOnlyList<Sprite> OwnTextures, TimeSpan Elapsed)
{
    public IEnumerable<KeyValuePair<string, Sprite>> Sprites =>
        Pages.SelectMany(p => p.Sprites).Concat(OwnTextures.Select(static s => new KeyValuePair<string, Sprite>(s.Name, s)));
}

/// <summary>
/// Paints every built-in sprite at start-up into one atlas page, so a whole screen of panels, buttons
/// and avatars draws from a single texture, and registers them, with the synthesised sounds, under their
/// resource paths.
/// </summary>
public static class BuiltInArt
{
    public const int AvatarSize = 200;
    public const int BackgroundWidth = 960;
    public const int BackgroundHeight = 540;

    private static readonly Lazy<(BuiltInArtSet Art, IReadOnlyList<AudioClip> Clips)> Painted = new(() =>
    {
        BuiltInArtSet? art = null;
        IReadOnlyList<AudioClip>? clips = null;
        Parallel.Invoke(() => art = Build(), () => clips = BuiltInSounds.RenderAll());
        return (art!, clips!);
    });

    /// <summary>
    /// The single start-up entry point: sprites and sounds into <see cref="Resources"/>. They are painted
    /// once per process; calling again (after a restart cleared the resources) only registers them again.
    /// </summary>
    public static BuiltInArtSet RegisterAll()
    {
        var (art, clips) = Painted.Value;
        foreach (var (path, sprite) in art.Sprites) Resources.Register(path, sprite);
        foreach (var clip in clips) Resources.Register(SoundNames.Path(clip.Name), clip);
        return art;
    }

    public static BuiltInArtSet Build()
    {
        var watch = Stopwatch.StartNew();
        IReadOnlyList<AtlasPage>? pages = null;
        Sprite[]? own = null;
        Parallel.Invoke(
            () => pages = AtlasBuilder.Build("UI", [.. AvatarSpecs(), .. UiSpecs()]),
            () => own = OwnTextureSpecs().AsParallel().AsOrdered().Select(OwnTexture).ToArray());
        return new BuiltInArtSet(pages!, own!, watch.Elapsed);
    }

    public static IReadOnlyList<SpriteSpec> AvatarSpecs() =>
        AvatarLook.Players.Select((look, id) => new SpriteSpec(SpritePaths.Avatar(id), AvatarSize, AvatarSize, (c, r) => AvatarPainter.Avatar(c, r, look))).ToList();

    public static IReadOnlyList<SpriteSpec> UiSpecs()
    {
        var sprites = new List<SpriteSpec>
        {
            Framed(SpritePaths.Panel, 160, 160, FrameStyles.Panel),
            Framed(SpritePaths.PanelDark, 160, 160, FrameStyles.PanelDark),
            new(SpritePaths.Popup, 240, 240, PopupPainter.Paint, PopupPainter.BorderFor(240, 240)),
            Framed(SpritePaths.PopupHeader, 200, 112, FrameStyles.Header),
            Framed(SpritePaths.InputField, 96, 80, FrameStyles.InputField),
            Framed(SpritePaths.Bubble, 140, 128, FrameStyles.Bubble),
            Framed(SpritePaths.Tooltip, 120, 104, FrameStyles.Tooltip),
            Framed(SpritePaths.ToggleOn, 128, 64, FrameStyles.ToggleOn),
            Framed(SpritePaths.ToggleOff, 128, 64, FrameStyles.ToggleOff),
            Framed(SpritePaths.SliderTrack, 64, 28, FrameStyles.SliderTrack),
            Framed(SpritePaths.SliderFill, 64, 28, FrameStyles.SliderFill),
            Framed(SpritePaths.Badge, 64, 48, FrameStyles.BadgeRed),
            new(SpritePaths.ToggleHandle, 64, 64, (c, r) => ControlPainter.Knob(c, r, SKColors.White, Palette.CreamShade, Palette.CreamShade.Darker(0.2f))),
            new(SpritePaths.SliderHandle, 64, 64, (c, r) => ControlPainter.Knob(c, r, Palette.GoldLight, Palette.GoldDark, Palette.WoodDark)),
            new(SpritePaths.Checkbox, 72, 72, ControlPainter.Checkbox, new SpriteBorder(30, 30, 30, 30)),
            new(SpritePaths.Checkmark, 72, 72, ControlPainter.Checkmark),
            new(SpritePaths.Spinner, 128, 128, ControlPainter.Spinner),
            new(SpritePaths.CloseButton, 96, 96, ControlPainter.CloseIcon),
            new(SpritePaths.BackButton, 96, 96, ControlPainter.BackIcon),
            new(SpritePaths.LevelBadge, 96, 96, (c, r) => CurrencyPainter.Star(c, r, filled: true)),
            new(SpritePaths.Coin, 128, 128, (c, r) => CurrencyPainter.Coin(c, new SKPoint(r.MidX, r.MidY - 3), r.Width / 2 - 8)),
            new(SpritePaths.Gem, 128, 128, (c, r) => CurrencyPainter.Gem(c, SKRect.Inflate(r, -6, -6), Palette.GemBlue, Palette.GemDeep)),
            new(SpritePaths.Vip, 128, 128, CurrencyPainter.Vip),
            new(SpritePaths.Star, 96, 96, (c, r) => CurrencyPainter.Star(c, r, filled: true)),
            new(SpritePaths.StarEmpty, 96, 96, (c, r) => CurrencyPainter.Star(c, r, filled: false)),
            new(SpritePaths.MovieIcon, 72, 72, IconPainter.Movie),
            new(SpritePaths.UnknownFlag, 96, 64, IconPainter.UnknownFlag),
            new(SpritePaths.Hand, 160, 200, TutorialPainter.Hand),
            new(SpritePaths.Mentor, 360, 480, TutorialPainter.Mentor),
            new(SpritePaths.MentorGlasses, 360, 480, TutorialPainter.MentorGlasses),
            new(SpritePaths.TutorialShade, 64, 64, TutorialPainter.Shade),
            new(SpritePaths.FocusFrame, 160, 160, TutorialPainter.FocusFrame, new SpriteBorder(64, 64, 64, 64)),
            new(SpritePaths.FocusRing, 256, 256, TutorialPainter.FocusRing),
            new(SpritePaths.PathArrow, 1000, 420, TutorialPainter.PathArrow),
            new(SpritePaths.TipTail, 56, 36, TutorialPainter.TipTail),
            new(SpritePaths.PointNumber, 80, 80, TutorialPainter.PointNumber),
            new(SpritePaths.ClockRing, 200, 200, PanelPainter.ClockRing),
            new(SpritePaths.ClockTrack, 200, 200, PanelPainter.ClockTrack),
            new(SpritePaths.ConnectionLost, 96, 96, PanelPainter.ConnectionLost),
            new(SpritePaths.ChatIcon, 128, 128, PanelPainter.ChatIcon),
            new(SpritePaths.SettingsIcon, 128, 128, PanelPainter.SettingsIcon),
            new(SpritePaths.ResignIcon, 128, 128, PanelPainter.ResignIcon),
            new(SpritePaths.ResultWin, 64, 64, PanelPainter.ResultWin),
            new(SpritePaths.ResultLose, 64, 64, PanelPainter.ResultLose),
            new(SpritePaths.ResultNone, 64, 64, PanelPainter.ResultNone),
            new(SpritePaths.Lock, 96, 96, PanelPainter.Lock),
            new(SpritePaths.AddFriendIcon, 128, 128, PanelPainter.AddFriendIcon),
            new(SpritePaths.ReportIcon, 128, 128, PanelPainter.ReportIcon),
            new(SpritePaths.StoreIcon, 128, 128, MenuPainter.StoreIcon),
            new(SpritePaths.RewardsIcon, 128, 128, MenuPainter.RewardsIcon),
            new(SpritePaths.FriendsIcon, 128, 128, MenuPainter.FriendsIcon),
            new(SpritePaths.ProfileIcon, 128, 128, MenuPainter.ProfileIcon),
            new(SpritePaths.MoreIcon, 128, 128, MenuPainter.MoreIcon),
            new(SpritePaths.RateIcon, 128, 128, MenuPainter.RateIcon),
            new(SpritePaths.SocialIcon, 128, 128, MenuPainter.SocialIcon),
            new(SpritePaths.TelegramIcon, 128, 128, MenuPainter.TelegramIcon),
            new(SpritePaths.InstagramIcon, 128, 128, MenuPainter.InstagramIcon),
            new(SpritePaths.Spark, 64, 64, ParticlePainter.Spark),
            new(SpritePaths.Glow, 64, 64, ParticlePainter.Glow),
            new(SpritePaths.Confetti, 32, 32, ParticlePainter.Confetti),
            new(SpritePaths.CoinParticle, 48, 48, (c, r) => CurrencyPainter.Coin(c, new SKPoint(r.MidX, r.MidY), r.Width / 2 - 2, shadow: false)),
            new(SpritePaths.GemParticle, 48, 48, (c, r) => CurrencyPainter.Gem(c, r, Palette.GemBlue, Palette.GemDeep, shadow: false)),
            new(SpritePaths.StarParticle, 48, 48, (c, r) => CurrencyPainter.Star(c, r, filled: true)),
            new(SpritePaths.Cup, 200, 240, (c, r) => DicePainter.Cup(c, r, DiceSkin.Ivory)),
            new(SpritePaths.PointHint, 104, 440, MatchPainter.PointHint),
            new(SpritePaths.Destination, 112, 112, MatchPainter.Destination),
            new(SpritePaths.Swords, 80, 80, MatchPainter.Swords),
            new(SpritePaths.DiceRing, 160, 160, MatchPainter.DiceRing),
            new(SpritePaths.UndoIcon, 96, 96, MatchPainter.Undo),
            new(SpritePaths.ConfirmIcon, 96, 96, MatchPainter.Confirm),
            new(SpritePaths.Padlock, 112, 112, (c, r) => LobbyPainter.Padlock(c, r, open: false)),
            new(SpritePaths.PadlockOpen, 112, 112, (c, r) => LobbyPainter.Padlock(c, r, open: true)),
            new(SpritePaths.Stopwatch, 96, 96, LobbyPainter.Stopwatch),
            new(SpritePaths.PedestalLight, 64, 64, LobbyPainter.Light),
            new(SpritePaths.Versus, 160, 160, LobbyPainter.Versus),
            new(SpritePaths.UnknownPlayer, AvatarSize, AvatarSize, LobbyPainter.UnknownPlayer),
            new(SpritePaths.FocusGlow, 128, 128, LobbyPainter.FocusGlow, FocusGlowBorder),
        };
        foreach (var tone in Enum.GetValues<ButtonTone>())
            sprites.Add(Framed(SpritePaths.Button(tone), 200, 120, FrameStyles.Button(tone)));
        for (var v = 1; v <= 6; v++)
        {
            var value = v;
            sprites.Add(new SpriteSpec(SpritePaths.Dice(value), 128, 128, (c, r) => DicePainter.Face(c, r, value, DiceSkin.Ivory)));
        }
        for (var tier = 1; tier <= SpritePaths.PackTiers; tier++)
        {
            var t = tier;
            sprites.Add(new SpriteSpec(SpritePaths.CoinPack(t), 192, 192, (c, r) => CurrencyPainter.CoinPile(c, r, t)));
            sprites.Add(new SpriteSpec(SpritePaths.GemPack(t), 192, 192, (c, r) => CurrencyPainter.GemPile(c, r, t)));
        }
        return sprites;
    }

    private static readonly SpriteBorder FocusGlowBorder = new(56, 56, 56, 56);

    private static SpriteSpec Framed(string path, int width, int height, FrameStyle style) =>
        new(path, width, height, (c, r) => FramePainter.Paint(c, r, style), FramePainter.BorderFor(style, width, height));

    /// <summary>
    /// Sprites too large to share the atlas page, each drawn at most once per frame from a texture of its own: the
    /// backdrop, stretched behind everything, the start-up emblem and the pedestal under the lobby's centred board.
    /// </summary>
    public static IReadOnlyList<SpriteSpec> OwnTextureSpecs() =>
    [
        new(SpritePaths.Background, BackgroundWidth, BackgroundHeight, BackgroundPainter.Felt),
        new(SpritePaths.Logo, 512, 512, LogoPainter.Paint),
        new(SpritePaths.Pedestal, 760, 260, LobbyPainter.Pedestal),
    ];

    private static Sprite OwnTexture(SpriteSpec entry)
    {
        using var bitmap = SkiaPixels.NewBitmap(entry.Width, entry.Height);
        using (var canvas = new SKCanvas(bitmap)) entry.Draw(canvas, new SKRect(0, 0, entry.Width, entry.Height));
        var texture = new Texture(entry.Path, entry.Width, entry.Height, SkiaPixels.ToStraightRgba(bitmap));
        return new Sprite(entry.Path, texture);
    }
}
