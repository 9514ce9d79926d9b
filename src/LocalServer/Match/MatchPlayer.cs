using Runtime.Network.Messages.DataModels.MatchMake;

namespace Backgammon.LocalServer.Match;

/// <summary>A player as a match sees it, read when it was paired: its card, balance and skins in use.</summary>
internal sealed record MatchPlayer(
    long Id,
    string? Nickname,
    short AvatarId,
    int Level,
    string CountryCode,
    bool Vip,
    int Coin,
    int DiceId,
    int CupId,
    bool IsBot)
{
    /// <summary>The card the other side is shown.</summary>
    public Opponent ToOpponent() => new()
    {
        HId = Id,
        AvatarId = AvatarId,
        Nickname = Nickname,
        Level = Level,
        CountryCode = CountryCode,
        Vip = Vip,
    };
}
