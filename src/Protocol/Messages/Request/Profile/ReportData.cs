using Runtime.Network.Messages.DataModels.Profile;

namespace Runtime.Network.Messages.Request.Profile;

/// <summary>A report on a player.</summary>
public sealed class ReportData
{
    /// <summary>The reported player.</summary>
    public long HId { get; set; }

    public ReportCategory Category { get; set; }

    /// <summary>The reporter's text.</summary>
    public string? Message { get; set; }
}
