using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>How a scroll view treats content moved past its ends.</summary>
public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: drags, the wheel and inertia move <see cref="Content"/> inside <see cref="Viewport"/>, which clips it.
/// Positions are settled in LateUpdate, so changes made during Update show in the same frame.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _hasPrevData;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStartLocalCursor;
    private Vector2 _contentStartPosition;
    private ScrollRect? _handedOffTo;

    /// <summary>The moving rectangle; normally a child of <see cref="Viewport"/>.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            _hasPrevData = false;
        }
    }

    /// <summary>The visible window; this object's own rectangle when unset. It clips the content.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            _hasPrevData = false;
            if (IsActiveAndEnabled) EnsureViewportMask();
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the content's ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic view takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of coasting (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>
    /// When a drag runs mostly along an axis this view does not scroll, it is passed to the nearest enclosing scroll
    /// view that scrolls that axis. Subclasses that route nested drags themselves turn this off.
    /// </summary>
    public bool HandOffCrossAxisDrags { get; set; } = true;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the LateUpdate after the content or the bounds moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Raised after this view starts following a drag.</summary>
    public UiEvent<PointerEventData> DragBegan { get; } = new();

    /// <summary>Raised after this view moved its content for a drag step.</summary>
    public UiEvent<PointerEventData> Dragged { get; } = new();

    /// <summary>Raised after a drag of this view ended.</summary>
    public UiEvent<PointerEventData> DragEnded { get; } = new();

    /// <summary>Canvas units per second the content is coasting at.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>A drag is moving this view, or one that started on it and was passed to an enclosing view.</summary>
    public bool IsDragging => _dragging || _handedOffTo is not null;

    /// <summary>Scroll position from (0, 0) at the bottom-left to (1, 1) at the top-right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom end, 1 its top end.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => _viewport ?? Transform;

    /// <summary>Stops coasting and springing at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>A press that may become a drag catches the coasting content.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || _content is null) return;

        var outer = HandOffCrossAxisDrags ? FindHandOffTarget(eventData.Position - eventData.PressPosition) : null;
        if (outer is not null)
        {
            _handedOffTo = outer;
            outer.OnInitializePotentialDrag(eventData);
            outer.OnBeginDrag(eventData);
            return;
        }

        UpdateBounds();
        _pointerStartLocalCursor = ViewRect.WorldToLocal(eventData.Position);
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
        DragBegan.Invoke(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_handedOffTo is not null)
        {
            _handedOffTo.OnDrag(eventData);
            return;
        }

        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || _content is null) return;

        UpdateBounds();
        var pointerDelta = ViewRect.WorldToLocal(eventData.Position) - _pointerStartLocalCursor;
        var position = _contentStartPosition + pointerDelta;

        // Pulled past an end, an elastic view follows the pointer less and less.
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position = position with { X = position.X - MotionMath.RubberDelta(offset.X, _viewBounds.Width) };
            if (offset.Y != 0f) position = position with { Y = position.Y - MotionMath.RubberDelta(offset.Y, _viewBounds.Height) };
        }

        SetContentAnchoredPosition(position);
        Dragged.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_handedOffTo is not null)
        {
            var outer = _handedOffTo;
            _handedOffTo = null;
            outer.OnEndDrag(eventData);
            return;
        }

        if (!_dragging || eventData.Button != PointerButton.Left) return;
        _dragging = false;
        DragEnded.Invoke(eventData);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content is null) return;

        // A wheel turned along an axis this view does not scroll belongs to the enclosing view that does.
        if (FindHandOffTarget(eventData.ScrollDelta) is { } outer)
        {
            outer.OnScroll(eventData);
            return;
        }

        UpdateBounds();

        // Wheel down (or right) reads on: the content moves up (or left). A view that scrolls one axis only, with no
        // enclosing view for the other, takes the other axis' wheel as reading on along its own.
        var delta = -eventData.ScrollDelta;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta = delta with { Y = -delta.X };
            delta = delta with { X = 0 };
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = delta with { X = -delta.Y };
            delta = delta with { Y = 0 };
        }

        if (delta == Vector2.Zero) return;
        _scrolling = true;
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected internal override void OnEnable()
    {
        EnsureViewportMask();
        _hasPrevData = false;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _handedOffTo = null;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (_content is null) return;
        UpdateBounds();
        var deltaTime = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);

        if (deltaTime > 0f && !_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            position = position with { X = Coast(position.X, offset.X, 0, deltaTime) };
            position = position with { Y = Coast(position.Y, offset.Y, 1, deltaTime) };
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && deltaTime > 0f && _hasPrevData)
        {
            var newVelocity = (_content.AnchoredPosition - _prevPosition) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, deltaTime * 10f));
        }

        if (!_hasPrevData || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            var first = !_hasPrevData;
            UpdatePrevData();
            if (!first) OnValueChanged.Invoke(NormalizedPositionFromBounds());
        }

        _scrolling = false;
    }

    private float Coast(float position, float offset, int axis, float deltaTime)
    {
        var speed = axis == 0 ? _velocity.X : _velocity.Y;
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            // Wheel overshoot springs back more gently than a released drag.
            var smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
            var target = position + offset;
            position = MotionMath.SmoothDamp(position, target, ref speed, smoothTime, deltaTime);
            if (MathF.Abs(speed) < 1f) speed = 0f;

            // Settle on the end once within a small fraction of a unit, rather than creeping (and reporting changes) for seconds.
            if (MathF.Abs(target - position) < 0.05f)
            {
                position = target;
                speed = 0f;
            }
        }
        else if (Inertia)
        {
            speed *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), deltaTime);
            if (MathF.Abs(speed) < 1f) speed = 0f;
            position += speed * deltaTime;
        }
        else
        {
            speed = 0f;
        }

        _velocity = axis == 0 ? _velocity with { X = speed } : _velocity with { Y = speed };
        return position;
    }

    private ScrollRect? FindHandOffTarget(Vector2 dragDelta)
    {
        var alongX = MathF.Abs(dragDelta.X) > MathF.Abs(dragDelta.Y);
        var alongY = MathF.Abs(dragDelta.Y) > MathF.Abs(dragDelta.X);
        if ((!alongX || Horizontal) && (!alongY || Vertical)) return null;

        for (var o = GameObject.Parent; o is not null; o = o.Parent)
        {
            var outer = o.GetComponent<ScrollRect>();
            if (outer is null || !outer.IsActiveAndEnabled) continue;
            if ((alongX && outer.Horizontal) || (alongY && outer.Vertical)) return outer;
        }

        return null;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null) return;
        var current = _content.AnchoredPosition;
        if (!Horizontal) position = position with { X = current.X };
        if (!Vertical) position = position with { Y = current.Y };
        if (position == current) return;
        _content.AnchoredPosition = position;
        UpdateBounds();
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        return NormalizedFromBounds(axis);
    }

    private Vector2 NormalizedPositionFromBounds() => new(NormalizedFromBounds(0), NormalizedFromBounds(1));

    private float NormalizedFromBounds(int axis)
    {
        var viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;

        // Content no longer than the view has nothing hidden: report which end it sits at instead of dividing by zero.
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null || float.IsNaN(value)) return;

        // Rows added this frame must be laid out before the content's size means anything.
        LayoutRebuilder.ForceUpdateLayouts();
        UpdateBounds();
        var viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        var contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        var hidden = MathF.Max(0f, axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height);
        var wantedMin = viewMin - value * hidden;
        var shift = wantedMin - contentMin;
        if (MathF.Abs(shift) <= 0.01f) return;

        var anchored = _content.AnchoredPosition;
        _content.AnchoredPosition = axis == 0 ? anchored with { X = anchored.X + shift } : anchored with { Y = anchored.Y + shift };
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
        UpdateBounds();
    }

    /// <summary>
    /// Offset that would bring the content, moved by <paramref name="delta"/>, back inside the view on the axes this
    /// view scrolls; zero when unrestricted or already inside.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset = offset with { X = AxisOffset(_contentBounds.X + delta.X, _contentBounds.XMax + delta.X, _viewBounds.X, _viewBounds.XMax) };
        if (Vertical)
            offset = offset with { Y = AxisOffset(_contentBounds.Y + delta.Y, _contentBounds.YMax + delta.Y, _viewBounds.Y, _viewBounds.YMax) };
        return offset;
    }

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        var minOffset = viewMin - contentMin;
        var maxOffset = viewMax - contentMax;
        if (minOffset < -0.001f) return minOffset;
        if (maxOffset > 0.001f) return maxOffset;
        return 0f;
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        _content.GetWorldCorners(corners);
        var min = view.WorldToLocal(corners[0]);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = view.WorldToLocal(corners[i]);
            min = new Vector2(MathF.Min(min.X, p.X), MathF.Min(min.Y, p.Y));
            max = new Vector2(MathF.Max(max.X, p.X), MathF.Max(max.Y, p.Y));
        }

        // Content shorter than the view counts as view-sized, grown around its pivot, so it rests where its pivot puts it.
        var pivot = _content.Pivot;
        var size = max - min;
        var center = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        if (excess.X > 0f)
        {
            center = center with { X = center.X - excess.X * (pivot.X - 0.5f) };
            size = size with { X = _viewBounds.Width };
        }

        if (excess.Y > 0f)
        {
            center = center with { Y = center.Y - excess.Y * (pivot.Y - 0.5f) };
            size = size with { Y = _viewBounds.Height };
        }

        _contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    private void UpdatePrevData()
    {
        _prevPosition = _content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrevData = true;
    }

    private void EnsureViewportMask()
    {
        var view = ViewRect.GameObject;
        if (view.GetComponent<RectMask>() is null) view.AddComponent<RectMask>();
    }
}
