using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Chat;

/// <summary>
/// An animated quick-chat emoji. On a sender button it loops its demo as the button's face; in a chat bubble it
/// plays its entry once and says when it has finished.
/// </summary>
public sealed class Emoji : Component
{
    public const string DemoTrigger = "Demo";
    public const string EnterTrigger = "Enter";
    private static readonly int DemoHash = Animator.StringToHash(DemoTrigger);
    private static readonly int EnterHash = Animator.StringToHash(EnterTrigger);

    private bool _demoMode;
    private Action? _onEmojiAnimationDone;

    public Animator? Animator { get; set; }

    public bool DemoMode => _demoMode;

    /// <summary>Plays the entry and calls back at its end; a demo emoji only loops its demo.</summary>
    public void Show(Action? callback)
    {
        if (_demoMode) return;
        _onEmojiAnimationDone = callback;
        Animator?.SetTrigger(EnterHash);
    }

    public void SetDemoMode()
    {
        _demoMode = true;
        if (IsActiveAndEnabled) Animator?.SetTrigger(DemoHash);
    }

    /// <summary>The end of the entry animation.</summary>
    public void OnEnterAnimationDone()
    {
        var done = _onEmojiAnimationDone;
        _onEmojiAnimationDone = null;
        done?.Invoke();
    }

    protected override void OnEnable()
    {
        if (_demoMode) Animator?.SetTrigger(DemoHash);
    }
}
