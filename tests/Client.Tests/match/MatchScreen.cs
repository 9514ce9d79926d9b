/*
 * Builds the match screen for tests and replaces its surroundings with recorders. The constructor
 * points the static services at the fakes, then builds the competition on a canvas; a test calls
 * Enter, then Start, and reads what Sent, Boxes, MainScene and Shop have collected. Both calls run
 * a frame and return the screen, so they can be chained.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Client.Match.BoardAssets;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Runtime.Network.Messages.DataModels.MatchMake;
using ConfigBoard = Backgammon.Content.Configurations.Boards.Board;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.Tests.Matches;

/// <summary>
/// The match screen as the game builds it, in a headless world on a manual clock: the server's events are raised
/// on it directly, and what it sends, the boxes it shows and what it asks of the main scene are recorded.
/// </summary>
public sealed class MatchScreen : IDisposable
{
    /// <summary>
    /// Also goes into the board configuration below, so tests can measure turns against the same
    /// number.
    /// </summary>
    public const byte TurnTime = 30;

    /// <summary>
    /// Property initializers run before this body, so the world and the recorders already exist
    /// when the first game object is created.
    /// </summary>
    public MatchScreen()
    {
        BuiltInArt.RegisterAll();
        // The services are static and are set before the competition is built, so it meets the
        // fakes from the start.
        AppServices.Screens = Boxes;
        MatchServices.Server = HubRequests.Through(Sent.Add);
        MatchServices.MainScene = () => MainScene;
        var canvas = new GameObject("MatchCanvas");
        UiFactory.Canvas(canvas, 0);
        Competition = CompetitionTemplate.Build(canvas);
        Competition.VirtualItems = Shop;
        Screen.Frame();
    }

    public ScreenWorld Screen { get; } = new();

    public FakeScreens Boxes { get; } = new();

    public FakeMainScene MainScene { get; } = new();

    public FakeShop Shop { get; } = new();

    public Competition Competition { get; }

    public List<Request> Sent { get; } = new();

    public IEnumerable<string> SentNames => Sent.Select(static r => r.Method);

    /// <summary>
    /// Takes the latest request of that method, so earlier ones do not matter; throws if none was
    /// sent or the argument has another type.
    /// </summary>
    public T SentArgument<T>(string method) => (T)Sent.Last(r => r.Method == method).Argument!;

    public BoardDependencies Assets { get; } = new(new ConfigBoard { Name = "Gold", Coin = 100, MaxCoin = 300, Time = TurnTime });

    /// <summary>
    /// Meant for use after Enter; the null check is only silenced here.
    /// </summary>
    public Board Board => Competition.Board!;

    public Point White(int number) => Board.FindPoint(OwnerColor.White, number)!;

    /// <summary>A new match from matchmaking on the standard start, entered and announced.</summary>
    public MatchScreen Enter(long opponent = 7)
    {
        // The stakes agree with the board in Assets: 100 to lose is its Coin, 300 to win its
        // MaxCoin.
        Competition.InitNewCompetition(Assets, new Found
        {
            MaxCoinLost = 100,
            MaxCoinReward = 300,
            Opponent = new Opponent { HId = opponent, Nickname = "Bot", Level = 3, CountryCode = "IR" },
            InitPoints = Rules.BoardNumbering.StandardStart(),
        });
        Competition.StartCompetition();
        Screen.Frame();
        return this;
    }

    /// <summary>The server starts the match.</summary>
    public MatchScreen Start(bool localFirst)
    {
        // Goes through the static event, as a server message would; with no subscriber it does
        // nothing.
        NetEvents.OnCompetitionStartedNotify?.Invoke(new Runtime.Network.Messages.Response.Competition.Match { CurrentPlayerTurn = localFirst });
        Screen.Frame();
        return this;
    }

    public void Dispose()
    {
        Screen.Dispose();
    }

    /// <summary>Records what the match asks of the main scene.</summary>
    public sealed class FakeMainScene : IMainScene
    {
        /// <summary>
        /// A null entry records a return to the menu that handed over no board to release.
        /// </summary>
        public List<BoardDependencies?> MainMenus { get; } = new();

        public List<int> SkinShops { get; } = new();

        public List<BoardDependencies> MatchMakes { get; } = new();

        public List<Runtime.Network.Messages.DataModels.Friendship.FriendProfile> FakeInvitations { get; } = new();

        public bool PendingRateUsPopup { get; set; }

        public void GoToMainMenu(BoardDependencies? boardDependenciesToRelease) => MainMenus.Add(boardDependenciesToRelease);

        public void GotoVirtualItems(int blockedCoinAmount) => SkinShops.Add(blockedCoinAmount);

        public void GotoMatchMake(BoardDependencies boardDependencies) => MatchMakes.Add(boardDependencies);

        public void FakeFriendshipInvitationSent(Runtime.Network.Messages.DataModels.Friendship.FriendProfile friendProfile) =>
            FakeInvitations.Add(friendProfile);
    }

    /// <summary>
    /// Shown can be set by the test to pretend the shop is open; closing it clears the flag and
    /// raises the count, so a test can tell a real close from a shop that was never open.
    /// </summary>
    public sealed class FakeShop : IVirtualItems
    {
        public bool Shown { get; set; }

        public int Closes { get; private set; }

        public void OnCloseBtnClicked()
        {
            Closes++;
            Shown = false;
        }

        /// <summary>
        /// Required by the interface; the blocked amount is not recorded.
        /// </summary>
        public void SetCompetitionMode(int blockedCoinAmount)
        {
        }
    }
}
