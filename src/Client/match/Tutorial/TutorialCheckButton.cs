using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// Sits on a button that must not work in the teaching match: outside it a press does the button's work, inside it
/// only says no.
/// </summary>
public sealed class TutorialCheckButton : Component
{
    public AudioClip? UsableAudioClip { get; set; }

    public AudioClip? IgnoredAudioClip { get; set; }

    /// <summary>The button's work, run only outside the teaching match.</summary>
    public UiEvent UsableEvent { get; } = new();

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        var teaching = TutorialStrapper.Instance?.TutorialData.EducationalGame == true;
        var clip = teaching ? IgnoredAudioClip : UsableAudioClip;
        if (clip is not null && SoundManager.CanPlaySound) Singleton<SoundManager>.Required?.PlaySound(clip);
        if (!teaching) UsableEvent.Invoke();
    }
}
