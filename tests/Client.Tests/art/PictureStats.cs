namespace Backgammon.Client.Tests.Art;

/// <summary>What a picture holds: how much of it is painted and how varied the paint is.</summary>
internal readonly record struct PictureStats(double Coverage, int DistinctColours)
{
    /// <summary>Reads straight-alpha RGBA pixels of a region; colours (with alpha, so white particles count their fall-off) are bucketed to 4 bits a channel.</summary>
    public static PictureStats Of(byte[] rgba, int stride, int x0, int y0, int width, int height)
    {
        var painted = 0;
        var colours = new HashSet<int>();
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
            {
                var i = (y * stride + x) * 4;
                if (rgba[i + 3] < 16) continue;
                painted++;
                colours.Add((rgba[i] >> 4) << 12 | (rgba[i + 1] >> 4) << 8 | (rgba[i + 2] >> 4) << 4 | rgba[i + 3] >> 4);
            }
        return new PictureStats((double)painted / (width * height), colours.Count);
    }

    /// <summary>A picture someone can see: a real share of it painted, and more than one flat colour.</summary>
    public void AssertVisible(string what)
    {
        Assert.True(Coverage > 0.08, $"{what} is almost empty ({Coverage:P0} painted).");
        Assert.True(DistinctColours >= 4, $"{what} is a single flat colour ({DistinctColours} colours).");
    }
}
