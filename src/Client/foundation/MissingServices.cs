using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Game code expects the managers, neighbours and templates it reaches to be there: an absent one is a fault
/// of the composition, never a normal case to step over in silence. The game logs it with the service's name
/// and carries on without the call; the test composition fails the test that caused it when it resets.
/// </summary>
public static class MissingServices
{
    private const int Kept = 32;

    private static readonly object Gate = new();
    private static readonly List<string> Reported = [];

    /// <summary>Logs the absence; the caller then skips what needed the service.</summary>
    public static void Report(string service)
    {
        Log.Error($"Missing service: {service} is not there; the call that needed it is skipped.");
        lock (Gate)
            if (Reported.Count < Kept) Reported.Add(service);
    }

    /// <summary>What was reported since the last call, which forgets it.</summary>
    internal static IReadOnlyList<string> Take()
    {
        lock (Gate)
        {
            var reported = Reported.ToArray();
            Reported.Clear();
            return reported;
        }
    }
}
