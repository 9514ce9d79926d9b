using Backgammon.Client.Foundation.Ui;
using Runtime.Network.Messages.DataModels.MatchMake;

namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>What the failure box says when a friendly match could not be made.</summary>
public static class FriendlyFailureText
{
    private static readonly Dictionary<MatchFailureReason, string> Keys = new()
    {
        [MatchFailureReason.InsufficientFriendCoins] = "MESSAGEBOX_FRIENDLY_MATCH_INSUFFICIENT_FRIEND_COINS",
        [MatchFailureReason.InsufficientCoins] = "MESSAGEBOX_FRIENDLY_MATCH_INSUFFICIENT_COINS",
        [MatchFailureReason.FriendOffline] = "MESSAGEBOX_FRIENDLY_MATCH_FRIEND_OFFLINE",
        [MatchFailureReason.FriendOnCompetition] = "MESSAGEBOX_FRIENDLY_MATCH_FRIEND_ON_COMPETITION",
        [MatchFailureReason.FriendRejected] = "MESSAGEBOX_FRIENDLY_MATCH_FRIEND_REJECTED",
        [MatchFailureReason.WaitNeeded] = "MESSAGEBOX_FRIENDLY_MATCH_WAIT_NEEDED",
        [MatchFailureReason.TimesUp] = "MESSAGEBOX_FRIENDLY_MATCH_TIMESUP",
        [MatchFailureReason.InconsistentData] = "MESSAGEBOX_FRIENDLY_MATCH_INCONSISTENT_DATA",
    };

    /// <summary>The localized text for the reason; none for an unknown reason or an empty text, which show no box.</summary>
    public static string? For(MatchFailureReason reason) =>
        Keys.TryGetValue(reason, out var key) && TextLookup.Text(key) is { Length: > 0 } text ? text : null;
}
