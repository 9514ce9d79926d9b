namespace Runtime.Network.Messages.Response.Competition;

/// <summary>A roll of the dice.</summary>
public sealed class RolledDices
{
    /// <summary>The two dice values, 1 to 6.</summary>
    public byte[]? Dices { get; set; }

    /// <summary>The receiver rolled.</summary>
    public bool Owner { get; set; }
}
