namespace Runtime.Network.Messages.Request.Profile;

/// <summary>The player's rating of the game.</summary>
public sealed class RateData
{
    public byte Star { get; set; }
}
