namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>Why an account is blocked.</summary>
public enum BlockReason
{
    UnsuitableName = 0,
    DelayedMove = 1,
    Cheat = 2,
}
