using System.Globalization;
using System.Text;

namespace Backgammon.Engine.UI;

/// <summary>
/// The editable text of an input field with its caret and selection. Indexes are UTF-16 positions that never fall
/// inside a user-perceived character (a surrogate pair or a letter with its marks).
/// </summary>
internal sealed class TextEditBuffer
{
    public string Text { get; private set; } = string.Empty;

    /// <summary>Where the caret is; the moving end of the selection.</summary>
    public int Caret { get; private set; }

    /// <summary>The fixed end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the text, keeping the caret and selection where they still fit.</summary>
    public void SetText(string text)
    {
        Text = text;
        Select(Anchor, Caret);
    }

    public void Select(int anchor, int caret)
    {
        Anchor = Snap(anchor);
        Caret = Snap(caret);
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>Moves the caret; with <paramref name="extend"/> the selection grows or shrinks instead of collapsing.</summary>
    public void MoveTo(int index, bool extend)
    {
        Caret = Snap(index);
        if (!extend) Anchor = Caret;
    }

    /// <summary>One step left or right in logical order; an unextended step first collapses a selection to its edge.</summary>
    public void Step(bool forward, bool byWord, bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(forward ? SelectionEnd : SelectionStart, false);
            return;
        }

        var target = byWord
            ? forward ? NextWord(Caret) : PreviousWord(Caret)
            : forward ? NextBoundary(Caret) : PreviousBoundary(Caret);
        MoveTo(target, extend);
    }

    public bool DeleteSelection()
    {
        if (!HasSelection) return false;
        var start = SelectionStart;
        Text = Text.Remove(start, SelectionEnd - start);
        Anchor = Caret = start;
        return true;
    }

    /// <summary>Deletes the selection, or the character (or word) before the caret.</summary>
    public bool Backspace(bool byWord)
    {
        if (DeleteSelection()) return true;
        if (Caret == 0) return false;
        var start = byWord ? PreviousWord(Caret) : PreviousBoundary(Caret);
        Text = Text.Remove(start, Caret - start);
        Anchor = Caret = start;
        return true;
    }

    /// <summary>Deletes the selection, or the character (or word) after the caret.</summary>
    public bool Delete(bool byWord)
    {
        if (DeleteSelection()) return true;
        if (Caret >= Text.Length) return false;
        var end = byWord ? NextWord(Caret) : NextBoundary(Caret);
        Text = Text.Remove(Caret, end - Caret);
        return true;
    }

    /// <summary>
    /// Replaces the selection with the acceptable characters of <paramref name="input"/>: control characters are
    /// dropped (line breaks too unless <paramref name="allowNewline"/>), <paramref name="validate"/> may change or
    /// refuse ('\0') each character, and insertion stops when <paramref name="limit"/> UTF-16 units are reached
    /// (0: no limit). A surrogate pair goes in whole or not at all. When nothing is accepted the selection stays.
    /// Without a validator no intermediate text is built, so pasting a long text stays linear.
    /// </summary>
    public bool Insert(string input, int limit, Func<string, int, char, char>? validate, bool allowNewline)
    {
        if (string.IsNullOrEmpty(input)) return false;
        var start = SelectionStart;
        var working = new StringBuilder(Text, 0, start, Text.Length + input.Length);
        var tail = Text[SelectionEnd..];
        var inserted = 0;

        for (var i = 0; i < input.Length; i++)
        {
            var c = input[i];
            if (c == '\r')
            {
                if (i + 1 < input.Length && input[i + 1] == '\n') continue;
                c = '\n';
            }

            if (c == '\n' ? !allowNewline : char.IsControl(c)) continue;
            if (limit > 0 && working.Length + tail.Length >= limit) break;

            if (char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]))
            {
                var low = input[++i];
                if (limit > 0 && working.Length + tail.Length + 2 > limit) break;
                var (h, l) = (c, low);
                if (validate is not null)
                {
                    var current = working + tail;
                    var pos = working.Length;
                    h = validate(current, pos, c);
                    l = validate(current, pos + 1, low);
                }

                if (!char.IsHighSurrogate(h) || !char.IsLowSurrogate(l)) continue;
                working.Append(h).Append(l);
                inserted += 2;
                continue;
            }

            if (char.IsSurrogate(c)) continue;
            var accepted = validate is null ? c : validate(working + tail, working.Length, c);
            if (accepted == '\0' || char.IsSurrogate(accepted)) continue;
            working.Append(accepted);
            inserted++;
        }

        if (inserted == 0) return false;
        var caret = working.Length;
        Text = working.Append(tail).ToString();
        Anchor = Caret = caret;
        return true;
    }

    public int PreviousBoundary(int index)
    {
        var previous = 0;
        for (var i = 0; i < index && i < Text.Length;)
        {
            previous = i;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(Text, i));
        }

        return Math.Min(previous, index);
    }

    public int NextBoundary(int index)
    {
        if (index >= Text.Length) return Text.Length;
        return Snap(index) + Math.Max(1, StringInfo.GetNextTextElementLength(Text, Snap(index)));
    }

    /// <summary>The start of the word before <paramref name="index"/> (spaces before it skipped).</summary>
    public int PreviousWord(int index)
    {
        var i = index;
        while (i > 0 && char.IsWhiteSpace(Text[i - 1])) i--;
        while (i > 0 && !char.IsWhiteSpace(Text[i - 1])) i--;
        return Snap(i);
    }

    /// <summary>The end of the word after <paramref name="index"/> and the spaces that follow it.</summary>
    public int NextWord(int index)
    {
        var i = index;
        while (i < Text.Length && !char.IsWhiteSpace(Text[i])) i++;
        while (i < Text.Length && char.IsWhiteSpace(Text[i])) i++;
        return Snap(i);
    }

    /// <summary>The word around <paramref name="index"/>, as (start, end); empty between two spaces.</summary>
    public (int Start, int End) WordAt(int index)
    {
        var start = Math.Clamp(index, 0, Text.Length);
        var end = start;
        while (start > 0 && !char.IsWhiteSpace(Text[start - 1])) start--;
        while (end < Text.Length && !char.IsWhiteSpace(Text[end])) end++;
        return (Snap(start), Snap(end));
    }

    /// <summary>Clamps into the text and moves an index that falls inside a character to that character's start.</summary>
    public int Snap(int index)
    {
        index = Math.Clamp(index, 0, Text.Length);
        if (index == 0 || index == Text.Length) return index;
        for (var i = 0; i < Text.Length;)
        {
            var next = i + Math.Max(1, StringInfo.GetNextTextElementLength(Text, i));
            if (next > index) return i;
            if (next == index) return index;
            i = next;
        }

        return index;
    }
}
