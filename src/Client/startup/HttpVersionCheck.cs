/*
 * Asks the server over HTTP whether an update is needed, and turns a failed request or a time-out
 * into an answer instead of an exception. CheckAsync fetches the body and ReadUpdateNeeded parses
 * it. A request that fails gives Answered false, while an unreadable body gives Answered true with
 * UpdateNeeded false.
 */
using System.Text.Json;
using Backgammon.Client.Network;
using Backgammon.Protocol;
using Backgammon.Engine;

namespace Backgammon.Client.Startup;

/// <summary>GET of the version-check address with a 5-second time-out.</summary>
public sealed class HttpVersionCheck(HttpClient http) : IVersionCheck
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    public async Task<VersionCheckAnswer> CheckAsync(CancellationToken cancellationToken)
    {
        string body;
        // The linked source fires on the caller's cancel or after the time limit, and the limit
        // covers the request and the reading of the body together.
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken))
        {
            timeout.CancelAfter(Timeout);
            // A time-out leaves the caller's own token unset, so it is logged as a failed check; a
            // cancel by the caller passes through as an exception.
            try
            {
                using var response = await http.GetAsync(NetworkConfigurations.GetCheckVersionUriString(), timeout.Token);
                if (!response.IsSuccessStatusCode) return new VersionCheckAnswer(false, false);
                body = await response.Content.ReadAsStringAsync(timeout.Token);
            }
            catch (Exception e) when (e is HttpRequestException || (e is OperationCanceledException && !cancellationToken.IsCancellationRequested))
            {
                Log.Warning($"Version check failed: {e.Message}");
                return new VersionCheckAnswer(false, false);
            }
        }
        return new VersionCheckAnswer(true, ReadUpdateNeeded(body));
    }

    internal static bool ReadUpdateNeeded(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<VersionCheckResult>(body, ProtocolJson.Options)?.UpdateNeeded ?? false;
        }
        catch (JsonException e)
        {
            Log.Warning($"Version check reply unreadable: {e.Message}");
            return false;
        }
    }
}
