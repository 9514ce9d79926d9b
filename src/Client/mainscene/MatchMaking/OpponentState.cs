namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>Where the search for an opponent stands.</summary>
public enum OpponentState
{
    /// <summary>Nothing asked yet.</summary>
    None = 0,

    /// <summary>A create request is out.</summary>
    WaitForOpponent = 1,

    /// <summary>A match was given.</summary>
    OpponentFounded = 2,

    /// <summary>The player left before anything was asked; no request may follow.</summary>
    Ignored = 3,
}
