using Backgammon.Client.Configurations.HourlyBonuses;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Foundation;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content;
using Backgammon.Content.Configurations.HourlyBonuses;
using Backgammon.Content.Configurations.Overall;
using Backgammon.Content.Configurations.VirtualItems;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>
/// An engine world whose data folder is a fresh folder holding configuration files encrypted with the
/// build's content key, as the live-content sync stores them; the process-wide holders are reset around it.
/// </summary>
public sealed class ConfigurationFolder : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;
    private readonly TempFolder _folder = new("configurations-");

    public ConfigurationFolder()
    {
        Engine.World.Application.PersistentDataPath = Folder;
        _previousSink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            lock (Logged) Logged.Add((level, line));
        };
    }

    public EngineWorld Engine { get; } = new();

    public string Folder => _folder.Path;

    public List<(LogLevel Level, string Line)> Logged { get; } = [];

    /// <summary>Stores the JSON text as the sync stores a configuration file.</summary>
    public void Write(string fileName, string json) =>
        WriteRaw(fileName, Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, json));

    /// <summary>Stores the text as it is, without encrypting it.</summary>
    public void WriteRaw(string fileName, string text) => File.WriteAllText(Path.Combine(Folder, fileName), text);

    /// <summary>A new object of the current scene carrying the component, which wakes at once.</summary>
    public static T AddToScene<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        Log.Sink = _previousSink;
        try
        {
            Engine.Dispose();
        }
        finally
        {
            _folder.Dispose();
        }
    }
}
