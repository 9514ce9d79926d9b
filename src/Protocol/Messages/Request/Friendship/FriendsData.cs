namespace Runtime.Network.Messages.Request.Friendship;

/// <summary>Friends whose status is asked.</summary>
public sealed class FriendsData
{
    public List<long>? HIds { get; set; }
}
