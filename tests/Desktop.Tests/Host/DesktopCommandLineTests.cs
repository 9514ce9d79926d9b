/*
 * Checks how DesktopCommandLine turns arguments into settings and which arguments it refuses. Most
 * tests take the same path: Parse gives a result, its Errors are checked, and ToSettings is called
 * once that list is known to be empty. The last test goes further and invokes the result, to show
 * that an error keeps the start callback from running.
 */
namespace Backgammon.Desktop.Tests.Host;

public class DesktopCommandLineTests
{
    /// <summary>
    /// The callback stands for starting the game. Parse and ToSettings are exercised without
    /// Invoke, so its 0 is never looked at.
    /// </summary>
    private readonly DesktopCommandLine _commandLine = new(static _ => 0);

    /// <summary>
    /// Each row gives the arguments, the expected path and the expected delay. No arguments is
    /// valid and means no screenshot with a delay of 0, and the two options may come in either
    /// order.
    /// </summary>
    public static TheoryData<string[], string?, double> Valid => new()
    {
        { [], null, 0 },
        { ["--screenshot", "/tmp/a.png"], "/tmp/a.png", 0 },
        { ["--screenshot", "shot.png", "--after", "1.5"], "shot.png", 1.5 },
        { ["--after", "2", "--screenshot", "b.png"], "b.png", 2 },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Reads_the_screenshot_options(string[] args, string? path, double after)
    {
        var result = _commandLine.Parse(args);
        Assert.Empty(result.Errors);
        var settings = _commandLine.ToSettings(result);
        Assert.Equal(path, settings.ScreenshotPath);
        Assert.Equal(after, settings.ScreenshotAfterSeconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true, "--show-popups")]
    [InlineData(true, "--show-popups", "--screenshot", "c.png")]
    public void Reads_whether_the_demo_popups_open_at_start(bool show, params string[] args)
    {
        var result = _commandLine.Parse(args);
        Assert.Empty(result.Errors);
        Assert.Equal(show, _commandLine.ToSettings(result).ShowPopups);
    }

    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, null, null, "--demo")]
    [InlineData(true, null, null, "--show-popups")]
    [InlineData(false, "http://example.org:5180/", null, "--server", "http://example.org:5180")]
    [InlineData(false, "https://game.example/", "http://cdn.example/", "--server", "https://game.example", "--content", "http://cdn.example")]
    public void Reads_the_scene_and_the_servers(bool demo, string? server, string? content, params string[] args)
    {
        var result = _commandLine.Parse(args);
        Assert.Empty(result.Errors);
        var settings = _commandLine.ToSettings(result);
        Assert.Equal(demo, settings.Demo);
        Assert.Equal(server, settings.Server?.ToString());
        Assert.Equal(content, settings.Content?.ToString());
    }

    /// <summary>
    /// The last row fixes that letter case does not matter for the demo step or for the x in the
    /// size: LevelUp and 1024X768 are both accepted.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("win", "fa", "1920x1080", "--match-demo", "win", "--language", "fa", "--window-size", "1920x1080")]
    [InlineData("levelup", "en", "1024x768", "--match-demo", "LevelUp", "--language", "en", "--window-size", "1024X768")]
    public void Reads_the_match_demo_the_language_and_the_window_size(string? step, string? language, string? size, params string[] args)
    {
        var result = _commandLine.Parse(args);
        Assert.Empty(result.Errors);
        var settings = _commandLine.ToSettings(result);
        Assert.Equal(step, settings.MatchDemo?.ToString().ToLowerInvariant());
        Assert.Equal(language, settings.Language);
        // The positional pattern fails on a null WindowSize, so the expression gives null when the
        // option is absent and otherwise rebuilds text such as 1920x1080.
        Assert.Equal(size, settings.WindowSize is var (w, h) ? $"{w}x{h}" : null);
    }

    [Fact]
    public void Seconds_read_the_same_under_any_number_format()
    {
        // German number format uses the comma for decimals and the dot for grouping, so a
        // culture-bound parse could read 1.5 as 15. The finally block restores the culture so that
        // later tests on this thread are not affected.
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var result = _commandLine.Parse(["--screenshot", "a.png", "--after", "1.5"]);
            Assert.Empty(result.Errors);
            Assert.Equal(1.5, _commandLine.ToSettings(result).ScreenshotAfterSeconds);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The rows cover separate rules: --after needs --screenshot, a delay must be a number that is
    /// not negative, a path must not be blank, an address must be absolute http or https, and a
    /// size needs two parts. 100x100 is well formed but still refused, so the size has a lower
    /// limit as well.
    /// </summary>
    [Theory]
    [InlineData("--after", "2")]
    [InlineData("--screenshot", "a.png", "--after", "-1")]
    [InlineData("--screenshot", "a.png", "--after", "soon")]
    [InlineData("--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--screenshot", " ")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    [InlineData("--server", "example.org")]
    [InlineData("--server", "ftp://example.org")]
    [InlineData("--content", "not an address")]
    [InlineData("--match-demo", "everything")]
    [InlineData("--language", "de")]
    [InlineData("--window-size", "1920")]
    [InlineData("--window-size", "100x100")]
    [InlineData("--window-size", "-1280x720")]
    public void Rejects_bad_or_unknown_options(params string[] args)
    {
        Assert.NotEmpty(_commandLine.Parse(args).Errors);
    }

    [Theory]
    [InlineData("--server", "ftp://example.org")]
    [InlineData("--content", "not an address")]
    public void A_bad_address_is_reported_by_the_name_of_its_option(string option, string value)
    {
        // Single also proves that one bad address gives exactly one error, not a second one from a
        // later check of the same value.
        var error = Assert.Single(_commandLine.Parse([option, value]).Errors);
        Assert.Equal($"{option} needs an http or https address, such as http://127.0.0.1:5180; got '{value}'.", error.Message);
    }

    [Fact]
    public void Errors_exit_non_zero_without_starting_the_game()
    {
        var started = false;
        var commandLine = new DesktopCommandLine(_ =>
        {
            started = true;
            return 0;
        });
        var output = new StringWriter();
        // Both output streams go to a StringWriter, which keeps the error text off the test
        // console. The exit code and the untouched flag together show that Invoke stopped at the
        // errors.
        var exit = commandLine.Parse(["--after", "x"]).Invoke(new System.CommandLine.InvocationConfiguration { Error = output, Output = output });
        Assert.NotEqual(0, exit);
        Assert.False(started);
    }
}
