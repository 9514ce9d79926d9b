namespace Runtime.Network.Messages.Response.Profile;

/// <summary>Token for the Google web sign-in page.</summary>
public sealed class GoogleLoginAuthToken
{
    public string? Token { get; set; }
}
