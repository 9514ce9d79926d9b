using Backgammon.Protocol;

namespace Runtime.Network.Messages.Response.FreeBonus;

/// <summary>The stores in which a gift code is valid.</summary>
public sealed class SupportedMarkets
{
    public List<Market>? Markets { get; set; }
}
