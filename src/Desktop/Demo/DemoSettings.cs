/*
 * Fills an already placed card with three rows, each hung from the card's top centre at a fixed
 * offset. Build creates the objects through UiFactory, then hands the finished toggle and slider
 * to the DemoMenu, which receives the knob and the caption with them. DemoSprites.Get throws for a
 * sprite that is not registered, so the art has to be registered before Build runs.
 */
using Backgammon.Client.Foundation.Ui;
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
        UiFactory.Image(card, DemoSprites.Get(SpritePaths.Panel), Color.White);
        // The card must have its final size by now: the width is read once and the rows get fixed
        // sizes from it. A 600 wide card gives rows of 520.
        var inner = card.Transform.SizeDelta.X - 2 * Padding;

        var field = UiFactory.At("Nickname", card, UiFactory.TopCenter, new Vector2(0, -40), new Vector2(inner, 72));
        var input = field.AddComponent<InputField>();
        input.TargetGraphic = UiFactory.Image(field, DemoSprites.Get(SpritePaths.InputField), Color.White, raycast: true);
        // Placeholder and typed text share this masked area, so a long nickname is cut at its
        // edge, 18 units inside the field, instead of running over the frame.
        var area = UiFactory.Fill("TextArea", field, 18);
        area.AddComponent<RectMask>();
        input.Placeholder = UiFactory.Label(UiFactory.Fill("Placeholder", area), TypeSizes.Body, DemoLook.InkSoft with { A = 0.7f }, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "نام مستعار شما");
        var typed = UiFactory.Label(UiFactory.Fill("Text", area), TypeSizes.Body, DemoLook.Ink, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true);
        // Only the minimum best-fit size changes; the face, size and alignment passed above stay
        // as they are.
        typed.Style = typed.Style with { BestFitMinSize = 0 };
        input.TextComponent = typed;
        input.CharacterLimit = 20;
        input.CaretColor = DemoLook.Ink;

        var music = UiFactory.At("Music", card, UiFactory.TopCenter, new Vector2(0, -134), new Vector2(inner, 60));
        var track = UiFactory.At("Track", music, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(DemoMenu.TrackWidth, 56));
        var trackImage = UiFactory.Image(track, DemoSprites.Get(SpritePaths.ToggleOff), Color.White, raycast: true);
        var on = UiFactory.Image(UiFactory.Fill("On", track), DemoSprites.Get(SpritePaths.ToggleOn), Color.White);
        var knob = UiFactory.At("Knob", track, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(DemoMenu.KnobSize, DemoMenu.KnobSize));
        UiFactory.Image(knob, DemoSprites.Get(SpritePaths.ToggleHandle), Color.White);
        UiFactory.Label(UiFactory.At("Label", music, UiFactory.MiddleRight, Vector2.Zero, new Vector2(240, 52)), TypeSizes.Body, DemoLook.Ink, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, text: "موسیقی");
        var toggle = track.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.Graphic = on;
        toggle.IsOn = true;
        // The toggle is bound when it is already on, while the knob still sits at the left end
        // where it was created.
        menu.BindToggle(toggle, knob.Transform);

        var volume = UiFactory.At("Volume", card, UiFactory.TopCenter, new Vector2(0, -214), new Vector2(inner, 60));
        var caption = UiFactory.Label(UiFactory.At("Label", volume, UiFactory.MiddleRight, Vector2.Zero, new Vector2(130, 52)), TypeSizes.Body, DemoLook.Ink, FontFace.Regular, HorizontalAlignment.Right, wrap: false, shrinkToFit: true, digits: DigitStyle.Persian);
        // With rows of 520, the rail runs from 14 to 354 and the caption starts at 390. The gap of
        // 36 leaves room for half of the 52 wide handle.
        var rail = UiFactory.At("Track", volume, UiFactory.MiddleLeft, new Vector2(14, 0), new Vector2(inner - 180, 28));
        UiFactory.Image(rail, DemoSprites.Get(SpritePaths.SliderTrack), Color.White, raycast: true);
        var fill = UiFactory.Fill("Fill", UiFactory.Fill("FillArea", rail));
        UiFactory.Image(fill, DemoSprites.Get(SpritePaths.SliderFill), Color.White);
        var handle = UiFactory.At("Handle", UiFactory.Fill("HandleArea", rail), UiFactory.MiddleLeft, Vector2.Zero, new Vector2(52, 52), UiFactory.Middle);
        var slider = rail.AddComponent<Slider>();
        slider.TargetGraphic = UiFactory.Image(handle, DemoSprites.Get(SpritePaths.SliderHandle), Color.White, raycast: true);
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        menu.BindVolume(slider, caption);
        // Set last, once the range admits 75 and the menu holds the slider. The caption was
        // created without text.
        slider.Value = 75;
    }
}
