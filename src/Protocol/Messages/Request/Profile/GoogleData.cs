namespace Runtime.Network.Messages.Request.Profile;

/// <summary>A Google sign-in.</summary>
public sealed class GoogleData
{
    /// <summary>The authorisation code, or the recoverable profile's token.</summary>
    public string? AuthToken { get; set; }
}
