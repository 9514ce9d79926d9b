/*
 * Animates trailing dots on the label of its own object through a routine that rewrites the text
 * every 0.2 s. Start, OnEnable and SetText can all begin that routine, and OnDisable ends it and
 * blanks the label. The stored text outlives a disable, so enabling again resumes it.
 */
using System.Collections;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Widgets;

/// <summary>A text with animated dots: its "{0}" receives "", ".", "..", "..." in turn, 0.2 s each.</summary>
public sealed class LoadingText : Component
{
    private static readonly WaitForSeconds DotWait = new(0.2f);

    private string _text = string.Empty;
    private Label? _loadingText;
    private Routine? _dots;
    private bool _showed;

    /// <summary>The localization key of the text; empty when the text is set in code.</summary>
    public string LocalizedTextKey { get; set; } = string.Empty;

    public string Text => _text;

    /// <summary>Takes the text of <see cref="LocalizedTextKey"/> again (after a language change too).</summary>
    public void LoadText()
    {
        if (!string.IsNullOrEmpty(LocalizedTextKey)) _text = TextLookup.Text(LocalizedTextKey);
    }

    public void SetText(string text)
    {
        _text = text ?? string.Empty;
        // A running routine reads the new text on its next pass, so no restart is needed; while
        // disabled the text is only stored.
        if (_dots is not { IsRunning: true } && _showed) StartDots();
    }

    protected override void Start()
    {
        _loadingText = GetComponent<Label>();
        LoadText();
        // SetText may have started the dots already, and a second routine would write to the same
        // label.
        if (_text.Length > 0 && _dots is not { IsRunning: true }) StartDots();
    }

    protected override void OnEnable()
    {
        _showed = true;
        if (_text.Length > 0 && _loadingText is not null) StartDots();
    }

    protected override void OnDisable()
    {
        _showed = false;
        StopRoutine(_dots);
        _dots = null;
        if (_loadingText is not null) _loadingText.Text = string.Empty;
    }

    private void StartDots()
    {
        _loadingText ??= GetComponent<Label>();
        if (_loadingText is null) return;
        _dots = StartRoutine(Dots());
    }

    private IEnumerator Dots()
    {
        var dots = string.Empty;
        while (true)
        {
            // Four dots wrap to none, so one cycle has four steps, about 0.8 s.
            if (dots.Length > 3) dots = string.Empty;
            _loadingText!.Text = SafeFormat.Format(_text, dots);
            dots += ".";
            yield return DotWait;
        }
    }
}
