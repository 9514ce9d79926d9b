using Backgammon.Protocol;

namespace Runtime.Network.Messages.Request.FreeBonus;

/// <summary>A gift code the player entered.</summary>
public sealed class GiftCodeData
{
    public string? Code { get; set; }

    /// <summary>The store this build serves.</summary>
    public Market Market { get; set; }
}
