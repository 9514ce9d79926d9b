/*
 * Runs the match from its start notice through the alternating turns, with White as the local
 * player and Black as the opponent. Server notices for rolls, moves, turn changes and timeouts
 * update the panels, dice and board of the side concerned. _currentSyncNumber advances with turn
 * changes and blocked opponent rolls, while _lastWhiteOwnerTurnSyncNumber keeps the number of the
 * local player's latest turn. A resync compares that with its snapshot to tell whether the moves
 * on screen belong to the same turn. The teaching match uses the same turn methods without the
 * server.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;
using MatchRecord = Runtime.Network.Messages.Response.Competition.Match;

namespace Backgammon.Client.Match.Competitions;

public sealed partial class Competition
{
    /// <summary>Opponents below this id are the server's bots.</summary>
    private const long FirstHumanId = 100000;

    /// <summary>Starts the local player's turn with its turn time, or reports it blocked on the bar.</summary>
    public void WhiteOwnerTurnStarted(byte time)
    {
        // A missing board counts as able to roll. A blocked player gets neither a started clock
        // nor a roll button.
        if (Board?.CanOwnerRollDice(OwnerColor.White) ?? true)
        {
            WhiteOwnerInfo?.TurnStarted(time);
            // With auto-roll on, the roll is asked for at once and the button is not shown.
            if (AutoRollToggleBtn is { Active: true }) OnRollDicesButtonClicked();
            else RollDicesBtnHolderObj?.SetActive(true);
            return;
        }
        ReportWhiteOwnerBlocked();
    }

    /// <summary>The local turn is over on screen: its clock stopped, the roll button hidden, the input off.</summary>
    public void WhiteOwnerTurnEnded()
    {
        WhiteOwnerInfo?.TurnEnded();
        RollDicesBtnHolderObj?.SetActive(false);
        MovementGuidance?.StopGuidance();
    }

    public void BlackOwnerTurnStarted(byte time) => BlackOwnerInfo?.TurnStarted(time);

    public void BlackOwnerTurnEnded() => BlackOwnerInfo?.TurnEnded();

    private void ReportWhiteOwnerBlocked()
    {
        Tip?.Show(Tip.TipColor.Gray, "COMPETITION_PLAYER_BLOCKED");
        Board?.PlayNoMoveAnimationOnBarPoint(OwnerColor.White);
        // The teaching match has no server to hand the turn on, so a local routine passes it to
        // the bot; otherwise the server is told that no roll can be played.
        if (AppServices.IsTeachingMatchRunning()) StartRoutine(PassClosedOutTutorialTurn());
        else _ = MatchServices.Server.TrivialDicesNotify();
    }

    // The opponent never joined. A snapshot that said the match was still pending leaves the client waiting in
    // Syncing for the same start, so the failure ends that wait too.
    private void OnCompetitionFailed()
    {
        // A client that is Syncing in the middle of a running match has _pendingSnapshot false, so
        // this notice does not throw it out.
        if (_competitionState != CompetitionState.WaitForOpponent && !(_competitionState == CompetitionState.Syncing && _pendingSnapshot)) return;
        AppServices.Screens.ShowMessageBox(new MessageData
        {
            TitleText = TextLookup.Text("MESSAGEBOX_COMPETITION_FAILED_TITLE"),
            InfoText = TextLookup.Text("MESSAGEBOX_OPPONENT_NOT_JOIN"),
            ButtonOneData = new ButtonData
            {
                Text = TextLookup.Text("BUTTON_OK"),
                Color = ButtonColor.Green,
                OnClickAction = LeaveToMainMenu,
            },
        });
    }

    private void OnCompetitionStartedNotify(MatchRecord match)
    {
        _competitionState = CompetitionState.Started;
        // Cleared so that a later resync is not taken for the wait before the start.
        _pendingSnapshot = false;
        SyncPopup?.Hide();
        WhiteOwnerInfo?.Show(false);
        BlackOwnerInfo?.Show(false);
        ReportStart(match.CurrentPlayerTurn);
        var time = _boardDependencies?.Board.Time ?? 0;
        if (match.CurrentPlayerTurn)
        {
            // The start does not advance the counter, so the first turn is filed under the current
            // number. A snapshot carrying that number is then recognized as this same turn.
            _lastWhiteOwnerTurnSyncNumber = _currentSyncNumber;
            WhiteOwnerTurnStarted(time);
            Tip?.Show(Tip.TipColor.Blue, "COMPETITION_YOU_FIRST");
        }
        else
        {
            Tip?.Show(Tip.TipColor.Red, "COMPETITION_OPPONENT_FIRST");
            BlackOwnerInfo?.TurnStarted(time);
        }
        DicesManager?.ChangeDice(OwnerColor.Black, match.OpponentDiceId);
        DicesManager?.ChangeDice(OwnerColor.White, match.PlayerDiceId);
        DicesManager?.ChangeCup(OwnerColor.Black, match.OpponentCupId);
        DicesManager?.ChangeCup(OwnerColor.White, match.PlayerCupId);
        // Starting a match takes one use of the local player's dice and cup; the opponent's uses
        // are not counted here.
        DicesManager?.DecrementWhiteOwnerDiceUsesLeft(match.PlayerDiceId);
        DicesManager?.DecrementWhiteOwnerCupUsesLeft(match.PlayerCupId);
    }

    // A match against a bot is counted by its one human; a human match only by the client that starts it.
    private void ReportStart(bool whiteStarts)
    {
        var board = DesignEventId.GetCompetitionBoardPlayEventId(_boardDependencies?.Board.Name ?? "");
        // Id 99999 is still a bot, 100000 is the first human. Between two humans both clients get
        // a start notice, but only one of them has the first turn.
        if (_opponentHId < FirstHumanId)
        {
            PlatformServices.Analytics.DesignEvent(board);
            PlatformServices.Analytics.DesignEvent(DesignEventId.CompetitionOpponentAIEventId);
        }
        else if (whiteStarts)
        {
            PlatformServices.Analytics.DesignEvent(board);
            PlatformServices.Analytics.DesignEvent(DesignEventId.CompetitionOpponentHumanEventId);
        }
    }

    private void OnDicesRolledNotify(RolledDices rolled)
    {
        // Checked before any state changes: _whitePlayerPendingDices stays set, so if the snapshot
        // has no dice for this turn, ResumeTurn asks for the roll again.
        if (!DicesManager.IsValidRoll(rolled.Dices))
        {
            Log.Warning($"The server's dice [{string.Join(",", rolled.Dices ?? [])}] are not a roll; asking for the match again.");
            RequestResync();
            return;
        }
        if (rolled.Owner) _whitePlayerPendingDices = false;
        DicesManager?.SetDices(rolled.Owner ? OwnerColor.White : OwnerColor.Black, rolled.Dices!, instant: false, ignoreAutoGuidance: false);
    }

    private void OnOpponentMovedNotify(MovedCheckers moved)
    {
        // A move from the opponent shows they are connected, so the connection-lost mark goes.
        BlackOwnerInfo?.SetConnectionLostActive(false);
        BlackOwnerInfo?.TurnEnded();
        // A null list and an empty one both mean no move. Only then is the step confirmed here;
        // with moves, the method returns once the board has them to play.
        if (moved.Moves is { Count: > 0 } moves)
        {
            Board?.MoveBlackOwnerChecker(moves);
            return;
        }
        SoundManager.Required?.PlaySound(BlockedClip);
        Tip?.Show(Tip.TipColor.Gray, "COMPETITION_OPPONENT_NO_MOVE");
        _ = MatchServices.Server.StepDoneNotify();
    }

    private void OnOpponentTrivialDicesNotify()
    {
        // A blocked roll counts as a step of its own: from 7 this notice makes 8, and a turn
        // change after it makes 9.
        _currentSyncNumber++;
        Tip?.Show(Tip.TipColor.Gray, "COMPETITION_OPPONENT_BLOCKED");
        Board?.PlayNoMoveAnimationOnBarPoint(OwnerColor.Black);
        _ = MatchServices.Server.StepDoneNotify();
        BlackOwnerInfo?.TurnEnded();
    }

    private void OnTurnChangedNotify(ChangedTurn changedTurn)
    {
        // The last turn's path and tree must be gone before the new turn starts, or its guidance
        // could build on old moves.
        MovementGuidance?.ClearLastGuidanceRelatedData();
        _currentSyncNumber++;
        if (!changedTurn.Owner)
        {
            WhiteOwnerTurnEnded();
            BlackOwnerInfo?.TurnStarted(changedTurn.Time);
            return;
        }
        // Taken after the increment, so it holds the new turn's number. From 7 both become 8: a
        // snapshot numbered 8 with unexpired dice rechecks the last step, while another number
        // starts the guidance afresh.
        _lastWhiteOwnerTurnSyncNumber = _currentSyncNumber;
        BlackOwnerInfo?.TurnEnded();
        WhiteOwnerTurnStarted(changedTurn.Time);
    }

    // The server ended a turn for lack of time. Moves the local player made but could not send are taken
    // back, so the board shows the position the server goes on from.
    private void OnTimesUpNotify(TimesUp timesUp)
    {
        if (!timesUp.Owner)
        {
            BlackOwnerInfo?.TurnEnded();
            return;
        }
        // The clock and the input stop first, then the moves are taken back, so the player is no
        // longer moving checkers while the board is restored.
        WhiteOwnerTurnEnded();
        MovementGuidance?.RevertUnconfirmedMoves();
    }

    private void OnOpponentSendEmojiNotify(Emoji emoji)
    {
        // Opponent chat is dropped during a store review, without a chat popup, or when sending
        // and receiving is off. An emoji whose template is not loaded shows nothing.
        if (IsStoreReview() || ChatPopup is not { IsSendReceiveActive: true } chat) return;
        if (chat.GetLoadedEmojiObject(emoji.Id) is { } template) BlackOwnerInfo?.ChatBubble?.ShowEmoji(template);
    }

    private void OnOpponentSendMessageNotify(Message message)
    {
        if (IsStoreReview() || ChatPopup is not { IsSendReceiveActive: true } chat) return;
        var key = chat.GetMessageKeyById(message.Id);
        // An empty key means there is no text for this id, so no bubble opens.
        if (key.Length > 0) BlackOwnerInfo?.ChatBubble?.ShowMessage(key);
    }

    private void OnBonusXpCollectedNotify(BonusXp bonus) => XpBonus?.Show(bonus.Amount);

    private void OnPlayerProfileStatsReaded(PlayerProfileStats stats)
    {
        if (_competitionState == CompetitionState.Ended) return;
        // The answer does not say which panel asked, so it is matched by player id, the local
        // panel first. Stats that fit neither card are ignored.
        if (WhiteOwnerInfo?.Card?.HId == stats.HId) WhiteOwnerInfo.ShowProfileStats(stats);
        else if (BlackOwnerInfo?.Card?.HId == stats.HId) BlackOwnerInfo.ShowProfileStats(stats);
    }

    private void OnDiceChangedNotify(ChangedDice changed)
    {
        var owner = changed.Owner ? OwnerColor.White : OwnerColor.Black;
        DicesManager?.ChangeDice(owner, changed.Id);
        // The notice covers either side, but uses are counted down only for the local player's own
        // change.
        if (changed.Owner) DicesManager?.DecrementWhiteOwnerDiceUsesLeft(changed.Id);
    }

    private void OnCupChangedNotify(ChangedCup changed)
    {
        var owner = changed.Owner ? OwnerColor.White : OwnerColor.Black;
        DicesManager?.ChangeCup(owner, changed.Id);
        if (changed.Owner) DicesManager?.DecrementWhiteOwnerCupUsesLeft(changed.Id);
    }

    private void OnOpponentConnectionStateChangedNotify(ConnectionState state)
    {
        if (!IsStoreReview()) BlackOwnerInfo?.SetConnectionLostActive(!state.Connected);
    }

    private void LeaveToMainMenu()
    {
        var deps = _boardDependencies;
        // The field is cleared before the dependencies are handed over, so a second call passes
        // null and cannot release them twice. The main scene receives them; without one they are
        // released here.
        _boardDependencies = null;
        if (MatchServices.MainScene() is { } mainScene) mainScene.GoToMainMenu(deps);
        else
        {
            MissingServices.Report("the main scene");
            deps?.Release();
        }
    }
}
