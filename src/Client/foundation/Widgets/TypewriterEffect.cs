using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Widgets;

/// <summary>
/// Reveals the text of the label on its object one character at a time, in reading order, pausing after
/// punctuation; the player may skip to the end or speed it up.
/// </summary>
public sealed class TypewriterEffect : Component
{
    private const string Interpunctuation = "!,-.:;?";

    private float _characterPerSecond = 20f;
    private float _interpunctuationDelay = 0.5f;
    private int _skipSpeedup = 5;
    private float _invokeTypingDoneDelay;
    private WaitForSeconds _simpleCharWaitTime = null!;
    private WaitForSeconds _interpunctuationCharWaitTime = null!;
    private WaitForSeconds _skipWaitTime = null!;
    private WaitForSeconds _invokeDoneWaitTime = null!;
    private Label? _textComponent;
    private string _fullText = string.Empty;
    private int _currentVisibleCharacterIndex;
    private Routine? _typing;

    public TypewriterEffect() => BuildWaits();

    public float CharacterPerSecond
    {
        get => _characterPerSecond;
        set
        {
            _characterPerSecond = value > 0 && float.IsFinite(value) ? value : 20f;
            BuildWaits();
        }
    }

    public float InterpunctuationDelay
    {
        get => _interpunctuationDelay;
        set
        {
            _interpunctuationDelay = Math.Max(0f, value);
            BuildWaits();
        }
    }

    /// <summary>Skipping shows everything at once instead of typing faster.</summary>
    public bool QuickSkip { get; set; }

    public int SkipSpeedup
    {
        get => _skipSpeedup;
        set
        {
            _skipSpeedup = Math.Max(1, value);
            BuildWaits();
        }
    }

    public float InvokeTypingDoneDelay
    {
        get => _invokeTypingDoneDelay;
        set
        {
            _invokeTypingDoneDelay = Math.Max(0f, value);
            BuildWaits();
        }
    }

    public UiEvent OnTypingDone { get; } = new();

    public UiEvent<char> OnCharacterTyped { get; } = new();

    public bool CurrentlySkipping { get; private set; }

    /// <summary>False while a text is being typed.</summary>
    public bool ReadyForNewText { get; private set; } = true;

    /// <summary>Starts typing a text; ignored while another is being typed.</summary>
    public void SetText(string text)
    {
        if (!ReadyForNewText) return;
        CurrentlySkipping = false;
        ReadyForNewText = false;
        StopRoutine(_typing);
        _fullText = text ?? string.Empty;
        _currentVisibleCharacterIndex = 0;
        ShowCharacters(0);
        _typing = StartRoutine(Type());
        if (!_typing.IsRunning && !IsActiveAndEnabled) ReadyForNewText = true;
    }

    /// <summary>Types the rest faster, or with quick skip shows it all and reports the typing done at once.</summary>
    public void Skip()
    {
        if (CurrentlySkipping || ReadyForNewText) return;
        CurrentlySkipping = true;
        if (!QuickSkip) return;
        StopRoutine(_typing);
        _typing = null;
        ShowCharacters(_fullText.Length);
        ReadyForNewText = true;
        OnTypingDone.Invoke();
    }

    protected override void Awake() => _textComponent = GetComponent<Label>();

    protected override void OnEnable() => ShowCharacters(0);

    // Hiding the object ends the typing routine; without this the effect would refuse every later text.
    protected override void OnDisable()
    {
        _typing = null;
        CurrentlySkipping = false;
        ReadyForNewText = true;
    }

    private IEnumerator Type()
    {
        yield return null;
        var count = _fullText.Length;
        if (count == 0)
        {
            yield return Finish();
            yield break;
        }
        while (_currentVisibleCharacterIndex < count)
        {
            var index = _currentVisibleCharacterIndex;
            ShowCharacters(index + 1);
            if (index == count - 1)
            {
                yield return Finish();
                yield break;
            }
            var character = _fullText[index];
            yield return CurrentlySkipping ? _skipWaitTime
                : Interpunctuation.Contains(character) ? _interpunctuationCharWaitTime
                : _simpleCharWaitTime;
            OnCharacterTyped.Invoke(character);
            _currentVisibleCharacterIndex++;
        }
    }

    private IEnumerator Finish()
    {
        if (OnTypingDone.ListenerCount > 0)
        {
            yield return _invokeDoneWaitTime;
        }
        // Ready before the event, so a listener may hand over the next text at once.
        ReadyForNewText = true;
        _typing = null;
        OnTypingDone.Invoke();
    }

    private void ShowCharacters(int count)
    {
        _textComponent ??= GetComponent<Label>();
        if (_textComponent is not null) _textComponent.Text = _fullText[..Math.Min(count, _fullText.Length)];
    }

    private void BuildWaits()
    {
        _simpleCharWaitTime = new WaitForSeconds(1f / _characterPerSecond);
        _interpunctuationCharWaitTime = new WaitForSeconds(_interpunctuationDelay);
        _skipWaitTime = new WaitForSeconds(1f / (_characterPerSecond * _skipSpeedup));
        _invokeDoneWaitTime = new WaitForSeconds(_invokeTypingDoneDelay);
    }
}
