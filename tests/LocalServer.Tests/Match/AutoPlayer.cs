using Backgammon.LocalServer.Bots;
using Backgammon.Protocol.Hub;
using Backgammon.Rules;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Response.Competition;
using Response = Runtime.Network.Messages.Response;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>
/// Plays a match over the wire as the game's client does: joins when paired, keeps its own board (itself as the
/// first side, each side in its own numbering), rolls or declares a closed bar on its turns, plays a whole legal
/// play of its own move tree and confirms the opponent's steps.
/// </summary>
internal sealed class AutoPlayer(MatchPeer peer)
{
    private readonly MoveDetector _detector = new();
    private Position _board = Position.Standard();

    public MatchPeer Peer => peer;

    /// <summary>Plays from the pairing (or a start) to the result, which it returns.</summary>
    public async Task<Push> PlayToTheEndAsync()
    {
        while (true)
        {
            Push push = await peer.NextAsync();
            switch (push.Payload)
            {
                case Response.MatchMake.Competition:
                    _board = Position.Standard();
                    await peer.CallAsync(nameof(IGameServer.PlayerJoinedNotify));
                    break;
                case Response.Competition.Match { CurrentPlayerTurn: true }:
                case ChangedTurn { Owner: true }:
                    await PlayTurnAsync();
                    break;
                case MovedCheckers moved:
                    foreach (var move in moved.Moves!) _board.Play(Side.Second, move.From, move.To);
                    await peer.CallAsync(nameof(IGameServer.StepDoneNotify));
                    break;
                case WinnerResult or LoserResult:
                    return push;
                default:
                    if (push.Method == nameof(IGameClient.OnOpponentTrivialDicesNotify))
                        await peer.CallAsync(nameof(IGameServer.StepDoneNotify));
                    break;
            }
        }
    }

    private async Task PlayTurnAsync()
    {
        if (_board.IsBlockedOnBar(Side.First))
        {
            await peer.CallAsync(nameof(IGameServer.TrivialDicesNotify));
            return;
        }

        await peer.CallAsync(nameof(IGameServer.RollDicesRequest));
        var rolled = await peer.NextAsync<RolledDices>(nameof(IGameClient.OnDicesRolledNotify));
        Assert.True(rolled.Owner);
        byte[] dice = rolled.Dices!;
        var tree = _detector.DetectAvailableMoves(
            _board.ToDetectorPoints(Side.First),
            Roll.ToDetectorDice(dice[0], dice[1]));
        var play = GreedyPlay.Choose(_board, Side.First, tree);
        foreach (var move in play) _board.Play(Side.First, move.From, move.To);
        await peer.CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = tree.Count == 0 ? null : play });
    }
}
