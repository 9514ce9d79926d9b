/*
 * Checks a Dropdown from the outside: opening and closing its list, choosing rows, captions,
 * sprites, templates, clamping and scrolling. The constructor builds a three-option dropdown, and
 * the tests click it at (200, 420) to open the list, then click rows whose positions are worked
 * out from the row height. Value changes reported by the control collect in _changes, so a test
 * can tell a real change from a silent one. The list object exists while the dropdown is open, so
 * tests fetch it again after opening.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;
using static Backgammon.Engine.Tests.UI.Controls.ControlFixtures;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class DropdownTests : IDisposable
{
    // The dropdown covers (100, 400)..(300, 440); the plain list opens below it with 40-unit rows inset by 4.
    private readonly UiFixture _ui = new(800, 600);
    private readonly Dropdown _dropdown;
    private readonly Label _caption;
    /// <summary>
    /// Values passed to OnValueChanged, in order.
    /// </summary>
    private readonly List<int> _changes = new();

    public DropdownTests()
    {
        _dropdown = NewDropdown(_ui.Canvas.GameObject, 100, 400, out _caption);
        _dropdown.AddOptions(["English", "\u0641\u0627\u0631\u0633\u06CC", "Deutsch"]);
        // Attached after the options are added, so the list records what happens from here on and
        // not the initial fill.
        _dropdown.OnValueChanged.AddListener(_changes.Add);
        _ui.Step(Frame);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a dropdown with a stretched caption label and no options; the caller adds those. It
    /// is separate from the constructor because one test needs a second dropdown near the bottom of
    /// the screen.
    /// </summary>
    private static Dropdown NewDropdown(GameObject parent, float x, float y, out Label caption)
    {
        var root = UiFixture.Panel("Language", parent, x, y, 200, 40).GameObject;
        caption = new GameObject("Label", root).AddComponent<Label>();
        caption.Transform.StretchToParent();
        caption.Style = new TextStyle(FontFace.Regular, 20);
        // Lets pointer hits pass through the caption to the panel that carries the dropdown.
        caption.RaycastTarget = false;
        var dropdown = root.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        return dropdown;
    }

    /// <summary>
    /// Screen y of a row's centre in a list that opens below and is not scrolled: the dropdown's
    /// bottom edge at 400, less the inset of 4, less 40 for each earlier row, less half a row. Row
    /// 1 gives 336.
    /// </summary>
    private static float RowCenterY(int row) => 400 - 4 - 40 * row - 20;

    [Fact]
    public void The_caption_shows_the_chosen_option()
    {
        Assert.Equal("English", _caption.Text);
        _dropdown.Value = 2;
        Assert.Equal("Deutsch", _caption.Text);
    }

    [Fact]
    public void A_click_opens_the_list_above_everything_with_one_row_per_option()
    {
        // This canvas sorts at 500 and its sheet reaches up to y = 390, over the area where the
        // list opens. The dropdown starts at 400, so it can still be clicked.
        var cover = UiFixture.NewCanvas("Cover", sortingOrder: 500);
        UiFixture.Panel("Sheet", cover.GameObject, 0, 0, 800, 390);
        _ui.Click(200, 420);

        Assert.True(_dropdown.IsExpanded);
        var list = _dropdown.ListObject!;
        Assert.True(list.GetComponent<Canvas>()!.SortingOrder > 500);
        var items = list.GetComponentsInChildren<DropdownItem>();
        Assert.Equal([0, 1, 2], items.Select(i => i.Index));
        Assert.Equal("\u0641\u0627\u0631\u0633\u06CC", items[1].Text!.Text);
        Assert.True(items[0].Checkmark!.Enabled);
        Assert.False(items[1].Checkmark!.Enabled);

        // Beyond comparing sorting orders, this asks what a pointer at row 1 would really hit.
        var hit = _ui.EventSystem.Raycast(new Vector2(200, RowCenterY(1))).GameObject;
        Assert.Equal(items[1].GameObject, hit);
    }

    [Fact]
    public void Choosing_an_item_sets_the_value_and_closes_the_list()
    {
        _ui.Click(200, 420);
        _ui.Click(200, RowCenterY(1));

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(1, _dropdown.Value);
        Assert.Equal([1], _changes);
        Assert.Equal("\u0641\u0627\u0631\u0633\u06CC", _caption.Text);
        // Closing must also remove the rows from the world, not just hide them.
        Assert.Empty(_ui.World.FindObjectsOfType<DropdownItem>());
    }

    [Fact]
    public void Choosing_the_current_item_closes_without_a_change()
    {
        _ui.Click(200, 420);
        // Row 0 is already the value, so the click closes the list without raising a change.
        _ui.Click(200, RowCenterY(0));
        Assert.False(_dropdown.IsExpanded);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_click_outside_the_list_closes_it_unchanged()
    {
        // A live button away from the list. The click that closes the list must not reach it as
        // well, hence the zero count below.
        var behind = UiFixture.Panel("Behind", _ui.Canvas.GameObject, 600, 50, 100, 100).GameObject.AddComponent<Button>();
        var clicked = 0;
        behind.OnClick.AddListener(() => clicked++);
        _ui.Click(200, 420);

        _ui.Click(650, 100);

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, clicked);
        Assert.Equal(0, _dropdown.Value);
        Assert.Empty(_changes);
        // Runs one more frame before checking that the blocker object is gone.
        _ui.Step(Frame);
        Assert.Null(_ui.Canvas.GameObject.Find("Blocker"));
    }

    [Fact]
    public void Escape_closes_the_list()
    {
        _ui.Click(200, 420);
        Tap(_ui, Key.Escape);
        Assert.False(_dropdown.IsExpanded);
    }

    [Fact]
    public void Without_room_below_the_list_opens_above()
    {
        // This dropdown spans y 20 to 60. Three rows need 3 * 40 + 8 = 128 units, more than the 20
        // below it, so the list must start at its top edge, 60.
        var low = NewDropdown(_ui.Canvas.GameObject, 400, 20, out _);
        low.AddOptions(["a", "b", "c"]);
        _ui.Step(Frame);
        _ui.Click(500, 40);

        var list = low.ListObject!.Transform.WorldRect;
        Assert.Equal(60f, list.Y, 2);
        Assert.Equal(3 * 40 + 8, list.Height, 2);
    }

    [Fact]
    public void Options_with_sprites_show_them_in_the_caption_and_the_list()
    {
        var flag = new Sprite("Flag", Texture.White);
        var captionImage = new GameObject("Flag", _dropdown.GameObject).AddComponent<Image>();
        _dropdown.CaptionImage = captionImage;
        _dropdown.ClearOptions();
        _dropdown.AddOptions([new OptionData("Iran", flag), new OptionData("None")]);
        // The value is still 0 after the options are replaced, so the caption picks up the first
        // option's sprite at once, with no frame in between.
        Assert.Same(flag, captionImage.Sprite);

        _ui.Click(200, 420);
        var items = _dropdown.ListObject!.GetComponentsInChildren<DropdownItem>();
        Assert.Same(flag, items[0].Image!.Sprite);
        Assert.True(items[0].Image!.Enabled);
        Assert.False(items[1].Image!.Enabled);

        _ui.Click(200, RowCenterY(1));
        // An option without a sprite disables the caption image, so the previous flag does not
        // stay on screen.
        Assert.False(captionImage.Enabled);
    }

    [Fact]
    public void Template_rows_keep_their_own_height()
    {
        // The row is 60 units high, unlike the plain 40, and has a label but no checkmark or
        // image, so the list must also cope with those parts being absent.
        _dropdown.ItemTemplate = new Template("Tall row", parent =>
        {
            var row = UiFixture.Panel("Row", parent!, 0, 0, 100, 60).GameObject;
            row.AddComponent<DropdownItem>().Text = new GameObject("Text", row).AddComponent<Label>();
            return row;
        });
        _ui.Click(200, 420);
        var items = _dropdown.ListObject!.GetComponentsInChildren<DropdownItem>();
        Assert.Equal("Deutsch", items[2].Text!.Text);
        Assert.Equal(60f, items[2].Transform.Rect.Height, 2);
        Assert.Equal(3 * 60 + 8, _dropdown.ListObject.Transform.Rect.Height, 2);

        // Centre of the third row when rows are 60 high: 400 - 4 - 120 - 30 = 246.
        _ui.Click(200, 400 - 4 - 60 * 2 - 30);
        Assert.Equal(2, _dropdown.Value);
    }

    [Fact]
    public void A_list_template_that_fails_leaves_the_screen_usable()
    {
        // The template throws while the list is being built. The error has to be logged, and
        // neither the blocker nor a half-built list may stay behind to cover the screen.
        _dropdown.ItemTemplate = new Template("Broken", _ => throw new InvalidOperationException("no art"));
        _ui.Click(200, 420);

        Assert.False(_dropdown.IsExpanded);
        Assert.Contains(_ui.Test.Errors, e => e.Contains("no art", StringComparison.Ordinal));
        _ui.Step(Frame);
        Assert.Null(_ui.Canvas.GameObject.Find("Blocker"));
        Assert.Null(_ui.Canvas.GameObject.Find("Dropdown List"));
    }

    [Fact]
    public void The_value_stays_within_the_options()
    {
        // Out-of-range values are clamped to the nearest option: 10 becomes 2 and -4 becomes 0.
        // The change event carries the clamped value, as the recorded [2, 0] shows.
        _dropdown.Value = 10;
        Assert.Equal(2, _dropdown.Value);
        _dropdown.Value = -4;
        Assert.Equal(0, _dropdown.Value);
        Assert.Equal([2, 0], _changes);

        _dropdown.ClearOptions();
        Assert.Equal(0, _dropdown.Value);
        Assert.Equal(string.Empty, _caption.Text);
        // With no options there is no valid index, so the value rests at 0 and the caption stays
        // empty.
        _dropdown.Value = 3;
        Assert.Equal(0, _dropdown.Value);
    }

    [Fact]
    public void Set_without_notify_and_refresh_after_editing_the_options()
    {
        _dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Deutsch", _caption.Text);
        // Edits an option object in place; RefreshShownValue is then called to bring the caption
        // up to date.
        _dropdown.Options[2].Text = "German";
        _dropdown.RefreshShownValue();
        Assert.Equal("German", _caption.Text);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_dropdown_that_is_not_interactable_does_not_open()
    {
        _dropdown.Interactable = false;
        _ui.Click(200, 420);
        Assert.False(_dropdown.IsExpanded);
    }

    [Fact]
    public void Disabling_the_dropdown_closes_its_list()
    {
        _ui.Click(200, 420);
        // Deactivates the whole object while the list is open, so closing has to follow from the
        // deactivation and not from a click.
        _dropdown.GameObject.SetActive(false);
        _ui.Step(Frame);
        Assert.False(_dropdown.IsExpanded);
        Assert.Empty(_ui.World.FindObjectsOfType<DropdownItem>());
    }

    [Fact]
    public void A_long_list_scrolls_inside_its_clipped_viewport()
    {
        _dropdown.ClearOptions();
        _dropdown.AddOptions(Enumerable.Range(0, 30).Select(i => $"Option {i}"));
        _dropdown.MaxVisibleItems = 5;
        // Row 20 begins 800 units down, while the viewport shows 200, so it is out of sight unless
        // opening the list scrolls to it.
        _dropdown.SetValueWithoutNotify(20);
        _ui.Click(200, 420);

        var scroll = _dropdown.ListObject!.GetComponentInChildren<ScrollRect>()!;
        Assert.Equal(5 * 40 + 8, _dropdown.ListObject.Transform.Rect.Height, 2);
        Assert.True(scroll.Content!.AnchoredPosition.Y > 0, "scrolled towards the chosen row");
        var chosen = _dropdown.ListObject.GetComponentsInChildren<DropdownItem>()[20].Transform.WorldRect;
        var viewport = scroll.Viewport!.WorldRect;
        // Compares screen rectangles and allows half a unit for rounding at either edge.
        Assert.True(chosen.Y >= viewport.Y - 0.5f && chosen.YMax <= viewport.YMax + 0.5f, "the chosen row is in view");
    }
}
