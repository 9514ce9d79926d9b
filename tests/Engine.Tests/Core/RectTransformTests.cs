/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size into world corners,
 * and how rotation, scale and changes to a parent reach its children. The rectangles hang under a
 * root that starts at 1000 by 500 with its lower-left corner at the world origin, so expected
 * values can be worked out by hand. Child builds a rectangle, Corners reads its world corners, and
 * Near compares points with a small tolerance for float rounding.
 */
namespace Backgammon.Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private const float Eps = 1e-3f;
    private readonly TestWorld _world = new();
    private readonly RectTransform _root;

    /// <summary>
    /// With anchors and pivot at zero and no parent, the root's lower-left corner sits at (0, 0)
    /// and its size equals SizeDelta.
    /// </summary>
    public RectTransformTests()
    {
        _root = new GameObject("canvas").Transform;
        _root.AnchorMin = _root.AnchorMax = Vector2.Zero;
        _root.Pivot = Vector2.Zero;
        _root.SizeDelta = new Vector2(1000, 500);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Anchors are fractions of the parent's rectangle, and the anchored position is the pivot's
    /// offset from the anchor point. A null parent means the root.
    /// </summary>
    private RectTransform Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, RectTransform? parent = null)
    {
        var t = new GameObject("child", (parent ?? _root).GameObject).Transform;
        t.AnchorMin = anchorMin;
        t.AnchorMax = anchorMax;
        t.Pivot = pivot;
        t.AnchoredPosition = anchored;
        t.SizeDelta = sizeDelta;
        return t;
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The order is lower-left, upper-left, upper-right, lower-right.
    /// </summary>
    private static Vector2[] Corners(RectTransform t)
    {
        var c = new Vector2[4];
        t.GetWorldCorners(c);
        return c;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> lower-left and upper-right world corners
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), new(450, 225), new(550, 275) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(10, 20), new(110, 70) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new(890, 430), new(990, 480) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new(10, 20), new(990, 480) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 60), new(0, 5), new(1000, 65) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), new(0, 0), new(100, 50), new(500, 200), new(600, 250) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_corners(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 lowerLeft, Vector2 upperRight)
    {
        // In the fourth row the anchors span the whole root, so a size delta of (-20, -40) gives
        // 980 by 460, and the centred pivot leaves margins of 10 and 20: corners (10, 20) and
        // (990, 480). In the last row the pivot (0, 1) puts the upper-left corner at (500, 250).
        var t = Child(anchorMin, anchorMax, pivot, anchored, sizeDelta);
        var c = Corners(t);
        Near(lowerLeft, c[0]);
        Near(new Vector2(lowerLeft.X, upperRight.Y), c[1]);
        Near(upperRight, c[2]);
        Near(new Vector2(upperRight.X, lowerLeft.Y), c[3]);
    }

    [Fact]
    public void Rotation_and_scale_turn_the_corners_around_the_pivot_and_reach_children()
    {
        var t = Child(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new Vector2(100, 50));
        t.LocalRotation = 90;
        t.LocalScale = new Vector2(2, 1);
        var c = Corners(t);
        // Local lower-left (-50, -25) scaled to (-100, -25), then turned 90 degrees to (25, -100).
        Near(new Vector2(525, 150), c[0]);
        // Local (50, 25) is scaled to (100, 25) and turned to (-25, 100); added to the centre
        // (500, 250) that gives (475, 350).
        Near(new Vector2(475, 350), c[2]);
        Assert.Equal(90, t.LocalToWorld.RotationDegrees, 3);

        var grandchild = Child(Vector2.One, Vector2.One, Vector2.Half, Vector2.Zero, new Vector2(10, 10), t);
        // The parent's upper-right corner is where the grandchild's pivot sits.
        Near(c[2], grandchild.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_children()
    {
        var parent = Child(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var child = Child(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new Vector2(10, 10), parent);
        // Reads the position before the move, so that a value cached here would show up as stale
        // below.
        Near(new Vector2(50, 50), child.Position);
        var version = child.Version;
        parent.AnchoredPosition = new Vector2(200, 0);
        Near(new Vector2(250, 50), child.Position);
        Assert.NotEqual(version, child.Version);
        _root.SizeDelta = new Vector2(2000, 1000);
        parent.AnchorMin = parent.AnchorMax = Vector2.One;
        // The parent's anchor is now the root's corner (2000, 1000). Its offset of (200, 0) puts
        // its origin at (2200, 1000), and the child sits 50 further on both axes.
        Near(new Vector2(2250, 1050), child.Position);
    }

    [Fact]
    public void Setting_the_world_position_under_a_rotated_scaled_parent_round_trips()
    {
        var parent = Child(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new Vector2(100, 100));
        parent.LocalRotation = 30;
        parent.LocalScale = new Vector2(1.5f, 0.5f);
        var child = Child(new Vector2(0.2f, 0.7f), new Vector2(0.2f, 0.7f), Vector2.Half, Vector2.Zero, new Vector2(10, 10), parent);
        // The setter has to undo the parent's rotation and uneven scale to find the matching
        // anchored position.
        child.Position = new Vector2(123, 321);
        Near(new Vector2(123, 321), child.Position);
        Assert.True(child.ContainsWorldPoint(new Vector2(123, 321)));
        // Local space has its origin at the pivot, which is also where Position points, so the
        // result is zero.
        Near(Vector2.Zero, child.WorldToLocal(new Vector2(123, 321)));
    }

    [Fact]
    public void Offsets_and_size_with_current_anchors_keep_the_anchors()
    {
        var t = Child(new Vector2(0, 0), new Vector2(1, 1), Vector2.Half, Vector2.Zero, Vector2.Zero);
        t.OffsetMin = new Vector2(10, 20);
        t.OffsetMax = new Vector2(-30, -40);
        // The offsets are measured from the anchored corners: 1000 - 10 - 30 = 960 wide and 500 -
        // 20 - 40 = 440 high.
        Near(new Vector2(960, 440), t.Size);
        Near(new Vector2(10, 20), Corners(t)[0]);
        Near(new Vector2(970, 460), Corners(t)[2]);

        // The anchors stay 1000 apart, so a width of 300 comes from a size delta of -700 and not
        // from moving them.
        t.SetSizeWithCurrentAnchors(horizontal: true, 300);
        Assert.Equal(300, t.Size.X, 3);
        Assert.Equal(new Vector2(0, 0), t.AnchorMin);
    }

    [Fact]
    public void Local_position_is_measured_from_the_parent_pivot_whatever_the_anchors()
    {
        var parent = Child(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        var child = Child(Vector2.One, Vector2.One, Vector2.Half, Vector2.Zero, new Vector2(10, 10), parent);
        Near(new Vector2(200, 100), child.LocalPosition);
        child.LocalPosition = new Vector2(50, 20);
        // The anchor point lies at (200, 100) from the parent's pivot, so a local position of (50,
        // 20) is an anchored offset of (-150, -80).
        Near(new Vector2(-150, -80), child.AnchoredPosition);
        Near(new Vector2(150, 120), child.Position);
    }

    [Fact]
    public void World_rect_bounds_a_rotated_rectangle()
    {
        var t = Child(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new Vector2(100, 100));
        t.LocalRotation = 45;
        // Half the diagonal of the 100 by 100 square, about 70.71; turned by 45 degrees its bounds
        // reach that far from the centre.
        var half = 50 * MathF.Sqrt(2);
        var r = t.WorldRect;
        Assert.Equal(500 - half, r.X, 2);
        Assert.Equal(2 * half, r.Width, 2);
    }

    [Fact]
    public void A_zero_scale_is_not_invertible_and_contains_nothing()
    {
        var t = Child(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new Vector2(100, 100));
        t.LocalScale = Vector2.Zero;
        // The rectangle has collapsed onto this very point, yet the answer must be false because a
        // zero scale has no inverse to map the point back.
        Assert.False(t.ContainsWorldPoint(new Vector2(500, 250)));
    }
}
