using System.Reflection;
using System.Text.Json;
using Backgammon.Client.Network;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Network;

[Collection(NetEventsCollection.Name)]
public sealed class NetEventsCatalogueTests : IDisposable
{
    private const string MessagesNamespace = "Runtime.Network.Messages";

    private static readonly Type[] MessageTypes =
        typeof(PlayerProfile).Assembly.GetTypes()
            .Where(t => t.IsPublic && t.Namespace?.StartsWith(MessagesNamespace + ".", StringComparison.Ordinal) == true)
            .ToArray();

    public NetEventsCatalogueTests() => NetEventsCollection.Reset();

    public void Dispose() => NetEventsCollection.Reset();

    public static TheoryData<string> ServerMethodNames() => [.. ExpectedCatalogue.ServerToClient.Select(row => row.Method)];

    [Fact]
    public void Server_to_client_methods_are_registered_in_order_with_their_payloads()
    {
        Assert.Equal(102, ExpectedCatalogue.ServerToClient.Length);
        var expected = ExpectedCatalogue.ServerToClient.Select(row => Describe(row.Method, Resolve(row.Payload)));
        var actual = HubMethods.ServerToClient.Select(method => Describe(method.Name, method.PayloadType));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Client_to_server_calls_carry_their_argument_records()
    {
        Assert.Equal(72, ExpectedCatalogue.ClientToServer.Length);
        var expected = ExpectedCatalogue.ClientToServer.Select(row => Describe(row.Method, Resolve(row.Argument)));
        var actual = HubMethods.ClientToServer.Select(method => Describe(method.Name, method.ArgumentType));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_call_names_are_exactly_the_catalogued_calls()
    {
        var constants = typeof(ClientCalls).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (f.Name, Value: (string)f.GetRawConstantValue()!));

        Assert.All(constants, c => Assert.Equal(c.Name, c.Value));
        Assert.Equal(ExpectedCatalogue.ClientToServer.Select(row => row.Method), constants.Select(c => c.Value));
    }

    [Fact]
    public void Payloads_come_from_the_server_families_and_arguments_from_the_request_family()
    {
        Assert.All(HubMethods.ServerToClient.Where(m => m.PayloadType is not null), m =>
            Assert.Matches(@"^Runtime\.Network\.Messages\.(Response|DataModels)\.", m.PayloadType!.FullName));
        Assert.All(HubMethods.ClientToServer.Where(m => m.ArgumentType is not null), m =>
            Assert.StartsWith(MessagesNamespace + ".Request.", m.ArgumentType!.FullName, StringComparison.Ordinal));
    }

    [Fact]
    public void Net_events_declares_the_state_field_then_one_field_per_method_in_the_documented_order()
    {
        var order = ExpectedCatalogue.ServerToClient.Select(row => row.Method).ToList();
        MoveAfter(order, ["OnCheckedGiftCodeFailed", "OnCheckedGiftCodeExpired", "OnCheckedGiftCodeNotFound",
            "OnCheckedGiftCodeConsumed", "OnCheckedGiftCodeMarketNotSupport", "OnCheckedGiftCodeReward"], "OnGoldenSpinBonusRequestDone");
        MoveAfter(order, ["OnCreateFriendlyMatchRequestFailed"], "OnPendingMatchRequestFailed");
        order.Remove("OnOpponentIgnoredRematchNotify");
        order.Insert(order.IndexOf("OnOpponentRematchRequestedNotify"), "OnOpponentIgnoredRematchNotify");
        order.Insert(0, nameof(NetEvents.OnConnectionStateChanged));

        var fields = typeof(NetEvents).GetFields(BindingFlags.Public | BindingFlags.Static);

        Assert.Equal(103, fields.Length);
        Assert.Equal(order, fields.Select(f => f.Name));
        Assert.Equal(typeof(Action<HubConnectionState>), fields[0].FieldType);
        Assert.Empty(typeof(NetEvents).GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly));
    }

    [Fact]
    public void Each_field_takes_its_methods_payload()
    {
        Assert.All(HubMethods.ServerToClient, method =>
        {
            var field = typeof(NetEvents).GetField(method.Name)!;
            var expected = method.PayloadType is null ? typeof(Action) : typeof(Action<>).MakeGenericType(method.PayloadType);
            Assert.Equal(expected, field.FieldType);
        });
    }

    [Theory]
    [MemberData(nameof(ServerMethodNames))]
    public void A_dispatched_message_reaches_the_subscribers_of_its_own_field_only_when_run(string name)
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == name);
        var payload = method.PayloadType is null ? null : Activator.CreateInstance(method.PayloadType);
        var received = new List<object?>();
        Assert.False(method.HasSubscribers);

        Subscribe(name, received.Add);
        Subscribe(name, received.Add);
        Assert.True(method.HasSubscribers);
        var action = method.Dispatch(payload);
        Assert.Empty(received);

        action();

        Assert.Equal([payload, payload], received);
        Assert.All(received, r => Assert.Same(payload, r));
    }

    [Fact]
    public void A_field_emptied_before_the_main_loop_runs_the_action_drops_the_message()
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.OnDicesRolledNotify));
        var delivered = 0;
        NetEvents.OnDicesRolledNotify += _ => delivered++;
        var action = method.Dispatch(new Runtime.Network.Messages.Response.Competition.RolledDices());

        NetEvents.OnDicesRolledNotify = null;
        action();

        Assert.Equal(0, delivered);
    }

    [Fact]
    public void A_method_without_payload_reuses_one_action()
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.UnderMaintenance));
        Assert.Same(method.Dispatch(null), method.Dispatch(null));
    }

    [Theory]
    [InlineData(nameof(NetEvents.UnderMaintenance), "{}")]
    [InlineData(nameof(NetEvents.OnDicesRolledNotify), "null")]
    [InlineData(nameof(NetEvents.OnDicesRolledNotify), "{\"Dices\":\"BgM=\",\"Owner\":true}")]
    [InlineData(nameof(NetEvents.OnTurnChangedNotify), "{\"Owner\":null,\"Time\":30}")]
    [InlineData(nameof(NetEvents.OnCompetitionWinnerNotify), "{\"Reason\":\"TimeUp\"}")]
    [InlineData(nameof(NetEvents.OnReadConnectedPlayerProfileRequestDone), "[1,2]")]
    public void An_argument_that_does_not_fit_is_reported_with_the_method_name(string name, string json)
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == name);

        var ok = method.TryReadPayload(JsonDocument.Parse(json).RootElement, out var payload, out var error);

        Assert.False(ok);
        Assert.Null(payload);
        Assert.StartsWith(name, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_readable_argument_becomes_the_payload_the_subscribers_receive()
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.OnTurnChangedNotify));
        Runtime.Network.Messages.Response.Competition.ChangedTurn? received = null;
        NetEvents.OnTurnChangedNotify += turn => received = turn;

        Assert.True(method.TryReadPayload(JsonDocument.Parse("{\"owner\":true,\"time\":30}").RootElement, out var payload, out _));
        method.Dispatch(payload)();

        Assert.NotNull(received);
        Assert.True(received.Owner);
        Assert.Equal(30, received.Time);
    }

    [Fact]
    public void Dispatching_a_payload_of_the_wrong_record_is_a_programming_error()
    {
        var withPayload = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.OnTurnChangedNotify));
        var without = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.UnderMaintenance));

        Assert.Throws<ArgumentException>(() => withPayload.Dispatch(null));
        Assert.Throws<ArgumentException>(() => withPayload.Dispatch(new PlayerProfile()));
        Assert.Throws<ArgumentException>(() => without.Dispatch(new PlayerProfile()));
    }

    private static void Subscribe(string name, Action<object?> record)
    {
        var field = typeof(NetEvents).GetField(name)!;
        var parameter = field.FieldType.GetMethod("Invoke")!.GetParameters().SingleOrDefault()?.ParameterType;
        Delegate handler = parameter is null
            ? new Action(() => record(null))
            : Delegate.CreateDelegate(field.FieldType, new Recorder(record), typeof(Recorder).GetMethod(nameof(Recorder.Receive))!.MakeGenericMethod(parameter));
        field.SetValue(null, Delegate.Combine((Delegate?)field.GetValue(null), handler));
    }

    private static void MoveAfter(List<string> order, string[] moved, string anchor)
    {
        foreach (var name in moved)
            order.Remove(name);
        order.InsertRange(order.IndexOf(anchor) + 1, moved);
    }

    private static string Describe(string method, Type? payload) => $"{method}: {payload?.FullName ?? "none"}";

    /// <summary>Finds the record a documented name stands for; a short name must be unique across the three families.</summary>
    private static Type? Resolve(string? documented)
    {
        if (documented is null)
            return null;
        var matches = MessageTypes.Where(t => t.FullName!.EndsWith("." + documented, StringComparison.Ordinal)).ToArray();
        Assert.True(matches.Length == 1, $"'{documented}' names {matches.Length} records");
        return matches[0];
    }

    private sealed class Recorder(Action<object?> record)
    {
        public void Receive<T>(T payload) => record(payload);
    }
}
