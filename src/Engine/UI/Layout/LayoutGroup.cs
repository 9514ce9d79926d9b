namespace Backgammon.Engine.UI;

/// <summary>
/// Base of the layout groups: gathers the shown children that take part in layout, reports the group's own
/// min / preferred / flexible sizes, and places children from the top-left of the padded rectangle.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _rectChildren = new();
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private RectOffset _padding;
    private TextAnchor _childAlignment;
    private bool _reverseArrangement;

    public RectOffset Padding { get => _padding; set => SetProperty(ref _padding, value); }

    public TextAnchor ChildAlignment { get => _childAlignment; set => SetProperty(ref _childAlignment, value); }

    /// <summary>Places the children last to first.</summary>
    public bool ReverseArrangement { get => _reverseArrangement; set => SetProperty(ref _reverseArrangement, value); }

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children laid out, in arrangement order, as of the last width calculation.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && !child.IsDestroyPending && !LayoutElement.IsIgnored(child)) _rectChildren.Add(child.Transform);
        }
        if (_reverseArrangement) _rectChildren.Reverse();
    }

    public abstract void CalculateLayoutInputVertical();

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0 (left / top) to 1 (right / bottom): where the children sit in the space left over.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Offset from the left (or top) edge of content needing <paramref name="requiredSpaceWithoutPadding"/>, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? Transform.Rect.Width : Transform.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge, and sizes it when asked.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float? size = null)
    {
        // Anchoring to the top-left corner keeps the size the child shows now, whatever its anchors were.
        var current = rect.Rect.Size;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        var length = size ?? (axis == 0 ? current.X : current.Y);
        rect.SizeDelta = axis == 0 ? new Vector2(length, current.Y) : new Vector2(current.X, length);
        var anchored = rect.AnchoredPosition;
        var pivot = rect.Pivot;
        rect.AnchoredPosition = axis == 0
            ? new Vector2(pos + length * pivot.X, anchored.Y)
            : new Vector2(anchored.X, -pos - length * (1f - pivot.Y));
    }
}
