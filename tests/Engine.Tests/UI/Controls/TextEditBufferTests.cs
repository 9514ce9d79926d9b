/*
 * Pins down how TextEditBuffer edits text: replacing a selection, applying the length limit and
 * the validator, deleting by character or word, and keeping the caret out of the middle of a
 * character. Tests that need a starting state build it through With, then edit and read back Text,
 * Anchor and Caret. Offsets and limits count UTF-16 units, so an emoji takes two.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI.Controls;

public class TextEditBufferTests
{
    /// <summary>
    /// A validator returns the character to insert, and '\0' refuses it; this one hands each
    /// character back unchanged.
    /// </summary>
    private static readonly Func<string, int, char, char> AcceptAll = static (_, _, c) => c;

    /// <summary>
    /// The text goes in before the selection because both offsets index into it; equal offsets give
    /// a plain caret.
    /// </summary>
    private static TextEditBuffer With(string text, int anchor, int caret)
    {
        var buffer = new TextEditBuffer();
        buffer.SetText(text);
        buffer.Select(anchor, caret);
        return buffer;
    }

    /// <summary>
    /// A limit of 0 means no limit. Otherwise it applies to the text left once the selection is
    /// gone: "abcde" with 1 to 3 selected leaves three characters, so a limit of 5 has room for
    /// "XY" only and the caret ends at 3.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "abc", 0, "abc", 3)]
    [InlineData("hello", 5, 5, "!", 0, "hello!", 6)]
    [InlineData("hello", 1, 4, "EY", 0, "hEYo", 3)]
    [InlineData("abc", 3, 3, "defgh", 5, "abcde", 5)]
    [InlineData("abcde", 1, 3, "XYZ", 5, "aXYde", 3)]
    [InlineData("abcde", 5, 5, "x", 5, "abcde", 5)]
    public void Insert_replaces_the_selection_and_stops_at_the_limit(
        string text, int anchor, int caret, string input, int limit, string expected, int expectedCaret)
    {
        // Without a validator the buffer takes the fast path; it must edit exactly as an accept-all validator does.
        foreach (var validate in new[] { AcceptAll, null })
        {
            var buffer = With(text, anchor, caret);
            buffer.Insert(input, limit, validate, allowNewline: false);
            Assert.Equal(expected, buffer.Text);
            Assert.Equal(expectedCaret, buffer.Caret);
            Assert.False(buffer.HasSelection);
        }
    }

    [Fact]
    public void Input_that_is_wholly_refused_keeps_the_selection()
    {
        var buffer = With("abcd", 1, 3);
        // The validator lets only letters through, so nothing of "123" is left to insert. The
        // selected "bc" must then survive, and Insert reports that nothing changed.
        var changed = buffer.Insert("123", 0, static (_, _, c) => char.IsLetter(c) ? c : '\0', false);
        Assert.False(changed);
        Assert.Equal("abcd", buffer.Text);
        Assert.Equal((1, 3), (buffer.Anchor, buffer.Caret));
    }

    [Fact]
    public void The_validator_sees_the_text_with_the_selection_already_removed()
    {
        var seen = new List<(string, int, char)>();
        var buffer = With("a@b", 1, 2);
        // A validator allowing a single '@' must accept one typed over the existing '@'. It is
        // therefore shown "ab" and position 1, not "a@b".
        buffer.Insert("@", 0, (t, p, c) =>
        {
            seen.Add((t, p, c));
            return t.Contains('@') ? '\0' : c;
        }, false);
        Assert.Equal([("ab", 1, '@')], seen);
        Assert.Equal("a@b", buffer.Text);
    }

    /// <summary>
    /// With newlines allowed, "\r\n" collapses to one "\n" and a lone "\r" becomes "\n" too. Tab,
    /// bell and delete are dropped either way.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\nc\td", false, "abcd")]
    [InlineData("a\r\nb\rc", true, "a\nb\nc")]
    [InlineData("x\u0007y\u007fz", true, "xyz")]
    public void Control_characters_are_dropped_and_line_breaks_kept_only_when_allowed(string input, bool allowNewline, string expected)
    {
        var buffer = new TextEditBuffer();
        buffer.Insert(input, 0, AcceptAll, allowNewline);
        Assert.Equal(expected, buffer.Text);
    }

    /// <summary>
    /// The emoji needs units 3 and 4, so a limit of 3 leaves it out whole. Insertion stops there:
    /// the following "c" would fit but is not pulled forward into the gap.
    /// </summary>
    [Theory]
    [InlineData(3, "ab")]
    [InlineData(4, "ab\U0001F600")]
    [InlineData(5, "ab\U0001F600c")]
    public void A_surrogate_pair_is_never_split_by_the_limit(int limit, string expected)
    {
        foreach (var validate in new[] { AcceptAll, null })
        {
            var buffer = new TextEditBuffer();
            buffer.Insert("ab\U0001F600cd", limit, validate, false);
            Assert.Equal(expected, buffer.Text);
        }
    }

    /// <summary>
    /// A word step back takes the word but leaves the spaces before it: from 14, "three" goes and
    /// the caret lands at 9.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, false, "ab", 2)]
    [InlineData("abc", 0, false, "abc", 0)]
    [InlineData("ab\U0001F600", 4, false, "ab", 2)]
    [InlineData("one two  three", 14, true, "one two  ", 9)]
    [InlineData("one two", 3, true, " two", 0)]
    public void Backspace_removes_a_whole_character_or_word(string text, int caret, bool byWord, string expected, int expectedCaret)
    {
        var buffer = With(text, caret, caret);
        buffer.Backspace(byWord);
        Assert.Equal(expected, buffer.Text);
        Assert.Equal(expectedCaret, buffer.Caret);
    }

    /// <summary>
    /// A word step forward also takes the space after the word, so "one two" becomes "two". The
    /// caret stays where it was.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, false, "bc")]
    [InlineData("abc", 3, false, "abc")]
    [InlineData("\U0001F600x", 0, false, "x")]
    [InlineData("one two", 0, true, "two")]
    public void Delete_removes_forward(string text, int caret, bool byWord, string expected)
    {
        var buffer = With(text, caret, caret);
        buffer.Delete(byWord);
        Assert.Equal(expected, buffer.Text);
        Assert.Equal(caret, buffer.Caret);
    }

    [Fact]
    public void A_letter_with_its_mark_moves_and_deletes_as_one()
    {
        // Beh with a fatha: two UTF-16 units, one character on screen.
        var buffer = With("\u0628\u064E\u0627", 0, 0);
        buffer.Step(forward: true, byWord: false, extend: false);
        Assert.Equal(2, buffer.Caret);
        buffer.Backspace(false);
        Assert.Equal("\u0627", buffer.Text);
        Assert.Equal(1, buffer.Snap(1));
        // Offset 1 lies between the letter and its mark, so it snaps back to 0. In the one-letter
        // text above, offset 1 is the end and stays.
        Assert.Equal(0, With("\u0628\u064E", 0, 0).Snap(1));
    }

    /// <summary>
    /// Without extend, a selection collapses to its edge in the direction of travel and goes no
    /// further: 1 to 3 gives 3, not 4. With extend the anchor stays and only the caret moves.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, false, 3, 3)]
    [InlineData(1, 3, false, false, 1, 1)]
    [InlineData(2, 2, true, true, 2, 3)]
    [InlineData(2, 2, false, true, 2, 1)]
    [InlineData(0, 0, false, false, 0, 0)]
    public void Step_collapses_or_extends_the_selection(int anchor, int caret, bool forward, bool extend, int expectedAnchor, int expectedCaret)
    {
        var buffer = With("abcde", anchor, caret);
        buffer.Step(forward, byWord: false, extend);
        Assert.Equal((expectedAnchor, expectedCaret), (buffer.Anchor, buffer.Caret));
    }

    [Fact]
    public void Setting_shorter_text_pulls_the_caret_and_selection_in()
    {
        var buffer = With("abcdef", 2, 6);
        // Only offsets past the new end move: the caret drops from 6 to 3, while the anchor at 2
        // is still valid and keeps "c" selected.
        buffer.SetText("abc");
        Assert.Equal((2, 3), (buffer.Anchor, buffer.Caret));
        Assert.Equal("c", buffer.SelectedText);
    }
}
