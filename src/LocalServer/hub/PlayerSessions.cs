namespace Backgammon.LocalServer.Hub;

/// <summary>Which connection speaks for which profile. A later login of a profile replaces its binding.</summary>
internal sealed class PlayerSessions
{
    private readonly object _gate = new();
    private readonly Dictionary<string, long> _profileByConnection = new(StringComparer.Ordinal);
    private readonly Dictionary<long, string> _connectionByProfile = new();

    public void Bind(string connectionId, long profileId)
    {
        lock (_gate)
        {
            if (_connectionByProfile.TryGetValue(profileId, out var previous)) _profileByConnection.Remove(previous);
            if (_profileByConnection.TryGetValue(connectionId, out var previousProfile)) _connectionByProfile.Remove(previousProfile);
            _connectionByProfile[profileId] = connectionId;
            _profileByConnection[connectionId] = profileId;
        }
    }

    public long? ProfileOf(string connectionId)
    {
        lock (_gate)
            return _profileByConnection.TryGetValue(connectionId, out var id) ? id : null;
    }

    /// <summary>The profile's current connection, none while it has no bound one.</summary>
    public string? ConnectionOf(long profileId)
    {
        lock (_gate)
            return _connectionByProfile.GetValueOrDefault(profileId);
    }

    /// <summary>Forgets a closed connection; one already replaced by a later login changes nothing.</summary>
    /// <returns>The profile whose current connection this was, or none.</returns>
    public long? Release(string connectionId)
    {
        lock (_gate)
        {
            if (!_profileByConnection.Remove(connectionId, out var profileId)) return null;
            if (!_connectionByProfile.TryGetValue(profileId, out var current) || current != connectionId) return null;
            _connectionByProfile.Remove(profileId);
            return profileId;
        }
    }
}
