namespace Backgammon.Content.LiveContent;

/// <summary>The content server's list of current content hashes; fetched at every sync and never stored.</summary>
public sealed record LiveOpsManifest
{
    public Singular? Singular { get; set; }

    public Multiple? Multiple { get; set; }
}

/// <summary>Hashes (hex MD5 of the bytes as served) of the fixed files.</summary>
public sealed record Singular
{
    public string? LocalizationHash { get; set; }

    public string? LocalizationDescriptorHash { get; set; }

    public string? BoardsConfigurationHash { get; set; }

    public string? WheelOfFortuneConfigurationHash { get; set; }

    public string? HourlyBonusConfigurationHash { get; set; }

    public string? CoinStoreConfigurationHash { get; set; }

    public string? GemStoreConfigurationHash { get; set; }

    public string? VipStoreConfigurationHash { get; set; }

    public string? ChatConfigurationHash { get; set; }

    public string? OverallConfigurationHash { get; set; }

    public string? VirtualItemsConfigurationHash { get; set; }

    public string? ReferralBonusesConfigurationHash { get; set; }

    public string? MiniGameConfigurationHash { get; set; }
}

/// <summary>Per offer kind, the hash of each version's file, in the manifest's order; a kind may be absent.</summary>
public sealed record Multiple
{
    public Dictionary<string, string>? StarterOfferStoreConfigurationHashes { get; set; }

    public Dictionary<string, string>? GeneralOfferStoreConfigurationHash { get; set; }

    public Dictionary<string, string>? OccasionOfferStoreConfigurationHash { get; set; }
}
