/*
 * Turns pointer, selection and canvas group events into one visual state and fades a graphic's
 * tint to match. The event handlers only set flags and then call RefreshState, which derives the
 * state afresh from CurrentSelectionState and skips the fade when nothing changed. Setters that
 * alter how a state looks force that fade instead. Derived controls override the handlers and must
 * call the base versions, or the flags go stale.
 */
namespace Backgammon.Engine.UI;

/// <summary>
/// Base of the controls a player presses: tracks hover, press and selection, tints its target graphic for
/// each state, and is interactable only when it and every enclosing canvas group allow it.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    /// <summary>
    /// The last answer from the canvas groups, kept only so OnCanvasGroupChanged can tell a real
    /// change from a repeat; IsInteractable resolves the groups anew.
    /// </summary>
    private bool _groupsAllowed = true;
    private Graphic? _targetGraphic;
    /// <summary>
    /// Tells "never assigned" from "assigned null": after an explicit null the getter returns null
    /// and nothing is tinted, instead of falling back to the object's own graphic.
    /// </summary>
    private bool _targetGraphicSet;
    private ColorBlock _colors = ColorBlock.Default;
    private SelectionState _appliedState = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // Runs after the field is already false, so any refresh the deselection causes sees
            // the control as disabled. Another object's selection is left alone.
            if (!value && EventSystem.Current?.CurrentSelectedGameObject == GameObject) EventSystem.Current.SetSelectedGameObject(null);
            OnInteractableChanged();
            RefreshState(instant: false);
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            // Forced because the state is the same while its colour may differ; without it the new
            // colours would wait for the next state change.
            RefreshState(instant: true, force: true);
        }
    }

    /// <summary>The graphic the tint applies to; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphicSet ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _targetGraphicSet = true;
            RefreshState(instant: true, force: true);
        }
    }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>
    /// The order of the tests is the priority. A selected control held down shows Pressed, falls
    /// back to Selected when the pointer slides off, and shows Pressed again if it returns before
    /// release.
    /// </summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside) return SelectionState.Pressed;
            if (HasSelection) return SelectionState.Selected;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Active, enabled, interactable itself and allowed by the canvas groups above.</summary>
    public virtual bool IsInteractable() => _interactable && IsActiveAndEnabled && GroupState.Resolve(GameObject).Interactable;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left) return;
        if (IsInteractable()) eventData.EventSystem?.SetSelectedGameObject(GameObject, eventData);
        // Recorded even when the control is not interactable; the Disabled test comes first, so
        // the press shows only if the control becomes interactable while held.
        IsPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left) return;
        IsPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        RefreshState(instant: false);
    }

    /// <summary>Whether a click should act: the primary button, on an active and interactable control.</summary>
    protected bool AcceptsClick(PointerEventData eventData) =>
        eventData.Button == Input.PointerButton.Left && IsActiveAndEnabled && IsInteractable();

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select() => EventSystem.Current?.SetSelectedGameObject(GameObject);

    /// <summary>Called when an enclosing canvas group changed what it allows.</summary>
    internal void OnCanvasGroupChanged()
    {
        var allowed = GroupState.Resolve(GameObject).Interactable;
        if (allowed == _groupsAllowed) return;
        _groupsAllowed = allowed;
        OnInteractableChanged();
        RefreshState(instant: false);
    }

    /// <summary>Hook for controls that show interactability in other ways.</summary>
    protected virtual void OnInteractableChanged() { }

    protected internal override void OnEnable()
    {
        // Takes the current answer as the baseline, so a later group change is compared with the
        // state at enabling.
        _groupsAllowed = GroupState.Resolve(GameObject).Interactable;
        RefreshState(instant: true, force: true);
    }

    protected internal override void OnDisable()
    {
        // Flags are dropped so that a control enabled again does not start out pressed,
        // highlighted or selected from before.
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        _appliedState = (SelectionState)(-1);
        // Resets the tint directly, since RefreshState returns early on a disabled control.
        if (Transition == SelectableTransition.ColorTint) TargetGraphic?.CrossFadeColor(Color.White, 0f);
    }

    private void RefreshState(bool instant, bool force = false)
    {
        if (!IsActiveAndEnabled) return;
        var state = CurrentSelectionState;
        if (state == _appliedState && !force) return;
        _appliedState = state;
        if (Transition != SelectableTransition.ColorTint) return;
        var tint = state switch
        {
            SelectionState.Highlighted => _colors.HighlightedColor,
            SelectionState.Pressed => _colors.PressedColor,
            SelectionState.Selected => _colors.SelectedColor,
            SelectionState.Disabled => _colors.DisabledColor,
            _ => _colors.NormalColor,
        };
        var m = _colors.ColorMultiplier;
        // The multiplier scales alpha as well: with 2, (0.4, 0.4, 0.4, 0.5) becomes (0.8, 0.8,
        // 0.8, 1). Nothing is clamped here.
        tint = new Color(tint.R * m, tint.G * m, tint.B * m, tint.A * m);
        TargetGraphic?.CrossFadeColor(tint, instant ? 0f : _colors.FadeDuration);
    }
}
