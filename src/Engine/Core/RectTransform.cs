/*
 * Turns anchors, pivot, offset, size, rotation and scale into a local rectangle and a
 * local-to-world matrix, both computed lazily. Setters store a value and mark the transform and
 * its descendants dirty. The next read of Rect, LocalToWorld or Version goes through Refresh,
 * which pulls the parent's values first and so brings the chain of ancestors up to date.
 */
namespace Backgammon.Engine;

/// <summary>
/// Placement of an object inside its parent's rectangle: anchors (fractions of the parent rect),
/// a pivot (fraction of its own rect), an anchored position and a size delta. Y grows upwards.
/// Objects without a rect parent are placed relative to the world origin with a zero-size parent.
/// </summary>
public sealed class RectTransform
{
    private Vector2 _anchorMin = Vector2.Half;
    private Vector2 _anchorMax = Vector2.Half;
    private Vector2 _pivot = Vector2.Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private bool _dirty = true;
    private Rect _rect;
    private Affine2 _localToWorld = Affine2.Identity;
    /// <summary>
    /// Counts recomputations, not changes: three setters followed by one read raise it by one.
    /// </summary>
    private int _version;

    internal RectTransform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public RectTransform? Parent => GameObject.Parent?.Transform;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 LocalScale { get => _localScale; set => Set(ref _localScale, value); }

    /// <summary>Counter-clockwise rotation in degrees around the pivot.</summary>
    public float LocalRotation { get => _localRotation; set => Set(ref _localRotation, value); }

    /// <summary>Changes whenever this transform or an ancestor moves; lets caches know they are stale.</summary>
    public int Version
    {
        get
        {
            // Without this a pending change would not show in the number until something else was
            // read.
            Refresh();
            return _version;
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        // With position (10, 0), size delta (100, 50) and a centred pivot, the minimum is (-40,
        // -25) and the maximum (60, 25).
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            // The opposite corner is read first and held fixed, because SetOffsets rewrites both
            // size and position.
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The object's own rectangle in local space (pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    public Affine2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>World position of the pivot.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Apply(Vector2.Zero);
        set
        {
            var parentMatrix = Parent?.LocalToWorld ?? Affine2.Identity;
            // A parent matrix without an inverse, such as one with a zero scale, leaves the
            // position unchanged.
            if (!parentMatrix.TryInvert(out var inverse)) return;
            var local = inverse.Apply(value);
            // Without a parent the rectangle is empty at the origin, so the anchors have no
            // effect.
            var parentRect = Parent?.Rect ?? default;
            AnchoredPosition = local - AnchorReference(parentRect);
        }
    }

    /// <summary>Position of the pivot in the parent's space, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference(Parent?.Rect ?? default) + _anchoredPosition;
        set => AnchoredPosition = value - AnchorReference(Parent?.Rect ?? default);
    }

    /// <summary>Stretches to fill the parent completely.</summary>
    public void StretchToParent()
    {
        // The fields are written directly to mark the subtree once. Rotation and scale keep their
        // values.
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = Vector2.Half;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        // The anchors already contribute a share of the parent's size, which is taken off. For a
        // parent 400 wide, anchors at 0.25 and 0.75 and a wanted width of 300, they give 200 and
        // the delta becomes 100.
        if (horizontal)
            SizeDelta = new(size - parentSize.X * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);
        else
            SizeDelta = new(_sizeDelta.X, size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y));
    }

    /// <summary>World-space corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        // The span must hold at least four elements.
        corners[0] = m.Apply(new(r.X, r.Y));
        corners[1] = m.Apply(new(r.X, r.Y + r.Height));
        corners[2] = m.Apply(new(r.X + r.Width, r.Y + r.Height));
        corners[3] = m.Apply(new(r.X + r.Width, r.Y));
    }

    /// <summary>Axis-aligned world bounds of the rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            // All four corners are needed because of rotation: a square of side 100 turned by 45
            // degrees has bounds about 141.4 wide and high.
            float minX = c[0].X, minY = c[0].Y, maxX = c[0].X, maxY = c[0].Y;
            for (var i = 1; i < 4; i++)
            {
                minX = MathF.Min(minX, c[i].X);
                minY = MathF.Min(minY, c[i].Y);
                maxX = MathF.Max(maxX, c[i].X);
                maxY = MathF.Max(maxY, c[i].Y);
            }

            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        // A rectangle whose matrix has no inverse contains no point.
        if (!LocalToWorld.TryInvert(out var inverse)) return false;
        return Rect.Contains(inverse.Apply(world));
    }

    public Vector2 WorldToLocal(Vector2 world) =>
        LocalToWorld.TryInvert(out var inverse) ? inverse.Apply(world) : Vector2.Zero;

    internal void MarkDirty()
    {
        // A dirty transform has only dirty descendants, since refreshing any of them would have
        // refreshed this one too. Stopping here therefore misses nothing and keeps repeated
        // changes cheap.
        if (_dirty) return;
        _dirty = true;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        // The pivot's share of the new size is added to the lower-left offset. Offsets (0, 0) and
        // (60, 25) with a centred pivot give position (30, 12.5).
        _anchoredPosition = min + Vector2.Scale(_sizeDelta, _pivot);
        MarkDirty();
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        // A parent 400 wide with a centred pivot starts at X -200, so anchors at 0.25 and 0.75 lie
        // at -100 and 100. A pivot of 0.5 picks 0 between them, and a pivot of 0 picks -100.
        var anchorMinPos = new Vector2(parentRect.X + parentRect.Width * _anchorMin.X, parentRect.Y + parentRect.Height * _anchorMin.Y);
        var anchorMaxPos = new Vector2(parentRect.X + parentRect.Width * _anchorMax.X, parentRect.Y + parentRect.Height * _anchorMax.Y);
        return anchorMinPos + Vector2.Scale(anchorMaxPos - anchorMinPos, _pivot);
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        // Writing an equal value keeps the cache and the version as they are.
        if (field.Equals(value)) return;
        field = value;
        MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var parent = Parent;
        // Reading the parent's Rect refreshes the parent first, and through it every ancestor
        // above.
        var parentRect = parent?.Rect ?? default;
        var anchorMinPos = new Vector2(parentRect.X + parentRect.Width * _anchorMin.X, parentRect.Y + parentRect.Height * _anchorMin.Y);
        var anchorMaxPos = new Vector2(parentRect.X + parentRect.Width * _anchorMax.X, parentRect.Y + parentRect.Height * _anchorMax.Y);
        var size = anchorMaxPos - anchorMinPos + _sizeDelta;
        var pivotInParent = anchorMinPos + Vector2.Scale(anchorMaxPos - anchorMinPos, _pivot) + _anchoredPosition;
        // The origin is the pivot: size (100, 100) with a centred pivot gives a rectangle from
        // (-50, -50) to (50, 50).
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var local = Affine2.TranslateRotateScale(pivotInParent, _localRotation, _localScale);
        // The local matrix leads into the parent's space, measured from its pivot, and the
        // parent's matrix leads on to the world.
        _localToWorld = parent is null ? local : parent.LocalToWorld.Then(local);
        _version++;
        _dirty = false;
    }
}
