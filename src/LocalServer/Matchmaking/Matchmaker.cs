using Backgammon.Content.Configurations.Boards;
using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Match;
using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Publishing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Response.MatchMake;

namespace Backgammon.LocalServer.Matchmaking;

/// <summary>
/// Random matches: one queue per board. A player is paired at once with a human already waiting on the board,
/// otherwise with a server bot after the bot wait (5 s, none on intelligent boards, or the setting). The
/// educational board is paired like any other: outside the tutorial it is a free practice table, its stake and
/// prize both 0. The queue and the pairing run through one gate, so a cancel and a pairing never cross.
/// </summary>
internal sealed class Matchmaker(
    ContentBoards boards,
    MatchServices services,
    BotRoster bots,
    LocalServerOptions options,
    ILogger<Matchmaker> logger)
{
    private static readonly TimeSpan BotWait = TimeSpan.FromSeconds(5);

    private readonly OperationGate _gate = new();
    private readonly List<Waiting> _queue = [];

    /// <summary>"CreateMatchRequest": checks the caller and its board, then queues or pairs it.</summary>
    public void Create(Caller caller, BoardData? request)
    {
        if (services.Registry.Find(caller.PlayerId) is { } current && AnsweredByCurrentMatch(caller, current)) return;

        if (request is null || request.Version != boards.Version || boards.Find(request.Name) is not { } board)
        {
            Fail(caller, MatchFailureReason.InconsistentData);
            return;
        }

        MatchPlayer? player;
        try
        {
            player = services.Ledger.ReadPlayer(caller.PlayerId);
        }
        catch (SqliteException e)
        {
            logger.LogError(e, "Player {Player} could not be read for matchmaking", caller.PlayerId);
            player = null;
        }

        if (player is null || player.Level < board.Level)
        {
            Fail(caller, MatchFailureReason.Unknown);
            return;
        }

        if (player.Coin < board.Coin)
        {
            Fail(caller, MatchFailureReason.InsufficientCoins);
            return;
        }

        _gate.Run(() => Enqueue(caller, player, board));
    }

    /// <summary>"CancelMatchRequest": a queued caller leaves the queue; a paired one gets its match instead.</summary>
    public void Cancel(Caller caller) => _gate.Run(() =>
    {
        if (Dequeue(caller.PlayerId) is null && IsPaired(caller.PlayerId)) return;
        services.Pushes.ToConnection(caller.ConnectionId, client => client.OnCancelMatchRequestDone());
    });

    /// <summary>"PendingMatchRequest": after a reconnect in matchmaking, the match the caller was paired into.</summary>
    public void Pending(Caller caller)
    {
        Competition? pairing = null;
        if (services.Registry.Find(caller.PlayerId) is { } match)
        {
            pairing = match.Gate.Run(() => match.State == MatchState.Pending ? match.SeatOf(caller.PlayerId)?.Pairing : null);
        }

        if (pairing is null) services.Pushes.ToConnection(caller.ConnectionId, client => client.OnPendingMatchRequestFailed());
        else services.Pushes.ToConnection(caller.ConnectionId, client => client.OnPendingMatchRequestDone(pairing));
    }

    /// <summary>The player's connection closed: it no longer waits for an opponent.</summary>
    public void Disconnected(long playerId) => _gate.Run(() => Dequeue(playerId));

    private bool AnsweredByCurrentMatch(Caller caller, ServerMatch match) => match.Gate.Run(() =>
    {
        Seat? seat = match.SeatOf(caller.PlayerId);
        switch (match.State)
        {
            case MatchState.Pending when seat?.Pairing is { } pairing:
                services.Pushes.ToConnection(caller.ConnectionId, client => client.OnPendingMatchRequestDone(pairing));
                return true;
            case MatchState.Pending or MatchState.Started:
                // Its record would send the client to wait for a start that has passed.
                Fail(caller, MatchFailureReason.Unknown);
                return true;
            default:
                if (seat is not null) match.Leave(seat);
                return false;
        }
    });

    private void Enqueue(Caller caller, MatchPlayer player, Board board)
    {
        Dequeue(player.Id);
        if (_queue.Find(waiting => waiting.Board == board) is { } opponent)
        {
            Dequeue(opponent.Player.Id);
            Pair(board, opponent.Player, player);
            return;
        }

        TimeSpan wait = options.BotWaitSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : board.Intelligent ? TimeSpan.Zero : BotWait;
        var entry = new Waiting(player, board, new Deadline(services.Time, _gate, logger, "bot wait"));
        if (wait <= TimeSpan.Zero && TryPairWithBot(entry)) return;
        _queue.Add(entry);
        entry.BotWait.Set(wait, () => PairWithBot(entry, wait));
        logger.LogDebug("Player {Player} waits on {Board} ({Connection})", player.Id, board.Name, caller.ConnectionId);
    }

    private void PairWithBot(Waiting entry, TimeSpan wait)
    {
        if (!_queue.Contains(entry)) return;
        if (TryPairWithBot(entry))
        {
            Dequeue(entry.Player.Id);
            return;
        }

        entry.BotWait.Set(wait > TimeSpan.Zero ? wait : BotWait, () => PairWithBot(entry, wait));
    }

    private bool TryPairWithBot(Waiting entry)
    {
        if (bots.Take(entry.Player.Level) is not { } bot)
        {
            logger.LogWarning("Every bot plays; player {Player} waits on", entry.Player.Id);
            return false;
        }

        Pair(entry.Board, entry.Player, bot);
        return true;
    }

    private void Pair(Board board, MatchPlayer first, MatchPlayer second)
    {
        var match = new ServerMatch(services, board, TimeSpan.FromSeconds(boards.GlobalTime), first, second);
        match.Gate.Run(() => match.Open((table, seat) => new BotPlayer(table, seat, services.Random, bots, options.BotPauseScale)));
    }

    private Waiting? Dequeue(long playerId)
    {
        int index = _queue.FindIndex(waiting => waiting.Player.Id == playerId);
        if (index < 0) return null;
        Waiting entry = _queue[index];
        _queue.RemoveAt(index);
        entry.BotWait.Cancel();
        return entry;
    }

    private bool IsPaired(long playerId) =>
        services.Registry.Find(playerId) is { } match
        && match.Gate.Run(() => match.State is MatchState.Pending or MatchState.Started);

    private void Fail(Caller caller, MatchFailureReason reason) =>
        services.Pushes.ToConnection(caller.ConnectionId, client => client.OnCreateMatchRequestFailed(new MatchFailure { Reason = reason }));

    private sealed record Waiting(MatchPlayer Player, Board Board, Deadline BotWait);
}
