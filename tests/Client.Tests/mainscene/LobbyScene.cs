using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>
/// The scene "Main" as the game builds it, in a headless world on a manual clock, for a player done with the
/// tutorial: what it sends is recorded and the connection is up unless a test takes it down.
/// </summary>
public sealed class LobbyScene : IDisposable
{
    public const long LocalId = 100_300;

    public LobbyScene()
    {
        BuiltInArt.RegisterAll();
        MainSceneServices.Server = HubRequests.Through(Sent.Add);
        MatchServices.Server = HubRequests.Through(Sent.Add);
        MatchServices.MainScene = static () => Sections.Instance;
        AppServices.Connection = Connection;
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });
        Settings.SetReferralCodePopupShow(true);
        Player.Update(new PlayerProfile { HId = LocalId, Nickname = "Sara", Level = 3, Experience = 60, Coin = 1000, Gem = 50, AvatarId = 4, CountryCode = "IR" });
        Screen.World.SceneManager.Register(MainSceneBuilder.Name, static () => new MainSceneBuilder());
    }

    public ScreenWorld Screen { get; } = new();

    public FakeConnection Connection { get; } = new() { State = HubConnectionState.Connected };

    public List<Request> Sent { get; } = [];

    public PlayerData Player => Singleton<GameManager>.Instance!.PlayerData;

    public Sections Sections => Sections.Instance!;

    /// <summary>Loads the scene and runs until the main menu has entered.</summary>
    public LobbyScene Load()
    {
        Screen.World.SceneManager.LoadScene(MainSceneBuilder.Name);
        Screen.Frames(5);
        return this;
    }

    public void Frames(int count, double seconds = 0.1) => Screen.Frames(count, seconds);

    /// <summary>The toast on screen now, or none.</summary>
    public string? Toast => AlertManager.Instance?.CurrentAlert?.GetComponentInChildren<Label>()?.Text;

    /// <summary>The message boxes standing now, oldest first.</summary>
    public IReadOnlyList<MessageBox> Boxes() => Screen.World.FindObjectsOfType<MessageBox>().ToList();

    public string Text(string path) => Screen.Get(path).GetComponent<Label>()!.Text;

    public void Dispose() => Screen.Dispose();
}
