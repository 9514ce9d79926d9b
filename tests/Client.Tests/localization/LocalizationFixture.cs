using Backgammon.Client.Localization;
using Backgammon.Client.Tests.Foundation;

namespace Backgammon.Client.Tests.Localization;

/// <summary>A headless world with its own data folder and the localization state of a fresh process.</summary>
public sealed class LocalizationFixture : IDisposable
{
    public PreferencesFixture Preferences { get; } = new();

    public EngineWorld Engine => Preferences.Engine;

    public string DataFolder => Preferences.Folder;

    /// <summary>Stores a file as the live-content sync would: in the data folder under its bare name.</summary>
    public void StoreDownloaded(string fileName, string text)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, fileName), text);
    }

    public LocalizationManager Manager => LocalizationManager.Instance!;

    public void Dispose()
    {
        Preferences.Dispose();
    }
}
