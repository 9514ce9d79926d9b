namespace Runtime.Network.Messages.Response.Profile;

/// <summary>Token that the account-linking text message carries.</summary>
public sealed class MobileAuthToken
{
    public string? Token { get; set; }
}
