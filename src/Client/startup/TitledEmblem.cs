using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using SkiaSharp;

namespace Backgammon.Client.Startup;

/// <summary>
/// The game's emblem as the start-up scenes show it: the painted medallion with the game's title on its ribbon,
/// a label in the player's language laid over the picture, since labels shape right-to-left text.
/// </summary>
internal static class TitledEmblem
{
    public const string TitleKey = "GAME_TITLE";

    // The title's type size as a share of the emblem's size.
    private const float TitleShare = 0.1f;

    public static GameObject Create(GameObject parent, Vector2 position, float size)
    {
        var logo = UiFactory.At("Logo", parent, UiFactory.Middle, position, new Vector2(size, size));
        UiFactory.Image(logo, Look.Sprite(SpritePaths.Logo), Color.White);
        var title = UiFactory.Label(UiFactory.Box("Title", logo, TitleBand()), size * TitleShare, Look.Cream, FontFace.Bold,
            wrap: false, shrinkToFit: true);
        title.GameObject.AddComponent<LocalizedText>().Key = TitleKey;
        return logo;
    }

    /// <summary>The ribbon's band as fractions of the emblem, bottom up as boxes are placed.</summary>
    private static Rect TitleBand()
    {
        var band = LogoPainter.TitleBand(new SKRect(0, 0, 1, 1));
        return new Rect(band.Left, 1 - band.Bottom, band.Width, band.Height);
    }
}
