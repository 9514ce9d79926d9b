namespace Runtime.Network.Messages.Response.Competition;

/// <summary>A cup skin changed during the match.</summary>
public sealed class ChangedCup
{
    /// <summary>The new cup skin.</summary>
    public int Id { get; set; }

    public bool Owner { get; set; }
}
