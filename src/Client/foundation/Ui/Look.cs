/*
 * Gathers the colours, text sizes, sprites and alert sound that popup builders such as PopupFrame
 * draw from. Colours are converted once, when the type initialises, while sprites and the clip are
 * looked up on each read, so a null met before the art is registered is not kept here.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>The game's look as its screens, boxes, toasts and popups wear it.</summary>
internal static class Look
{
    /// <summary>
    /// Black at 60% opacity, so PopupFrame's backdrop lets 40% of the screen behind it show
    /// through.
    /// </summary>
    public static readonly Color Dim = new(0, 0, 0, 0.6f);
    public static readonly Color Ink = Palette.Ink.ToEngine();
    public static readonly Color Cream = Palette.Cream.ToEngine();
    public static readonly Color Gold = Palette.Gold.ToEngine();
    public static readonly Color InkSoft = Palette.InkSoft.ToEngine();
    /// <summary>
    /// Copies Cream, so it must stay below it: static fields initialise in textual order, and above
    /// it this would copy an unset value.
    /// </summary>
    public static readonly Color ButtonText = Cream;
    public static readonly Color ToastText = Cream;

    public const float TitleSize = TypeSizes.Title;
    public const float BodySize = TypeSizes.Body;
    public const float ButtonSize = TypeSizes.Button;

    public static Sprite? Background => Sprite(SpritePaths.Background);

    public static Sprite? Popup => Sprite(SpritePaths.Popup);

    public static Sprite? Header => Sprite(SpritePaths.PopupHeader);

    public static Sprite? Toast => Sprite(SpritePaths.Tooltip);

    public static Sprite? InputField => Sprite(SpritePaths.InputField);

    public static Sprite? Spinner => Sprite(SpritePaths.Spinner);

    public static Sprite? CloseButton => Sprite(SpritePaths.CloseButton);

    public static Sprite? GreenButton => Sprite(SpritePaths.Button(ButtonTone.Green));

    public static Sprite? RedButton => Sprite(SpritePaths.Button(ButtonTone.Red));

    public static Sprite? YellowButton => Sprite(SpritePaths.Button(ButtonTone.Yellow));

    /// <summary>
    /// Builds only the path; the caller still has to load it, for example through Sprite.
    /// </summary>
    public static string IconPath(string iconName) => SpritePaths.MessageBoxIconPrefix + iconName;

    public static AudioClip? AlertClip => Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Alert));

    /// <summary>The built-in sprite at a resource path, or none while the art is not registered.</summary>
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);
}
