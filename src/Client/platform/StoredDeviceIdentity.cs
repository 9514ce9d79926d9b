using System.Text;
using Backgammon.Engine;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Platform;

/// <summary>
/// A GUID kept in two files of the data folder, readable by the owner alone: the id is the login's only proof.
/// A copy that is missing or damaged is restored from the other, since a lost id would silently start a new
/// guest and orphan the player's profile; only when neither copy holds an id is a new one made, and said so.
/// </summary>
public sealed class StoredDeviceIdentity(string dataFolder) : IDeviceIdentity
{
    public const string FileName = "device-id";
    public const string CopyFileName = "device-id.copy";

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
        var main = IdentityFile.Read(Path.Combine(dataFolder, FileName));
        var copy = IdentityFile.Read(Path.Combine(dataFolder, CopyFileName));
        if (main.Id is { } kept)
        {
            if (copy.Id == kept) copy.RestrictToOwner();
            else if (copy.Write(kept) && copy.Existed) Log.Warning($"The device id copy at '{copy.Path}' was damaged or differed; it was rewritten from '{main.Path}'.");
            main.RestrictToOwner();
            return Text(kept);
        }
        if (copy.Id is { } restored)
        {
            main.Write(restored);
            copy.RestrictToOwner();
            Log.Warning($"The device id at '{main.Path}' was {(main.Existed ? "damaged" : "missing")}; it was restored from '{copy.Path}'.");
            return Text(restored);
        }

        var made = Guid.NewGuid();
        main.Write(made);
        copy.Write(made);
        if (main.Existed || copy.Existed)
            Log.Error($"Neither '{main.Path}' nor '{copy.Path}' holds a readable device id; a new one was made, so this device logs in as a new guest.");
        else
            Log.Info($"No device id was kept yet; a new one was made at '{main.Path}'.");
        return Text(made);
    }

    private static string Text(Guid id) => id.ToString("D");

    /// <summary>One copy on disk: whether a file was there and the id it holds, if it holds a sound one.</summary>
    private sealed record IdentityFile(string Path, bool Existed, Guid? Id)
    {
        public static IdentityFile Read(string path)
        {
            try
            {
                if (!File.Exists(path)) return new IdentityFile(path, false, null);
                var sound = Guid.TryParseExact(File.ReadAllText(path).Trim(), "D", out var id);
                return new IdentityFile(path, true, sound ? id : null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The device id at '{path}' could not be read: {e.Message}");
                return new IdentityFile(path, true, null);
            }
        }

        public bool Write(Guid id)
        {
            try
            {
                AtomicFile.WriteAllBytes(Path, Encoding.UTF8.GetBytes(Text(id)), AtomicFile.OwnerOnly);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The device id could not be kept at '{Path}': {e.Message}");
                return false;
            }
        }

        /// <summary>Narrows a copy written before identities were kept private.</summary>
        public void RestrictToOwner()
        {
            if (OperatingSystem.IsWindows()) return;
            try
            {
                if ((File.GetUnixFileMode(Path) & ~AtomicFile.OwnerOnly) != 0) File.SetUnixFileMode(Path, AtomicFile.OwnerOnly);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The device id at '{Path}' could not be made private: {e.Message}");
            }
        }
    }
}
