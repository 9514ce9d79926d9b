/*
 * Holds what is shown of a match opponent; JSON keys that are absent leave defaults, such as Level
 * 0.
 */
namespace Runtime.Network.Messages.DataModels.MatchMake;

/// <summary>The opponent's card.</summary>
public sealed class Opponent
{
    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public string? CountryCode { get; set; }

    public bool Vip { get; set; }
}
