namespace Backgammon.Engine.UI;

/// <summary>
/// An on/off control. A click flips it; in a <see cref="ToggleGroup"/> turning one on turns the others off,
/// and the last one on stays on unless the group allows switching off. <see cref="Graphic"/> (the check mark)
/// shows while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeSeconds = 0.1f;

    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState(instant: true);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is null || !IsActiveAndEnabled) return;
            value.Register(this);
            if (_isOn && value.IsActiveAndEnabled) value.NotifyToggleOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (AcceptsClick(eventData)) IsOn = !_isOn;
    }

    /// <summary>Sets the state without asking the group; the group uses it to turn others off.</summary>
    internal void ForceSet(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState(instant: false);
        if (notify) OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn && _group.IsActiveAndEnabled) _group.NotifyToggleOn(this, notify: true);
        }
        ShowState(instant: true);
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var group = _group is { IsActiveAndEnabled: true } g && IsActiveAndEnabled ? g : null;
        // The group keeps its last toggle on; refusing leaves the state and tells nobody.
        if (!value && group is not null && !group.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        _isOn = value;
        if (value) group?.NotifyToggleOn(this, notify);
        ShowState(instant: !notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState(bool instant) => _graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : FadeSeconds);
}
