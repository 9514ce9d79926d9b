namespace Runtime.Network.Messages.DataModels.PendingReward;

/// <summary>One reward card.</summary>
public sealed class Card
{
    /// <summary>What the card grants.</summary>
    public CardType Type { get; set; }

    /// <summary>Which of the card pictures to show.</summary>
    public byte IconNumber { get; set; }

    /// <summary>Amount granted.</summary>
    public int Amount { get; set; }

    /// <summary>Length in days for the kinds that last.</summary>
    public int Duration { get; set; }
}
