namespace Runtime.Network.Messages.Request.Friendship;

/// <summary>A friendship invitation.</summary>
public sealed class InvitationData
{
    /// <summary>The invited player.</summary>
    public long HId { get; set; }

    /// <summary>True for a new invitation, false when accepting a received one.</summary>
    public bool NewRequest { get; set; }
}
