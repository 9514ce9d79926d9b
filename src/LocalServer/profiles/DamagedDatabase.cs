using System.Globalization;

namespace Backgammon.LocalServer.Profiles;

/// <summary>Keeps a damaged database file aside, with its journals, under a name that no earlier copy holds.</summary>
internal static class DamagedDatabase
{
    // A journal left beside the fresh file would be replayed into it: each goes with the copy it belongs to.
    private static readonly string[] Journals = ["-wal", "-journal"];
    private const string SharedMemoryIndex = "-shm";

    /// <summary>Moves the file at <paramref name="path"/> to "path.damaged-&lt;UTC stamp&gt;[-n]" and returns that name.</summary>
    public static string PutAside(string path, DateTimeOffset now)
    {
        var stem = path + ".damaged-" + now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var copy = 1; ; copy++)
        {
            var aside = copy == 1 ? stem : stem + "-" + copy.ToString(CultureInfo.InvariantCulture);
            if (IsTaken(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
            }
            catch (IOException) when (IsTaken(aside))
            {
                // Taken between the look and the move.
                continue;
            }
            foreach (var journal in Journals)
                if (File.Exists(path + journal)) File.Move(path + journal, aside + journal, overwrite: false);
            // Only an index of the log that moved; the fresh database builds its own.
            File.Delete(path + SharedMemoryIndex);
            return aside;
        }
    }

    private static bool IsTaken(string name) =>
        Path.Exists(name) || Journals.Any(journal => Path.Exists(name + journal));
}
