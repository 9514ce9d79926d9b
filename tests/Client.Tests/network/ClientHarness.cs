using System.Collections.Concurrent;
using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Runtime.Network.Messages.Response.Profile;
using Backgammon.Protocol;
using Microsoft.Extensions.Time.Testing;

namespace Backgammon.Client.Tests.Network;

/// <summary>
/// A headless world with the real <see cref="ClientManager"/> pointed at a loopback port, recording every
/// state report and profile the main loop receives.
/// </summary>
public sealed class ClientHarness : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Well under every network time-out: what arrives within it was driven by <see cref="Clock"/>, not by real time.</summary>
    public static readonly TimeSpan Prompt = TimeSpan.FromSeconds(5);

    private readonly Action<LogLevel, string> _previousSink;
    private readonly ConcurrentQueue<string> _warnings = new();
    private readonly List<Event> _events = new();

    public ClientHarness(int port, string? deviceId = null)
    {
        Engine = new EngineWorld();
        DeviceId = deviceId ?? "device-" + Guid.NewGuid().ToString("N");
        Point(port);
        NetworkConfigurations.Clock = Clock;
        NetworkConfigurations.Identity = new ClientIdentity
        {
            DeviceId = DeviceId,
            Version = "2.4.0",
            Market = Market.GooglePlay,
            TimeZone = "Asia/Tehran",
            Language = () => Language,
        };
        _previousSink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            if (level != LogLevel.Info) _warnings.Enqueue(message);
        };
        Client = ClientManager.Instance!;
        NetEvents.OnConnectionStateChanged += state => Record("state", state);
        NetEvents.OnReadConnectedPlayerProfileRequestDone += profile => Record("profile", profile);
    }

    public EngineWorld Engine { get; }

    /// <summary>The clock of the connect time-outs and the reconnect window; it moves only when a test advances it.</summary>
    public FakeTimeProvider Clock { get; } = new();

    public ClientManager Client { get; }

    public string DeviceId { get; }

    public string Language { get; set; } = "en";

    public IReadOnlyList<Event> Events => _events;

    public IEnumerable<HubConnectionState> States => _events.Where(e => e.Kind == "state").Select(e => (HubConnectionState)e.Value!);

    public IEnumerable<PlayerProfile> Profiles => _events.Where(e => e.Kind == "profile").Select(e => (PlayerProfile)e.Value!);

    public IReadOnlyCollection<string> Warnings => _warnings.ToArray();

    public void Point(int port) => NetworkConfigurations.Settings = new NetworkSettings { Port = port };

    public void Record(string kind, object? value) => _events.Add(new Event(kind, value, Engine.World.IsMainThread));

    /// <summary>Runs frames (of <paramref name="frameSeconds"/> frame time each) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what, double frameSeconds = 0.02, TimeSpan? timeout = null) =>
        Assert.True(Engine.RunUntil(condition, timeout ?? Patience, frameSeconds), $"Timed out waiting for {what}; saw {Describe()}.");

    public void RunUntilState(HubConnectionState state, int occurrence = 1, double frameSeconds = 0.02, TimeSpan? timeout = null) =>
        RunUntil(() => States.Count(s => s == state) >= occurrence, $"{state} #{occurrence}", frameSeconds, timeout);

    /// <summary>Runs frames for a stretch of real time, so that anything still in flight has the chance to arrive.</summary>
    public void RunFor(TimeSpan realTime, double frameSeconds = 0)
    {
        var end = DateTime.UtcNow + realTime;
        while (DateTime.UtcNow < end)
        {
            Engine.Frame(frameSeconds);
            Thread.Sleep(5);
        }
    }

    public string Describe() => string.Join(", ", _events.Select(e => e.Kind == "state" ? e.Value!.ToString() : e.Kind));

    public void Dispose()
    {
        Client.Close();
        Log.Sink = _previousSink;
        Engine.Dispose();
    }

    public sealed record Event(string Kind, object? Value, bool OnMainLoop);
}
