namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>The player's role.</summary>
public enum Role
{
    Player = 0,
    Admin = 1,
}
