/*
 * Turns the process arguments into a DesktopSettings and passes it to the callback given to the
 * constructor, whose return value is the exit code. Each option is a field that also serves as the
 * key for reading its value, so a new option needs a field, an entry in Root and a line in
 * ToSettings. Custom parsers and validators report bad input as errors on the parse result;
 * invoking a result with errors prints them instead of running the callback.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Backgammon.Desktop;

/// <summary>The executable's options. Help, version, errors and start-up failures are answered by the parser.</summary>
internal sealed class DesktopCommandLine
{
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the frame shown after --after seconds as a PNG file at PATH, then exit.",
        HelpName = "PATH",
    };

    private readonly Option<double> _after = new("--after")
    {
        Description = "Seconds to run before taking the --screenshot (default 0: the first frame).",
        HelpName = "SECONDS",
        CustomParser = ParseSeconds,
    };

    private readonly Option<bool> _showPopups = new("--show-popups")
    {
        Description = "Show the demo screen and open its message box and toast at once.",
    };

    private readonly Option<bool> _demo = new("--demo")
    {
        Description = "Show the demo screen of the engine's controls instead of starting the game.",
    };

    /// <summary>
    /// The tuple is nullable so that an absent option reads as null rather than as a window of 0 by
    /// 0.
    /// </summary>
    private readonly Option<(int Width, int Height)?> _windowSize = new("--window-size")
    {
        Description = "Open the window at WIDTHxHEIGHT pixels, such as 1920x1080 (default 1280x720).",
        HelpName = "WIDTHxHEIGHT",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// With no custom parser, the library matches the enum's member names regardless of case, so
    /// "levelup" selects LevelUp. Renaming a member changes the accepted word.
    /// </summary>
    private readonly Option<Demo.MatchDemoStep?> _matchDemo = new("--match-demo")
    {
        Description = "Play against the local server's bot up to a screen of the match: match, stats, win, lose, levelup or resign.",
        HelpName = "SCREEN",
    };

    private readonly Option<string?> _language = new("--language")
    {
        Description = "Show the game in this language (fa or en), stored as the player's choice.",
        HelpName = "CODE",
    };

    private readonly Option<Uri?> _server = new("--server")
    {
        Description = "Play against the game server at URL (such as http://example.org:5180) instead of starting the local server.",
        HelpName = "URL",
        CustomParser = ParseAddress,
    };

    private readonly Option<Uri?> _content = new("--content")
    {
        Description = "Fetch live content from URL instead of the game server's address.",
        HelpName = "URL",
        CustomParser = ParseAddress,
    };

    /// <param name="run">Runs the game with the chosen settings and returns the exit code.</param>
    public DesktopCommandLine(Func<DesktopSettings, int> run)
    {
        // A blank path is still a valid string to the parser, so it has to be refused here.
        _screenshot.Validators.Add(static result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError("--screenshot needs a file path.");
        });
        Root = new RootCommand("Backgammon: online backgammon, by default against a local server started in the same process.")
        {
            _screenshot,
            _after,
            _windowSize,
            _showPopups,
            _demo,
            _matchDemo,
            _language,
            _server,
            _content,
        };
        _language.AcceptOnlyFromAmong("fa", "en");
        // This rule spans two options, so it sits on the root command. "--after 2" alone is an
        // error, while --screenshot alone passes and leaves the delay at 0.
        Root.Validators.Add(result =>
        {
            if (result.GetResult(_after) is not null && result.GetResult(_screenshot) is null)
                result.AddError("--after only applies together with --screenshot.");
        });
        Root.SetAction(result => run(ToSettings(result)));
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    // Invariant, so "1.5" means the same on every machine whatever its number format.
    private static double ParseSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // The finite check matters because TryParse accepts "NaN" and "Infinity". The exponent
        // form is allowed, so "1e1" means 10, but "1,5" fails.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0)
            return seconds;
        result.AddError($"--after needs zero or more seconds, such as 1.5; got '{text}'.");
        // Only satisfies the return type; the error added above is what stops the run.
        return 0;
    }

    private static (int Width, int Height)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces fail, as does a number too
        // large for an int. "1920x1080x2" splits into three parts and is refused; "100x100" parses
        // but falls below the minimum.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320)
            return (width, height);
        result.AddError($"--window-size needs WIDTHxHEIGHT in pixels, from 320x240 to 7680x4320, such as 1920x1080; got '{text}'.");
        return null;
    }

    private static Uri? ParseAddress(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // Uri lowercases the scheme, so "HTTPS" in capitals passes too. Other absolute addresses,
        // such as ftp or file ones, are refused.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https") return address;
        // Two options share this parser, so the message takes the option's name from the parent
        // result.
        result.AddError($"{(result.Parent as OptionResult)?.Option.Name ?? "The option"} needs an http or https address, such as http://127.0.0.1:5180; got '{text}'.");
        return null;
    }

    /// <summary>
    /// Absent options come through as null, false or 0, and no defaults are filled in here.
    /// --show-popups also turns Demo on, since the popups belong to the demo screen; --demo alone
    /// leaves ShowPopups false.
    /// </summary>
    public DesktopSettings ToSettings(ParseResult result) => new()
    {
        ScreenshotPath = result.GetValue(_screenshot),
        ScreenshotAfterSeconds = result.GetValue(_after),
        ShowPopups = result.GetValue(_showPopups),
        Demo = result.GetValue(_demo) || result.GetValue(_showPopups),
        Server = result.GetValue(_server),
        Content = result.GetValue(_content),
        MatchDemo = result.GetValue(_matchDemo),
        WindowSize = result.GetValue(_windowSize),
        Language = result.GetValue(_language),
    };
}
