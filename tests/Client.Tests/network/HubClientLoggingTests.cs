/*
 * Checks how HubClientLogging folds repeated lines before they reach the engine log. Each test
 * captures that log, writes through a logger made by the provider, and compares the captured
 * lines. A run of equal lines is written once, and its repeat count follows only when a different
 * line or a Flush ends the run. The delegate given to the provider says whether the game closed
 * the connection.
 */
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Microsoft.Extensions.Logging;
using EngineLevel = Backgammon.Engine.LogLevel;

namespace Backgammon.Client.Tests.Network;

// Reads the process-wide engine log.
[Collection(EngineCollection.Name)]
public sealed class HubClientLoggingTests
{
    private const string Refused = "Failed to start connection.";

    [Fact]
    public void A_reconnect_spell_of_equal_failures_writes_the_line_once_and_then_how_often_it_came()
    {
        using var log = new LogCapture();
        using var provider = new HubClientLogging(static () => false);
        var logger = provider.CreateLogger("HttpConnection");

        // The first of the 50 is written at once and the other 49 are only counted, until Flush
        // writes the number.
        for (var i = 0; i < 50; i++) logger.LogError(Refused);
        provider.Flush();

        Assert.Equal(
            new[] { "Hub client: " + Refused, "Hub client: the line before came 49 more times." },
            log.Lines.Select(static l => l.Line));
        Assert.All(log.Lines, static l => Assert.Equal(EngineLevel.Error, l.Level));
    }

    [Fact]
    public void Another_line_first_says_how_often_the_one_before_came_and_lines_of_other_levels_are_not_equal()
    {
        using var log = new LogCapture();
        using var provider = new HubClientLogging(static () => false);
        var logger = provider.CreateLogger("HubConnection");

        logger.LogError(Refused);
        logger.LogError(Refused);
        // Same text at another level, so it ends the run of two errors and brings out their count
        // of 1, in the singular. The warning itself came once, so no count precedes the line after
        // it.
        logger.LogWarning(Refused);
        logger.LogError("Server timeout elapsed.");
        provider.Flush();

        Assert.Equal(
            new[]
            {
                (EngineLevel.Error, "Hub client: " + Refused),
                (EngineLevel.Error, "Hub client: the line before came 1 more time."),
                (EngineLevel.Warning, "Hub client: " + Refused),
                (EngineLevel.Error, "Hub client: Server timeout elapsed."),
            },
            log.Lines);
    }

    [Fact]
    public void After_a_flush_the_same_line_is_written_again_and_nothing_is_written_once_the_game_closed_the_connection()
    {
        using var log = new LogCapture();
        var closed = false;
        using var provider = new HubClientLogging(() => closed);
        var logger = provider.CreateLogger("HttpConnection");

        logger.LogError(Refused);
        provider.Flush();
        // The flush ended the run, so this line counts as new and is written in full.
        logger.LogError(Refused);
        // The provider was built with a delegate over this variable, so the change affects the
        // existing logger: neither a repeat nor a new line is written from here on.
        closed = true;
        logger.LogError(Refused);
        logger.LogError("The server connection was terminated with an error.");

        Assert.Equal(new[] { "Hub client: " + Refused, "Hub client: " + Refused }, log.Lines.Select(static l => l.Line));
    }
}
