using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Widgets;

/// <summary>
/// A countdown shown on screen, ticking once a second on the main loop. After the application returns
/// from the background it takes the seconds spent away off the remaining time instead of trusting its ticks.
/// </summary>
public abstract class CountdownWidget : Component
{
    private static readonly WaitForSeconds WaitOneSeconds = new(1f);

    private Routine? _count;

    /// <summary>Raised when the count reaches zero (or starts at zero).</summary>
    public UiEvent OnTimesUp { get; } = new();

    /// <summary>True at creation, after a stop and after the time ran out.</summary>
    public bool IsStopped { get; private set; } = true;

    protected CountdownTime Remaining { get; } = new();

    /// <summary>Seconds of the count, as the days-less split or with days, by the widget.</summary>
    public abstract void StartTimer(int seconds);

    /// <summary>Stops the count; the texts keep their last values.</summary>
    public void StopTimer()
    {
        StopCount();
        IsStopped = true;
    }

    /// <summary>Back from the background after <paramref name="elapsed"/> seconds.</summary>
    public void OnGameUnpause(double elapsed)
    {
        if (elapsed <= 0 || IsStopped) return;
        StopCount();
        var remaining = Remaining.TotalSeconds;
        var away = (long)Math.Floor(elapsed);
        if (elapsed < remaining)
        {
            StartTimer((int)Math.Min(remaining - away, int.MaxValue));
            return;
        }
        Remaining.Clear();
        Show();
        IsStopped = true;
        OnTimesUp.Invoke();
    }

    protected override void OnEnable() => GameManager.OnGameUnpause += OnGameUnpause;

    protected override void OnDisable() => GameManager.OnGameUnpause -= OnGameUnpause;

    /// <summary>Writes the remaining time into the widget's texts.</summary>
    protected abstract void Show();

    /// <summary>Counts from the stored time, or reports the time up when there is nothing to count.</summary>
    protected void Begin(bool valid)
    {
        if (!valid)
        {
            IsStopped = true;
            OnTimesUp.Invoke();
            return;
        }
        IsStopped = false;
        if (IsActiveAndEnabled) _count = StartRoutine(Count());
        else Show();
    }

    protected void StopCount()
    {
        StopRoutine(_count);
        _count = null;
    }

    private IEnumerator Count()
    {
        Show();
        yield return WaitOneSeconds;
        while (true)
        {
            Remaining.Tick();
            if (!Remaining.HasTimeLeft) break;
            Show();
            yield return WaitOneSeconds;
        }
        Show();
        // Ran out by itself: stopped, so a later return from the background does not report it twice.
        IsStopped = true;
        _count = null;
        OnTimesUp.Invoke();
    }
}
