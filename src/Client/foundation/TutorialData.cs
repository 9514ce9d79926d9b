namespace Backgammon.Client.Foundation;

/// <summary>How far the player got with the tutorial; kept under the preference "TutData".</summary>
public sealed class TutorialData
{
    /// <summary>The tutorial is finished; the overlay never starts by itself again.</summary>
    public bool Done { get; set; }

    /// <summary>The player has been offered the tutorial (accepted or ignored).</summary>
    public bool Suggested { get; set; }

    /// <summary>A teaching match is due or running.</summary>
    public bool EducationalGame { get; set; }

    /// <summary>A replay started from the settings; such a record is never stored.</summary>
    public bool Optional { get; set; }
}
