using System.Globalization;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Backgammon.Rules.Profile;
using Runtime.Network.Messages.Request.Friendship;

namespace Backgammon.Client.Social.ReferralCodePopups;

/// <summary>
/// The one-time prompt for the code of whoever invited the player. Every way out marks it shown on this
/// device; the answer to a sent code is the main scene's to handle.
/// </summary>
public sealed class ReferralCodePopup : Component, IReferralCodePopup, IAndroidBackKeyEventHandler
{
    public const string CodeTooShortKey = "REFERRAL_CODE_NOT_CORRECT";

    public InputField? ReferralCodeInputField { get; set; }

    public void Open() => GameObject.SetActive(true);

    public void Close()
    {
        Settings.SetReferralCodePopupShow(true);
        GameObject.SetActive(false);
    }

    public void OnNoReferralCodeBtnClicked() => Close();

    public void OnCheckReferralCodeBtnClicked()
    {
        if (Singleton<GameManager>.Required?.PlayerData is not { Referable: true })
        {
            Close();
            return;
        }
        var code = PlayerTexts.Trim(ReferralCodeInputField?.Text);
        var minLength = OverallData.Instance?.MinReferralCodeLength ?? 0;
        if (code.Length < minLength)
        {
            Singleton<AlertManager>.Required?.ShowAlert(new AlertData { InfoText = TextLookup.Format(CodeTooShortKey, minLength), TextColor = Color.Red });
            return;
        }
        SocialServices.Server.CheckReferralCodeRequest(new ReferralCodeData { ReferralCode = code.ToUpper(CultureInfo.InvariantCulture) });
        Close();
    }

    /// <summary>Taken and ignored, so the back key neither closes the prompt nor reaches the screens below it.</summary>
    public void OnAndroidBackButtonClicked()
    {
    }

    protected override void OnEnable() => Singleton<AndroidBackKeyManager>.Required?.AddHandler(this);

    protected override void OnDisable() => Singleton<AndroidBackKeyManager>.Instance?.RemoveHandler(this);
}
