using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Engine;
using Backgammon.Protocol;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Match.Competitions;

public sealed partial class Competition
{
    // The last snapshot said the match had not started yet: the client waits in Syncing for its start.
    private bool _pendingSnapshot;

    /// <summary>The board skipped opponent moves its position does not allow: it no longer shows what the server has.</summary>
    public void OnOpponentMovesRejected() => RequestResync();

    /// <summary>
    /// The board or the dice no longer match what the server has (a message that did not fit): the client asks for
    /// the whole match again and waits under the sync overlay.
    /// </summary>
    private void RequestResync()
    {
        if (_competitionState == CompetitionState.Ended || AppServices.IsTeachingMatchRunning()) return;
        _competitionState = CompetitionState.Syncing;
        SyncPopup?.Show();
        _ = MatchServices.Server.SyncDataRequest();
    }

    private void OnConnectionStateChanged(HubConnectionState state)
    {
        if (state != HubConnectionState.Connected || _competitionState == CompetitionState.Ended || AppServices.IsTeachingMatchRunning()) return;
        _competitionState = CompetitionState.Syncing;
        SyncPopup?.Show();
    }

    private void OnReadConnectedPlayerProfileRequestDone(PlayerProfile profile)
    {
        if (_competitionState == CompetitionState.Ended || AppServices.IsTeachingMatchRunning()) return;
        WhiteOwnerTurnEnded();
        BlackOwnerInfo?.TurnEnded();
        if (profile.InCompetition) _ = MatchServices.Server.SyncDataRequest();
        else Singleton<GameManager>.Required?.RestartGame(GameManager.LoadingScene, true);
    }

    private void OnSyncDataRequestFailed()
    {
        if (_competitionState != CompetitionState.Ended) LeaveToMainMenu();
    }

    /// <summary>Rebuilds the match from the server's snapshot; a snapshot of a match that has ended here is stale and ignored.</summary>
    private void OnSyncDataRequestDone(SyncData syncData)
    {
        Log.Info("Match snapshot: " + JsonSerializer.Serialize(syncData, ProtocolJson.Options));
        if (_competitionState == CompetitionState.Ended) return;
        if (syncData.State == Runtime.Network.Messages.DataModels.Competition.State.Pending)
        {
            _pendingSnapshot = true;
            _ = MatchServices.Server.PlayerJoinedNotify();
            return;
        }
        _pendingSnapshot = false;
        Board?.SetCheckersPosition(syncData.CurrentPlayerPoints, syncData.OpponentPlayerPoints);
        WhiteOwnerInfo?.Clock?.SetRemainGlobalTime(syncData.CurrentPlayerRemainGlobalTime);
        BlackOwnerInfo?.Clock?.SetRemainGlobalTime(syncData.OpponentPlayerRemainGlobalTime);
        if (syncData.CurrentPlayerUsedDicesId is { } usedDices) DicesManager?.SetWhiteOwnerUsedDicesId(usedDices);
        if (syncData.CurrentPlayerUsedCupsId is { } usedCups) DicesManager?.SetWhiteOwnerUsedCupsId(usedCups);
        var dices = DicesManager.IsValidRoll(syncData.Dices?.Values) ? syncData.Dices : null;
        if (syncData.Dices is not null && dices is null) Log.Warning("The snapshot's dice are not a roll; they are not shown.");
        if (dices is not null)
            DicesManager?.SetDices(dices.Owner ? OwnerColor.White : OwnerColor.Black, dices.Values!, instant: true, ignoreAutoGuidance: true);
        DicesManager?.ChangeDice(OwnerColor.White, syncData.CurrentPlayerDiceId);
        DicesManager?.ChangeDice(OwnerColor.Black, syncData.OpponentPlayerDiceId);
        DicesManager?.ChangeCup(OwnerColor.White, syncData.CurrentPlayerCupId);
        DicesManager?.ChangeCup(OwnerColor.Black, syncData.OpponentPlayerCupId);
        if (!IsStoreReview()) BlackOwnerInfo?.SetConnectionLostActive(!syncData.OpponentIsConnected);

        if (syncData.Turn is { } turn) ResumeTurn(syncData, turn, dices);
        else
        {
            MovementGuidance?.ClearLastGuidanceRelatedData();
            if (syncData.NextStepConfirmNeeded) _ = MatchServices.Server.StepDoneNotify();
        }
        _competitionState = CompetitionState.Started;
        _currentSyncNumber = syncData.SyncNumber;
        SyncPopup?.Hide();
    }

    private void ResumeTurn(SyncData syncData, Runtime.Network.Messages.DataModels.Competition.Turn turn,
        Runtime.Network.Messages.DataModels.Competition.Dices? dices)
    {
        var panel = turn.Owner ? WhiteOwnerInfo : BlackOwnerInfo;
        panel?.Clock?.SetLegalTime(turn.Time);
        panel?.Clock?.SetRemainLegalTime(turn.RemainTime);
        panel?.TurnResumed();
        if (!turn.Owner)
        {
            MovementGuidance?.ClearLastGuidanceRelatedData();
            if (syncData.NextStepConfirmNeeded) _ = MatchServices.Server.StepDoneNotify();
            return;
        }

        var sameTurn = _lastWhiteOwnerTurnSyncNumber == syncData.SyncNumber;
        // From now on this is the turn the client knows, so a later snapshot of it replays what the player did.
        _lastWhiteOwnerTurnSyncNumber = syncData.SyncNumber;
        if (dices is { Owner: true, Expired: false })
        {
            _whitePlayerPendingDices = false;
            if (sameTurn)
            {
                MovementGuidance?.RecheckLastStep();
                return;
            }
            MovementGuidance?.ClearLastGuidanceRelatedData();
            _ = MovementGuidance?.StartGuidance(null);
            return;
        }

        // No dice of this turn on the server: nothing was played yet, so the turn input starts afresh.
        MovementGuidance?.ClearLastGuidanceRelatedData();
        if (!(Board?.CanOwnerRollDice(OwnerColor.White) ?? true)) ReportWhiteOwnerBlocked();
        else if (_whitePlayerPendingDices || AutoRollToggleBtn is { Active: true }) OnRollDicesButtonClicked();
        else RollDicesBtnHolderObj?.SetActive(true);
    }

    private void OnTimeSyncDataRequestDone(TimeSyncData timeSync)
    {
        WhiteOwnerInfo?.Clock?.SetRemainGlobalTime(timeSync.CurrentPlayerRemainGlobalTime);
        BlackOwnerInfo?.Clock?.SetRemainGlobalTime(timeSync.OpponentPlayerRemainGlobalTime);
        var clock = (timeSync.Owner ? WhiteOwnerInfo : BlackOwnerInfo)?.Clock;
        if (clock is null || !clock.IsActive()) return;
        clock.SetRemainLegalTime(timeSync.RemainTime);
        clock.ResumeTimer();
    }

    private void OnGamePause()
    {
        AutoRollToggleBtn?.SetActive(false, true, false);
        MovementGuidance?.SetAutoMoveDisable();
    }

    /// <summary>The seconds away are spent from the running local clock: turn time first, then the reserve.</summary>
    private void OnGameUnpause(double elapsedSeconds)
    {
        var clock = WhiteOwnerInfo?.Clock;
        if (clock is null || !clock.IsActive())
        {
            _ = MatchServices.Server.TimeSyncDataRequest();
            return;
        }
        var (legal, reserve) = TimeAway.Spend(clock.GetRemainLegalTime(), clock.GetRemainGlobalTime(), (float)elapsedSeconds);
        clock.SetRemainLegalTime(legal);
        clock.SetRemainGlobalTime(reserve);
        clock.ResumeTimer();
    }
}
