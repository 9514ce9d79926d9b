/*
 * Plays a whole match against the server over a raw hub connection, so that a test has an opponent
 * or companion without the game client. Handlers for the hub's client methods put each push into
 * one channel, and the rest of the code reads that channel in arrival order. Login comes first,
 * then the match request, then the loop that answers pushes until a result arrives. The local
 * board is shared between that loop and the turn logic, and it must receive both sides' moves or
 * the next choice of play starts from a wrong position.
 */
using System.Threading.Channels;
using Backgammon.LocalServer.Bots;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Backgammon.Rules;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.Profile;
using Response = Runtime.Network.Messages.Response;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// A second player over its own SignalR connection, speaking the hub contract as a game client does: it asks for
/// a match, joins it, rolls and plays the server bot's choice of play on its turns, declares a closed bar, and
/// confirms the opponent's steps. Its board is its own: itself the first side, each side in its own numbering.
/// </summary>
internal sealed class ProtocolPlayer : IAsyncDisposable
{
    /// <summary>
    /// The limit for one hub call or one wait for a push, not for a match: a long match passes as
    /// long as no single gap reaches 60 seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly MoveDetector _detector = new();
    /// <summary>
    /// Unbounded, so the TryWrite in the handlers does not have to wait for room, and a push that
    /// arrives before anyone reads stays queued.
    /// </summary>
    private readonly Channel<(string Method, object? Payload)> _pushes = Channel.CreateUnbounded<(string, object?)>();
    private readonly HubConnection _connection;
    private Position _board = Position.Standard();

    private ProtocolPlayer(Uri server)
    {
        _connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, "/" + HubEndpoint.Path), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers[HubEndpoint.Header] = HubEndpoint.HeaderValue;
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = ProtocolJson.Options)
            .Build();
        // Handlers are registered from the contract interface by reflection, so a method added to
        // it is queued without a change here. The declared parameter types tell SignalR what to
        // deserialize into, which is what lets the match loop switch on payload type. Only the
        // first argument is kept; a push without arguments is queued as null.
        foreach (var method in typeof(IGameClient).GetMethods())
        {
            var name = method.Name;
            var parameters = method.GetParameters().Select(static p => p.ParameterType).ToArray();
            _connection.On(name, parameters, arguments =>
            {
                _pushes.Writer.TryWrite((name, arguments.Length > 0 ? arguments[0] : null));
                return Task.CompletedTask;
            });
        }
    }

    public PlayerProfile Profile { get; private set; } = null!;

    public static async Task<ProtocolPlayer> LoginAsync(Uri server, string deviceId)
    {
        var player = new ProtocolPlayer(server);
        // The handlers are attached in the constructor, before the connection starts, so no early
        // push is missed.
        await player._connection.StartAsync().WaitAsync(Patience);
        await player.CallAsync(nameof(IGameServer.ReadConnectedPlayerProfileRequest), new ConnectedPlayerData
        {
            TimeZone = "Asia/Tehran",
            DeviceId = deviceId,
            Market = Market.CafeBazaar,
            Version = "2.0.0",
            Lang = "en",
        });
        // The profile comes as a push, not as the call's return value. If it arrives before the
        // call completes, it waits in the channel.
        player.Profile = (PlayerProfile)(await player.NextAsync(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone)))!;
        return player;
    }

    public Task AskForMatchAsync(string board, int boardsVersion) =>
        CallAsync(nameof(IGameServer.CreateMatchRequest), new BoardData { Version = boardsVersion, Name = board });

    /// <summary>The match the server paired this player into.</summary>
    public async Task<Response.MatchMake.Competition> PairingAsync() =>
        (Response.MatchMake.Competition)(await NextAsync(nameof(IGameClient.OnCreateMatchRequestDone)))!;

    /// <summary>Plays from the pairing to the result, which it returns.</summary>
    public async Task<object> PlayToTheEndAsync()
    {
        while (true)
        {
            var (method, payload) = await ReadAsync();
            switch (payload)
            {
                case Response.MatchMake.Competition:
                    // A pairing starts a new match, so moves left from an earlier one must not
                    // stay on the board.
                    _board = Position.Standard();
                    await CallAsync(nameof(IGameServer.PlayerJoinedNotify));
                    break;
                case Response.Competition.Match { CurrentPlayerTurn: true }:
                case ChangedTurn { Owner: true }:
                    await PlayTurnAsync();
                    break;
                case MovedCheckers moved:
                    // The opponent's moves are applied as the second side, in that side's own
                    // numbering, without conversion. Null moves leave the board as it is, but the
                    // step is still confirmed.
                    foreach (var move in moved.Moves ?? []) _board.Play(Side.Second, move.From, move.To);
                    await CallAsync(nameof(IGameServer.StepDoneNotify));
                    break;
                case WinnerResult or LoserResult:
                    return payload;
                default:
                    // This push is recognised by its method name, not by its payload. Others that
                    // land here, such as a match that opens on the opponent's turn, need no reply.
                    if (method == nameof(IGameClient.OnOpponentTrivialDicesNotify)) await CallAsync(nameof(IGameServer.StepDoneNotify));
                    break;
            }
        }
    }

    public async ValueTask DisposeAsync() => await _connection.DisposeAsync();

    private async Task PlayTurnAsync()
    {
        // A closed bar is declared instead of rolling, so no dice are awaited and no moves are
        // sent on such a turn.
        if (_board.IsBlockedOnBar(Side.First))
        {
            await CallAsync(nameof(IGameServer.TrivialDicesNotify));
            return;
        }
        await CallAsync(nameof(IGameServer.RollDicesRequest));
        var rolled = (RolledDices)(await NextAsync(nameof(IGameClient.OnDicesRolledNotify)))!;
        var dice = rolled.Dices!;
        var tree = _detector.DetectAvailableMoves(_board.ToDetectorPoints(Side.First), Roll.ToDetectorDice(dice[0], dice[1]));
        var play = GreedyPlay.Choose(_board, Side.First, tree);
        // Own moves are applied here, because the match loop applies the moves it receives to the
        // second side only.
        foreach (var move in play) _board.Play(Side.First, move.From, move.To);
        // An empty tree means the roll allows no move, which is sent as null moves, so the turn is
        // still answered.
        await CallAsync(nameof(IGameServer.MoveCheckersRequest), new MovesData { Moves = tree.Count == 0 ? null : play });
    }

    private Task CallAsync(string method, params object?[] arguments) => _connection.InvokeCoreAsync(method, arguments).WaitAsync(Patience);

    /// <summary>The next push of that method; the pushes before it are of no interest to the caller.</summary>
    private async Task<object?> NextAsync(string method)
    {
        // Skipped pushes are consumed and do not come back for the match loop, so wait only for a
        // push whose predecessors can be lost.
        while (true)
        {
            var (name, payload) = await ReadAsync();
            if (name == method) return payload;
        }
    }

    private async Task<(string Method, object? Payload)> ReadAsync()
    {
        // A new token for each read restarts the limit; when it expires, the read throws instead
        // of hanging the test.
        using var timeout = new CancellationTokenSource(Patience);
        return await _pushes.Reader.ReadAsync(timeout.Token);
    }
}
