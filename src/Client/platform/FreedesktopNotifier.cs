/*
 * Shows and closes desktop notifications by running one gdbus process per call. The constructor
 * decides once whether that is possible, and both public methods return at once when it is not.
 * Show starts a background call and keeps the id the service replies with in a concurrent queue;
 * DismissAll drains that queue and closes those ids one after another. Both go through CallAsync,
 * which turns the failures it expects into a null reply and at most one logged warning.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Backgammon.Engine;

namespace Backgammon.Client.Platform;

/// <summary>
/// Desktop notifications through the session bus's freedesktop notification service, by way of gdbus with
/// an argument list (never a shell). Without a session bus or gdbus it shows nothing. Calls run off the main
/// loop, each bounded in time.
/// </summary>
public sealed partial class FreedesktopNotifier : INotificationPresenter
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<uint> _shown = new();
    private readonly string _applicationName;
    private readonly bool _available;
    private int _failureLogged;

    public FreedesktopNotifier(string applicationName = "Backgammon")
    {
        _applicationName = applicationName;
        _available = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) && GdbusExists();
    }

    public void Show(string title, string body)
    {
        if (!_available) return;
        _ = Task.Run(async () =>
        {
            // The arguments follow the order of the service's Notify method: 0 replaces no earlier
            // notification, and -1 leaves the expiry time to the service. The empty array and
            // dictionary spell out their types because they hold no element to infer one from.
            var reply = await CallAsync("Notify", GVariantText.String(_applicationName), "uint32 0", GVariantText.String(""),
                GVariantText.String(title), GVariantText.String(body), "@as []", "@a{sv} {}", "int32 -1");
            // A reply of (uint32 7,) queues 7; a null reply, another shape or a number too large
            // for uint queues nothing, so DismissAll has no id to close.
            if (reply is not null && NotificationId().Match(reply) is { Success: true } match
                && uint.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                _shown.Enqueue(id);
        });
    }

    public void DismissAll()
    {
        if (!_available) return;
        var ids = new List<uint>();
        while (_shown.TryDequeue(out var id)) ids.Add(id);
        if (ids.Count == 0) return;
        _ = Task.Run(async () =>
        {
            foreach (var id in ids) await CallAsync("CloseNotification", "uint32 " + id.ToString(CultureInfo.InvariantCulture));
        });
    }

    private async Task<string?> CallAsync(string method, params string[] arguments)
    {
        var start = new ProcessStartInfo("gdbus")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var part in new[] { "call", "--session", "--dest", Service, "--object-path", ObjectPath, "--method", Service + "." + method })
            start.ArgumentList.Add(part);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);

        using var timeout = new CancellationTokenSource(CallTimeout);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Both pipes are read while the process runs, since it could block on a full pipe and
            // never exit.
            var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
            var error = process.StandardError.ReadToEndAsync(timeout.Token);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                // Cancelling the wait does not stop gdbus, so it is killed here; the rethrow
                // reaches the outer catch, which reports the failure and lets the method return
                // null.
                process.Kill(entireProcessTree: true);
                throw;
            }
            if (process.ExitCode == 0) return await output;
            LogFailureOnce((await error).Trim());
        }
        catch (Exception e) when (e is OperationCanceledException or System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            LogFailureOnce(e.Message);
        }
        return null;
    }

    private void LogFailureOnce(string reason)
    {
        // The exchange is atomic, so when several background calls fail together just one sees 0
        // and logs.
        if (Interlocked.Exchange(ref _failureLogged, 1) == 0) Log.Warning($"Desktop notifications are unavailable: {reason}");
    }

    private static bool GdbusExists()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "gdbus")));
    }

    [GeneratedRegex(@"^\(uint32 (\d+),\)")]
    private static partial Regex NotificationId();
}
