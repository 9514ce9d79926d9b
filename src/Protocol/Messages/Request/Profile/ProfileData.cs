namespace Runtime.Network.Messages.Request.Profile;

/// <summary>Names the player a call is about.</summary>
public sealed class ProfileData
{
    public long HId { get; set; }
}
