/*
 * Closes a match on screen and readies the same screen for a rematch. The winner and loser notices
 * both run EndMatch, add to the win count and open the result popup after a delay. EndMatch sets
 * the Ended state, which the resync handlers check so that late messages do not revive a finished
 * match. Rematch notices go on to the result popup, and ResetCompetition leaves Ended for
 * WaitForOpponent.
 */
using System.Collections;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Client.Match.Competitions;

public sealed partial class Competition
{
    private static readonly WaitForSeconds ResultDelay = new(1f);

    /// <summary>Resets the screen for a rematch on the same board; the following start announces the client again.</summary>
    public void ResetCompetition()
    {
        SyncPopup?.Show();
        BlackOwnerInfo?.Clock?.ResetRemainGlobalTime();
        WhiteOwnerInfo?.Clock?.ResetRemainGlobalTime();
        // The level is read from the player data again, so one gained since the card was filled
        // shows in the rematch.
        if (Singleton<GameManager>.Required?.PlayerData is { } player) WhiteOwnerInfo?.Card?.SetLevel(player.Level);
        _competitionState = CompetitionState.WaitForOpponent;
        // A roll asked for in the last match has no place in the new one.
        _whitePlayerPendingDices = false;
        DicesManager?.Clear();
        Board?.ResetCheckersPosition();
        MovementGuidance?.Clear();
        AutoRollToggleBtn?.SetActive(false, true, false);
    }

    private void OnCompetitionWinnerNotify(WinnerResult result)
    {
        EndMatch(winner: true, result.Reason);
        DataSlides?.IncrementWhiteOwnerWinCount(result.Coefficient);
        // The counts are read when the callback runs, after the delay, so they already include the
        // increment made above.
        StartRoutine(OpenResult(() => ResultPopup?.Open(result, DataSlides?.WhiteOwnerWinCount() ?? 0, DataSlides?.BlackOwnerWinCount() ?? 0)));
    }

    private void OnCompetitionLoserNotify(LoserResult result)
    {
        EndMatch(winner: false, result.Reason);
        DataSlides?.IncrementBlackOwnerWinCount(result.Coefficient);
        StartRoutine(OpenResult(() => ResultPopup?.Open(result, DataSlides?.WhiteOwnerWinCount() ?? 0, DataSlides?.BlackOwnerWinCount() ?? 0)));
    }

    /// <summary>
    /// Shared by both outcomes and by the teaching match: closes the popups, stops both turns and
    /// hides both panels before the result opens.
    /// </summary>
    private void EndMatch(bool winner, FinishReason reason)
    {
        SettingsPopup?.Close(true);
        ChatPopup?.Clear();
        ResignPopup?.Close();
        if (VirtualItems is { Shown: true } shop) shop.OnCloseBtnClicked();
        Singleton<GameManager>.Required?.PlayerData.PrunePurchasedItems();
        WhiteOwnerTurnEnded();
        BlackOwnerInfo?.TurnEnded();
        WhiteOwnerInfo?.Clear();
        WhiteOwnerInfo?.Hide();
        BlackOwnerInfo?.Clear();
        BlackOwnerInfo?.Hide();
        // Only the winner gets this tip, as it tells of the other player leaving.
        if (winner && reason == FinishReason.PlayerLeft) Tip?.Show(Tip.TipColor.Gray, "COMPETITION_PLAYER_RESIGN");
        _competitionState = CompetitionState.Ended;
        SyncPopup?.Hide();
        // A null id means there is no board music to stop.
        if (_boardMusicId is { } music) SoundManager.Required?.GetMusicAudio(music)?.Stop();
    }

    /// <summary>
    /// Takes a callback so that one routine serves both result types, whose popup calls differ.
    /// </summary>
    private static IEnumerator OpenResult(Action open)
    {
        yield return ResultDelay;
        open();
    }

    private void OnIgnoreRematchRequestDone() => ResultPopup?.OnIgnoreRematchRequestDone();

    private void OnOpponentIgnoredRematchNotify() => ResultPopup?.OnOpponentIgnoredRematchNotify();

    private void OnOpponentRematchRequestedNotify() => ResultPopup?.OnOpponentRematchRequestedNotify();

    private void OnRematchStartedNotify(Rematch rematch)
    {
        // The rematch brings its own stakes: the possible loss replaces the blocked amount and the
        // resign popup's figure, and the possible reward goes to the slides.
        _blockedCoinAmount = rematch.MaxCoinLost;
        DataSlides?.SetMaxCoin(rematch.MaxCoinReward);
        ResignPopup?.SetCoinAmount(rematch.MaxCoinLost);
        ResultPopup?.OnRematchStartedNotify();
    }
}
