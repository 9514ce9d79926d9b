using Backgammon.Rules;
using Runtime.Network.Messages.Response.MatchMake;

namespace Backgammon.LocalServer.Match;

/// <summary>One side of a match: its player (a profile or a server bot) and what the match keeps per side.</summary>
internal sealed class Seat(Side side, MatchPlayer player)
{
    public Side Side { get; } = side;

    public MatchPlayer Player { get; } = player;

    public long PlayerId => Player.Id;

    public bool IsBot => Player.IsBot;

    /// <summary>Plays this seat when the server does (a bot); none for a player's seat.</summary>
    public ISeatDriver? Driver { get; set; }

    /// <summary>The record sent at pairing, sent again to a client that asks for its pending match.</summary>
    public Competition? Pairing { get; set; }

    public bool Joined { get; set; }

    /// <summary>Turn changes and opponent-blocked notices sent to this seat, lost ones included; kept through rematches.</summary>
    public int SyncNumber { get; set; }

    /// <summary>Reserve time for the match, not counting a turn that runs.</summary>
    public TimeSpan Reserve { get; set; }

    public int DiceId { get; set; }

    public int CupId { get; set; }

    /// <summary>Skins used in this match, each counted once.</summary>
    public List<int> UsedDices { get; } = [];

    public List<int> UsedCups { get; } = [];

    /// <summary>Experience collected in this match by hits.</summary>
    public int BonusExperience { get; set; }

    /// <summary>The seat's current connection closed and no new login came yet.</summary>
    public bool Away { get; set; }

    /// <summary>Its latest snapshot said the match was still pending: its client waits under the sync overlay.</summary>
    public bool AnsweredPending { get; set; }

    public bool WantsRematch { get; set; }

    /// <summary>The connection the latest rematch start was pushed to, none before a rematch.</summary>
    public string? RematchConnection { get; set; }

    /// <summary>Sum of the coefficients of the series' matches this seat won.</summary>
    public int SeriesWins { get; set; }
}
