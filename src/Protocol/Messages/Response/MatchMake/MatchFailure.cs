using Runtime.Network.Messages.DataModels.MatchMake;

namespace Runtime.Network.Messages.Response.MatchMake;

/// <summary>Why a match could not be made.</summary>
public sealed class MatchFailure
{
    public MatchFailureReason Reason { get; set; }
}
