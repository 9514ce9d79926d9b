namespace Backgammon.Content.Configurations.Stores.Vips;

/// <summary>The VIP store file: a short and a long subscription.</summary>
public sealed class VipStoreConfiguration
{
    public int Version { get; set; }

    public VipPack? ShortTermPack { get; set; }

    public VipPack? LongTermPack { get; set; }
}
