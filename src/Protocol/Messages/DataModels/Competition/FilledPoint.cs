namespace Runtime.Network.Messages.DataModels.Competition;

/// <summary>A point that holds checkers.</summary>
public sealed class FilledPoint
{
    /// <summary>Number of checkers on the point.</summary>
    public byte Checkers { get; set; }

    /// <summary>The point's number.</summary>
    public short Number { get; set; }
}
