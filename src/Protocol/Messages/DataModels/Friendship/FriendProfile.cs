/*
 * Holds the identity and display values of one player; Nickname and CountryCode are nullable, so
 * readers must handle their absence.
 */
namespace Runtime.Network.Messages.DataModels.Friendship;

/// <summary>A player's card in the friendship screens.</summary>
public sealed class FriendProfile
{
    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public bool Vip { get; set; }

    public int Level { get; set; }

    public string? CountryCode { get; set; }
}
