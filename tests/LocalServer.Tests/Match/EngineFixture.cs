using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Match;
using Backgammon.LocalServer.Matchmaking;
using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Publishing;
using Backgammon.Rules;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Runtime.Network.Messages.Request.MatchMake;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>
/// The match engine on its own: a fresh SQLite database, a fake clock, scripted dice and recorded pushes. The
/// boards: "Bronze" (stake 100, prize 300, 10 s turns), "Silver" (intelligent, level 3) and the teaching board,
/// each player with a 30 s reserve.
/// </summary>
internal sealed class EngineFixture : IDisposable
{
    public const int BoardsVersion = 3;

    private const string BoardsFile = """
        { "Version": 3, "Tax": 10, "GlobalTime": 30, "Boards": [
          { "Name": "Educational", "Coin": 0, "MaxCoin": 0, "Level": 1, "Time": 60, "Educational": true },
          { "Name": "Bronze", "Coin": 100, "MaxCoin": 300, "Level": 1, "Time": 10 },
          { "Name": "Silver", "Coin": 500, "MaxCoin": 900, "Level": 3, "Time": 10, "Intelligent": true } ] }
        """;

    private const string ChatFile = """
        { "Emojis": [ { "Id": 1, "Name": "Smile" }, { "Id": 2, "Name": "Sad" } ],
          "RoutineMessages": [ { "Id": 1, "Key": "HELLO" } ], "BragMessages": [ { "Id": 101, "Key": "EASY" } ],
          "ManlyMessages": [], "LiteraryMessages": [ { "Id": 301, "Key": "POEM" } ] }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("backgammon-engine-").FullName;
    private int _devices;

    public EngineFixture(Action<LocalServerOptions>? configure = null)
    {
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(_folder, "content")).FullName;
            File.WriteAllText(Path.Combine(content, "boardsConfiguration.json"), BoardsFile);
            File.WriteAllText(Path.Combine(content, "chatConfiguration.json"), ChatFile);
            Options = new LocalServerOptions { DatabasePath = Path.Combine(_folder, "profiles.db"), BotPauseScale = 1 };
            configure?.Invoke(Options);
            Store = new ProfileStore(Options, ContentOffers.None, Time, NullLogger<ProfileStore>.Instance);
            Store.Initialize();
            Ledger = new MatchLedger(Store, Options);
            Services = new MatchServices(Time, Random, Pushes, Ledger, ContentChat.Load(content), Registry, NullLogger<ServerMatch>.Instance);
            Boards = ContentBoards.Load(content);
            Matchmaker = new Matchmaker(Boards, Services, Bots, Options, NullLogger<Matchmaker>.Instance);
            Desk = new MatchDesk(Services, Matchmaker);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LocalServerOptions Options { get; }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 31, 4, 5, 0, TimeSpan.Zero));

    public ScriptedRandom Random { get; } = new();

    public RecordingPushes Pushes { get; } = new();

    public MatchRegistry Registry { get; } = new();

    public ProfileStore Store { get; }

    public MatchLedger Ledger { get; }

    public MatchServices Services { get; }

    public ContentBoards Boards { get; }

    public BotRoster Bots => _bots ??= new BotRoster(Random);

    public Matchmaker Matchmaker { get; }

    public MatchDesk Desk { get; }

    private BotRoster? _bots;

    /// <summary>A logged-in player with the given balance and level.</summary>
    public long Player(int coins = 1000, int level = 1)
    {
        var profile = Store.LoginAsync(ServerFixture.Login("engine-device-" + Interlocked.Increment(ref _devices)), () => true, CancellationToken.None)
            .GetAwaiter().GetResult()!;
        Execute("UPDATE Profiles SET Coin = $coin, Level = $level WHERE Id = $id", ("$coin", coins), ("$level", level), ("$id", profile.Id));
        Pushes.Connect(profile.Id);
        return profile.Id;
    }

    public Caller Caller(long playerId) => new(playerId, Pushes.ConnectionOf(playerId));

    public void Create(long playerId, string board = "Bronze", int version = BoardsVersion) =>
        Matchmaker.Create(Caller(playerId), new BoardData { Version = version, Name = board });

    public ServerMatch MatchOf(long playerId) => Registry.Find(playerId) ?? throw new InvalidOperationException($"Player {playerId} is in no match.");

    /// <summary>Two players paired on a board (Bronze unless told), the first one in the first seat; the pairing pushes are left to read.</summary>
    public (long First, long Second) Paired(int firstCoins = 1000, int secondCoins = 1000, string board = "Bronze")
    {
        long first = Player(firstCoins);
        long second = Player(secondCoins);
        Create(first, board);
        Create(second, board);
        return (first, second);
    }

    /// <summary>Two players paired on a board (Bronze unless told), both joined, the first seat's turn first; their pushes so far taken.</summary>
    public (long First, long Second, ServerMatch Match) StartedMatch(int firstCoins = 1000, int secondCoins = 1000, string board = "Bronze")
    {
        var (first, second) = Paired(firstCoins, secondCoins, board);
        Random.QueueStarter(true);
        Desk.PlayerJoined(Caller(first));
        Desk.PlayerJoined(Caller(second));
        Pushes.Take(first);
        Pushes.Take(second);
        return (first, second, MatchOf(first));
    }

    /// <summary>A player paired with a bot on Bronze and joined; the bot starts unless told otherwise.</summary>
    public (long Human, long Bot, ServerMatch Match) BotMatch(bool humanStarts = false, int coins = 1000)
    {
        Options.BotWaitSeconds = 0;
        long human = Player(coins);
        Create(human);
        var match = MatchOf(human);
        long bot = match.Seats.Single(seat => seat.IsBot).PlayerId;
        Random.QueueStarter(match.SeatOf(human)!.Side == Side.First ? humanStarts : !humanStarts);
        Desk.PlayerJoined(Caller(human));
        Pushes.Take(human);
        return (human, bot, match);
    }

    /// <summary>Lays out a position in the middle of a match (a test's shortcut past the opening).</summary>
    public static void Arrange(ServerMatch match, string first, string second) =>
        match.Gate.Run(() => match.Arrange(Layouts.Position(first, second)));

    /// <summary>The player rolls the scripted dice and plays the first whole path of the tree.</summary>
    public List<WireMove> PlayFirstPath(long playerId, byte die1, byte die2)
    {
        var match = MatchOf(playerId);
        Random.QueueDice(die1, die2);
        Desk.RollDices(Caller(playerId));
        var moves = FirstPath(match.Gate.Run(() => match.Tree!));
        Desk.MoveCheckers(Caller(playerId), new() { Moves = moves });
        return moves;
    }

    public static List<WireMove> FirstPath(IReadOnlyList<CascadeMove> root)
    {
        var path = new List<WireMove>();
        for (IReadOnlyList<CascadeMove> level = root; level.Count > 0; level = level[0].NextMoves)
            path.Add(new WireMove { From = level[0].Move.From, To = level[0].Move.To });
        return path;
    }

    public void Advance(double seconds) => Time.Advance(TimeSpan.FromSeconds(seconds));

    public void Execute(string sql, params (string Name, object Value)[] parameters) => Scalar(sql, parameters);

    /// <summary>Runs the SQL on the engine's database and returns the first column of its first row.</summary>
    public object? Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={Options.DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    public long Coins(long playerId) => (long)Scalar("SELECT Coin FROM Profiles WHERE Id = $id", ("$id", playerId))!;

    public bool InCompetition(long playerId) => (long)Scalar("SELECT InCompetition FROM Profiles WHERE Id = $id", ("$id", playerId))! != 0;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
