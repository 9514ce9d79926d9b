using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Art;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Content;
using Backgammon.Engine;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches;

/// <summary>
/// The match's panels and popups in a headless world on a manual clock: the built-in art, a canvas to build on, a
/// local player, remote art that completes when the test says so, and every request recorded instead of sent.
/// </summary>
public sealed class MatchUiWorld : IDisposable
{
    public const long LocalId = 100_200;

    public MatchUiWorld()
    {
        BuiltInArt.RegisterAll();
        RemoteAssets.Loader = Assets;
        MatchServices.Server = HubRequests.Through(Sent.Add);
        Canvas = new GameObject("Screen");
        UiFactory.Canvas(Canvas, 0);
        Player.Update(new PlayerProfile { HId = LocalId, Nickname = "Sara", Level = 3, Experience = 60, Coin = 1000, AvatarId = 4, CountryCode = "IR" });
        Screen.Frame();
    }

    public ScreenWorld Screen { get; } = new();

    public FakeAssets Assets { get; } = new();

    public List<Request> Sent { get; } = [];

    public GameObject Canvas { get; }

    public PlayerData Player => Singleton<GameManager>.Instance!.PlayerData;

    public IEnumerable<string> SentNames => Sent.Select(static r => r.Method);

    public T SentArgument<T>(string method) => (T)Sent.Last(r => r.Method == method).Argument!;

    public void Frame(double seconds = 0.1) => Screen.Frame(seconds);

    public void Frames(int count, double seconds = 0.1) => Screen.Frames(count, seconds);

    /// <summary>Runs frames for the seconds given, in frames of the given length.</summary>
    public void Run(double seconds, double frame = 0.1) => Screen.Frames((int)Math.Round(seconds / frame), frame);

    /// <summary>Stores a configuration file where the live-content sync keeps it.</summary>
    public void WriteConfiguration(string fileName, string json)
    {
        var folder = Screen.World.Application.PersistentDataPath;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, fileName), Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, json));
    }

    /// <summary>The sound entries playing now, by clip name.</summary>
    public IEnumerable<string> PlayingSounds() =>
        (SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Sound) ?? new Dictionary<int, Audio>())
        .Values.Where(static a => a.IsPlaying && !a.Stopping).Select(static a => a.Clip?.Name ?? "");

    public string Text(string path) => Screen.Get(path).GetComponent<Label>()!.Text;

    public void Dispose() => Screen.Dispose();
}

/// <summary>A Cafe Bazaar review of the version that runs, as the overall configuration announces it.</summary>
public static class UnderBazaarReview
{
    public static void Start() => ManagementInfo.ReviewConfiguration = static () => new BazaarReview(true, World.Current.Application.Version);
}
