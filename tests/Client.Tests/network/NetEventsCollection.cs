using System.Reflection;
using Backgammon.Client.Network;

namespace Backgammon.Client.Tests.Network;

/// <summary>Tests that subscribe to the process-wide <see cref="NetEvents"/> fields run one at a time and start from empty fields.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetEventsCollection : ICollectionFixture<NetEventsCollection>
{
    public const string Name = "NetEvents";

    /// <summary>Removes every subscriber from every field.</summary>
    public static void Reset()
    {
        foreach (var field in typeof(NetEvents).GetFields(BindingFlags.Public | BindingFlags.Static))
            field.SetValue(null, null);
    }
}
