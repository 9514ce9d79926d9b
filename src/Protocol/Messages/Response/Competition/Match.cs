namespace Runtime.Network.Messages.Response.Competition;

/// <summary>Sent when both players have joined.</summary>
public sealed class Match
{
    /// <summary>The receiver moves first.</summary>
    public bool CurrentPlayerTurn { get; set; }

    public int PlayerDiceId { get; set; }

    public int OpponentDiceId { get; set; }

    public int PlayerCupId { get; set; }

    public int OpponentCupId { get; set; }
}
