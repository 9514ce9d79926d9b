/*
 * Runs one popup in two modes, chosen in Open by whether the player's nickname is empty. The mode
 * sets the texts, the price display and _canClose, which Close obeys; the close button and the
 * back key both go through Close, so neither gets round it. Confirming checks the input and the
 * gems first, then changes the local profile, notifies the server and closes. Being enabled or
 * disabled adds or removes the popup as a back-key handler.
 */
using System.Globalization;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Backgammon.Rules.Profile;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.Client.Social.NicknamePopups;

/// <summary>
/// Registers the player's first nickname for free, and later changes it for gems. A player without a
/// nickname cannot leave it but by choosing one; the first nickname also finishes the tutorial.
/// </summary>
public sealed class NicknamePopup : Component, INicknamePopup, IAndroidBackKeyEventHandler
{
    public const string RegisterDescriptionKey = "REGISTER_NICKNAME";
    public const string RegisterTitleKey = "REGISTER";
    public const string ChangeDescriptionKey = "NEW_NICKNAME";
    public const string ChangeTitleKey = "BUTTON_CHANGE_NICKNAME";
    public const string ConstraintKey = "PLAYER_NICKNAME_CONSTRAINT";

    /// <summary>
    /// False while a first nickname is due, which turns Close into a no-op. Open sets it for each
    /// showing.
    /// </summary>
    private bool _canClose;

    public GameObject? FreeTitleTextObj { get; set; }

    public GameObject? PaidTitleRootObj { get; set; }

    public Label? NeededGemAmountText { get; set; }

    public GameObject? CloseBtnHolderObj { get; set; }

    public InputField? NicknameInputField { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? TitleText { get; set; }

    public IReferralCodePopup? ReferralCodePopup { get; set; }

    /// <summary>Shows the popup: registration while the player has no nickname, a paid change otherwise.</summary>
    public void Open()
    {
        if (NicknameInputField is not null) NicknameInputField.Text = string.Empty;
        // Without a game manager the left side is null, and null != false is true, so the popup
        // falls back to registration.
        var registration = Singleton<GameManager>.Required?.PlayerData.IsNicknameEmpty() != false;
        SetText(DescriptionText, registration ? RegisterDescriptionKey : ChangeDescriptionKey);
        SetText(TitleText, registration ? RegisterTitleKey : ChangeTitleKey);
        if (!registration && NeededGemAmountText is not null)
            NeededGemAmountText.Text = (OverallData.Instance?.ChangeNicknameNeededGem ?? 0).ToString(CultureInfo.InvariantCulture);
        FreeTitleTextObj?.SetActive(registration);
        PaidTitleRootObj?.SetActive(!registration);
        CloseBtnHolderObj?.SetActive(!registration);
        _canClose = !registration;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the popup, unless a first nickname is still to be chosen.</summary>
    public void Close()
    {
        if (_canClose) GameObject.SetActive(false);
    }

    /// <summary>
    /// All the checks come before the first change, so a refused attempt leaves gems, nickname and
    /// tutorial untouched. Without player or overall data the click does nothing.
    /// </summary>
    public void OnChangeNicknameBtnClicked()
    {
        if (Singleton<GameManager>.Required?.PlayerData is not { } player || OverallData.Instance is not { } overall) return;
        var nickname = PlayerTexts.Trim(NicknameInputField?.Text);
        // The length is taken after the trim and both bounds are allowed: with a minimum of 3, two
        // characters are refused and three pass.
        if (nickname.Length < overall.MinNicknameLength || nickname.Length > overall.MaxNicknameLength)
        {
            ShowRedAlert(TextLookup.Format(ConstraintKey, overall.MinNicknameLength, overall.MaxNicknameLength));
            return;
        }
        var price = overall.ChangeNicknameNeededGem;
        // Must be read before the nickname is assigned below, since a first nickname would then
        // look like a paid change.
        var paid = !player.IsNicknameEmpty();
        if (paid && player.Gem < price)
        {
            // Passes the shortfall, not the price: with 30 gems and a price of 50 it is 20. Close
            // goes along as the callback.
            SocialServices.ShowNotEnoughGems(price - player.Gem, Close);
            return;
        }
        // A paid change the server cannot hear would be taken back, gems and all, at the next profile read.
        if (paid && !OneWayNotice.CanSend()) return;
        if (paid) player.Gem -= price;
        // Called for paid changes too, where it does nothing if the tutorial is already done.
        FinishTutorial();
        player.Nickname = nickname;
        SocialServices.Server.PlayerNicknameChangedNotify(new NicknameData { Nickname = nickname });
        if (player.Referable && !Settings.IsReferralCodePopupShown()) ReferralCodePopup?.Open();
        // Lifts the lock of a first registration; otherwise the Close below would leave the popup
        // open.
        _canClose = true;
        Close();
    }

    public void OnAndroidBackButtonClicked() => Close();

    protected override void Start()
    {
        if (NicknameInputField is null) return;
        // A refused character is replaced by '\0', the usual way to drop it from the input.
        NicknameInputField.OnValidateInput = static (_, _, character) => PlayerTexts.IsRefusedInNickname(character) ? '\0' : character;
        // Read once, at Start. The confirm handler checks the length again with the data current
        // at that time.
        NicknameInputField.CharacterLimit = OverallData.Instance?.MaxNicknameLength ?? 0;
    }

    protected override void OnEnable() => Singleton<AndroidBackKeyManager>.Required?.AddHandler(this);

    protected override void OnDisable() => Singleton<AndroidBackKeyManager>.Instance?.RemoveHandler(this);

    /// <summary>
    /// Acts only on tutorial data that exists and is not done, so once Done is set further calls
    /// neither save nor report again.
    /// </summary>
    private static void FinishTutorial()
    {
        if (TutorialStrapper.Instance?.TutorialData is not { Done: false } data) return;
        data.Done = true;
        Settings.SetTutorialData(data);
        PlatformServices.Analytics.DesignEvent(DesignEventId.TutorialInitialEndEventId);
    }

    private static void ShowRedAlert(string text) =>
        Singleton<AlertManager>.Required?.ShowAlert(new AlertData { InfoText = text, TextColor = Color.Red });

    private static void SetText(Label? label, string key)
    {
        if (label is not null) label.Text = TextLookup.Text(key);
    }
}
