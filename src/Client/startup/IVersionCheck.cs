namespace Backgammon.Client.Startup;

/// <summary>Asks the server whether this build must be updated.</summary>
public interface IVersionCheck
{
    /// <summary>Whether the server answered at all, and whether it asks for an update.</summary>
    Task<VersionCheckAnswer> CheckAsync(CancellationToken cancellationToken);
}

/// <param name="Answered">The request succeeded; a check that got through is not asked again in the same scene.</param>
/// <param name="UpdateNeeded">The server's answer; false whenever the body could not be read.</param>
public readonly record struct VersionCheckAnswer(bool Answered, bool UpdateNeeded);

/// <summary>The version check's reply body.</summary>
public sealed class VersionCheckResult
{
    public bool UpdateNeeded { get; set; }
}
