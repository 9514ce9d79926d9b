/*
 * Checks the analytics log that JsonLinesAnalytics writes, one JSON object to a line. The tests
 * write real files in a temporary folder and read them back as bytes, lines and parsed documents.
 * They cover the fields and time of each kind of event, appending by a later instance, and a path
 * that cannot be written, where events are dropped and a single warning is logged.
 */
using System.Text.Json;
using Backgammon.Client.Foundation;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Platform;

// The failure test reads the process-wide engine log.
[Collection(EngineCollection.Name)]
public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new("analytics-");

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_fields_and_time()
    {
        // Nothing in the test creates the logs folder, so the file can appear only if the writer
        // makes its missing parent.
        var path = Path.Combine(_folder.Path, "logs", JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, new FakeTime(new DateTimeOffset(2026, 12, 31, 8, 30, 0, TimeSpan.Zero)));

        // The quotes and the line break in the name must be escaped inside the JSON; a raw line
        // break would split the event and spoil the count of three lines below.
        analytics.DesignEvent(DesignEventId.GetMatchMakeBoardEventId("Gold \"x\"\n"));
        analytics.ResourceEvent(ResourceFlow.Sink, ResourceCurrency.Coin, 250, ResourceItemType.Competition, ResourceItemId.Lose);
        analytics.AdEvent(AdAction.FailedShow, AdType.RewardedVideo, AdSdkNames.Tapsell, AdPlacements.HourlyBonus);

        // The raw first byte is checked because ReadAllLines silently skips a byte order mark,
        // which would hide one from the later assertions.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        using var design = JsonDocument.Parse(lines[0]);
        Assert.Equal("Design", design.RootElement.GetProperty("Kind").GetString());
        Assert.Equal("MatchMake:Board:Gold \"x\"\n", design.RootElement.GetProperty("EventId").GetString());
        Assert.Equal(new DateTime(2026, 12, 31, 8, 30, 0, DateTimeKind.Utc), design.RootElement.GetProperty("Time").GetDateTime());
        using var resource = JsonDocument.Parse(lines[1]);
        Assert.Equal("Sink", resource.RootElement.GetProperty("Flow").GetString());
        Assert.Equal(250, resource.RootElement.GetProperty("Amount").GetInt32());
        Assert.Equal("Lose", resource.RootElement.GetProperty("ItemId").GetString());
        using var ad = JsonDocument.Parse(lines[2]);
        Assert.Equal("FailedShow", ad.RootElement.GetProperty("Action").GetString());
        Assert.Equal("HourlyBonus", ad.RootElement.GetProperty("Placement").GetString());
    }

    [Fact]
    public void A_later_session_appends_without_a_byte_order_mark_anywhere()
    {
        var path = Path.Combine(_folder.Path, JsonLinesAnalytics.FileName);
        // Two instances on one path stand for two sessions; the second must add to the file that
        // the first one left.
        new JsonLinesAnalytics(path, TimeProvider.System).Initialize();
        new JsonLinesAnalytics(path, TimeProvider.System).Initialize();

        var bytes = File.ReadAllBytes(path);
        Assert.Equal((byte)'{', bytes[0]);
        // The whole file is searched, not just its start, because a mark written when the second
        // session opens the file would land in the middle.
        Assert.Equal(-1, bytes.AsSpan().IndexOf("\uFEFF"u8));
        Assert.All(File.ReadAllLines(path), static line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void An_unwritable_file_loses_the_events_and_logs_one_warning_naming_it()
    {
        // The folder itself is passed as the file path, so every attempt to open it for writing
        // fails, whatever rights the user running the test has.
        Directory.CreateDirectory(_folder.Path);
        var analytics = new JsonLinesAnalytics(_folder.Path, TimeProvider.System);
        using var log = new LogCapture();

        analytics.DesignEvent("Tutorial:Initial:Start");
        analytics.Initialize();

        // Two events are lost, yet only one line may name the path: the warning is given once for
        // each writer, not once for each event.
        var warning = Assert.Single(log.Lines, entry => entry.Line.Contains(_folder.Path, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Analytics events cannot be written to '{_folder.Path}'", warning.Line, StringComparison.Ordinal);
        // The failed writes must not leave a substitute or temporary file in the folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }
}
