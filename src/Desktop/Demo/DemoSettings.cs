using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Desktop.Demo;

/// <summary>The settings card: the nickname field, the music switch and the volume slider.</summary>
internal static class DemoSettings
{
    private const float Padding = 40;

    /// <param name="card">The placed, empty card that takes the controls.</param>
    public static void Build(GameObject card, DemoMenu menu)
    {
        Ui.Image(card, DemoSprites.Get(SpritePaths.Panel), Color.White);
        var inner = card.Transform.SizeDelta.X - 2 * Padding;

        var field = Ui.At("Nickname", card, Ui.TopCenter, new Vector2(0, -40), new Vector2(inner, 72));
        var input = field.AddComponent<InputField>();
        input.TargetGraphic = Ui.Image(field, DemoSprites.Get(SpritePaths.InputField), Color.White, raycast: true);
        var area = Ui.Fill("TextArea", field, 18);
        area.AddComponent<RectMask>();
        input.Placeholder = Ui.Label(Ui.Fill("Placeholder", area), "نام مستعار شما", FontFace.Regular, TypeSizes.Body, DemoLook.InkSoft with { A = 0.7f }, HorizontalAlignment.Right);
        var typed = Ui.Label(Ui.Fill("Text", area), string.Empty, FontFace.Regular, TypeSizes.Body, DemoLook.Ink, HorizontalAlignment.Right);
        typed.Style = typed.Style with { BestFitMinSize = 0 };
        input.TextComponent = typed;
        input.CharacterLimit = 20;
        input.CaretColor = DemoLook.Ink;

        var music = Ui.At("Music", card, Ui.TopCenter, new Vector2(0, -134), new Vector2(inner, 60));
        var track = Ui.At("Track", music, Ui.MiddleLeft, Vector2.Zero, new Vector2(DemoMenu.TrackWidth, 56));
        var trackImage = Ui.Image(track, DemoSprites.Get(SpritePaths.ToggleOff), Color.White, raycast: true);
        var on = Ui.Image(Ui.Fill("On", track), DemoSprites.Get(SpritePaths.ToggleOn), Color.White);
        var knob = Ui.At("Knob", track, Ui.MiddleLeft, Vector2.Zero, new Vector2(DemoMenu.KnobSize, DemoMenu.KnobSize));
        Ui.Image(knob, DemoSprites.Get(SpritePaths.ToggleHandle), Color.White);
        Ui.Label(Ui.At("Label", music, Ui.MiddleRight, Vector2.Zero, new Vector2(240, 52)), "موسیقی", FontFace.Regular, TypeSizes.Body, DemoLook.Ink, HorizontalAlignment.Right);
        var toggle = track.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.Graphic = on;
        toggle.IsOn = true;
        menu.BindToggle(toggle, knob.Transform);

        var volume = Ui.At("Volume", card, Ui.TopCenter, new Vector2(0, -214), new Vector2(inner, 60));
        var caption = Ui.Label(Ui.At("Label", volume, Ui.MiddleRight, Vector2.Zero, new Vector2(130, 52)), string.Empty, FontFace.Regular, TypeSizes.Body, DemoLook.Ink,
            HorizontalAlignment.Right, digits: DigitStyle.Persian);
        var rail = Ui.At("Track", volume, Ui.MiddleLeft, new Vector2(14, 0), new Vector2(inner - 180, 28));
        Ui.Image(rail, DemoSprites.Get(SpritePaths.SliderTrack), Color.White, raycast: true);
        var fill = Ui.Fill("Fill", Ui.Fill("FillArea", rail));
        Ui.Image(fill, DemoSprites.Get(SpritePaths.SliderFill), Color.White);
        var handle = Ui.At("Handle", Ui.Fill("HandleArea", rail), Ui.MiddleLeft, Vector2.Zero, new Vector2(52, 52), Ui.Middle);
        var slider = rail.AddComponent<Slider>();
        slider.TargetGraphic = Ui.Image(handle, DemoSprites.Get(SpritePaths.SliderHandle), Color.White, raycast: true);
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        menu.BindVolume(slider, caption);
        slider.Value = 75;
    }
}
