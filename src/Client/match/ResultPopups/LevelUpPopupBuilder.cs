/*
 * Builds the hidden level-up popup and returns it ready for LevelUpPopup.Open. The two star labels
 * are handed to the component, which fills them at each opening. The caller's onClosed hangs on
 * the popup's closing event, not on the button, so it also runs when code calls Close on an open
 * popup.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.ResultPopups;

/// <summary>The level-up popup: the old level's star, an arrow, the new level's star and the button that goes on.</summary>
public static class LevelUpPopupBuilder
{
    public const int SortingOrder = 36;
    private const float Width = 900;

    public static LevelUpPopup Build(GameObject parent, Action onClosed)
    {
        var parts = PopupFrame.Build("LevelUpPopup", parent, SortingOrder, Width);
        var window = parts.Window;
        UiFactory.Label(UiFactory.Item("Title", window), Look.TitleSize, Look.Ink, FontFace.Bold, text: TextLookup.Text("LEVEL_UP_TITLE"));
        // The old level stands where reading starts, the new one where it ends, the arrow pointing from one to the other.
        var reading = LocalizationManager.Required?.IsCurrentLanguageRightToLeft() == false ? -1 : 1;
        var stars = UiFactory.Item("Levels", window, preferredHeight: 200);
        // Left to right, reading is -1: the old level stands at x -200, the new one at 200, and
        // the arrow points right. Right to left, or with no localization manager, reading is 1 and
        // the whole row is mirrored.
        var before = Star(stars, "Before", new Vector2(reading * 200, 0), 150);
        Chevron(UiFactory.At("Arrow", stars, UiFactory.Middle, Vector2.Zero, new Vector2(60, 60)), pointingLeft: reading > 0);
        var next = Star(stars, "Next", new Vector2(-reading * 200, 0), 190);
        UiFactory.Label(UiFactory.Item("Info", window), Look.BodySize, Look.Ink, text: TextLookup.Text("LEVEL_UP_INFO"));
        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var close = PopupFrame.Button(row, "CloseBtn", Look.GreenButton);
        close.SetButtonText(TextLookup.Text("BUTTON_CONTINUE"));
        close.SetButtonIcon(null);

        var popup = UiFactory.Wired<LevelUpPopup>(parts.Root, popup =>
        {
            popup.LevelBeforeText = before;
            popup.LevelNextText = next;
        });
        popup.OnLevelUpPopupClosed.AddListener(onClosed);
        close.SetOnClickListener(popup.Close);
        parts.Root.SetActive(false);
        return popup;
    }

    // Two gold strokes meeting in a point: drawn rather than typed, so no text direction can turn it round.
    private static void Chevron(GameObject holder, bool pointingLeft)
    {
        // For a left arrow the upper stroke turns by 40 and the lower by -40. Half a stroke is 22
        // long and rises about 14, so from heights 12 and -12 the left ends meet near the middle.
        // Side -1 flips both angles and the point moves to the right.
        var side = pointingLeft ? 1 : -1;
        foreach (var (name, y, angle) in new[] { ("Upper", 12f, 40f), ("Lower", -12f, -40f) })
        {
            var stroke = UiFactory.At(name, holder, UiFactory.Middle, new Vector2(0, y), new Vector2(44, 12));
            stroke.Transform.LocalRotation = angle * side;
            UiFactory.Image(stroke, null, Look.Gold);
        }
    }

    private static Label Star(GameObject parent, string name, Vector2 position, float size)
    {
        var star = UiFactory.At(name, parent, UiFactory.Middle, position, new Vector2(size, size));
        UiFactory.Image(star, Look.Sprite(SpritePaths.LevelBadge), Color.White);
        var number = UiFactory.Fill("Number", star);
        // The insets leave the number 60 percent of the star each way, a little above its centre.
        // At size 150 that is 30 at the sides, 33 below and 27 above, a box of 90 by 90.
        number.Transform.OffsetMin = new Vector2(size * 0.2f, size * 0.22f);
        number.Transform.OffsetMax = new Vector2(-size * 0.2f, -size * 0.18f);
        return UiFactory.Label(number, TypeSizes.Title, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
    }
}
