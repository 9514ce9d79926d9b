namespace Backgammon.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a handle; pressing or dragging
/// on the track sets it.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Vector2 _handleGrabOffset;

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the value's start to the value; its parent is the track it fills.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value along its parent, the track that pointer positions are measured on.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which end of the track is the minimum.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            var previousAxis = Axis;
            _direction = value;

            // Turned to the other axis: the fill and handle span the old axis whole, as the new one leaves it.
            if (Axis != previousAxis)
            {
                if (_fillRect is not null) SetAnchorsOn(_fillRect, previousAxis, 0f, 1f);
                if (_handleRect is not null) SetAnchorsOn(_handleRect, previousAxis, 0f, 1f);
            }

            UpdateVisuals();
        }
    }

    /// <summary>The value at the start of the track; the value is clamped again when it changes.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value at the end of the track; the value is clamped again when it changes.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range; 0 for an empty range.</summary>
    public float NormalizedValue
    {
        get
        {
            var range = _maxValue - _minValue;
            return MathF.Abs(range) < 1e-6f ? 0f : Math.Clamp((Value - _minValue) / range, 0f, 1f);
        }
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!AcceptsClick(eventData)) return;
        base.OnPointerDown(eventData);

        // Grabbing the handle keeps it under the pointer where it was taken; elsewhere on the track jumps the value there.
        _handleGrabOffset = Vector2.Zero;
        if (_handleRect is not null && _handleRect.ContainsWorldPoint(eventData.Position))
            _handleGrabOffset = _handleRect.WorldToLocal(eventData.Position) - _handleRect.Rect.Center;
        else
            UpdateDrag(eventData.Position);
    }

    /// <summary>A slider follows the pointer from the first movement, without the drag threshold.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!AcceptsClick(eventData)) return;
        UpdateDrag(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    private void UpdateDrag(Vector2 screenPosition)
    {
        var track = _handleRect?.Parent ?? _fillRect?.Parent ?? Transform;
        var rect = track.Rect;
        var length = Axis == 0 ? rect.Width : rect.Height;
        if (length <= 0f) return;

        var local = track.WorldToLocal(screenPosition) - GrabOffsetInTrack(track);
        var along = Axis == 0 ? (local.X - rect.X) / length : (local.Y - rect.Y) / length;
        along = Math.Clamp(along, 0f, 1f);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    private Vector2 GrabOffsetInTrack(RectTransform track)
    {
        if (_handleRect is null || _handleGrabOffset == Vector2.Zero) return Vector2.Zero;
        var world = _handleRect.LocalToWorld;
        return track.WorldToLocal(world.Apply(_handleGrabOffset)) - track.WorldToLocal(world.Apply(Vector2.Zero));
    }

    private void Set(float input, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) return;
        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    /// <summary>
    /// Sets the fill's and the handle's anchors along the slider's axis; across it they keep what the screen gave them,
    /// so a handle can be centred on a thin track or stretched over it.
    /// </summary>
    private void UpdateVisuals()
    {
        var normalized = NormalizedValue;
        if (_fillRect is not null)
        {
            var (from, to) = (0f, 1f);
            if (_fillRect.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } filled) filled.FillAmount = normalized;
            else if (Reversed) from = 1f - normalized;
            else to = normalized;
            SetAlongAxis(_fillRect, from, to);
        }

        if (_handleRect is not null)
        {
            var at = Reversed ? 1f - normalized : normalized;
            SetAlongAxis(_handleRect, at, at);
        }
    }

    private void SetAlongAxis(RectTransform rect, float min, float max) => SetAnchorsOn(rect, Axis, min, max);

    private static void SetAnchorsOn(RectTransform rect, int axis, float min, float max)
    {
        if (axis == 0)
        {
            rect.AnchorMin = rect.AnchorMin with { X = min };
            rect.AnchorMax = rect.AnchorMax with { X = max };
        }
        else
        {
            rect.AnchorMin = rect.AnchorMin with { Y = min };
            rect.AnchorMax = rect.AnchorMax with { Y = max };
        }
    }
}
