using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Chat;

/// <summary>The match screen's chat button: usable again at once after an idle visit to the chat, five seconds after a send.</summary>
public sealed class ChatButton : Component
{
    private static readonly WaitForSeconds ButtonActiveWaitTime = new(5f);

    private Routine? _delay;

    public Button? ChatBtn { get; set; }

    /// <summary>The button's holder, shown or hidden by the screen.</summary>
    public GameObject? Holder { get; set; }

    public bool Interactable => ChatBtn?.Interactable ?? false;

    public void Reactive()
    {
        if (ChatBtn is not null) ChatBtn.Interactable = true;
    }

    public void Diactive()
    {
        StopRoutine(_delay);
        _delay = null;
        if (ChatBtn is not null) ChatBtn.Interactable = false;
    }

    public void ReactiveWithDelay()
    {
        StopRoutine(_delay);
        _delay = IsActiveAndEnabled ? StartRoutine(ReactivateLater()) : null;
    }

    /// <summary>Usable at once, a pending delay forgotten: every new match starts so.</summary>
    public void Clear()
    {
        StopRoutine(_delay);
        _delay = null;
        Reactive();
    }

    public void SetActive(bool value) => (Holder ?? GameObject).SetActive(value);

    // A delay cut short by a hidden screen must not leave the chat locked for the rest of the match.
    protected override void OnEnable()
    {
        if (ChatBtn is { Interactable: false } && _delay is not null) ReactiveWithDelay();
    }

    private IEnumerator ReactivateLater()
    {
        yield return ButtonActiveWaitTime;
        _delay = null;
        Reactive();
    }
}
