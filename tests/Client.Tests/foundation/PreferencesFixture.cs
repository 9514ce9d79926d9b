using Backgammon.Engine;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>An engine world whose preferences live in a fresh folder of their own.</summary>
public sealed class PreferencesFixture : IDisposable
{
    private readonly TempFolder _folder = new("prefs-");

    public PreferencesFixture() => Engine.World.Application.PersistentDataPath = Folder;

    public EngineWorld Engine { get; } = new();

    public string Folder => _folder.Path;

    /// <summary>What a new launch reads: the saved file, not the store in memory.</summary>
    public Backgammon.Engine.Storage.PreferencesStore Reopen() =>
        new(Path.Combine(Folder, Backgammon.Engine.Storage.PlayerPrefs.FileName));

    public void Dispose()
    {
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
