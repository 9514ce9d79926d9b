namespace Backgammon.Tests;

/// <summary>
/// A fresh folder under the temporary directory for one test or fixture, deleted with all it holds when
/// disposed, so a run leaves nothing behind, also when the test failed.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private const int Attempts = 20;

    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    /// <summary>A path inside the folder.</summary>
    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        // A server that has just stopped may still be letting go of its database for a moment.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException && attempt < Attempts)
            {
                Thread.Sleep(50);
            }
        }
    }
}
