using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Slides;

/// <summary>
/// The toast of each bonus experience the server awards during the match, one after the other in the order
/// they came. A toast whose animation never reports its end is let go after its time, so the next still shows.
/// </summary>
public sealed class XpBonus : Component
{
    public const string EnterTrigger = "Enter";
    public const string AmountKey = "COMPETITION_BONUS_XP";
    private static readonly int EnterHash = Animator.StringToHash(EnterTrigger);

    private readonly Queue<short> _pendingBonuses = new();
    private bool _showing;
    private int _shown;

    public Label? AmountText { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>How long one toast takes; past this and a short grace the next one comes whatever the animation says.</summary>
    public float ToastSeconds { get; set; } = 2f;

    public bool Showing => _showing;

    public int Pending => _pendingBonuses.Count;

    public void Show(short amount)
    {
        _pendingBonuses.Enqueue(amount);
        if (!_showing && IsActiveAndEnabled) ShowNext();
    }

    /// <summary>The end of the toast's animation.</summary>
    public void OnEnterAnimationDone()
    {
        StopAllRoutines();
        if (_pendingBonuses.Count > 0 && IsActiveAndEnabled) ShowNext();
        else _showing = false;
    }

    protected override void OnEnable()
    {
        if (_pendingBonuses.Count > 0) ShowNext();
    }

    protected override void OnDisable() => _showing = false;

    private void ShowNext()
    {
        _showing = true;
        var amount = _pendingBonuses.Dequeue();
        if (AmountText is not null) AmountText.Text = TextLookup.Format(AmountKey, amount.ToString(CultureInfo.InvariantCulture));
        Animator?.ResetTrigger(EnterHash);
        Animator?.SetTrigger(EnterHash);
        StopAllRoutines();
        StartRoutine(LetGoLater(++_shown));
    }

    private IEnumerator LetGoLater(int toast)
    {
        yield return new WaitForSecondsRealtime(ToastSeconds + 0.5f);
        if (toast == _shown && _showing) OnEnterAnimationDone();
    }
}
