using BenchmarkDotNet.Attributes;
using Backgammon.Client.Art;
using Backgammon.Client.Composition;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.MatchMake;
using Runtime.Network.Messages.Response.Competition;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Benchmarks;

/// <summary>
/// One whole frame of the match screen at 1920x1080, as the window runs it: the world's frame then every draw
/// call into a recorder. All 30 checkers are in flight (each side's 15 fly home and back, again and again), the
/// rolled dice lie on the board, both panels show with the local clock counting, the last rolls, the info
/// slides and the opponent's chat bubble coming up every two seconds. The budget is 8.33 ms, one frame at 120 fps.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBenchmark
{
    private const int BubbleEveryFrames = 240;
    private readonly RecordingRenderer _renderer = new();
    private readonly Dictionary<Checker, Point> _starts = new();
    private string _folder = null!;
    private UiBenchScene _scene = null!;
    private Competition _match = null!;
    private bool _home;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        GameComposition.Reset();
        _folder = Directory.CreateTempSubdirectory("backgammon-bench-").FullName;
        _scene = new UiBenchScene(1920, 1080, scaled: false);
        _scene.World.Application.PersistentDataPath = _folder;
        BuiltInArt.RegisterAll();
        MatchServices.Server = HubRequests.Through(static _ => { });
        var canvas = new GameObject("MatchCanvas");
        UiFactory.Canvas(canvas, 0);
        _match = CompetitionTemplate.Build(canvas);
        _scene.Frame(_renderer);

        _match.InitNewCompetition(new BoardDependencies(new ConfigBoard { Name = "Bronze", Coin = 100, MaxCoin = 180, Time = 30 }), new Found
        {
            MaxCoinLost = 100,
            MaxCoinReward = 180,
            Opponent = new Opponent { HId = 7, Nickname = "Dariush", Level = 4, CountryCode = "IR" },
            InitPoints = BoardNumbering.StandardStart(),
        });
        _match.StartCompetition();
        NetEvents.OnCompetitionStartedNotify?.Invoke(new Match { CurrentPlayerTurn = true });
        NetEvents.OnDicesRolledNotify?.Invoke(new RolledDices { Dices = [6, 5], Owner = true });
        for (var i = 0; i < 240; i++) _scene.Frame(_renderer);

        var board = _match.Board!;
        foreach (var point in board.Points)
            foreach (var checker in point.Checkers)
                _starts[checker] = point;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
        GameComposition.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int MatchFrame()
    {
        if (!_match.Board!.WhiteCheckers.Any(static c => c.IsMoving) && !_match.Board.BlackCheckers.Any(static c => c.IsMoving)) LaunchAll();
        if (++_frame % BubbleEveryFrames == 0) _match.BlackOwnerInfo!.ChatBubble!.ShowMessage("CHAT_MESSAGE_1");
        // The clock keeps counting however long the run: a fresh turn before the turn time is spent.
        if (_match.WhiteOwnerInfo!.Clock!.GetRemainLegalTime() < 1) _match.WhiteOwnerInfo.TurnStarted(30);
        _scene.Frame(_renderer);
        return _renderer.Quads.Count + _renderer.Texts.Count;
    }

    // Every checker takes off at once: to its side's home, or from there back to where it started.
    private void LaunchAll()
    {
        var board = _match.Board!;
        foreach (var (checker, start) in _starts)
        {
            var home = board.FindPoint(checker.OwnerColor, BoardNumbering.Home)!;
            var (from, to) = _home ? (home, start) : (start, home);
            from.ReleaseChecker();
            to.CollectChecker(checker);
        }
        _home = !_home;
    }
}
