using Backgammon.Engine.Input;

namespace Backgammon.Engine.UI;

/// <summary>
/// An editable text box. Clicking selects and focuses it; while focused it takes the frame's typed text and
/// editing keys (caret movement, selection with Shift and Ctrl+A, copy, cut and paste) and draws a blinking
/// caret. Selecting anything else ends editing. The text shows through <see cref="TextComponent"/>, laid out by
/// the text engine, so right-to-left and mixed text display and take the caret correctly.
/// </summary>
/// <remarks>
/// Text longer than the box scrolls to keep the caret in view, clipped by a <see cref="RectMask"/> on the label's
/// parent (the text area), which the field adds when the parent has none.
/// </remarks>
public class InputField : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdateSelectedHandler
{
    private static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End];

    private readonly TextEditBuffer _buffer = new();
    private readonly KeyRepeater _repeater = new();
    private readonly InputFieldView _view;
    private Graphic? _placeholder;
    private int _characterLimit;
    private InputContentType _contentType;
    private InputLineType _lineType;
    private double _blinkStart;
    private bool _focused;
    private bool _selectingWithPointer;
    private bool _activating;

    public InputField() => _view = new InputFieldView(this, _buffer);

    /// <summary>Raised with the text after every change, typed or set.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends: focus moved away, Enter, Escape or the field was disabled.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter submits it, just before editing ends.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>
    /// Decides each typed or pasted character: given the text, the insertion index and the character, returns the
    /// character to insert or '\0' to refuse it. When set it replaces the content type's own rules.
    /// </summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    /// <summary>The label that shows the text. Its style's wrapping is managed by the field.</summary>
    public Label? TextComponent
    {
        get => _view.Label;
        set
        {
            _view.Attach(value);
            RefreshDisplay();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            RefreshDisplay();
        }
    }

    /// <summary>The text; values set are cut to the limit, and a single-line field drops their line breaks.</summary>
    public string Text
    {
        get => _buffer.Text;
        set => SetText(value, true);
    }

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_buffer.Text, true);
        }
    }

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            RefreshDisplay();
        }
    }

    /// <summary>Single or multi-line; a single-line field drops line breaks from its text.</summary>
    public InputLineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            if (!IsMultiLine) SetText(_buffer.Text, true);
            RefreshDisplay();
        }
    }

    public bool IsMultiLine => _lineType != InputLineType.SingleLine;

    /// <summary>The text can be selected and copied but not changed.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Blinks per second; 0 keeps the caret lit.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in the label's units.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>The caret's colour; the text's colour when unset.</summary>
    public Color? CaretColor { get; set; }

    /// <summary>The colour drawn behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>The character a password is shown with.</summary>
    public char AsteriskChar { get; set; } = '*';

    /// <summary>Whether the field is taking keys and typed text.</summary>
    public bool IsFocused => _focused;

    /// <summary>The caret's index in the text; setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => _buffer.Caret;
        set
        {
            _buffer.Select(value, value);
            OnCaretMoved();
        }
    }

    /// <summary>The fixed end of the selection.</summary>
    public int SelectionAnchorPosition
    {
        get => _buffer.Anchor;
        set
        {
            _buffer.Select(value, _buffer.Caret);
            OnCaretMoved();
        }
    }

    /// <summary>The moving end of the selection (the caret).</summary>
    public int SelectionFocusPosition
    {
        get => _buffer.Caret;
        set
        {
            _buffer.Select(_buffer.Anchor, value);
            OnCaretMoved();
        }
    }

    public string SelectedText => _buffer.SelectedText;

    internal bool IsMasked => _contentType == InputContentType.Password;

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing (selecting the field); the whole text is selected.</summary>
    public void ActivateInputField()
    {
        if (_focused || _activating || !IsActiveAndEnabled || !IsInteractable()) return;
        var eventSystem = EventSystem.Current;
        if (eventSystem is not null && eventSystem.CurrentSelectedGameObject != GameObject)
        {
            _activating = true;
            try
            {
                eventSystem.SetSelectedGameObject(GameObject);
            }
            finally
            {
                _activating = false;
            }
        }

        _focused = true;
        _buffer.SelectAll();
        _repeater.Reset();
        OnCaretMoved();
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>; the field stays selected.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        _selectingWithPointer = false;
        _buffer.MoveTo(_buffer.Caret, false);
        RefreshDisplay();
        OnEndEdit.Invoke(_buffer.Text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (!_activating) ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!AcceptsClick(eventData)) return;
        var wasFocused = _focused;
        base.OnPointerDown(eventData);
        if (!_focused) ActivateInputField();
        if (!_focused) return;

        var index = _view.IndexAtScreen(eventData.Position);
        if (eventData.ClickCount >= 2)
        {
            var (start, end) = _buffer.WordAt(index);
            _buffer.Select(start, end);
        }
        else
            _buffer.MoveTo(index, wasFocused && IsShiftHeld());
        _selectingWithPointer = wasFocused || ExecuteEvents.GetEventHandler<IDragHandler>(GameObject.Parent) is null;
        OnCaretMoved();
    }

    /// <summary>
    /// A drag that starts on a field that was already being edited selects text; on any other field it belongs to
    /// whatever encloses the field (a scroll view), as on a touch screen.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (_selectingWithPointer)
        {
            OnDrag(eventData);
            return;
        }

        var outer = ExecuteEvents.GetEventHandler<IDragHandler>(GameObject.Parent);
        if (outer is null) return;
        eventData.PointerDrag = outer;
        ExecuteEvents.Execute(outer, eventData, ExecuteEvents.InitializePotentialDrag);
        ExecuteEvents.Execute(outer, eventData, ExecuteEvents.BeginDrag);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_focused || !_selectingWithPointer || eventData.Button != PointerButton.Left) return;
        _buffer.MoveTo(_view.IndexAtScreen(eventData.Position), true);
        OnCaretMoved();
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _selectingWithPointer = false;

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        InsertTyped(InputSystem.InputString, false);
        HandleKeys();
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _view.EnsureTextMask();
        RefreshDisplay();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        RefreshDisplay();
        base.OnDisable();
    }

    protected internal override void LateUpdate()
    {
        if (_focused && !IsInteractable()) DeactivateInputField();

        // An idle field only needs work when something changed or its box was resized.
        if (!_focused && !_view.IsStale) return;
        RefreshDisplay();
    }

    private static bool IsShiftHeld() => InputSystem.GetKey(Key.LeftShift) || InputSystem.GetKey(Key.RightShift);

    private static bool IsControlHeld() => InputSystem.GetKey(Key.LeftControl) || InputSystem.GetKey(Key.RightControl);

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (!IsMultiLine && value.AsSpan().IndexOfAny('\n', '\r') >= 0)
            value = value.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
        if (_characterLimit > 0 && value.Length > _characterLimit) value = TruncateToLimit(value);
        if (value == _buffer.Text) return;
        _buffer.SetText(value);
        if (!_focused) _buffer.MoveTo(value.Length, false);
        OnEdited(notify);
    }

    /// <summary>Cuts to the limit without splitting a character in two.</summary>
    private string TruncateToLimit(string value)
    {
        var probe = new TextEditBuffer();
        probe.SetText(value);
        return value[..probe.Snap(_characterLimit)];
    }

    private void InsertTyped(string input, bool allowNewline)
    {
        if (ReadOnly || string.IsNullOrEmpty(input)) return;
        Func<string, int, char, char>? validate = OnValidateInput is not null || CharacterValidation.Restricts(_contentType) ? Validate : null;
        if (_buffer.Insert(input, _characterLimit, validate, allowNewline)) OnEdited(true);
    }

    private char Validate(string text, int index, char c)
    {
        try
        {
            if (OnValidateInput is { } custom) return custom(text, index, c);
            return CharacterValidation.Validate(_contentType, text, index, c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Input validator of '{GameObject.Path}'");
            return '\0';
        }
    }

    private void HandleKeys()
    {
        var control = IsControlHeld();
        var shift = IsShiftHeld();
        if (control)
        {
            if (InputSystem.GetKeyDown(Key.A)) SelectAll();
            if (InputSystem.GetKeyDown(Key.C)) Copy();
            if (InputSystem.GetKeyDown(Key.X)) Cut();
            if (InputSystem.GetKeyDown(Key.V)) Paste();
        }

        var now = Time.UnscaledTime;
        foreach (var key in RepeatingKeys)
            if (_repeater.Fires(key, now)) HandleEditingKey(key, control, shift);

        if (InputSystem.GetKeyDown(Key.Enter))
        {
            if (_lineType == InputLineType.MultiLineNewline && !control) InsertTyped("\n", true);
            else Submit();
        }
        else if (InputSystem.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    private void HandleEditingKey(Key key, bool control, bool shift)
    {
        switch (key)
        {
            case Key.Backspace:
                if (!ReadOnly && _buffer.Backspace(control)) OnEdited(true);
                break;
            case Key.Delete:
                if (!ReadOnly && _buffer.Delete(control)) OnEdited(true);
                break;
            case Key.Left:
            case Key.Right:
                // In right-to-left text, left reads forward.
                _buffer.Step(key == Key.Right != (StrongDirection.Of(_buffer.Text) == true), control, shift);
                OnCaretMoved();
                break;
            case Key.Home:
                _buffer.MoveTo(control || !IsMultiLine ? 0 : LineBoundary(start: true), shift);
                OnCaretMoved();
                break;
            case Key.End:
                _buffer.MoveTo(control || !IsMultiLine ? _buffer.Text.Length : LineBoundary(start: false), shift);
                OnCaretMoved();
                break;
            case Key.Up:
            case Key.Down:
                if (!IsMultiLine) return;
                _buffer.MoveTo(VerticalNeighbour(key == Key.Down), shift);
                OnCaretMoved();
                break;
        }
    }

    private void SelectAll()
    {
        _buffer.SelectAll();
        OnCaretMoved();
    }

    private void Copy()
    {
        if (IsMasked || !_buffer.HasSelection) return;
        try
        {
            Clipboard.Current.SetText(_buffer.SelectedText);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Copying to the clipboard");
        }
    }

    private void Cut()
    {
        if (IsMasked || ReadOnly || !_buffer.HasSelection) return;
        Copy();
        if (_buffer.DeleteSelection()) OnEdited(true);
    }

    private void Paste()
    {
        if (ReadOnly) return;
        string pasted;
        try
        {
            pasted = Clipboard.Current.GetText() ?? string.Empty;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Pasting from the clipboard");
            return;
        }

        InsertTyped(pasted, _lineType == InputLineType.MultiLineNewline);
    }

    private void Submit()
    {
        OnSubmit.Invoke(_buffer.Text);
        DeactivateInputField();
    }

    private void OnEdited(bool notify)
    {
        _blinkStart = Time.UnscaledTime;
        RefreshDisplay();
        if (notify) OnValueChanged.Invoke(_buffer.Text);
    }

    private void OnCaretMoved()
    {
        _blinkStart = Time.UnscaledTime;
        RefreshDisplay();
    }

    private int LineBoundary(bool start)
    {
        var geometry = _view.Layout();
        if (geometry is null) return start ? 0 : _buffer.Text.Length;
        var line = geometry.Lines[geometry.LineOf(_buffer.Caret)];
        return start ? line.Start : line.End;
    }

    private int VerticalNeighbour(bool down)
    {
        var geometry = _view.Layout();
        if (geometry is null) return _buffer.Caret;
        var row = geometry.LineOf(_buffer.Caret) + (down ? 1 : -1);
        if (row < 0) return 0;
        if (row >= geometry.Lines.Count) return _buffer.Text.Length;
        return geometry.IndexOnLine(row, geometry.CaretPoint(_buffer.Caret).X);
    }

    /// <summary>Brings the placeholder, the label and the caret up to date.</summary>
    private void RefreshDisplay()
    {
        if (_placeholder is not null && !_placeholder.IsDestroyed) _placeholder.Enabled = _buffer.Text.Length == 0;
        _view.Refresh(_focused && IsActiveAndEnabled, IsCaretLit());
    }

    private bool IsCaretLit()
    {
        if (CaretBlinkRate <= 0f) return true;
        var phase = (Time.UnscaledTime - _blinkStart) * CaretBlinkRate;
        return phase - Math.Floor(phase) < 0.5;
    }
}
