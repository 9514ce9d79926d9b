namespace Runtime.Network.Messages.Response.Competition;

/// <summary>The turn passes.</summary>
public sealed class ChangedTurn
{
    /// <summary>The turn passes to the receiver.</summary>
    public bool Owner { get; set; }

    /// <summary>Seconds of the new turn.</summary>
    public byte Time { get; set; }
}
