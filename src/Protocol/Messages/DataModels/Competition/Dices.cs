namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>The dice of the current turn.</summary>
public sealed class Dices
{
    /// <summary>The dice belong to the receiver.</summary>
    public bool Owner { get; set; }

    /// <summary>The turn of these dice is over.</summary>
    public bool Expired { get; set; }

    /// <summary>The two dice values.</summary>
    public byte[]? Values { get; set; }
}
