/*
 * Checks the quads an Image emits for its simple, sliced and filled types, for preserved aspect
 * and for a missing sprite. Most tests build an image through the Image helper, set its
 * properties, render the fixture's canvas and compare corner positions and UVs with figures worked
 * out by hand. Screen y grows upwards while texture v grows downwards, so the bottom of a sprite
 * has the larger v. Each test gets its own fixture, which Dispose releases.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class ImageGeometryTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Four bytes per pixel. The tests look at the atlas size and identity, not at its pixels.
    /// </summary>
    private readonly Texture _atlas = new("Atlas", 200, 100, new byte[200 * 100 * 4]);

    public void Dispose() => _ui.Dispose();

    /// <summary>A 40x20 sprite at (100, 50) of a 200x100 atlas.</summary>
    private Sprite Sprite(SpriteBorder border = default) => new("S", _atlas, new Rect(100, 50, 40, 20), border);

    /// <summary>
    /// Puts the image's lower-left corner at (100, 200), the base of the expected coordinates
    /// below. The sprite border is 10 at the left and right and 5 at the top and bottom.
    /// </summary>
    private Image Image(float w, float h)
    {
        var image = UiFixture.Panel("Image", _ui.Canvas.GameObject, 100, 200, w, h);
        image.Sprite = Sprite(new SpriteBorder(10, 5, 10, 5));
        return image;
    }

    /// <summary>
    /// Checks that each corner's UV is the one its position has in the uncut image, so a partial
    /// fill crops the sprite and does not squeeze it. For a screen rectangle 100 wide from x 100, a
    /// corner at x 125 must have u = 0.5 + 0.25 * 0.2 = 0.55. V is measured down from YMax because
    /// the two y axes run opposite ways.
    /// </summary>
    private static void AssertUvFollowsPosition(QuadCommand q, Rect screen, Rect uv)
    {
        var uvs = q.ResolvedUvs;
        foreach (var (p, t) in new[] { (q.LowerLeft, uvs.LowerLeft), (q.UpperLeft, uvs.UpperLeft), (q.UpperRight, uvs.UpperRight), (q.LowerRight, uvs.LowerRight) })
        {
            Assert.Equal(uv.X + (p.X - screen.X) / screen.Width * uv.Width, t.X, 4);
            Assert.Equal(uv.YMax - (p.Y - screen.Y) / screen.Height * uv.Height, t.Y, 4);
        }
    }

    [Fact]
    public void Simple_image_maps_the_sprite_region_with_v_down()
    {
        var image = Image(80, 40);
        image.Type = ImageType.Simple;
        var q = Assert.Single(_ui.Render().Quads);
        Assert.Equal(new Vector2(100, 200), q.LowerLeft);
        Assert.Equal(new Vector2(180, 240), q.UpperRight);
        // The sprite's pixels divided by the atlas size: 100/200, 50/100, 40/200 and 20/100.
        Assert.Equal(new Rect(0.5f, 0.5f, 0.2f, 0.2f), q.Uv);
        Assert.Same(_atlas, q.Texture);
    }

    [Fact]
    public void Sliced_image_keeps_corner_sizes_and_stretches_the_middle()
    {
        var image = Image(100, 60);
        image.Type = ImageType.Sliced;
        var quads = _ui.Render().Quads;
        Assert.Equal(9, quads.Count);
        // Rows bottom to top, columns left to right.
        var lowerLeft = quads[0];
        Assert.Equal(new Vector2(100, 200), lowerLeft.LowerLeft);
        Assert.Equal(new Vector2(110, 205), lowerLeft.UpperRight);
        // The bottom border starts 15 pixels down the 20-pixel sprite, so v is (50 + 15) / 100 =
        // 0.65. The corner is 10 by 5 pixels, or 0.05 by 0.05 of the atlas.
        Assert.Equal(new Rect(0.5f, 0.65f, 0.05f, 0.05f), Round(lowerLeft.Uv));
        var center = quads[4];
        Assert.Equal(new Vector2(110, 205), center.LowerLeft);
        Assert.Equal(new Vector2(190, 255), center.UpperRight);
        // Between the borders 20 by 10 sprite pixels remain, 0.1 by 0.1 of the atlas, stretched
        // here over 80 by 50 on screen.
        Assert.Equal(new Rect(0.55f, 0.55f, 0.1f, 0.1f), Round(center.Uv));
        var upperRight = quads[8];
        Assert.Equal(new Vector2(190, 255), upperRight.LowerLeft);
        Assert.Equal(new Vector2(200, 260), upperRight.UpperRight);
        Assert.Equal(new Rect(0.65f, 0.5f, 0.05f, 0.05f), Round(upperRight.Uv));
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_image_is_smaller_than_them_and_the_centre_can_be_left_out()
    {
        // The side borders need 20 but only 10 is available, so each shrinks to 5 and they meet at
        // x 105. Two columns of three rows remain, which gives six quads.
        var image = Image(10, 60);
        image.Type = ImageType.Sliced;
        image.FillCenter = false;
        var quads = _ui.Render().Quads;
        Assert.Equal(6, quads.Count); // no zero-width middle column
        Assert.Equal(105, quads[0].UpperRight.X, 4);
        Assert.Equal(110, quads[1].UpperRight.X, 4);
    }

    /// <summary>
    /// A quarter of the 100 by 40 image is 25 wide or 10 high. Left and bottom origins keep the low
    /// edge fixed, right and top origins the high edge, so a right fill runs from 175 to 200.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigins.HorizontalLeft, 100, 200, 125, 240)]
    [InlineData(FillMethod.Horizontal, FillOrigins.HorizontalRight, 175, 200, 200, 240)]
    [InlineData(FillMethod.Vertical, FillOrigins.VerticalBottom, 100, 200, 200, 210)]
    [InlineData(FillMethod.Vertical, FillOrigins.VerticalTop, 100, 230, 200, 240)]
    public void Linear_fill_cuts_position_and_uv_together(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var image = Image(100, 40);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        var q = Assert.Single(_ui.Render().Quads);
        Assert.Equal(new Vector2(x0, y0), q.LowerLeft);
        Assert.Equal(new Vector2(x1, y1), q.UpperRight);
        AssertUvFollowsPosition(q, new Rect(100, 200, 100, 40), new Rect(0.5f, 0.5f, 0.2f, 0.2f));
    }

    /// <summary>
    /// The last column is the covered share of the square, which equals the fill amount only where
    /// symmetry makes it so. A tenth of a turn from an edge's middle covers about 0.091, not 0.1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigins.Radial360Top, true, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigins.Radial360Bottom, false, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigins.Radial360Left, true, 0.1f, 0.0908178f)] // 36 degrees from the left edge: 0.5 * 50 * 50 tan 36
    [InlineData(FillMethod.Radial360, FillOrigins.Radial360Right, true, 1f, 1f)]
    [InlineData(FillMethod.Radial180, FillOrigins.Radial180Bottom, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, FillOrigins.Radial90BottomLeft, true, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, FillOrigins.Radial90TopRight, false, 1f, 1f)]
    public void Radial_fill_covers_the_swept_area_with_uvs_that_follow_the_corners(FillMethod method, int origin, bool clockwise, float amount, float areaFraction)
    {
        var image = Image(100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        var quads = _ui.Render().Quads;
        Assert.NotEmpty(quads);
        // Counts one triangle per quad, so the sum matches the swept area only if the fourth
        // corner of each quad adds no area of its own.
        var area = quads.Sum(q => TriangleArea(q.LowerLeft, q.UpperLeft, q.UpperRight));
        Assert.Equal(areaFraction * 100 * 100, area, 1);
        foreach (var q in quads) AssertUvFollowsPosition(q, new Rect(100, 200, 100, 100), new Rect(0.5f, 0.5f, 0.2f, 0.2f));
    }

    [Theory]
    [InlineData(true, 150, 300)] // clockwise from the top: the upper-right quarter
    [InlineData(false, 100, 250)] // counter-clockwise: the upper-left quarter
    public void Radial_360_from_the_top_sweeps_the_expected_side(bool clockwise, float minX, float minY)
    {
        var image = Image(100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigins.Radial360Top;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;
        image.Transform.AnchoredPosition = new Vector2(100, 200);
        var points = _ui.Render().Quads.SelectMany(q => new[] { q.LowerLeft, q.UpperLeft, q.UpperRight, q.LowerRight }).ToList();
        Assert.Equal(minX, points.Min(p => p.X), 3);
        Assert.Equal(minX + 50, points.Max(p => p.X), 3);
        // Both quarters reach from the centre at y 250 up to 300. The clockwise row gives 300 as
        // its minY, so 50 is added to the measured 250 to match it.
        Assert.Equal(minY, points.Min(p => p.Y) + (clockwise ? 50 : 0), 3);
        Assert.Equal(300, points.Max(p => p.Y), 3);
    }

    [Fact]
    public void Empty_fill_draws_nothing()
    {
        var image = Image(100, 100);
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        // A zero amount must give no quads at all, not quads without area.
        Assert.Empty(_ui.Render().Quads);
    }

    /// <summary>
    /// The sprite is 2:1, so a 100 by 100 box holds it at 100 by 50. The pivot shares out the spare
    /// 50: at 0.5, 25 goes below and y starts at 225; at 0 it starts at 200. A 200 by 20 box holds
    /// it at 40 by 20, with 80 spare on each side.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.5f, 100, 225, 200, 275)] // wide sprite in a square: letterboxed, centred
    [InlineData(100, 100, 0f, 100, 200, 200, 250)] // pivot at the bottom keeps it at the bottom
    [InlineData(200, 20, 0.5f, 180, 200, 220, 220)] // narrow box: pillarboxed
    public void Preserve_aspect_fits_the_sprite_inside_placed_by_the_pivot(float w, float h, float pivot, float x0, float y0, float x1, float y1)
    {
        var image = Image(w, h);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        image.Transform.Pivot = new Vector2(0.5f, pivot);
        // AnchoredPosition places the pivot, so it moves along with the pivot to keep the box's
        // lower-left corner at (100, 200) in each case.
        image.Transform.AnchoredPosition = new Vector2(100 + w * 0.5f, 200 + h * pivot);
        var q = Assert.Single(_ui.Render().Quads);
        Assert.Equal(new Vector2(x0, y0), q.LowerLeft);
        Assert.Equal(new Vector2(x1, y1), q.UpperRight);
    }

    [Fact]
    public void Native_size_is_the_sprite_size()
    {
        var image = Image(7, 9);
        // Spreading the anchors ties the size to the parent. The native size must still come out
        // as 40 by 20.
        image.Transform.AnchorMax = Vector2.One;
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.Transform.Size);
    }

    [Fact]
    public void Image_without_a_sprite_draws_a_tinted_white_rectangle()
    {
        var image = UiFixture.Panel("Plain", _ui.Canvas.GameObject, 0, 0, 10, 10);
        image.Color = Color.Red;
        var q = Assert.Single(_ui.Render().Quads);
        // With no sprite the image still draws, using the shared white texture so that the quad's
        // colour shows unaltered.
        Assert.Same(Texture.White, q.Texture);
        Assert.Equal(Color.Red, q.Color);
    }

    /// <summary>
    /// Half the cross product of two edges; the absolute value makes the winding order irrelevant.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    /// <summary>
    /// Border UVs come out of float arithmetic, and comparing Rects is exact, so tiny errors are
    /// rounded away first.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 4), MathF.Round(r.Y, 4), MathF.Round(r.Width, 4), MathF.Round(r.Height, 4));
}
