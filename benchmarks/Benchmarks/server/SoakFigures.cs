using System.Globalization;

namespace Backgammon.Benchmarks.Server;

/// <summary>The server's resident memory around one storm, in bytes, and how it behaved.</summary>
public sealed record SoakFigures(long IdleBytes, long PeakBytes, long AfterBytes, int LogLines, bool Healthy)
{
    /// <summary>The last soak's figures; the summary's columns read them, as the soak runs in this process.</summary>
    public static SoakFigures? Latest { get; set; }

    public double AfterToIdle => (double)AfterBytes / IdleBytes;

    public static string Megabytes(long bytes) => (bytes / 1048576.0).ToString("F0", CultureInfo.InvariantCulture) + " MB";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"idle {Megabytes(IdleBytes)}, peak {Megabytes(PeakBytes)}, after {Megabytes(AfterBytes)} ({AfterToIdle:F2} x idle), {LogLines} log lines, {(Healthy ? "serving" : "NOT serving")} afterwards");
}
