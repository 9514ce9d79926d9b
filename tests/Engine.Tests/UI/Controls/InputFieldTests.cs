/*
 * Checks an InputField through simulated clicks, keys and typed text: editing, validation,
 * clipboard, caret, selection, scrolling and focus. The constructor builds the field with a text
 * label and a placeholder inside a padded text area, and swaps in an in-memory clipboard that
 * Dispose replaces with the previous one. Most tests call Focus, then Type for text or Run for a
 * key script, and then read the field, its label or the caret graphic. Reported changes and
 * finished edits collect in _changes and _ended. Typing reaches the field while it has focus, so
 * the order of these calls matters.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;
using static Backgammon.Engine.Tests.UI.Controls.ControlFixtures;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class InputFieldTests : IDisposable
{
    // The field covers (100, 300)..(400, 360); its text area is inset by 10 on every side.
    private readonly UiFixture _ui = new(800, 600);
    private readonly InputField _field;
    private readonly Label _text;
    private readonly Label _placeholder;
    private readonly List<string> _changes = new();
    private readonly List<string> _ended = new();
    /// <summary>
    /// The clipboard is static, so the one in place before the test is kept here for Dispose to
    /// restore.
    /// </summary>
    private readonly IClipboard _previousClipboard = Clipboard.Current;
    private readonly InMemoryClipboard _clipboard = new();

    public InputFieldTests()
    {
        // Set before the field exists, so the tests neither read nor overwrite the clipboard used
        // outside them.
        Clipboard.Current = _clipboard;
        var root = UiFixture.Panel("Field", _ui.Canvas.GameObject, 100, 300, 300, 60).GameObject;
        var area = new GameObject("Text Area", root);
        area.Transform.StretchToParent();
        area.Transform.OffsetMin = new Vector2(10, 10);
        area.Transform.OffsetMax = new Vector2(-10, -10);
        _placeholder = Stretched(area, "Placeholder");
        _placeholder.Text = "Nickname";
        _text = Stretched(area, "Text");

        _field = root.AddComponent<InputField>();
        _field.TextComponent = _text;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ended.Add);
        // A target well away from the field, for clicks that should take focus from it.
        UiFixture.Panel("Elsewhere", _ui.Canvas.GameObject, 500, 50, 100, 100);
        _ui.Step(Frame);
    }

    public void Dispose()
    {
        // Restored first, so the shared clipboard is back in place even if tearing down the
        // fixture throws.
        Clipboard.Current = _previousClipboard;
        _ui.Dispose();
    }

    /// <summary>
    /// Creates a label that fills the text area. The text and the placeholder share this layout, so
    /// they occupy the same box.
    /// </summary>
    private static Label Stretched(GameObject parent, string name)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Transform.StretchToParent();
        label.Style = new TextStyle(FontFace.Regular, 24, Vertical: VerticalAlignment.Middle);
        return label;
    }

    /// <summary>
    /// Looked up by name among the siblings of the text label at each use. The constructor does not
    /// create this object; the lookup relies on the field having added it.
    /// </summary>
    private InputCaretGraphic Caret => _text.GameObject.Parent!.Find("Caret")!.GetComponent<InputCaretGraphic>()!;

    /// <summary>
    /// Clicks the centre of the field at its starting position and checks that focus arrived, so a
    /// later failure is not mistaken for an editing error.
    /// </summary>
    private void Focus()
    {
        _ui.Click(250, 330);
        Assert.True(_field.IsFocused);
    }

    /// <summary>
    /// Sends the whole string as one input event and runs one frame, so several characters can
    /// count as a single change.
    /// </summary>
    private void Type(string text)
    {
        InputSystem.TextEntered(text);
        _ui.Step(Frame);
    }

    /// <summary>Runs a space-separated script of keys ("Left", "Shift+Home", "Ctrl+A") and typed text ("text:abc").</summary>
    private void Run(string script)
    {
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.StartsWith("text:", StringComparison.Ordinal))
            {
                // Drops the five characters of "text:". The script is split on spaces, so text
                // typed this way cannot contain one.
                Type(token[5..]);
                continue;
            }

            var parts = token.Split('+');
            // The last part is the key and those before it are modifiers: "Ctrl" maps to left
            // control and anything else to left shift. "Shift+Home" therefore holds left shift and
            // presses Home.
            var modifiers = parts[..^1].Select(static m => m == "Ctrl" ? Key.LeftControl : Key.LeftShift).ToArray();
            var key = Enum.Parse<Key>(parts[^1]);
            // Modifiers go down before the key and come up after it, so they are held during the
            // frame that handles the key.
            foreach (var m in modifiers) InputSystem.KeyPressed(m);
            InputSystem.KeyPressed(key);
            _ui.Step(Frame);
            InputSystem.KeyReleased(key);
            foreach (var m in modifiers) InputSystem.KeyReleased(m);
            // The second frame sees the keys released, so the next token is a fresh press even
            // when it names the same key.
            _ui.Step(Frame);
        }
    }

    [Fact]
    public void A_click_focuses_the_field_and_a_click_elsewhere_ends_editing()
    {
        Focus();
        Assert.Equal(_field.GameObject, _ui.EventSystem.CurrentSelectedGameObject);
        Type("hi");

        _ui.Click(550, 100);

        Assert.False(_field.IsFocused);
        Assert.Equal(["hi"], _ended);
        // Focus is gone, so this text must be ignored.
        Type("more");
        Assert.Equal("hi", _field.Text);
    }

    [Fact]
    public void Typed_text_is_inserted_and_reported_once_per_frame()
    {
        Focus();
        Type("hello");
        Assert.Equal("hello", _field.Text);
        Assert.Equal("hello", _text.Text);
        Assert.Equal(["hello"], _changes);
        Assert.Equal(5, _field.CaretPosition);
    }

    [Fact]
    public void Nothing_is_typed_into_a_field_that_is_not_focused()
    {
        Type("hello");
        Assert.Equal(string.Empty, _field.Text);
    }

    /// <summary>
    /// A row gives the starting text, the key script, the final text and the caret index. In the
    /// "ab" row, Left puts the caret at 1, XY gives "aXYb" with the caret at 3, Right moves it to
    /// 4, and Z ends at 5. In the Persian rows the caret starts at logical index 4, which is the
    /// left end on screen. Left has nowhere to go, so Backspace removes the last letter, while
    /// Right steps back to 3 and Backspace removes the third.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Left Backspace", "bc", 0)]
    [InlineData("abc", "Home Delete", "bc", 0)]
    [InlineData("abc", "Home Right Shift+Right Backspace", "ac", 1)]
    [InlineData("abc", "Shift+Home text:X", "X", 1)]
    [InlineData("abc", "Left Shift+Left Shift+Left End", "abc", 3)]
    [InlineData("hello world", "Ctrl+A Backspace", "", 0)]
    [InlineData("hello world", "Ctrl+Backspace", "hello ", 6)]
    [InlineData("hello world", "Home Ctrl+Right Ctrl+Delete", "hello ", 6)]
    [InlineData("ab", "Left text:XY Right text:Z", "aXYbZ", 5)]
    [InlineData("\u0633\u0644\u0627\u0645", "Left Backspace", "\u0633\u0644\u0627", 3)]
    [InlineData("\u0633\u0644\u0627\u0645", "Right Backspace", "\u0633\u0644\u0645", 2)]
    public void Keys_move_the_caret_and_edit(string typed, string script, string expected, int caret)
    {
        Focus();
        Type(typed);
        Run(script);
        Assert.Equal(expected, _field.Text);
        Assert.Equal(caret, _field.CaretPosition);
    }

    [Fact]
    public void Typing_stops_at_the_character_limit()
    {
        _field.CharacterLimit = 3;
        Focus();
        Type("abcdef");
        Assert.Equal("abc", _field.Text);
    }

    [Fact]
    public void A_paste_is_cut_at_the_character_limit()
    {
        _field.CharacterLimit = 5;
        Focus();
        Type("ab");
        // Forgets the change caused by typing "ab", so the assertion below sees the paste alone.
        _changes.Clear();
        _clipboard.SetText("cdefgh");

        // Two of five places are taken, so three of the six pasted characters fit, and the
        // shortened paste is reported as one change.
        Run("Ctrl+V");

        Assert.Equal("abcde", _field.Text);
        Assert.Equal(5, _field.CaretPosition);
        Assert.Equal(["abcde"], _changes);
    }

    [Fact]
    public void Setting_a_lower_limit_or_longer_text_truncates()
    {
        _field.Text = "abcdefgh";
        // Lowering the limit cuts the existing text at once; the later assignment shows that text
        // set from code is cut as well.
        _field.CharacterLimit = 4;
        Assert.Equal("abcd", _field.Text);
        _field.Text = "0123456";
        Assert.Equal("0123", _field.Text);
    }

    [Fact]
    public void The_validator_decides_every_typed_character()
    {
        var calls = new List<(string, int, char)>();
        // The validator gets the text so far, the insertion index and the typed character; it
        // returns the character to insert, or '\0' to drop it. This one drops digits and
        // capitalises the rest.
        _field.OnValidateInput = (text, index, c) =>
        {
            calls.Add((text, index, c));
            return char.IsDigit(c) ? '\0' : char.ToUpperInvariant(c);
        };
        Focus();
        Type("a1b2");
        Assert.Equal("AB", _field.Text);
        // Refused characters do not advance the index: after '1' is dropped, 'b' is still offered
        // at index 1. The text passed in already holds the replaced 'A', not the typed 'a'.
        Assert.Equal([("", 0, 'a'), ("A", 1, '1'), ("A", 1, 'b'), ("AB", 2, '2')], calls);
    }

    [Fact]
    public void A_validator_that_throws_refuses_the_character_and_is_logged()
    {
        // Throws for 'x' alone. The characters on either side must still go in, so one failure
        // does not abandon the rest of the input.
        _field.OnValidateInput = (_, _, c) => c == 'x' ? throw new InvalidOperationException("boom") : c;
        Focus();
        Type("axb");
        Assert.Equal("ab", _field.Text);
        Assert.Contains(_ui.Test.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// The text arrives as one string, but it is filtered character by character against what was
    /// accepted before. In "1.2.3" the second point is dropped and the 3 still follows, giving
    /// "1.23".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a.5", "-125")]
    [InlineData(InputContentType.DecimalNumber, "1.2.3", "1.23")]
    [InlineData(InputContentType.IntegerNumber, "\u06F1\u06F2", "12")]
    [InlineData(InputContentType.Alphanumeric, "ab-c d9", "abcd9")]
    public void The_content_type_filters_typing(InputContentType type, string typed, string expected)
    {
        _field.ContentType = type;
        Focus();
        Type(typed);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_password_is_shown_masked_and_never_copied_out()
    {
        _field.ContentType = InputContentType.Password;
        Focus();
        Type("secret");
        Assert.Equal("******", _text.Text);

        // A known value makes a leak visible: copy and cut must leave it alone, and cut must not
        // delete the password either.
        _clipboard.SetText("unchanged");
        Run("Ctrl+A Ctrl+C Ctrl+X");
        Assert.Equal("unchanged", _clipboard.GetText());
        Assert.Equal("secret", _field.Text);
    }

    [Fact]
    public void Copy_and_cut_go_through_the_clipboard()
    {
        Focus();
        Type("hello world");
        // The caret is at the end after typing, so five steps left with shift held select "world".
        Run("Shift+Left Shift+Left Shift+Left Shift+Left Shift+Left Ctrl+C");
        Assert.Equal("world", _clipboard.GetText());
        Run("Ctrl+A Ctrl+X");
        Assert.Equal("hello world", _clipboard.GetText());
        Assert.Equal(string.Empty, _field.Text);
    }

    [Fact]
    public void A_read_only_field_can_be_selected_and_copied_but_not_changed()
    {
        // Filled from code before the field becomes read-only, since typing is refused afterwards.
        _field.Text = "fixed";
        _field.ReadOnly = true;
        Focus();
        Type("x");
        Run("Backspace Ctrl+A Ctrl+C Ctrl+X Ctrl+V");
        Assert.Equal("fixed", _field.Text);
        Assert.Equal("fixed", _clipboard.GetText());
    }

    [Fact]
    public void Enter_submits_a_single_line_field_and_ends_editing()
    {
        var order = new List<string>();
        _field.OnSubmit.AddListener(t => order.Add("submit " + t));
        _field.OnEndEdit.AddListener(t => order.Add("end " + t));
        Focus();
        Type("go");
        Run("Enter");
        // Submit has to come before the end of editing, and both carry the final text.
        Assert.Equal(["submit go", "end go"], order);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Enter_starts_a_new_line_in_a_multi_line_field()
    {
        _field.LineType = InputLineType.MultiLineNewline;
        Focus();
        Type("one");
        // After "two" the caret is on the second line. Up moves it to the first and End to index
        // 3, just before the line break.
        Run("Enter text:two Up End");
        Assert.Equal("one\ntwo", _field.Text);
        Assert.Equal(3, _field.CaretPosition);
    }

    [Fact]
    public void A_multi_line_field_wraps_its_text_into_the_lines_the_label_draws()
    {
        _field.LineType = InputLineType.MultiLineSubmit;
        Focus();
        Type("one two three four five six seven eight nine ten eleven twelve");

        // Wrapping is a matter of display: the breaks go into the label's text and must not appear
        // in the field's own value.
        Assert.DoesNotContain('\n', _field.Text);
        var breaks = _text.Text.Count(c => c == '\n');
        Assert.True(breaks >= 1, _text.Text);
        Assert.Equal(breaks + 1, _text.LaidOut.Lines.Count);
        // Half a unit of tolerance covers rounding in the measured widths.
        Assert.All(_text.LaidOut.Lines, l => Assert.True(l.Width <= _text.Transform.Rect.Width + 0.5f, l.Visual));

        Run("Ctrl+Home Down");
        // Down from index 0 lands at the start of the second line. Before the first added break
        // the label and the field have the same indices, so the label's first '\n' gives the
        // expected caret position.
        Assert.Equal(_text.Text.IndexOf('\n', StringComparison.Ordinal), _field.CaretPosition);
        // With MultiLineSubmit, Enter ends editing instead of adding a line.
        Run("Enter");
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        Assert.True(_placeholder.Enabled);
        Focus();
        Type("a");
        Assert.False(_placeholder.Enabled);
        Run("Backspace");
        Assert.True(_placeholder.Enabled);
    }

    [Fact]
    public void A_held_key_repeats_after_a_delay()
    {
        Focus();
        Type(new string('x', 40));
        InputSystem.KeyPressed(Key.Backspace);
        _ui.Step(Frame);
        Assert.Equal(39, _field.Text.Length);
        // Twenty frames are a third of a second, which is still within the delay before repeating
        // starts.
        _ui.Step(Frame, 20);
        Assert.Equal(39, _field.Text.Length);
        _ui.Step(Frame, 40);
        InputSystem.KeyReleased(Key.Backspace);
        _ui.Step(Frame, 10);
        // The key was held for about one second. A remaining length of 22 to 26 means 14 to 18
        // deletions, counting the first press; the range avoids tying the test to an exact frame.
        // The ten frames after the release would push the length below it if repeating went on.
        Assert.InRange(_field.Text.Length, 22, 26);
    }

    [Fact]
    public void The_caret_blinks_and_is_lit_again_by_typing()
    {
        Focus();
        Type("ab");
        Assert.NotNull(Caret.Caret);
        // Advances 0.9 seconds in three steps, which lands in the dark half of the blink, where
        // the caret rectangle is null.
        _ui.Step(0.3, 3);
        Assert.Null(Caret.Caret);
        Type("c");
        Assert.NotNull(Caret.Caret);
    }

    /// <summary>
    /// The text area runs from x = 110 to 390. A click at 112 is nearest the start of "hello", and
    /// one at 390 lies beyond its last letter, so the caret goes to the end, 5.
    /// </summary>
    [Theory]
    [InlineData(112f, 0)]
    [InlineData(390f, 5)]
    public void A_click_puts_the_caret_at_the_nearest_position(float x, int expected)
    {
        _field.Text = "hello";
        _ui.Click(x, 330);
        Assert.Equal(expected, _field.CaretPosition);
        // A plain click must place the caret without leaving a selection.
        Assert.False(_field.SelectedText.Length > 0);
    }

    [Fact]
    public void Persian_typing_shows_through_the_text_engine_and_the_caret_lands_on_the_visual_position()
    {
        _text.Style = _text.Style with { Horizontal = HorizontalAlignment.Right };
        Focus();
        Type("\u0633\u0644\u0627\u0645");
        var map = TextLayout.MapCaret(_field.Text, _text.Style, TextServices.Measurer);
        var rect = _text.Transform.Rect;
        // The label is right-aligned, so the left edge of the line is the right edge of the box
        // less the width of the line.
        var textLeft = rect.XMax - map.Width;

        // Shaped and reordered: the logical end of right-to-left text is its visual left edge, its start the right edge.
        Assert.Equal(map.Visual, _text.LaidOut.Lines[0].Visual);
        Assert.NotEqual(_field.Text, map.Visual);
        AssertCaretCovers(textLeft);
        Run("Home");
        AssertCaretCovers(rect.XMax);

        // Turns a point one unit inside the line's left edge from label coordinates into screen
        // coordinates. Clicking there must give index 4, the logical end of the four letters.
        var leftOnScreen = _text.Transform.LocalToWorld.Apply(new Vector2(textLeft + 1, 0)).X;
        _ui.Click(leftOnScreen, 330);
        Assert.Equal(4, _field.CaretPosition);
    }

    [Fact]
    public void Text_longer_than_the_box_scrolls_to_keep_the_caret_inside()
    {
        Focus();
        Type(new string('m', 60));
        var rect = _text.Transform.Rect;
        // The caret is measured in the label's own coordinates, and the label itself is shifted to
        // scroll. Adding the shift gives the caret's place within the visible box, with one unit
        // of tolerance.
        Assert.InRange(CaretCenter() + (_text.Transform.AnchoredPosition.X), rect.X - 1, rect.XMax + 1);
        Assert.True(_text.Transform.AnchoredPosition.X < 0, "the text moved left");
        Run("Home");
        // Returning to the start must undo the scroll completely.
        Assert.Equal(0f, _text.Transform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_text_area_clips_the_scrolled_text()
    {
        Focus();
        Type(new string('m', 60));
        var area = _text.GameObject.Parent!;
        // The constructor adds no mask to the text area, so finding one shows that the field put
        // it there.
        Assert.NotNull(area.GetComponent<RectMask>());
        var texts = _ui.Render().Texts;
        Assert.Contains(texts, t => t.Clip == area.Transform.WorldRect);
    }

    [Fact]
    public void Disabling_the_field_ends_editing()
    {
        Focus();
        Type("x");
        _field.Interactable = false;
        _ui.Step(Frame);
        Assert.False(_field.IsFocused);
        // Editing must end with its usual event, carrying the text typed so far, although neither
        // a click nor Enter caused it.
        Assert.Equal(["x"], _ended);
    }

    [Fact]
    public void The_selection_is_drawn_behind_the_text_over_the_selected_characters()
    {
        Focus();
        Type("hello");
        Run("Shift+Left Shift+Left");
        // While characters are selected the caret rectangle is null and the selection box is drawn
        // instead.
        Assert.Null(Caret.Caret);
        var box = Assert.Single(Caret.SelectionBoxes);
        var map = TextLayout.MapCaret("hello", _text.Style, TextServices.Measurer);
        // Two steps left from the end of "hello" select indices 3 to 5, so the box starts at the x
        // of caret position 3 and is as wide as the distance to position 5.
        Assert.Equal(_text.Transform.Rect.X + map.GetX(3), box.X, 2);
        Assert.Equal(map.GetX(5) - map.GetX(3), box.Width, 2);
        // A lower sibling index is drawn earlier, so the selection lies behind the letters.
        Assert.True(Caret.GameObject.SiblingIndex < _text.GameObject.SiblingIndex);
    }

    [Fact]
    public void A_drag_on_a_field_in_a_scroll_view_scrolls_unless_the_field_was_being_edited()
    {
        var scroll = ScrollView(_ui.Canvas.GameObject, "Form", 450, 200, new Vector2(300, 300), new Vector2(300, 900));
        scroll.Horizontal = false;
        // Without inertia the content stops when the drag ends, so the position recorded below
        // stays put unless the second drag moves it.
        scroll.Inertia = false;
        _field.GameObject.SetParent(scroll.Content!.GameObject);
        // Pins the field to the top-left corner of the content, 150 units down. On screen it then
        // covers y 290 to 350, inside the scroll view's 200 to 500.
        _field.Transform.AnchorMin = new Vector2(0, 1);
        _field.Transform.AnchorMax = new Vector2(0, 1);
        _field.Transform.Pivot = new Vector2(0, 1);
        _field.Transform.AnchoredPosition = new Vector2(0, -150);
        _field.Text = "hello world";
        _ui.Step(Frame);
        var start = _field.Transform.WorldRect.Center;

        // The field is not being edited yet, so the upward drag goes to the scroll view and
        // selects nothing.
        Drag(_ui, start, start + new Vector2(0, 80));
        Assert.True(scroll.Content.AnchoredPosition.Y > 50f, $"scrolled {scroll.Content.AnchoredPosition.Y}");
        Assert.Equal(string.Empty, _field.SelectedText);

        var moved = scroll.Content.AnchoredPosition;
        Assert.True(_field.IsFocused, "focused");
        // Twelve units in from the field's edge is just past the 10-unit padding, so the second
        // drag starts on the text. The field has focus by now, so the same gesture selects text
        // and leaves the content where it was.
        var left = _field.Transform.WorldRect.X + 12;
        var y = _field.Transform.WorldRect.Center.Y;
        Drag(_ui, new Vector2(left, y), new Vector2(left + 200, y));
        Assert.Equal(moved, scroll.Content.AnchoredPosition);
        Assert.NotEqual(string.Empty, _field.SelectedText);
    }

    /// <summary>
    /// Checks that the caret is lit and that its rectangle spans x, in the label's coordinates. It
    /// fails in the dark half of a blink, so call it soon after a key or typed text.
    /// </summary>
    private void AssertCaretCovers(float x)
    {
        var caret = Caret.Caret;
        Assert.NotNull(caret);
        Assert.InRange(x, caret.Value.X - 0.01f, caret.Value.XMax + 0.01f);
    }

    /// <summary>
    /// Horizontal centre of the lit caret in the label's coordinates, before the label's scroll
    /// offset is added.
    /// </summary>
    private float CaretCenter()
    {
        var caret = Caret.Caret;
        Assert.NotNull(caret);
        return caret.Value.X + caret.Value.Width / 2;
    }
}
