using Runtime.Network.Messages.DataModels.Competition;

namespace Runtime.Network.Messages.Response.Competition;

/// <summary>Snapshot of a running match for rebuilding the board after a reconnection.</summary>
public sealed class SyncData
{
    public State State { get; set; }

    /// <summary>The server waits for the client to confirm the step it last reported.</summary>
    public bool NextStepConfirmNeeded { get; set; }

    public float CurrentPlayerRemainGlobalTime { get; set; }

    public float OpponentPlayerRemainGlobalTime { get; set; }

    public List<FilledPoint>? CurrentPlayerPoints { get; set; }

    public List<FilledPoint>? OpponentPlayerPoints { get; set; }

    public int CurrentPlayerDiceId { get; set; }

    public List<int>? CurrentPlayerUsedDicesId { get; set; }

    public int OpponentPlayerDiceId { get; set; }

    public int CurrentPlayerCupId { get; set; }

    public List<int>? CurrentPlayerUsedCupsId { get; set; }

    public int OpponentPlayerCupId { get; set; }

    public bool OpponentIsConnected { get; set; }

    public Turn? Turn { get; set; }

    public Dices? Dices { get; set; }

    /// <summary>Number of the match step the snapshot describes.</summary>
    public int SyncNumber { get; set; }
}
