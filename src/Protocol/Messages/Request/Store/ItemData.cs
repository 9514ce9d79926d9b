namespace Runtime.Network.Messages.Request.Store;

/// <summary>A skin put in use.</summary>
public sealed class ItemData
{
    public int Id { get; set; }
}
