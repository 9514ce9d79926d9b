using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.SplashScene;

/// <summary>The splash logo's animation: the emblem and its title fade in, blink once and report the end.</summary>
public sealed class LogoBlink : Component
{
    private const float FadeInSeconds = 0.6f;
    private const float HoldSeconds = 0.5f;
    private const float BlinkSeconds = 0.4f;

    /// <summary>The group of the emblem and everything laid over it.</summary>
    public CanvasGroup? Logo { get; set; }

    /// <summary>The animation event at the end of the blink.</summary>
    public event Action? Done;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return Fade(0f, 1f, FadeInSeconds);
        yield return new WaitForSeconds(HoldSeconds);
        yield return Fade(1f, 0.35f, BlinkSeconds / 2);
        yield return Fade(0.35f, 1f, BlinkSeconds / 2);
        Done?.Invoke();
    }

    private IEnumerator Fade(float from, float to, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            SetAlpha(from + ((to - from) * (t / seconds)));
            yield return null;
        }
        SetAlpha(to);
    }

    private void SetAlpha(float alpha)
    {
        if (Logo is not null) Logo.Alpha = alpha;
    }
}
