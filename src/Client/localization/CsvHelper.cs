/*
 * Parses in two passes: SplitCsvToLines cuts the text into records, then SplitCsvLineToCells cuts
 * one record into cells. The first pass leaves all quotes in place, because the second needs them
 * to tell a quoted comma from a separator.
 */
using System.Text;

namespace Backgammon.Client.Localization;

/// <summary>
/// Splits the localization CSV files. Quoted cells may hold commas, doubled quotes and line breaks; leading
/// white space of a line and blank lines are dropped; cells are never trimmed.
/// </summary>
public static class CsvHelper
{
    public static List<string> SplitCsvToLines(string src)
    {
        ArgumentNullException.ThrowIfNull(src);
        var lines = new List<string>();
        var line = new StringBuilder();
        var quoting = false;
        var lineStart = true;
        for (var i = 0; i < src.Length; i++)
        {
            var c = src[i];
            // Line breaks count as white space too, so a blank line is skipped here and never
            // reaches the branch that adds a line.
            if (lineStart && char.IsWhiteSpace(c)) continue;
            if (c == '"')
            {
                line.Append(c);
                // A doubled quote flips this twice and leaves the state as it was, so no
                // look-ahead is needed.
                quoting = !quoting;
                lineStart = false;
            }
            else if (quoting || (c != '\r' && c != '\n'))
            {
                line.Append(c);
                lineStart = false;
            }
            else
            {
                lines.Add(line.ToString());
                line.Clear();
                if (c == '\r' && i + 1 < src.Length && src[i + 1] == '\n') i++;
                quoting = false;
                lineStart = true;
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }

    public static List<string> SplitCsvLineToCells(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoting = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (!quoting && c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else if (c == '"')
            {
                if (!quoting)
                {
                    quoting = true;
                }
                else if (i + 1 < line.Length && line[i + 1] == '"')
                {
                    // The pair becomes one quote and the cell stays open: "a ""b"", c" gives a
                    // "b", c.
                    cell.Append('"');
                    i++;
                }
                else
                {
                    quoting = false;
                }
            }
            else
            {
                cell.Append(c);
            }
        }
        // No comma follows the last cell, so it is added here; even an empty line gives one empty
        // cell, which lets ParseTable read cells[0] unchecked.
        cells.Add(cell.ToString());
        return cells;
    }
}
