namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>State of a match on the server.</summary>
public enum State
{
    Pending = 0,
    Started = 1,
    Ended = 2,
}
