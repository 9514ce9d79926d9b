namespace Runtime.Network.Messages.Response.Competition;

/// <summary>A dice skin changed during the match.</summary>
public sealed class ChangedDice
{
    /// <summary>The new dice skin.</summary>
    public int Id { get; set; }

    public bool Owner { get; set; }
}
