/*
 * Builds the settings popup's object tree in code and connects its controls to a SettingsPopup
 * component. Create pairs the template path with Build, which adds the rows to the window in
 * order, hands the finished controls to the component and only then attaches the click handlers,
 * because these are methods of the component just made. The root is returned inactive, so whoever
 * holds it decides when it opens.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Social.SettingsPopups;

/// <summary>The main menu's settings popup as an object template; the main scene keeps one, hidden until opened.</summary>
public static class SettingsPopupTemplate
{
    public const string Path = ISettingsPopup.TemplatePath;
    public const int SortingOrder = 33;
    private const float Width = 1040;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("SettingsPopup", parent, SortingOrder, Width);
        var window = parts.Window;
        PopupFrame.Title(window, TextLookup.Text("SETTINGS_TITLE"));
        // The texts and the reading direction are read while the popup is built; nothing in this
        // method updates them if the language changes later.
        var music = PopupFrame.SwitchRow(window, "Music", "SETTINGS_MUSIC", ReadingDirection.IsRightToLeft);
        var sound = PopupFrame.SwitchRow(window, "Sound", "SETTINGS_SOUND", ReadingDirection.IsRightToLeft);
        var language = LanguageDropdown(PopupFrame.LabelledRow(window, "Language", "SETTINGS_LANGUAGE", ReadingDirection.IsRightToLeft));

        var actions = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var tutorial = Button(actions, "Tutorial", Look.YellowButton, "TUTORIAL_TITLE", Look.Ink);
        var support = Button(actions, "Support", Look.Sprite(SpritePaths.Button(ButtonTone.Neutral)), "SETTINGS_SUPPORT", Look.ButtonText);

        var links = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var bazaar = Button(links, "LinkToBazaar", Look.GreenButton, "BUTTON_CONNECT_BAZAAR", Look.ButtonText);
        var google = Button(links, "LinkToGoogle", Look.GreenButton, "BUTTON_CONNECT_GOOGLE", Look.ButtonText);
        var mobile = Button(links, "LinkToMobile", Look.GreenButton, "BUTTON_CONNECT_MOBILE", Look.ButtonText);
        // Three buttons of 290 take 870 of the window's 1040, which leaves 170 for gaps and
        // margins. A fourth of this size would not fit.
        foreach (var link in new[] { bazaar, google, mobile }) link.GameObject.Transform.SizeDelta = new Vector2(290, 112);

        var version = UiFactory.Label(UiFactory.Item("Version", window, preferredHeight: 40), TypeSizes.Caption, Look.InkSoft, wrap: false);
        // The component gets the link buttons as GameObjects, while their clicks are attached
        // below through the MessageButton values. A new link therefore needs a place in both
        // arrays as well as a property here.
        var popup = UiFactory.Wired<SettingsPopup>(parts.Root, popup =>
        {
            popup.MusicSwitchBtn = music;
            popup.SoundSwitchBtn = sound;
            popup.LanguageDropDown = language;
            popup.VersionText = version;
            popup.LinkToBazaarBtnHolderObj = bazaar.GameObject;
            popup.LinkToGoogleBtnHolderObj = google.GameObject;
            popup.LinkToMobileBtnHolderObj = mobile.GameObject;
            popup.LobbyAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.LobbyLoop));
        });
        music.OnClick.AddListener(popup.OnMusicSwitchBtnClicked);
        sound.OnClick.AddListener(popup.OnSoundSwitchBtnClicked);
        tutorial.SetOnClickListener(popup.OnTutorialBtnClicked);
        support.SetOnClickListener(popup.OnSupportBtnClicked);
        // The links share one handler, so the choice of method does not tell which of them was
        // pressed.
        foreach (var link in new[] { bazaar, google, mobile }) link.SetOnClickListener(popup.OnLinkBtnClicked);
        PopupFrame.CloseButton(window).OnClick.AddListener(popup.Close);
        parts.Background.OnClick.AddListener(popup.Close);
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>
    /// Takes a text key, not a finished text, and clears the icon, so the face and the label make
    /// up the whole button.
    /// </summary>
    private static MessageButton Button(GameObject row, string name, Sprite? face, string key, Color textColor)
    {
        var button = PopupFrame.Button(row, name, face);
        button.SetButtonText(TextLookup.Text(key));
        button.SetTextColor(textColor);
        button.SetButtonIcon(null);
        return button;
    }

    /// <summary>
    /// Sets only the background and the caption. No options are added here, so the component that
    /// receives the dropdown has to fill it.
    /// </summary>
    private static Dropdown LanguageDropdown(GameObject row)
    {
        var field = UiFactory.At("Dropdown", row, ReadingDirection.End, Vector2.Zero, new Vector2(380, 80));
        var dropdown = field.AddComponent<Dropdown>();
        dropdown.TargetGraphic = UiFactory.Image(field, Look.Sprite(SpritePaths.InputField), Color.White, raycast: true);
        dropdown.CaptionText = UiFactory.Label(UiFactory.Fill("Label", field, 12), Look.BodySize, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        return dropdown;
    }
}
