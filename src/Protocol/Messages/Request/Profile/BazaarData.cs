namespace Runtime.Network.Messages.Request.Profile;

/// <summary>A Cafe Bazaar account.</summary>
public sealed class BazaarData
{
    /// <summary>The account id from the store's sign-in.</summary>
    public string? UserId { get; set; }
}
