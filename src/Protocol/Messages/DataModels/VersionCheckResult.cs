namespace Runtime.Network.Messages.DataModels;

/// <summary>Reply of the version check.</summary>
public sealed class VersionCheckResult
{
    /// <summary>This version must be updated before play.</summary>
    public bool UpdateNeeded { get; set; }
}
