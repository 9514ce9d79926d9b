namespace Runtime.Network.Messages.Request.Profile;

/// <summary>A newly chosen avatar.</summary>
public sealed class AvatarData
{
    public short AvatarId { get; set; }
}
