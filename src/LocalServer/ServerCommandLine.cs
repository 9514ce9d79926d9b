using System.Collections;
using System.Globalization;
using System.Reflection;
using Microsoft.Extensions.Configuration;

namespace Backgammon.LocalServer;

/// <summary>
/// The standalone server's command line: each setting of <see cref="LocalServerOptions"/> as "--Name value" or
/// "--Name=value" (names ignore case; a list takes "a,b,c"), over the "BACKGAMMON_SERVER_" environment
/// variables. Anything else, such as the web host's own "--urls", is refused with the list of known options:
/// the server listens on the loopback port of its own setting only.
/// </summary>
internal static class ServerCommandLine
{
    public const string EnvironmentPrefix = "BACKGAMMON_SERVER_";

    private static readonly PropertyInfo[] Settings = typeof(LocalServerOptions)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(static property => property.CanWrite)
        .ToArray();

    public static string Usage { get; } =
        "Usage: Backgammon.LocalServer [--Name value]...\n"
        + "Options (also read from " + EnvironmentPrefix + "<Name> variables): "
        + string.Join(", ", Settings.Select(static setting => "--" + setting.Name))
        + ", --help. A list takes comma-separated values (--AdminIds 100001,100002).";

    /// <summary>The settings, a request for help, or what is wrong with the arguments.</summary>
    public static Reading Read(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (argument is "--help" or "-h" or "-?") return new Reading(null, null, HelpAsked: true);
            if (!argument.StartsWith("--", StringComparison.Ordinal) || argument.Length == 2)
                return Refuse($"Unexpected argument '{argument}'.");
            var separator = argument.IndexOf('=', StringComparison.Ordinal);
            var name = separator < 0 ? argument[2..] : argument[2..separator];
            var setting = Settings.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
            if (setting is null) return Refuse($"Unknown option '--{name}'.");
            string value;
            if (separator >= 0) value = argument[(separator + 1)..];
            else if (i + 1 < args.Count) value = args[++i];
            else return Refuse($"Option '--{setting.Name}' needs a value.");
            Store(values, setting, value);
        }
        return Bind(values);
    }

    private static void Store(Dictionary<string, string?> values, PropertyInfo setting, string value)
    {
        if (!IsList(setting))
        {
            values[setting.Name] = value;
            return;
        }
        foreach (var key in values.Keys.Where(k => k.StartsWith(setting.Name + ":", StringComparison.OrdinalIgnoreCase)).ToList())
            values.Remove(key);
        var items = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var index = 0; index < items.Length; index++)
            values[setting.Name + ":" + index.ToString(CultureInfo.InvariantCulture)] = items[index];
    }

    private static Reading Bind(Dictionary<string, string?> values)
    {
        LocalServerOptions options;
        try
        {
            options = new ConfigurationBuilder()
                .AddEnvironmentVariables(EnvironmentPrefix)
                .AddInMemoryCollection(values)
                .Build()
                .Get<LocalServerOptions>() ?? new LocalServerOptions();
        }
        catch (InvalidOperationException e)
        {
            return Refuse(e.Message);
        }
        return options.FindProblem() is { } problem ? Refuse(problem) : new Reading(options, null, HelpAsked: false);
    }

    private static bool IsList(PropertyInfo setting) =>
        setting.PropertyType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(setting.PropertyType);

    private static Reading Refuse(string problem) => new(null, problem, HelpAsked: false);

    /// <param name="Options">The settings, when the arguments are sound and help was not asked for.</param>
    /// <param name="Problem">What is wrong with the arguments, to show with <see cref="Usage"/>.</param>
    internal sealed record Reading(LocalServerOptions? Options, string? Problem, bool HelpAsked);
}
