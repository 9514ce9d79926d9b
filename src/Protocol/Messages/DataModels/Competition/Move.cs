namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>One single-die step of a checker.</summary>
public sealed class Move
{
    /// <summary>Point the checker leaves.</summary>
    public short From { get; set; }

    /// <summary>Point the checker reaches.</summary>
    public short To { get; set; }
}
