/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its two
 * output streams and the screenshot it leaves. Each test picks an audio driver, a video driver and
 * arguments, and RunGameAsync turns them into environment variables and a command line. It
 * collects both streams while the process runs and returns them with the exit code as a GameRun. A
 * temporary folder holds the screenshots and the game's data, and is disposed after each test.
 */
using System.Diagnostics;
using System.Text;
using Backgammon.Engine.MonoGame.Audio;
using StbImageSharp;

namespace Backgammon.Desktop.Tests.Smoke;

/// <summary>
/// Runs the real executable in a window on SDL's offscreen video driver (EGL on Mesa: no X server, no sound
/// card) and checks what it drew.
/// </summary>
public sealed class WindowedSmokeTests : IDisposable
{
    /// <summary>
    /// Applies to one run of the game. It bounds a hang and is not an expected duration, since the
    /// tests ask for screenshots after at most 1.5 seconds.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly TempFolder _folder = new("backgammon-smoke-");

    public void Dispose() => _folder.Dispose();

    // OpenAL's "null" device: real audio code without a sound card.
    private const string NullAudio = "null";
    /// <summary>
    /// A driver name meant to match nothing, so that opening the sound device fails on machines
    /// with a sound card too.
    /// </summary>
    private const string NoAudio = "no-such-driver";
    /// <summary>
    /// The tests find the game's no-sound message by this text, so rewording that message means
    /// changing this constant. Otherwise the check that the message is absent would pass without
    /// testing anything.
    /// </summary>
    private const string SoundOff = "sound is off";

    [Fact]
    public async Task Saves_a_full_size_frame_that_shows_something()
    {
        var png = Path.Combine(_folder.Path, "frame.png");

        var run = await RunGameAsync(NullAudio, "--screenshot", png, "--after", "1.5");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. {run.Describe()}");
        // The null driver counts as a working device, so a no-sound message here means the audio
        // start-up itself failed.
        Assert.DoesNotContain(SoundOff, run.Error, StringComparison.Ordinal);
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Packs red, green and blue into one integer per pixel, so (1, 2, 3) becomes 1 + 512 +
        // 196608 = 197121. Alpha is left out, because differences in it alone would not show a
        // drawn picture.
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 4)
            colours.Add(image.Data[i] | (image.Data[i + 1] << 8) | (image.Data[i + 2] << 16));
        // A cleared or single-colour frame has one distinct colour, so a successful exit and the
        // right image size are not enough to pass.
        Assert.True(colours.Count >= 64, $"The frame looks blank: only {colours.Count} distinct colours.");
    }

    [Fact]
    public async Task Without_a_sound_device_the_game_runs_silent()
    {
        var png = Path.Combine(_folder.Path, "silent.png");

        var run = await RunGameAsync(NoAudio, "--screenshot", png, "--after", "0.2");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. {run.Describe()}");
        // Single fails on no match and on several, so the message must appear exactly once.
        var line = Assert.Single(Lines(run.Error), static l => l.Contains(SoundOff, StringComparison.Ordinal));
        Assert.DoesNotContain("console output", line, StringComparison.Ordinal);
        Assert.True(File.Exists(png));
    }

    [Fact]
    public async Task An_unwritable_screenshot_path_fails_with_a_message()
    {
        // The parent folder is never created, so writing the file fails whatever rights the user
        // running the tests has.
        var png = Path.Combine(_folder.Path, "missing-folder", "frame.png");

        var run = await RunGameAsync(NullAudio, "--screenshot", png, "--after", "0");

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(png, run.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(png));
    }

    [Fact]
    public async Task Without_a_sound_card_the_audio_library_prints_nothing_of_its_own()
    {
        var png = _folder.Combine("quiet.png");

        // Null removes the driver variable from the child's environment, so the game's own choice
        // of driver is what gets tested.
        var run = await RunGameAsync(null, "--screenshot", png, "--after", "0.2");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. {run.Describe()}");
        Assert.DoesNotContain("ALSA lib", run.Error, StringComparison.Ordinal);
        // At most one, not exactly one, because a machine with a working sound card has no reason
        // to report that sound is off.
        Assert.True(Lines(run.Error).Count(static l => l.Contains(SoundOff, StringComparison.Ordinal)) <= 1, run.Describe());
    }

    [Fact]
    public async Task A_window_sdl_cannot_open_is_one_line_of_advice_and_a_failing_exit_code()
    {
        // The empty argument list and the null callback select the longer overload, the one that
        // accepts a video driver.
        var run = await RunGameAsync(NullAudio, [], null, videoDriver: "nonexistent");

        Assert.True(run.ExitCode == CompositionRoot.NoWindowExitCode, $"The game exited with {run.ExitCode}. {run.Describe()}");
        var line = Assert.Single(Lines(run.Error), static l => l.StartsWith("No window can be opened", StringComparison.Ordinal));
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.Contains("SDL_VIDEODRIVER=offscreen", line, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", run.Error, StringComparison.Ordinal);
        // Stack trace lines start with "   at ", so this catches a printed exception even without
        // the "Unhandled exception" heading.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public async Task A_termination_signal_quits_the_game_and_its_server_together()
    {
        var run = await RunGameAsync(NullAudio, [], static async process =>
        {
            // Gives the game time to start before the signal. A signal sent at once could end the
            // process before the game can handle it, and the exit code would then not be 0.
            await Task.Delay(TimeSpan.FromSeconds(3));
            // A result of 0 only says that the signal was sent. The exit code checked below shows
            // how the game reacted.
            Assert.Equal(0, Kill(process.Id, Sigterm));
        });

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}. {run.Describe()}");
    }

    private const int Sigterm = 15;

    /// <summary>
    /// Called directly because Process.Kill ends a process by force on Unix and gives it no chance
    /// to shut down in order.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private Task<GameRun> RunGameAsync(string? audioDriver, params string[] args) => RunGameAsync(audioDriver, args, null);

    /// <param name="audioDriver">OpenAL's driver list, or null to leave it to the game.</param>
    private async Task<GameRun> RunGameAsync(string? audioDriver, string[] args, Func<Process, Task>? whileRunning, string videoDriver = "offscreen")
    {
        // DOTNET_HOST_PATH, when set, names the dotnet host already in use, so the game runs on
        // the same one. Otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Backgammon.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEODRIVER"] = videoDriver;
        // Without these two variables the child cannot reach the desktop session of whoever runs
        // the tests.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Keep the run's preferences and caches out of the user's data folder.
        start.Environment["XDG_DATA_HOME"] = _folder.Path;
        if (audioDriver is null) start.Environment.Remove(AudioEnvironment.DriversVariable);
        else start.Environment[AudioEnvironment.DriversVariable] = audioDriver;

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game process.");
        var output = new StringBuilder();
        var error = new StringBuilder();
        // Handlers run on other threads, hence the lock. The last event of a stream carries null,
        // which adds only an empty line, and Lines drops that.
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (error) error.AppendLine(e.Data); };
        // Both streams are read from the start, because a child that fills an unread pipe blocks
        // on its next write and would never exit.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The limit starts before whileRunning, so time spent there counts towards it. The token
        // is not passed to the callback, which must therefore end by itself.
        using var timeout = new CancellationTokenSource(Limit);
        try
        {
            if (whileRunning is not null) await whileRunning(process);
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Takes child processes down as well, so none outlives the test. Assert.Fail throws,
            // so the exit code below is read only after a normal exit.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Limit.TotalSeconds} s. {Describe(output, error)}");
        }
        process.WaitForExit(); // drains the redirected streams
        return new GameRun(process.ExitCode, Text(output), Text(error));
    }

    private static string Text(StringBuilder builder)
    {
        lock (builder) return builder.ToString();
    }

    /// <summary>
    /// The 0 is only a filler for the record's exit code, which Describe does not print.
    /// </summary>
    private static string Describe(StringBuilder output, StringBuilder error) => new GameRun(0, Text(output), Text(error)).Describe();

    private sealed record GameRun(int ExitCode, string Output, string Error)
    {
        public string Describe() =>
            "Rendering offscreen needs OpenGL through EGL (Debian: libegl1 libgl1-mesa-dri libglx-mesa0 libgles2; `bash .ci/run` installs them)."
            + $"\nstandard error:\n{Error}\nstandard output:\n{Output}";
    }
}
