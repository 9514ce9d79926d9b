namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>How a match ended.</summary>
public enum FinishReason
{
    Pending = 0,
    Normal = 1,
    PlayerLeft = 2,
    TimeUp = 3,
}
