/*
 * Pins down the two steps of reading CSV: cutting a text into lines, then a line into cells.
 */
using Backgammon.Client.Localization;

namespace Backgammon.Client.Tests.Localization;

public sealed class CsvHelperTests
{
    /// <summary>
    /// A line break inside quotes does not end a line. Blank lines and leading white space are
    /// dropped, but trailing spaces stay.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "  \"a,b\",c\r\nnext", ["\"a,b\",c", "next"] },
        { "one\n\n   \t\r\n  two\r\n\r\n", ["one", "two"] },
        { "\"line\r\nbreak\",x\r\ny", ["\"line\r\nbreak\",x", "y"] },
        { "\r\n\r\n  header\rrow", ["header", "row"] },
        { "", [] },
        { "trailing  ", ["trailing  "] },
    };

    /// <summary>
    /// Quotes may open in mid-cell, and a doubled quote inside them stands for one. An empty line
    /// still gives one empty cell.
    /// </summary>
    public static TheoryData<string, string[]> Cells => new()
    {
        { "\"a,b\",c", ["a,b", "c"] },
        { "\"say \"\"hi\"\" now\",x", ["say \"hi\" now", "x"] },
        { "a,", ["a", ""] },
        { "single", ["single"] },
        { "", [""] },
        { "pre\"mid,dle\"post,z", ["premid,dlepost", "z"] },
        { " spaced , cells ", [" spaced ", " cells "] },
        { "\"line\r\nbreak\",x", ["line\r\nbreak", "x"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Splits_text_into_lines(string source, string[] expected) =>
        Assert.Equal(expected, CsvHelper.SplitCsvToLines(source));

    [Theory]
    [MemberData(nameof(Cells))]
    public void Splits_a_line_into_cells(string line, string[] expected) =>
        Assert.Equal(expected, CsvHelper.SplitCsvLineToCells(line));
}
