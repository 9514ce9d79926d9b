namespace Runtime.Network.Messages.DataModels.PendingReward;

/// <summary>A reward waiting to be collected.</summary>
public sealed class Reward
{
    /// <summary>The reward's id, sent back when the reward is collected.</summary>
    public string? Id { get; set; }

    /// <summary>Text inserted into the reward's description.</summary>
    public string? Metadata { get; set; }

    /// <summary>What the reward is for.</summary>
    public RewardType Type { get; set; }

    /// <summary>The reward cards, shown one by one.</summary>
    public List<Card>? Cards { get; set; }
}
