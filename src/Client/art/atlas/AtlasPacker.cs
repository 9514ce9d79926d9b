namespace Backgammon.Client.Art;

/// <summary>A placed rectangle: its index in the request and its top-left corner on the page.</summary>
public readonly record struct Placement(int Index, int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Shelf packer: tallest first, left to right, a new shelf when a row is full and a new page when the page
/// is. Fast enough to run at every start-up and tight for the mostly-square UI sprites.
/// </summary>
public static class AtlasPacker
{
    public static IReadOnlyList<Placement> Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int pageHeight, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pageWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pageHeight);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var placements = new Placement[sizes.Count];
        int page = 0, x = padding, y = padding, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"Sprite {i} has an empty size {w}x{h}.", nameof(sizes));
            if (w + 2 * padding > pageWidth || h + 2 * padding > pageHeight)
                throw new ArgumentException($"Sprite {i} ({w}x{h}) does not fit a {pageWidth}x{pageHeight} page.", nameof(sizes));
            if (x + w + padding > pageWidth)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            if (y + h + padding > pageHeight)
            {
                page++;
                x = padding;
                y = padding;
                shelf = 0;
            }
            placements[i] = new Placement(i, page, x, y, w, h);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }
        return placements;
    }
}
