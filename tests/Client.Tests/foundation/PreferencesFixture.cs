using Backgammon.Engine;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>An engine world whose preferences live in a fresh folder of their own.</summary>
public sealed class PreferencesFixture : IDisposable
{
    public PreferencesFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Engine.World.Application.PersistentDataPath = Folder;
    }

    public EngineWorld Engine { get; } = new();

    public string Folder { get; }

    /// <summary>What a new launch reads: the saved file, not the store in memory.</summary>
    public Backgammon.Engine.Storage.PreferencesStore Reopen() =>
        new(Path.Combine(Folder, Backgammon.Engine.Storage.PlayerPrefs.FileName));

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
