using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// The tutorial's guide. It comes in, puts its glasses on the first time, talks while a tip types, and says when
/// it is ready for the first tip; it leaves by its hide animation.
/// </summary>
public sealed class Mentor : Component, IAnimationEventReceiver
{
    public const string LaughFlag = "Laugh";
    public const string TalkFlag = "Talk";
    public const string GlassesFlag = "Glasses";
    public const string HideTrigger = "Hide";
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    private bool _glassesUsed;
    private bool _shown;

    public Animator? Animator { get; set; }

    /// <summary>Raised when the mentor stands ready for a tip.</summary>
    public event Action? OnMentorReady;

    /// <summary>Ready and on screen, until told to hide.</summary>
    public bool IsShown => _shown;

    public void Show()
    {
        if (_shown)
        {
            OnMentorReady?.Invoke();
            return;
        }
        // Called back while leaving: come in again rather than vanish at the end of the hide.
        if (GameObject.ActiveSelf && Animator?.IsInState(HideState) == true) Animator.Play(ShowState);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        _shown = false;
        // A trigger set while hidden would wait and send the mentor away the moment it next came in.
        if (GameObject.ActiveSelf) Animator?.SetTrigger(HideTrigger);
    }

    public void Talk(bool value) => Animator?.SetBool(TalkFlag, value);

    public void WearGlasses(bool value) => Animator?.SetBool(GlassesFlag, value);

    public void Laugh(bool value) => Animator?.SetBool(LaughFlag, value);

    public void OnShowAnimationDone()
    {
        if (!_glassesUsed)
        {
            WearGlasses(true);
            return;
        }
        _shown = true;
        OnMentorReady?.Invoke();
    }

    public void OnWearGlassesAnimationDone()
    {
        _glassesUsed = true;
        _shown = true;
        OnMentorReady?.Invoke();
    }

    public void OnHideAnimationDone() => GameObject.SetActive(false);

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(OnShowAnimationDone): OnShowAnimationDone(); break;
            case nameof(OnWearGlassesAnimationDone): OnWearGlassesAnimationDone(); break;
            case nameof(OnHideAnimationDone): OnHideAnimationDone(); break;
        }
    }
}
