namespace Runtime.Network.Messages.Response.Competition;

/// <summary>The opponent's connection changed.</summary>
public sealed class ConnectionState
{
    /// <summary>The opponent is connected.</summary>
    public bool Connected { get; set; }
}
