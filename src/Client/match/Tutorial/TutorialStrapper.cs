using Backgammon.Client.Foundation;
using Backgammon.Client.Platform;
using Backgammon.Engine;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// The main scene's hold on the tutorial: its record, read from the preferences at every scene load (a new
/// record for a device that has none), and the overlay, made when first needed.
/// </summary>
public sealed class TutorialStrapper : Component
{
    /// <summary>The strapper of the loaded main scene, or none.</summary>
    public static TutorialStrapper? Instance { get; private set; }

    /// <summary>The current record; a replay's record is kept here but never stored.</summary>
    public TutorialData TutorialData { get; private set; } = new();

    /// <summary>The overlay, made when first needed and kept until the scene unloads.</summary>
    public TutorialManager? Manager { get; private set; }

    /// <summary>Runs at every arrival in the main menu: the offer, or the way back to the teaching match, until done.</summary>
    public void StartTutorial()
    {
        if (TutorialData.Done) return;
        Overlay()?.SetTutorialData(TutorialData);
    }

    /// <summary>A replay from the settings: the teaching match again, with a record that is never stored.</summary>
    public void StartOptionalTutorial()
    {
        TutorialData = new TutorialData { Suggested = true, EducationalGame = true, Optional = true };
        Overlay()?.SetTutorialData(TutorialData);
        PlatformServices.Analytics.DesignEvent(DesignEventId.TutorialOptionalStartEventId);
    }

    protected override void Awake()
    {
        Instance = this;
        if (Settings.GetTutorialData() is { } stored)
        {
            TutorialData = stored;
            return;
        }
        // A player who already has a nickname came before the tutorial existed or played on another device.
        var known = Singleton<GameManager>.Required?.PlayerData.IsNicknameEmpty() == false;
        TutorialData = new TutorialData { Done = known, Suggested = known };
        Settings.SetTutorialData(TutorialData);
    }

    private TutorialManager? Overlay()
    {
        if (Manager is { IsDestroyed: false }) return Manager;
        Manager = RegisteredTemplates.Instantiate<TutorialManager>(RegisteredTemplates.Load(TutorialManagerTemplate.Path), TutorialManagerTemplate.Path);
        if (Manager is null) return null;
        Manager.GameObject.Name = nameof(TutorialManager);
        Manager.GameObject.SetParent(GameObject);
        return Manager;
    }

    /// <summary>Tests: no strapper, as in a fresh process.</summary>
    internal static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
