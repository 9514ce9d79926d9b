namespace Backgammon.Client.Foundation;

/// <summary>How a lost connection is handled.</summary>
public enum RetryMode
{
    /// <summary>The hub client reconnects by itself, 200 ms apart, for at most 10 s.</summary>
    Normal = 0,

    /// <summary>Nothing reconnects: Reconnecting is reported for 10 s of frame time, then Closed.</summary>
    Fake = 1,
}
