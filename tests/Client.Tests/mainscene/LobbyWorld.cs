using Backgammon.Client.Art;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Client.Tests.Matches;
using Backgammon.Content;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>
/// The lobby's screens on a headless 1920x1080 world: boards from a stored configuration, a player profile, remote
/// art that loads when the test says so, a tutorial the test drives, and every request recorded instead of sent.
/// </summary>
public sealed class LobbyWorld : IDisposable
{
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    public const string DefaultBoards = """
        {"Version": 3, "GlobalTime": 60, "Boards": [
          {"Name": "Educational", "Coin": 0, "MaxCoin": 0, "Level": 1, "Time": 60, "Educational": true, "GlowColor": "#7FD18BFF"},
          {"Name": "Bronze", "Coin": 100, "MaxCoin": 180, "Level": 1, "Time": 30, "GlowColor": "#E0944AFF"},
          {"Name": "Silver", "Coin": 500, "MaxCoin": 900, "Level": 3, "Time": 25, "GlowColor": "#C8D2E0FF"},
          {"Name": "Gold", "Coin": 2500, "MaxCoin": 4500, "Level": 8, "Time": 20, "GlowColor": "#FFD24AFF"}
        ]}
        """;

    public LobbyWorld(string boardsJson = DefaultBoards)
    {
        BuiltInArt.RegisterAll();
        WriteBoards(boardsJson);
        RemoteAssets.Loader = Assets;
        AppServices.Screens = Screens;
        AppServices.Connection = Connection;
        MainSceneServices.Server = HubRequests.Through(Sent.Add);
        MainSceneServices.Tutorial = Tutorial;
        Canvas = new GameObject("LobbyCanvas");
        UiFactory.Canvas(Canvas, 0);
        // The tables give the scene's fixed labels their texts; what the screens write shows its key and arguments.
        _ = Singleton<LocalizationManager>.Instance;
        TextLookup.Source = Screen.Texts;
        // Loads are awaited on the main loop, as the game awaits them.
        SynchronizationContext.SetSynchronizationContext(World.SynchronizationContext);
    }

    public ScreenWorld Screen { get; } = new();

    public World World => Screen.World;

    public FakeAssets Assets { get; } = new();

    public FakeScreens Screens { get; } = new();

    public FakeConnection Connection { get; } = new() { State = HubConnectionState.Connected };

    public FakeTutorial Tutorial { get; } = new();

    public List<Request> Sent { get; } = new();

    public GameObject Canvas { get; }

    public EventSystem EventSystem => EventSystem.Current!;

    public PlayerData Player => Singleton<GameManager>.Instance!.PlayerData;

    /// <summary>Stores the boards configuration; the holder reads it the first time it is asked.</summary>
    public void WriteBoards(string boardsJson)
    {
        Directory.CreateDirectory(World.Application.PersistentDataPath);
        File.WriteAllText(Path.Combine(World.Application.PersistentDataPath, BoardsData.ConfigurationFileName),
            Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, boardsJson));
    }

    public void Profile(int level, int coins, short avatarId = 3, string nickname = "Sara") =>
        Player.Update(new PlayerProfile { HId = 100123, Level = level, Coin = coins, AvatarId = avatarId, Nickname = nickname, CountryCode = "IR" });

    public void Frame(double seconds = 0.1) => Screen.Frame(seconds);

    public void Frames(int count, double seconds = 0.1) => Screen.Frames(count, seconds);

    /// <summary>Steps frames until the condition holds, letting real time pass for the continuations that hop through the pool.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(5));
        while (DateTime.UtcNow < deadline)
        {
            Frame(0.02);
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return condition();
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        Screen.Dispose();
    }
}

/// <summary>A tutorial whose record the test sets, with a real hand, and whose call the test raises.</summary>
public sealed class FakeTutorial : ILobbyTutorial
{
    public FakeTutorial()
    {
        var hand = new GameObject("Hand");
        hand.SetActive(false);
        Hand = hand.AddComponent<Hand>();
    }

    public TutorialData? TutorialData { get; set; }

    public Hand Hand { get; }

    Hand? ILobbyTutorial.Hand => Hand;

    public event Action? EducationalGameNeeded;

    public int Subscribers => EducationalGameNeeded?.GetInvocationList().Length ?? 0;

    public void RaiseEducationalGameNeeded() => EducationalGameNeeded?.Invoke();
}
