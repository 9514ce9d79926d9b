using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;

namespace Backgammon.Client.MainScene.Main;

/// <summary>The tutorial's part of the main scene: its start at every arrival, the forced nickname and the referral prompt.</summary>
public sealed partial class Sections
{
    public INicknamePopup? NicknamePopup { get; set; }

    public IReferralCodePopup? ReferralCodePopup { get; set; }

    /// <summary>
    /// Opens the nickname popup, with the tutorial's nickname step, for a player who was offered the tutorial, has
    /// no teaching match due and still has no nickname.
    /// </summary>
    /// <returns>Whether the popup was opened.</returns>
    public bool ForceToChangeNicknameIfNotSet()
    {
        var strapper = TutorialStrapper.Instance;
        if (Singleton<GameManager>.Required?.PlayerData is not { } player || !player.IsNicknameEmpty()
            || strapper?.TutorialData is not { Suggested: true, EducationalGame: false })
            return false;
        NicknamePopup?.Open();
        strapper.Manager?.StartChangeNicknameStep();
        return true;
    }

    // Of a main-menu arrival: the tutorial first; the referral prompt only when no nickname has to be chosen.
    private void StartTutorialOrPrompts()
    {
        TutorialStrapper.Instance?.StartTutorial();
        if (ForceToChangeNicknameIfNotSet()) return;
        if (Singleton<GameManager>.Required?.PlayerData is { Referable: true } && TutorialStrapper.Instance?.TutorialData.Done == true
            && !Settings.IsReferralCodePopupShown())
            ReferralCodePopup?.Open();
    }

    private void OnChangeNicknameNeeded() => ForceToChangeNicknameIfNotSet();
}
