using System.Text;
using Backgammon.Engine;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Platform;

/// <summary>
/// A GUID kept in a file of the data folder. Made on first use; an unreadable or damaged file gets a new
/// one, since a device id that fails to load would keep the game from ever logging in.
/// </summary>
public sealed class StoredDeviceIdentity(string dataFolder) : IDeviceIdentity
{
    public const string FileName = "device-id";

    private readonly object _gate = new();
    private string? _deviceId;

    public string DeviceId
    {
        get
        {
            lock (_gate) return _deviceId ??= LoadOrCreate();
        }
    }

    private string LoadOrCreate()
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "D", out var stored))
                return stored.ToString("D");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id at '{path}' could not be read: {e.Message}");
        }

        var made = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id could not be kept at '{path}'; this run uses a new one: {e.Message}");
        }
        return made;
    }
}
