using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// What a client rebuilds a running match from, seen by receiver R with O the other seat. The client replays
/// its unconfirmed moves onto the snapshot's position, taken as the one before them, so a <c>Turn</c> of R with
/// R's unexpired dice means exactly that R's moves are not applied yet.
/// </summary>
internal static class ResumeSnapshot
{
    /// <summary>The match as R sees it now.</summary>
    public static SyncData Sync(ServerMatch match, Seat receiver, IPlayerPushes pushes)
    {
        Seat opponent = match.Other(receiver);
        return new SyncData
        {
            State = match.State == MatchState.Pending ? State.Pending : State.Started,
            NextStepConfirmNeeded = match.Confirmer == receiver,
            CurrentPlayerRemainGlobalTime = Seconds(match.Clock.ReserveLeft(receiver)),
            OpponentPlayerRemainGlobalTime = Seconds(match.Clock.ReserveLeft(opponent)),
            CurrentPlayerPoints = match.Position.Layout(receiver.Side),
            OpponentPlayerPoints = match.Position.Layout(opponent.Side),
            CurrentPlayerDiceId = receiver.DiceId,
            CurrentPlayerUsedDicesId = [.. receiver.UsedDices],
            OpponentPlayerDiceId = opponent.DiceId,
            CurrentPlayerCupId = receiver.CupId,
            CurrentPlayerUsedCupsId = [.. receiver.UsedCups],
            OpponentPlayerCupId = opponent.CupId,
            OpponentIsConnected = opponent.IsBot || pushes.IsOnline(opponent.PlayerId),
            Turn = TurnOf(match, receiver),
            Dices = match.Dice is { } dice
                ? new Dices { Owner = match.Owner == receiver, Expired = match.DiceExpired, Values = [.. dice] }
                : null,
            SyncNumber = receiver.SyncNumber,
        };
    }

    /// <summary>The clocks, for a client back from the background.</summary>
    public static TimeSyncData Time(ServerMatch match, Seat receiver) => new()
    {
        Owner = match.Clock.Owner == receiver,
        RemainTime = Seconds(match.Clock.TurnTimeLeft),
        CurrentPlayerRemainGlobalTime = Seconds(match.Clock.ReserveLeft(receiver)),
        OpponentPlayerRemainGlobalTime = Seconds(match.Clock.ReserveLeft(match.Other(receiver))),
    };

    /// <summary>What the loading scene needs to rebuild the match screen; the series score is the one before this match.</summary>
    public static BasicData Basic(ServerMatch match, Seat receiver) => new()
    {
        BoardName = match.Board.Name,
        MaxCoinLost = match.Board.Coin,
        MaxCoinReward = match.Board.MaxCoin,
        CurrentPlayerWin = Score(receiver),
        OpponentPlayerWin = Score(match.Other(receiver)),
        Opponent = match.Other(receiver).Player.ToOpponent(),
        InitPoints = BoardNumbering.StandardStart(),
    };

    // Only while a turn clock runs: awaiting the roll or the moves.
    private static Turn? TurnOf(ServerMatch match, Seat receiver) =>
        match.Clock.IsRunning
            ? new Turn { Owner = match.Clock.Owner == receiver, Time = match.Board.Time, RemainTime = Seconds(match.Clock.TurnTimeLeft) }
            : null;

    private static short Score(Seat seat) => (short)Math.Min(seat.SeriesWins, short.MaxValue);

    private static float Seconds(TimeSpan time) => (float)time.TotalSeconds;
}
