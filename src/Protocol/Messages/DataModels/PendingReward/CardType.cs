namespace Runtime.Network.Messages.DataModels.PendingReward;

/// <summary>What a reward card grants.</summary>
public enum CardType
{
    Coin = 0,
    Gem = 1,
    ExtraCoin = 2,
    DailyCoin = 3,
    GoldSpin = 4,
    Vip = 5,
    MiniGame = 6,
}
