using System.Diagnostics;
using System.Text.RegularExpressions;
using Backgammon.LocalServer;

namespace Backgammon.Benchmarks.Server;

/// <summary>
/// The standalone local server in a process of its own, as it runs outside the game, so its memory is measured
/// apart from whoever drives it. Its files live in a temporary folder removed when it stops.
/// </summary>
internal sealed partial class StandaloneServer : IAsyncDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly string _folder;
    private int _logLines;
    private Uri? _address;

    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private StandaloneServer(Process process, string folder)
    {
        _process = process;
        _folder = folder;
    }

    /// <summary>Where the server listens, once it has started.</summary>
    public Uri Address => Volatile.Read(ref _address) ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>Lines the server has written to its console, the listening line included.</summary>
    public int LogLines => Volatile.Read(ref _logLines);

    /// <summary>The server's resident memory now, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    public static async Task<StandaloneServer> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("backgammon-soak-").FullName;
        // Built beside this assembly because the benchmarks reference the server's project.
        var serverAssembly = typeof(LocalGameServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { serverAssembly, "--Port", "0", "--DatabasePath", Path.Combine(folder, "profiles.db") })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        var server = new StandaloneServer(process, folder);
        process.OutputDataReceived += (_, line) => server.OnLine(line.Data);
        process.ErrorDataReceived += (_, line) => server.OnLine(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            await server._listening.Task.WaitAsync(StartPatience);
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    private void OnLine(string? line)
    {
        if (line is null) return;
        Interlocked.Increment(ref _logLines);
        if (ListeningLine().Match(line) is not { Success: true } match || _address is not null) return;
        Volatile.Write(ref _address, new Uri(match.Groups[1].Value));
        _listening.TrySetResult(_address);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            await _process.WaitForExitAsync();
        }
        finally
        {
            _process.Dispose();
            Directory.Delete(_folder, recursive: true);
        }
    }

    [GeneratedRegex(@"listening on (\S+)")]
    private static partial Regex ListeningLine();
}
