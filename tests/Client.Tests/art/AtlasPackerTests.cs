/*
 * Checks the sprite packer through its returned placements: the order and size of the results, the
 * margin to the page edge, the gap between neighbours, when a new page opens, and which sizes are
 * refused. Pack takes page width, page height and padding after the sizes.
 */
using Backgammon.Client.Art;

namespace Backgammon.Client.Tests.Art;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// Two 30-pixel sprites with padding 2 need 2 + 30 + 2 + 30 + 2 = 66, so the second layout
    /// forces one sprite per 64-pixel page. The generated layout is deterministic.
    /// </summary>
    public static TheoryData<(int, int)[], int> Layouts() => new()
    {
        { [(10, 10)], 64 },
        { [(30, 30), (30, 30), (30, 30), (30, 30)], 64 },
        { Enumerable.Range(1, 40).Select(i => (i * 3 % 50 + 5, i * 7 % 45 + 5)).ToArray(), 128 },
        { [(120, 20), (20, 120), (60, 60), (5, 5), (100, 100)], 128 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Placements_stay_on_their_page_and_never_overlap((int, int)[] sizes, int pageSize)
    {
        const int padding = 2;
        var placed = AtlasPacker.Pack(sizes, pageSize, pageSize, padding);
        Assert.Equal(sizes.Length, placed.Count);
        for (var i = 0; i < placed.Count; i++)
        {
            var p = placed[i];
            // Placements come back in input order, and sizes must match unswapped, so a rotated
            // sprite fails.
            Assert.Equal(i, p.Index);
            Assert.Equal(sizes[i], (p.Width, p.Height));
            Assert.InRange(p.X, padding, pageSize - p.Width - padding);
            Assert.InRange(p.Y, padding, pageSize - p.Height - padding);
            for (var j = i + 1; j < placed.Count; j++)
            {
                var q = placed[j];
                if (p.Page != q.Page) continue;
                // One padding between neighbours is enough, on either axis: a sprite at X 2, 30
                // wide, lets the next start at 34.
                var apart = p.X + p.Width + padding <= q.X || q.X + q.Width + padding <= p.X || p.Y + p.Height + padding <= q.Y || q.Y + q.Height + padding <= p.Y;
                Assert.True(apart, $"{p} overlaps {q}");
            }
        }
    }

    [Fact]
    public void A_page_taller_than_wide_keeps_filling_down_before_a_new_page()
    {
        // Tops advance by 60 + 1, and the third sprite ends at 183, inside 192.
        var placed = AtlasPacker.Pack([(60, 60), (60, 60), (60, 60)], 64, 192, 1);
        Assert.Equal([0, 0, 0], placed.Select(p => p.Page));
        Assert.Equal([1, 62, 123], placed.Select(p => p.Y));
    }

    [Fact]
    public void Overflow_opens_a_new_page()
    {
        var placed = AtlasPacker.Pack([(60, 60), (60, 60), (60, 60)], 64, 64, 1);
        Assert.Equal([0, 1, 2], placed.Select(p => p.Page));
    }

    /// <summary>
    /// 65 is wider than the page, 63 needs 65 with padding on both sides, and 0 leaves nothing to
    /// place.
    /// </summary>
    [Theory]
    [InlineData(65, 10)]
    [InlineData(10, 63)]
    [InlineData(0, 10)]
    public void A_sprite_that_cannot_be_placed_is_refused(int width, int height) =>
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(width, height)], 64, 64, 1));
}
