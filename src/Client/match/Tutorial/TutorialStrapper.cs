using Backgammon.Client.Foundation;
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

    /// <summary>Tests: no strapper, as in a fresh process.</summary>
    internal static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
