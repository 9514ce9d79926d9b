using System.Collections;
using System.Reflection;
using Xunit.Abstractions;
using Backgammon.LocalServer.Hub;
using Backgammon.Protocol;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Tests;

public sealed class HubLimitsTests(ITestOutputHelper output)
{
    // Far beyond the game's own limits: a nickname is at most a few dozen characters, a friends list at most 255
    // ids (its limit is a byte), a chat line or report a few hundred characters.
    private const int TextLength = 1000;
    private const int ListLength = byte.MaxValue;
    // Persian letters take two bytes each on the wire, twice a Latin letter.
    private const char WidestCharacter = 'ش';

    public static TheoryData<Type> RequestRecords()
    {
        var records = new TheoryData<Type>();
        foreach (var type in typeof(ConnectedPlayerData).Assembly.GetExportedTypes()
                     .Where(static t => t.IsClass && t.Namespace?.StartsWith("Runtime.Network.Messages.Request", StringComparison.Ordinal) == true)
                     .OrderBy(static t => t.FullName, StringComparer.Ordinal))
            records.Add(type);
        return records;
    }

    [Theory]
    [MemberData(nameof(RequestRecords))]
    public void Every_request_filled_past_the_game_limits_fits_the_hub_limit_twice_over(Type record)
    {
        var protocol = new JsonHubProtocol(Options.Create(new JsonHubProtocolOptions { PayloadSerializerOptions = ProtocolJson.Options }));
        var invocation = new InvocationMessage(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new string('M', 64), [Filled(record)]);

        var size = protocol.GetMessageBytes(invocation).Length;
        output.WriteLine($"{record.FullName}: {size} bytes");

        Assert.InRange(size * 2, 1, HubLimits.MaximumReceiveMessageSize);
    }

    /// <summary>A record with every member at its widest: long texts, long lists, numbers with the most digits.</summary>
    private static object Filled(Type type)
    {
        var value = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(static p => p.CanWrite))
            property.SetValue(value, Widest(property.PropertyType));
        return value;
    }

    private static object? Widest(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string)) return new string(WidestCharacter, TextLength);
        if (plain == typeof(bool)) return false;
        if (plain.IsEnum) return Enum.GetValues(plain).Cast<object>().Last();
        if (plain.IsPrimitive) return plain.GetField("MinValue")!.GetValue(null);
        if (plain.IsGenericType && plain.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(plain)!;
            for (var i = 0; i < ListLength; i++) list.Add(Widest(plain.GetGenericArguments()[0]));
            return list;
        }
        return Filled(plain);
    }
}
