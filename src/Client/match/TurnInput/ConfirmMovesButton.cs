using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Panels;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>The confirm button of the local turn; once shown it presses itself after at most five seconds, never beyond the local clock.</summary>
public sealed class ConfirmMovesButton : Component
{
    private Routine? _countdown;

    public OwnerInfo.Timer? WhiteOwnerTimer { get; set; }

    public Image? TimerLineImage { get; set; }

    public Button? ConfirmMovesBtn { get; set; }

    public float MaxWaitTimeBeforeAutoConfirm { get; set; } = 5f;

    /// <summary>Shows the button and starts its countdown, or hides it and ends the countdown.</summary>
    public void SetActive(bool value)
    {
        StopRoutine(_countdown);
        _countdown = null;
        GameObject.SetActive(value);
        if (!value) return;
        var total = WhiteOwnerTimer?.GetTotalRemainTime() ?? 0;
        var length = Math.Min(total, MaxWaitTimeBeforeAutoConfirm);
        if (length <= 0)
        {
            Press();
            return;
        }
        _countdown = StartRoutine(Countdown(length));
    }

    public bool IsActive => GameObject.ActiveSelf;

    private IEnumerator Countdown(float length)
    {
        var remaining = length;
        Fill(1f);
        while (remaining > 0)
        {
            yield return null;
            remaining -= Time.DeltaTime;
            Fill(Math.Max(0, remaining) / length);
        }
        _countdown = null;
        Press();
    }

    private void Press()
    {
        if (!AppServices.IsTeachingMatchRunning()) ConfirmMovesBtn?.OnClick.Invoke();
    }

    private void Fill(float amount)
    {
        if (TimerLineImage is not null) TimerLineImage.FillAmount = amount;
    }
}
