using System.Text;
using System.Text.Json;
using Backgammon.Engine;

namespace Backgammon.Client.Platform;

/// <summary>
/// Analytics kept on the desktop: each event is one JSON object on its own line of a file in the data folder.
/// A file that cannot be written loses the event, never the game: the failure is logged once.
/// </summary>
public sealed class JsonLinesAnalytics(string filePath, TimeProvider clock) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    // Strict JSON-lines readers refuse a first line that starts with a byte-order mark.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private bool _failureLogged;

    public void Initialize() => Write(new Dictionary<string, object?> { ["Kind"] = "Session" });

    public void DesignEvent(string eventId) =>
        Write(new Dictionary<string, object?> { ["Kind"] = "Design", ["EventId"] = eventId });

    public void ResourceEvent(ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        Write(new Dictionary<string, object?>
        {
            ["Kind"] = "Resource",
            ["Flow"] = flow.ToString(),
            ["Currency"] = currency,
            ["Amount"] = amount,
            ["ItemType"] = itemType,
            ["ItemId"] = itemId,
        });

    public void AdEvent(AdAction action, AdType adType, string adNetwork, string placement) =>
        Write(new Dictionary<string, object?>
        {
            ["Kind"] = "Ad",
            ["Action"] = action.ToString(),
            ["AdType"] = adType.ToString(),
            ["AdNetwork"] = adNetwork,
            ["Placement"] = placement,
        });

    private void Write(Dictionary<string, object?> fields)
    {
        var record = new Dictionary<string, object?> { ["Time"] = clock.GetUtcNow().UtcDateTime };
        foreach (var (key, value) in fields) record[key] = value;
        var line = JsonSerializer.Serialize(record) + "\n";
        lock (_gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.AppendAllText(filePath, line, Utf8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_failureLogged) return;
                _failureLogged = true;
                Log.Warning($"Analytics events cannot be written to '{filePath}': {e.Message}");
            }
        }
    }
}
