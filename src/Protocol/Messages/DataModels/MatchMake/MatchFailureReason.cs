namespace Runtime.Network.Messages.DataModels.MatchMake;

/// <summary>Why a match could not be made.</summary>
public enum MatchFailureReason
{
    Unknown = 0,
    InsufficientFriendCoins = 1,
    InsufficientCoins = 2,
    FriendOffline = 3,
    FriendOnCompetition = 4,
    FriendRejected = 5,
    WaitNeeded = 6,
    TimesUp = 7,
    InconsistentData = 8,
}
