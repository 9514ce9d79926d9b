namespace Runtime.Network.Messages.Response.Profile;

/// <summary>A profile linked to the signed-in account that may be recovered on this device.</summary>
public sealed class RecoverableProfile
{
    public long HId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public bool Blocked { get; set; }

    /// <summary>Token sent back to recover the profile through the web sign-in.</summary>
    public string? AuthToken { get; set; }
}
