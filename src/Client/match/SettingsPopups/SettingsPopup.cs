using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.SettingsPopups;

/// <summary>
/// The in-match settings: music and sound on or off for the rest of the match. Nothing is saved; the saved
/// switches come back once the match screen is left, whichever way.
/// </summary>
public sealed class SettingsPopup : Component, IAndroidBackKeyEventHandler
{
    private static readonly int ExitHash = Animator.StringToHash(PopupExit.Trigger);

    public Animator? Animator { get; set; }

    public SwitchButton? MusicSwitchBtn { get; set; }

    public SwitchButton? SoundSwitchBtn { get; set; }

    /// <summary>Raised with the music's new state; the match starts or forgets its board music on it.</summary>
    public UiEvent<bool> OnMusicSwitchChanged { get; } = new();

    /// <summary>The switches the player saved, undoing what was chosen in the match.</summary>
    public static void RestoreSavedSwitches()
    {
        SoundManager.CanPlaySound = Settings.GetSoundPlayerState();
        SoundManager.CanPlayMusic = Settings.GetMusicPlayerState();
    }

    public void Open()
    {
        GameObject.SetActive(true);
        AndroidBackKeyManager.Join(this);
    }

    public void Close(bool instantly)
    {
        if (!GameObject.ActiveSelf) return;
        if (instantly || Animator is null) GameObject.SetActive(false);
        else Animator.SetTrigger(ExitHash);
    }

    /// <summary>The switch has flipped already; its new state is the music's.</summary>
    public void OnMusicSwitchButtonClicked()
    {
        // The manager first: made now, it would read the saved switch over the one just chosen.
        var sounds = SoundManager.Required;
        var on = MusicSwitchBtn?.On ?? true;
        SoundManager.CanPlayMusic = on;
        OnMusicSwitchChanged.Invoke(on);
        if (!on) sounds?.StopAllMusic();
    }

    public void OnSoundSwitchButtonClicked()
    {
        var sounds = SoundManager.Required;
        var on = SoundSwitchBtn?.On ?? true;
        SoundManager.CanPlaySound = on;
        if (!on) sounds?.StopAllSounds();
    }

    public void OnAndroidBackButtonClicked() => Close(false);

    protected override void OnEnable()
    {
        Show(MusicSwitchBtn, SoundManager.CanPlayMusic);
        Show(SoundSwitchBtn, SoundManager.CanPlaySound);
    }

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    private static void Show(SwitchButton? button, bool on)
    {
        if (on) button?.SwitchOn();
        else button?.SwitchOff();
    }
}
