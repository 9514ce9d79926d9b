/*
 * Copies the shipped content into a temporary folder, damages one file there and checks that the
 * packer, the standalone server and the game's embedded server report it in one line starting with
 * the file's name. The three theories share the Damages rows, and each calls Damage before
 * anything reads the folder. The packer is called directly, the standalone server runs as a child
 * process, and the embedded one runs inside a HeadlessGame whose log and message boxes are
 * inspected.
 */
using System.Diagnostics;
using Backgammon.Client.Startup.LoadingScene;
using Backgammon.Client.Startup.SplashScene;
using Backgammon.Content.LiveContent;
using Backgammon.Engine;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// One damaged file in the server's content folder: the packer refuses it by the record the game reads,
/// the standalone server will not start, and the game's embedded server tells its log before the player
/// meets the usual no-connection box. Each path names the file.
/// </summary>
public sealed class DamagedContentTests : IDisposable
{
    /// <summary>
    /// Used both for the standalone server to exit and for the game to show its box.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(90);
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// xUnit creates a new instance of the class for each theory row, so every row damages a fresh
    /// copy and no damage carries over to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("backgammon-damaged-").FullName;

    public DamagedContentTests()
    {
        Directory.CreateDirectory(Content);
        // Copies only the files directly in the shipped folder. Subfolders, if content ever gains
        // them, would be missing from the copy.
        foreach (var file in Directory.EnumerateFiles(Shipped)) File.Copy(file, Path.Combine(Content, Path.GetFileName(file)));
    }

    private string Content => Path.Combine(_folder, "content");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Each damage, and the readable file the one line must name.</summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "truncated", "boardsConfiguration.json" },
        { "missing", "chatConfiguration.json" },
        { "wrong type", "boardsConfiguration.json" },
        { "null list entry", "virtualItemsConfiguration.json" },
        { "unsafe offer version", "generalOfferStoreConfiguration_v...json" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_packer_refuses_the_folder_in_one_line_naming_the_file(string damage, string file)
    {
        Damage(damage, file);

        var refused = Assert.Throws<ContentPackException>(() => ContentPacker.Pack(Content, ContentKey.LocalDefault));

        // The message must begin with the bare file name, not a path, since the temporary folder
        // differs on each run.
        Assert.StartsWith(file + ": ", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task The_standalone_server_refuses_to_start_with_one_line_naming_the_file(string damage, string file)
    {
        Damage(damage, file);

        var (exitCode, output, errors) = await RunStandaloneServerAsync();

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        // Single also fails on extra lines, such as a stack trace after the message.
        var line = Assert.Single(errors);
        Assert.StartsWith("Live content not published: " + file + ": ", line, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task The_game_logs_the_line_before_the_player_sees_the_usual_box(string damage, string file)
    {
        Damage(damage, file);

        // Unlike the standalone server, the embedded one must start despite the damage, or this
        // line would throw and the player would never reach a box.
        await using var game = await HeadlessGame.StartAsync(CancellationToken.None, contentPath: Content);
        // ToList takes a snapshot before the splash scene is loaded and any frame runs. An error
        // logged later would not be in it, which is how the test proves the order.
        var errors = game.Logged.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Line).ToList();
        game.World.SceneManager.LoadSceneAsync(SplashSceneBuilder.Name);
        var boxed = game.RunUntil(() => game.Boxes.Shown.Count > 0, Generous);

        var line = Assert.Single(errors);
        Assert.StartsWith("Live content not published: " + file + ": ", line, StringComparison.Ordinal);
        // The server keeps the same text it logged, so the two cannot drift apart.
        Assert.Equal(line, game.Server.ContentProblem);
        Assert.True(boxed, $"No box; the game is {game.Describe()}.");
        Assert.Contains("B3", Assert.Single(game.Boxes.Shown).InfoText, StringComparison.Ordinal);
    }

    private void Damage(string damage, string file)
    {
        var path = Path.Combine(Content, file);
        switch (damage)
        {
            case "truncated":
                var text = File.ReadAllText(path);
                // Half of the text is dropped, so 1001 characters leave the first 500 and the JSON
                // ends before its closing brackets.
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "missing":
                File.Delete(path);
                break;
            case "wrong type":
                File.WriteAllText(path, File.ReadAllText(path).Replace("\"Tax\": 10", "\"Tax\": {\"x\": 1}", StringComparison.Ordinal));
                // Replace returns the text unchanged when it finds no match. This check stops the
                // test from running on undamaged content if the shipped file's value or spacing
                // changes.
                Assert.Contains("{\"x\": 1}", File.ReadAllText(path), StringComparison.Ordinal);
                break;
            case "null list entry":
                // Puts null before the existing entries, so the JSON stays well formed and only
                // the record's own rules can refuse it.
                File.WriteAllText(path, File.ReadAllText(path).Replace("\"Dices\": [", "\"Dices\": [null, ", StringComparison.Ordinal));
                Assert.Contains("[null, ", File.ReadAllText(path), StringComparison.Ordinal);
                break;
            case "unsafe offer version":
                // The content is a valid copy of version 1 and only the name is bad: between "_v"
                // and ".json" the version reads "..".
                File.Copy(Path.Combine(Content, "generalOfferStoreConfiguration_v1.json"), path);
                break;
            default:
                // A misspelt damage name in a row stops here instead of leaving the folder intact.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>The server as its own program on this folder; one that does not stop by itself is killed and fails the test.</summary>
    private async Task<(int ExitCode, List<string> Output, List<string> Errors)> RunStandaloneServerAsync()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 asks the system for a free port, and the database goes into the temporary folder,
        // so a run cannot collide with another server or its data.
        foreach (var argument in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Backgammon.LocalServer.dll"), "--ContentPath", Content, "--Port", "0",
                     "--DatabasePath", Path.Combine(_folder, "profiles.db"),
                 })
            start.ArgumentList.Add(argument);
        using var server = Process.Start(start)!;
        // Both reads start before the wait, because a server blocked on a full pipe would never
        // exit and would look as if it had started.
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Generous);
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that accepts the content keeps running, so reaching the time limit is
            // itself the failure. It is killed first so that it does not outlive the test.
            server.Kill(entireProcessTree: true);
            Assert.Fail("The server started on damaged content.");
        }
        return (server.ExitCode, Lines(await output), Lines(await errors));
    }

    /// <summary>
    /// The final newline leaves an empty piece after the split. Dropping it makes one printed line
    /// count as one entry, which the Single check relies on.
    /// </summary>
    private static List<string> Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
}
