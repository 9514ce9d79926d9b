/*
 * Checks the hub contracts IGameClient and IGameServer by reflection against the expected
 * catalogue, then checks how server messages travel through HubMethods to the static delegate
 * fields of NetEvents. The routing tests look up one HubMethods entry by name, attach handlers
 * through Subscribe or directly, call Dispatch and run the action it returns. Those fields are
 * shared by the whole process, so the constructor and Dispose empty them around each test.
 * Describe, Payload and Resolve turn both sides of the contract comparisons into plain strings.
 */
using Backgammon.Client.Foundation;
using System.Reflection;
using System.Text.Json;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Protocol.Hub;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Network;

[Collection(NetEventsCollection.Name)]
public sealed class NetEventsCatalogueTests : IDisposable
{
    /// <summary>
    /// Has no trailing dot; users append one, so a sibling namespace that merely begins with the
    /// same letters does not match.
    /// </summary>
    private const string MessagesNamespace = "Runtime.Network.Messages";

    /// <summary>
    /// The pool that Resolve searches. The appended dot leaves out types placed directly in the
    /// root namespace and admits only those in namespaces below it.
    /// </summary>
    private static readonly Type[] MessageTypes =
        typeof(PlayerProfile).Assembly.GetTypes()
            .Where(t => t.IsPublic && t.Namespace?.StartsWith(MessagesNamespace + ".", StringComparison.Ordinal) == true)
            .ToArray();

    /// <summary>
    /// xUnit creates a new instance for each test case, so this also runs before every row of a
    /// theory.
    /// </summary>
    public NetEventsCatalogueTests() => NetEventsCollection.Reset();

    /// <summary>
    /// Runs after a failed test too, so a throwing handler left behind cannot reach the next one.
    /// </summary>
    public void Dispose() => NetEventsCollection.Reset();

    /// <summary>
    /// Rows come from the expected catalogue and not from HubMethods, so a method missing there
    /// fails at the Single call instead of silently losing its row.
    /// </summary>
    public static TheoryData<string> ServerMethodNames() => [.. ExpectedCatalogue.ServerToClient.Select(row => row.Method)];

    [Fact]
    public void The_client_contract_is_the_catalogue_and_is_registered_in_its_order()
    {
        // A lazy query: Resolve runs again at each enumeration, and a documented name that is not
        // unique fails from inside the comparison.
        var expected = ExpectedCatalogue.ServerToClient.Select(row => Describe(row.Method, Resolve(row.Payload)));

        // Compared unsorted, because the order of HubMethods.ServerToClient is itself part of what
        // is checked.
        Assert.Equal(expected, HubMethods.ServerToClient.Select(method => Describe(method.Name, method.PayloadType)));
        // Reflection promises no order for GetMethods, so both sides are sorted before they are
        // compared.
        Assert.Equal(
            expected.Order(StringComparer.Ordinal),
            typeof(IGameClient).GetMethods().Select(method => Describe(method.Name, Payload(method))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_server_contract_is_the_catalogue()
    {
        var expected = ExpectedCatalogue.ClientToServer.Select(row => Describe(row.Method, Resolve(row.Argument)));

        // Each string joins name and argument type, so a missing method, an extra one or a changed
        // argument breaks the equality.
        Assert.Equal(
            expected.Order(StringComparer.Ordinal),
            typeof(IGameServer).GetMethods().Select(method => Describe(method.Name, Payload(method))).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(typeof(IGameClient))]
    [InlineData(typeof(IGameServer))]
    public void Every_contract_method_returns_a_task_and_takes_one_record_or_none(Type contract)
    {
        Assert.All(contract.GetMethods(), method =>
        {
            // Exact type equality: a method returning Task<T> fails here.
            Assert.Equal(typeof(Task), method.ReturnType);
            // The upper bound of one is what lets Payload use SingleOrDefault without throwing.
            Assert.InRange(method.GetParameters().Length, 0, 1);
        });
        // Property and event accessors would show up in GetMethods and be taken for hub methods by
        // the other tests.
        Assert.Empty(contract.GetProperties());
        Assert.Empty(contract.GetEvents());
    }

    [Fact]
    public void Payloads_come_from_the_server_families_and_arguments_from_the_request_family()
    {
        // OfType drops the nulls that Payload gives for methods without a parameter.
        Assert.All(typeof(IGameClient).GetMethods().Select(Payload).OfType<Type>(), payload =>
            Assert.Matches(@"^Runtime\.Network\.Messages\.(Response|DataModels)\.", payload.FullName));
        Assert.All(typeof(IGameServer).GetMethods().Select(Payload).OfType<Type>(), argument =>
            Assert.StartsWith(MessagesNamespace + ".Request.", argument.FullName, StringComparison.Ordinal));
    }

    [Fact]
    public void Net_events_holds_the_state_field_and_one_field_of_the_same_payload_per_client_method()
    {
        var fields = typeof(NetEvents).GetFields(BindingFlags.Public | BindingFlags.Static).ToDictionary(f => f.Name, f => f.FieldType);

        Assert.Equal(typeof(Action<HubConnectionState>), fields[nameof(NetEvents.OnConnectionStateChanged)]);
        Assert.All(typeof(IGameClient).GetMethods(), method =>
        {
            // Maps a parameter type to its field type: ChangedTurn gives Action<ChangedTurn>, and
            // no parameter gives plain Action.
            var expected = Payload(method) is { } payload ? typeof(Action<>).MakeGenericType(payload) : typeof(Action);
            Assert.True(fields.TryGetValue(method.Name, out var actual), $"{nameof(NetEvents)} has no field {method.Name}");
            Assert.Equal(expected, actual);
        });
        // The loop above proves that no field is missing; this comparison also rejects a field
        // that matches no client method.
        Assert.Equal(
            typeof(IGameClient).GetMethods().Select(m => m.Name).Append(nameof(NetEvents.OnConnectionStateChanged)).Order(StringComparer.Ordinal),
            fields.Keys.Order(StringComparer.Ordinal));
        // Public accessors count as methods, so this also keeps the members from becoming
        // properties or events, which Reset could not clear as fields.
        Assert.Empty(typeof(NetEvents).GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly));
    }

    [Theory]
    [MemberData(nameof(ServerMethodNames))]
    public void A_dispatched_message_reaches_the_subscribers_of_its_own_field_only_when_run(string name)
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == name);
        var payload = method.PayloadType is null ? null : Activator.CreateInstance(method.PayloadType);
        var received = new List<object?>();
        Assert.False(method.HasSubscribers);

        // The same recorder is attached twice, so one message must arrive as two entries.
        Subscribe(name, received.Add);
        Subscribe(name, received.Add);
        Assert.True(method.HasSubscribers);
        var action = method.Dispatch(payload);
        // Dispatch only builds the action; nothing may be delivered until the caller runs it.
        Assert.Empty(received);

        action();

        Assert.Equal([payload, payload], received);
        // The equality above could pass for equal copies; this demands the very instance that was
        // dispatched.
        Assert.All(received, r => Assert.Same(payload, r));
    }

    /// <summary>
    /// One row has no payload and the other has one, so both kinds of delegate field are covered.
    /// </summary>
    [Theory]
    [InlineData(nameof(IGameClient.UnderMaintenance))]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify))]
    public void A_throwing_subscriber_is_logged_with_the_methods_name_and_the_later_ones_still_hear_the_message(string name)
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == name);
        var payload = method.PayloadType is null ? null : Activator.CreateInstance(method.PayloadType);
        var received = new List<object?>();
        // The thrower is attached first: a plain multicast call would stop at its exception and
        // never reach the recorder.
        Subscribe(name, _ => throw new InvalidOperationException("screen failed"));
        Subscribe(name, received.Add);
        // Must be open before the action runs, since the failure is logged during the run and not
        // by Dispatch.
        using var log = new LogCapture();

        method.Dispatch(payload)();

        Assert.Equal([payload], received);
        var (_, line) = Assert.Single(log.Lines);
        Assert.StartsWith(name + " subscriber", line, StringComparison.Ordinal);
        Assert.Contains("screen failed", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_field_emptied_before_the_main_loop_runs_the_action_drops_the_message()
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.OnDicesRolledNotify));
        var delivered = 0;
        NetEvents.OnDicesRolledNotify += _ => delivered++;
        var action = method.Dispatch(new Runtime.Network.Messages.Response.Competition.RolledDices());

        // Cleared between Dispatch and the run, so the action has to look at the field when it
        // runs; handlers captured earlier would still raise the count, and an unchecked null would
        // throw.
        NetEvents.OnDicesRolledNotify = null;
        action();

        Assert.Equal(0, delivered);
    }

    [Fact]
    public void A_method_without_payload_reuses_one_action()
    {
        var method = HubMethods.ServerToClient.Single(m => m.Name == nameof(NetEvents.UnderMaintenance));
        // Checks the reference, since two separate delegates could still compare as equal.
        Assert.Same(method.Dispatch(null), method.Dispatch(null));
    }

    /// <summary>
    /// The misfits in turn: an object where no argument is expected, null for a required record,
    /// dice as a string instead of a number array, null for a plain bool, an enumeration by name,
    /// and a bare array.
    /// </summary>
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

        // The keys are in lower camel case, yet they must fill the declared members Owner and
        // Time.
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

        // The exception must come from Dispatch itself, because the returned action is not run
        // here. The three cases are a missing payload, one of another type, and one given to a
        // method that takes none.
        Assert.Throws<ArgumentException>(() => withPayload.Dispatch(null));
        Assert.Throws<ArgumentException>(() => withPayload.Dispatch(new PlayerProfile()));
        Assert.Throws<ArgumentException>(() => without.Dispatch(new PlayerProfile()));
    }

    /// <summary>
    /// Attaches a recorder to a field known only by name. The handler is built with the exact
    /// delegate type of the field, because Delegate.Combine rejects delegates of differing types.
    /// </summary>
    private static void Subscribe(string name, Action<object?> record)
    {
        var field = typeof(NetEvents).GetField(name)!;
        // The parameter list of Invoke tells the two field kinds apart: empty for Action, one
        // entry for Action<T>.
        var parameter = field.FieldType.GetMethod("Invoke")!.GetParameters().SingleOrDefault()?.ParameterType;
        Delegate handler = parameter is null
            ? new Action(() => record(null))
            : Delegate.CreateDelegate(field.FieldType, new Recorder(record), typeof(Recorder).GetMethod(nameof(Recorder.Receive))!.MakeGenericMethod(parameter));
        // Does by reflection what += does; Combine accepts null for a field that is still empty
        // and returns the handler alone.
        field.SetValue(null, Delegate.Combine((Delegate?)field.GetValue(null), handler));
    }

    private static string Describe(string method, Type? payload) => $"{method}: {payload?.FullName ?? "none"}";

    /// <summary>
    /// Returns null for a method without parameters and throws if there is more than one.
    /// </summary>
    private static Type? Payload(MethodInfo method) => method.GetParameters().SingleOrDefault()?.ParameterType;

    /// <summary>Finds the record a documented name stands for; a short name must be unique across the three families.</summary>
    private static Type? Resolve(string? documented)
    {
        if (documented is null)
            return null;
        // The leading dot forces a match on whole name segments: "Dices" does not match a type
        // ending in ".RolledDices", while "Competition.RolledDices" does.
        var matches = MessageTypes.Where(t => t.FullName!.EndsWith("." + documented, StringComparison.Ordinal)).ToArray();
        // The count in the message separates an unknown name (0) from an ambiguous one (2 or
        // more), which needs more of its namespace.
        Assert.True(matches.Length == 1, $"'{documented}' names {matches.Length} records");
        return matches[0];
    }

    /// <summary>
    /// Gives Subscribe a generic method to close over a payload type known only at run time, and
    /// passes the payload on as a plain object.
    /// </summary>
    private sealed class Recorder(Action<object?> record)
    {
        public void Receive<T>(T payload) => record(payload);
    }
}
