namespace Runtime.Network.Messages.Request.FreeBonus;

/// <summary>Acknowledges a collected reward.</summary>
public sealed class GiftData
{
    /// <summary>The collected reward's id.</summary>
    public string? Id { get; set; }
}
