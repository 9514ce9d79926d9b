/*
 * Finds the public message types below Runtime.Network.Messages by reflection and splits them into
 * enumerations and everything else, so a new type joins the tests that use these lists without
 * being registered.
 */
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Network.Messages;

/// <summary>Every protocol record and enumeration of the three families.</summary>
internal static class MessageRecords
{
    /// <summary>
    /// Sorted by full name because GetTypes promises no useful order and theory rows should stay
    /// stable.
    /// </summary>
    public static readonly Type[] All =
        typeof(PlayerProfile).Assembly.GetTypes()
            .Where(t => t.IsPublic && t.Namespace?.StartsWith("Runtime.Network.Messages.", StringComparison.Ordinal) == true)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToArray();

    public static IEnumerable<Type> Records => All.Where(t => !t.IsEnum);

    public static IEnumerable<Type> Enumerations => All.Where(t => t.IsEnum);
}
