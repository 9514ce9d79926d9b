using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches.Tutorial;

/// <summary>
/// A main scene's tutorial in a headless world: the strapper of a player with the given nickname, its overlay once
/// made, the design events kept, and helpers that tap the overlay and read what its popups show.
/// </summary>
public sealed class TutorialWorld : IDisposable
{
    public const string Overlay = "TutorialStrapper/TutorialManager";

    public TutorialWorld(string? nickname = null)
    {
        PlatformServices.Analytics = Analytics;
        Singleton<GameManager>.Instance!.PlayerData.Update(new PlayerProfile { Nickname = nickname });
    }

    public ScreenWorld Screen { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public TutorialStrapper Strapper => TutorialStrapper.Instance ?? new GameObject("TutorialStrapper").AddComponent<TutorialStrapper>();

    public TutorialManager Manager => Strapper.Manager ?? throw new InvalidOperationException("No overlay was made.");

    /// <summary>Makes the overlay as the first start of a step would, with no step running.</summary>
    public TutorialManager Made()
    {
        Settings.SetTutorialData(new TutorialData { Done = true, Suggested = true });
        var strapper = Strapper;
        strapper.StartOptionalTutorial();
        Manager.Clear();
        Screen.Frame();
        return Manager;
    }

    /// <summary>Long enough for the mentor to come in and any tip to be typed out.</summary>
    public void Settle() => Screen.Frames(80);

    /// <summary>A tap on the overlay's shade.</summary>
    public void Tap() => Screen.Click(Overlay + "/Background");

    public bool Shown(string part) => Screen.Find(Overlay + "/" + part)?.ActiveInHierarchy == true;

    /// <summary>What the popup's text shows now.</summary>
    public string Text(string popup) => Screen.Get(Overlay + "/" + popup).GetComponentsInChildren<Label>(includeInactive: true)
        .First(static label => label.GameObject.Name == "Text").Text;

    public void Dispose() => Screen.Dispose();
}
