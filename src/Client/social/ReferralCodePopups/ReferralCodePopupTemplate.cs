/*
 * Assembles the referral-code prompt and connects its input field and two buttons to a
 * ReferralCodePopup on the root. The component is added before the buttons so that they can bind
 * its methods. All texts are looked up once during the build, since the component changes none of
 * them when it opens.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Engine;

namespace Backgammon.Client.Social.ReferralCodePopups;

/// <summary>The referral-code prompt as an object template; the main scene keeps one, hidden until opened.</summary>
public static class ReferralCodePopupTemplate
{
    public const string Path = IReferralCodePopup.TemplatePath;
    public const string TitleKey = "REFERRAL_CODE_TITLE";
    public const string DescriptionKey = "REFERRAL_CODE_DESCRIPTION";
    public const string PlaceholderKey = "REFERRAL_CODE_PLACEHOLDER";
    public const string CheckKey = "BUTTON_CHECK_REFERRAL_CODE";
    public const string NoCodeKey = "BUTTON_NO_REFERRAL_CODE";
    public const int SortingOrder = 34;
    private const float Width = 1000;

    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var parts = PopupFrame.Build("ReferralCodePopup", parent, SortingOrder, Width);
        var popup = parts.Root.AddComponent<ReferralCodePopup>();
        var window = parts.Window;

        PopupFrame.Title(window, TextLookup.Text(TitleKey), oneLine: true);
        UiFactory.Label(UiFactory.Item("Description", window), Look.BodySize, Look.InkSoft, text: TextLookup.Text(DescriptionKey));
        popup.ReferralCodeInputField = PopupFrame.InputField(window, TextLookup.Text(PlaceholderKey));

        // These two buttons are the player's ways out: no close button is built, and the popup
        // ignores the back key.
        var row = PopupFrame.ButtonRow(window, ReadingDirection.IsRightToLeft);
        var check = PopupFrame.Button(row, "Check", Look.GreenButton);
        check.SetButtonText(TextLookup.Text(CheckKey));
        check.SetButtonIcon(null);
        // Does not always close the prompt: a code that is too short raises an alert and leaves it
        // open for another try.
        check.SetOnClickListener(popup.OnCheckReferralCodeBtnClicked);
        var noCode = PopupFrame.Button(row, "NoCode", Look.Sprite(Art.SpritePaths.Button(Content.Art.ButtonTone.Neutral)));
        noCode.SetButtonText(TextLookup.Text(NoCodeKey));
        noCode.SetButtonIcon(null);
        // Closes without sending anything, but still marks the prompt as shown.
        noCode.SetOnClickListener(popup.OnNoReferralCodeBtnClicked);

        // Hidden once everything is wired; ReferralCodePopup.Open only has to activate it.
        parts.Root.SetActive(false);
        return parts.Root;
    }
}
