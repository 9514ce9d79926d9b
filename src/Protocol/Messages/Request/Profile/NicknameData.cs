/*
 * Carries the nickname as one nullable string, null until set.
 */
namespace Runtime.Network.Messages.Request.Profile;

/// <summary>A new nickname.</summary>
public sealed class NicknameData
{
    public string? Nickname { get; set; }
}
