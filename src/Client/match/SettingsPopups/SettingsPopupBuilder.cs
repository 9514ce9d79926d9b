using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.SettingsPopups;

/// <summary>The in-match settings popup: a music switch and a sound switch; the match screen keeps the saved ones for after it.</summary>
public static class SettingsPopupBuilder
{
    public const int SortingOrder = 32;
    private const float Width = 860;

    /// <param name="screen">The match screen, whose leaving brings the saved switches back.</param>
    public static SettingsPopup Build(GameObject parent, GameObject screen)
    {
        screen.AddComponent<SavedSoundSwitches>();
        var parts = PopupFrame.Build("SettingsPopup", parent, SortingOrder, Width);
        var window = parts.Window;
        PopupFrame.Title(window, TextLookup.Text("COMPETITION_SETTINGS_TITLE"));
        var music = PopupFrame.SwitchRow(window, "Music", "SETTINGS_MUSIC", ReadingDirection.IsRightToLeft);
        var sound = PopupFrame.SwitchRow(window, "Sound", "SETTINGS_SOUND", ReadingDirection.IsRightToLeft);
        var popup = UiFactory.Wired<SettingsPopup>(parts.Root, popup =>
        {
            popup.MusicSwitchBtn = music;
            popup.SoundSwitchBtn = sound;
            popup.Animator = PopupExit.Add(parts.Root);
        });
        music.OnClick.AddListener(popup.OnMusicSwitchButtonClicked);
        sound.OnClick.AddListener(popup.OnSoundSwitchButtonClicked);
        parts.Background.OnClick.AddListener(() => popup.Close(false));
        PopupFrame.CloseButton(window).OnClick.AddListener(() => popup.Close(false));
        parts.Root.SetActive(false);
        return popup;
    }
}
