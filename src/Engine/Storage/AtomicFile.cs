namespace Backgammon.Engine.Storage;

/// <summary>Replaces a file in one step, so a crash mid-write leaves the old contents rather than half of the new.</summary>
public static class AtomicFile
{
    /// <summary>Read and write for the owner alone.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Writes to "path.tmp", flushes it to disk, then moves it over <paramref name="path"/>. With
    /// <paramref name="unixMode"/> (ignored on Windows) the file has that mode from its creation on, so its
    /// contents are never readable more widely, not even for a moment.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, UnixFileMode? unixMode = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (unixMode is { } createMode && !OperatingSystem.IsWindows()) options.UnixCreateMode = createMode;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                // A temporary file left by a crash keeps its old mode; creation alone would not narrow it.
                if (unixMode is { } mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, mode);
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
