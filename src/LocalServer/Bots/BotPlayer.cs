using Backgammon.LocalServer.Match;

namespace Backgammon.LocalServer.Bots;

/// <summary>
/// Plays a bot's seat as a client would, after a human-like pause: rolls at its turn (or declares its bar
/// closed), plays the greedy choice of the legal plays, and asks for a rematch when its opponent can pay. It never
/// times out, resigns, chats, disconnects or changes skin; it confirms the opponent's moves at once (the match
/// does that for a seat it plays).
/// </summary>
internal sealed class BotPlayer : ISeatDriver
{
    private static readonly TimeSpan ThinkMin = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ThinkMax = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan PlayMin = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PlayMax = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan RematchMax = TimeSpan.FromSeconds(2);

    private readonly ServerMatch _match;
    private readonly Seat _seat;
    private readonly IMatchRandom _random;
    private readonly BotRoster _roster;
    private readonly double _pauseScale;
    private readonly Deadline _next;

    public BotPlayer(ServerMatch match, Seat seat, IMatchRandom random, BotRoster roster, double pauseScale)
    {
        _match = match;
        _seat = seat;
        _random = random;
        _roster = roster;
        _pauseScale = pauseScale;
        _next = match.NewDeadline("bot " + seat.PlayerId);
    }

    public void TurnStarted() => _next.Set(Pause(ThinkMin, ThinkMax), () =>
    {
        if (_match.Position.IsBlockedOnBar(_seat.Side)) _match.DeclareBlocked(_seat);
        else _match.Roll(_seat);
    });

    public void DiceRolled() => _next.Set(Pause(PlayMin, PlayMax), () =>
    {
        if (_match.Tree is { } tree) _match.Play(_seat, GreedyPlay.Choose(_match.Position, _seat.Side, tree));
    });

    public void MatchEnded(bool opponentCanPay)
    {
        if (opponentCanPay) _next.Set(Pause(TimeSpan.Zero, RematchMax), () => _match.AskRematch(_seat));
    }

    public void Stop()
    {
        _next.Cancel();
        _roster.Release(_seat.PlayerId);
    }

    private TimeSpan Pause(TimeSpan shortest, TimeSpan longest) => _random.Between(shortest, longest) * _pauseScale;
}
