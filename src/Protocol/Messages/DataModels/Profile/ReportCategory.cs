namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>What a player report is about.</summary>
public enum ReportCategory
{
    UnsuitableName = 0,
    UnsuitableMessage = 1,
    DelayedMove = 2,
    Violation = 3,
}
