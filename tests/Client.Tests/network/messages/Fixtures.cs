/*
 * Reads fixture files from beside the test assembly, so they must be copied to the output folder.
 */
namespace Backgammon.Client.Tests.Network.Messages;

internal static class Fixtures
{
    public static string Read(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "network", "messages", "Fixtures", name));
}
