/*
 * Runs the settings popup: each switch sets a static SoundManager flag, acts on what is playing
 * and saves the choice. The first enabling runs SetUp, which fits the popup to the build and the
 * player, fills the language list and only then starts listening to it. Picking a language opens a
 * message box; yes leads to ChangeLanguage and a restart, while no or dismissal puts the dropdown
 * back. Languages supplies both the options and the later lookup, so a dropdown index means the
 * same in both.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;
using Backgammon.Protocol;

namespace Backgammon.Client.Social.SettingsPopups;

/// <summary>
/// The main menu's settings: the music and sound switches, the interface language (a restart after a
/// confirmation), a replay of the tutorial, the support page, the account links the build offers, and the version.
/// </summary>
public sealed class SettingsPopup : Component, ISettingsPopup, IAndroidBackKeyEventHandler
{
    public const string VersionKey = "SETTINGS_VERSION";

    /// <summary>
    /// Guards SetUp, which would otherwise add the dropdown listener again at each showing.
    /// </summary>
    private bool _setUp;

    public Label? VersionText { get; set; }

    public Dropdown? LanguageDropDown { get; set; }

    public SwitchButton? MusicSwitchBtn { get; set; }

    public SwitchButton? SoundSwitchBtn { get; set; }

    public AudioClip? LobbyAudioClip { get; set; }

    public GameObject? LinkToBazaarBtnHolderObj { get; set; }

    public GameObject? LinkToGoogleBtnHolderObj { get; set; }

    public GameObject? LinkToMobileBtnHolderObj { get; set; }

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void OnAndroidBackButtonClicked() => Close();

    /// <summary>The switch has flipped already: its state is the music's, and is saved.</summary>
    public void OnMusicSwitchBtnClicked()
    {
        var on = MusicSwitchBtn?.On ?? true;
        var sounds = SoundManager.Required;
        // The flag is set first, so that PlayMusic below runs with music already allowed.
        SoundManager.CanPlayMusic = on;
        if (on) sounds?.PlayMusic(LobbyAudioClip, 1f, true, false, 1f, 1f, -1f);
        else sounds?.StopAllMusic(-1f);
        Settings.SetMusicPlayerState(on);
    }

    public void OnSoundSwitchBtnClicked()
    {
        var on = SoundSwitchBtn?.On ?? true;
        var sounds = SoundManager.Required;
        SoundManager.CanPlaySound = on;
        // Switching off silences what is playing now; switching on only sets the flag, and no
        // earlier sound is resumed.
        if (!on) sounds?.StopAllSounds();
        Settings.SetSoundPlayerState(on);
    }

    /// <summary>Another language, after a confirmation: the game restarts into it.</summary>
    public void OnLanguageChanged(int selectedIndex) => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_CHANGE_LANGUAGE_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_CHANGE_LANGUAGE"),
        PriorityMessage = true,
        Ignorable = new Ignorable { OnIgnoreAction = ShowCurrentLanguage },
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_NO"), Color = ButtonColor.Red, OnClickAction = ShowCurrentLanguage },
        ButtonTwoData = new ButtonData { Text = TextLookup.Text("BUTTON_YES"), Color = ButtonColor.Green, OnClickAction = () => ChangeLanguage(selectedIndex) },
    });

    /// <summary>A replay of the tutorial, after a confirmation; it is never saved.</summary>
    public void OnTutorialBtnClicked() => AppServices.Screens.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_RETUTORIAL_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_RETUTORIAL"),
        PriorityMessage = true,
        Ignorable = new Ignorable(),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_NO"), Color = ButtonColor.Red },
        ButtonTwoData = new ButtonData
        {
            Text = TextLookup.Text(TutorialManager.StartTutorialKey),
            Color = ButtonColor.Green,
            OnClickAction = () =>
            {
                // Closed first, so that the settings are not left open over the tutorial.
                Close();
                TutorialStrapper.Instance?.StartOptionalTutorial();
            },
        },
    });

    public void OnSupportBtnClicked() => ManagementInfo.OpenSupportWebPage();

    /// <summary>The account links come with their own screens; until then a toast says so.</summary>
    public void OnLinkBtnClicked() => ComingSoon.Show();

    /// <summary>
    /// SetUp waits for the first showing, so it sees the player data and sound flags of that time.
    /// The back key is taken only while the popup is enabled.
    /// </summary>
    protected override void OnEnable()
    {
        if (!_setUp) SetUp();
        AndroidBackKeyManager.Join(this);
    }

    protected override void OnDisable() => AndroidBackKeyManager.Leave(this);

    // Once, at the first showing: what this build offers, the switches as they stand, the languages.
    private void SetUp()
    {
        // Set at the start, so the early return for a missing dropdown also counts as done.
        _setUp = true;
        if (ManagementInfo.CurrentMarket() != Market.CafeBazaar) LinkToBazaarBtnHolderObj?.SetActive(false);
        var country = Singleton<GameManager>.Required?.PlayerData.CountryCode;
        // Either condition is enough. The country is compared without regard to case, so "IR"
        // matches, while a null country does not.
        LinkToMobileBtnHolderObj?.SetActive(ManagementInfo.IsBuildForPersia() || string.Equals(country, "ir", StringComparison.OrdinalIgnoreCase));
        if (VersionText is not null) VersionText.Text = TextLookup.Format(VersionKey, ManagementInfo.CurrentVersion());
        Show(SoundSwitchBtn, SoundManager.CanPlaySound);
        Show(MusicSwitchBtn, SoundManager.CanPlayMusic);
        if (LanguageDropDown is null) return;
        LanguageDropDown.ClearOptions();
        LanguageDropDown.AddOptions(Languages().Select(static language => language.FullName));
        // Selected before the listener is attached and without notifying, so filling the list
        // cannot open the confirmation.
        ShowCurrentLanguage();
        LanguageDropDown.OnValueChanged.AddListener(OnLanguageChanged);
    }

    /// <summary>
    /// Reached from the confirmation's yes button; the index is the dropdown's position in the
    /// Languages list.
    /// </summary>
    private void ChangeLanguage(int selectedIndex)
    {
        var languages = Languages();
        // The cast turns a negative index into a huge number, so one comparison covers both ends:
        // with two languages, 0 and 1 pass, while 2 and -1 are refused.
        if ((uint)selectedIndex >= (uint)languages.Count)
        {
            ShowCurrentLanguage();
            return;
        }
        // The language is set before the restart, so that the loading scene comes up in it.
        Singleton<LocalizationManager>.Required?.SetLanguage(languages[selectedIndex].IsoCode, selectedByPlayer: true);
        Singleton<GameManager>.Required?.RestartGame(GameManager.LoadingScene, false);
    }

    /// <summary>
    /// Puts the dropdown back on the language in use. It must not notify, or the reset would raise
    /// OnLanguageChanged and ask again. MappingColumnIndex serves as the option's position, so the
    /// languages have to be listed in that order, counted from 0.
    /// </summary>
    private void ShowCurrentLanguage()
    {
        var current = Singleton<LocalizationManager>.Required?.GetCurrentLanguage();
        LanguageDropDown?.SetValueWithoutNotify(current?.MappingColumnIndex ?? 0);
    }

    /// <summary>
    /// Makes a fresh list at each call, in the order the localization manager gives; without a
    /// manager it is empty, and ChangeLanguage then refuses every index.
    /// </summary>
    private static List<Language> Languages() =>
        [.. Singleton<LocalizationManager>.Required?.GetSupportedLanguages().Values ?? []];

    private static void Show(SwitchButton? button, bool on)
    {
        if (on) button?.SwitchOn();
        else button?.SwitchOff();
    }
}
