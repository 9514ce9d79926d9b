namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>Whose turn it is and its clock.</summary>
public sealed class Turn
{
    /// <summary>The turn is the receiver's.</summary>
    public bool Owner { get; set; }

    /// <summary>Seconds of a full turn.</summary>
    public byte Time { get; set; }

    /// <summary>Seconds left of the turn.</summary>
    public float RemainTime { get; set; }
}
