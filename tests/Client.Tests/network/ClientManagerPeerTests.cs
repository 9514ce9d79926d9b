/*
 * Drives the client manager against a ScriptedHubPeer, which records the invocations it receives
 * and sends whatever raw JSON a test hands it. Most tests subscribe recorders to the static
 * NetEvents fields, log in through ConnectAndLogIn, send messages over the returned socket and run
 * frames until the harness has recorded the result. Sending blocks the test thread without running
 * frames, so incoming messages are delivered only once RunUntil or RunFor is called. Subscriptions
 * are made before the messages are sent, except where a test is about having none.
 */
using Backgammon.Client.Foundation;
using System.Reflection;
using System.Text.Json;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Protocol.Hub;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Client.Tests.Network;

/// <summary>The client against a hand-driven hub peer: exactly what goes out, and whatever comes in.</summary>
[Collection(EngineCollection.Name)]
public sealed class ClientManagerPeerTests : IDisposable
{
    private readonly ScriptedHubPeer _peer;
    private readonly ClientHarness _client;

    public ClientManagerPeerTests()
    {
        // The peer has to be listening before the harness can be pointed at its port.
        _peer = Blocking.Wait(ScriptedHubPeer.StartAsync());
        _client = new ClientHarness(_peer.Port);
    }

    public void Dispose()
    {
        // Closing the client first keeps the end of the peer from looking like a lost connection.
        _client.Dispose();
        Blocking.Wait(_peer.DisposeAsync().AsTask());
    }

    [Fact]
    public void Requests_go_out_in_order_after_the_login_with_an_empty_or_one_element_argument_list()
    {
        ConnectAndLogIn();

        _client.Client.Server.RollDicesRequest();
        _client.Client.Server.MoveCheckersRequest(new MovesData());
        // Three are the login, which the client sends by itself, and the two requests above.
        _client.RunUntil(() => _peer.Received.Count == 3, "three invocations");

        var received = _peer.Received.ToArray();
        Assert.Equal(new[] { nameof(IGameServer.ReadConnectedPlayerProfileRequest), nameof(IGameServer.RollDicesRequest), nameof(IGameServer.MoveCheckersRequest) }, received.Select(r => r.Target));
        Assert.Empty(received[1].Arguments);
        Assert.Single(received[2].Arguments);
        using var login = JsonDocument.Parse(received[0].Arguments.Single());
        // Compares sequences, so the order of the JSON keys is checked as well as their names.
        Assert.Equal(
            new[] { "TimeZone", "DeviceId", "Market", "Version", "Lang" },
            login.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, login.RootElement.GetProperty("Market").GetInt32());
        Assert.Equal(_client.DeviceId, login.RootElement.GetProperty("DeviceId").GetString());
    }

    [Fact]
    public void Requests_are_dropped_before_the_first_connect_while_connecting_and_after_close()
    {
        // Closing before any connect must do no harm, and the request after it has no connection
        // to go out on.
        _client.Client.Close();
        _client.Client.SendRequest(new Request("BeforeConnect"));

        // The closed gate holds back the handshake, so the next request surely falls into the
        // connecting phase. Opening it afterwards lets the login through.
        _peer.HandshakeGate.Reset();
        _client.Client.Connect();
        _client.Client.SendRequest(new Request("WhileConnecting"));
        _peer.HandshakeGate.Set();
        _client.RunUntil(() => _peer.Received.Count == 1, "the login");

        _client.Client.Close();
        // The second close checks that closing twice is harmless.
        _client.Client.Close();
        _client.Client.SendRequest(new Request("AfterClose"));
        _client.RunFor(TimeSpan.FromMilliseconds(300));

        // The names of the three dropped requests would show up here if any had been sent late or
        // queued until the connection was up.
        Assert.Equal(new[] { nameof(IGameServer.ReadConnectedPlayerProfileRequest) }, _peer.Received.Select(r => r.Target));
        Assert.Equal(HubConnectionState.Closed, _client.Client.State);
        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Connected }, _client.States);
    }

    [Fact]
    public void Connect_while_connected_replaces_the_connection_without_a_report_for_the_old_one()
    {
        var first = ConnectAndLogIn();

        _client.Client.Connect();
        _client.RunUntil(() => _peer.Received.Count(r => r.Target == nameof(IGameServer.ReadConnectedPlayerProfileRequest)) == 2, "the second login");
        // Gives a report about the replaced connection time to arrive, so that its absence from
        // the states below means something.
        _client.RunFor(TimeSpan.FromMilliseconds(300));
        Assert.NotSame(first, _peer.Current);
        _client.Client.Server.RollDicesRequest();
        // Two logins and the dice request make three; its arrival shows that requests go out after
        // the replacement.
        _client.RunUntil(() => _peer.Received.Count == 3, "the request on the new connection");

        Assert.Equal(
            new[] { HubConnectionState.Authenticating, HubConnectionState.Connected, HubConnectionState.Authenticating, HubConnectionState.Connected },
            _client.States);
    }

    [Fact]
    public void Server_messages_and_state_changes_reach_the_main_loop_in_arrival_order()
    {
        NetEvents.OnDicesRolledNotify += dice => _client.Record("dice", dice);
        NetEvents.UnderMaintenance += () => _client.Record("maintenance", null);
        NetEvents.OnTurnChangedNotify += turn => _client.Record("turn", turn);
        var socket = ConnectAndLogIn();

        // Each send is awaited before the next, which fixes the order on the wire. No frame runs
        // until the socket is closed, so the messages and the loss are in flight before the main
        // loop handles them.
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[6,3],"Owner":true}]"""));
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.UnderMaintenance)));
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnTurnChangedNotify), """[{"Owner":false,"Time":30}]"""));
        Blocking.Wait(socket.CloseAsync());
        _client.RunUntil(() => _client.States.Count() == 3, "the report of the lost connection");

        // The two leading states are Authenticating and Connected. Take(6) ignores whatever is
        // recorded after the loss is reported.
        Assert.Equal(new[] { "state", "state", "dice", "maintenance", "turn", "state" }, _client.Events.Select(e => e.Kind).Take(6));
        Assert.Equal(HubConnectionState.Connected, _client.States.ElementAt(1));
        Assert.All(_client.Events, e => Assert.True(e.OnMainLoop));
        var dice = (RolledDices)_client.Events[2].Value!;
        Assert.Equal(new byte[] { 6, 3 }, dice.Dices);
        Assert.True(dice.Owner);
    }

    [Fact]
    public void A_throwing_state_subscriber_is_logged_and_the_others_still_hear_every_state()
    {
        // Combine puts the throwing handler ahead of the harness's recorder. A plain multicast
        // call would stop at the exception and the recorder would hear nothing, so this order is
        // what makes the test meaningful.
        NetEvents.OnConnectionStateChanged = (Action<HubConnectionState>)Delegate.Combine(
            (Action<HubConnectionState>)(static _ => throw new InvalidOperationException("screen failed")),
            NetEvents.OnConnectionStateChanged);

        ConnectAndLogIn();
        _client.RunUntil(() => _client.States.Count() == 2, "both states");

        Assert.Equal(new[] { HubConnectionState.Authenticating, HubConnectionState.Connected }, _client.States);
        // One throwing subscriber and two states give two lines.
        Assert.Equal(2, _client.Warnings.Count(w => w.StartsWith(nameof(NetEvents.OnConnectionStateChanged) + " subscriber", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_message_nobody_subscribes_to_is_dropped_and_a_subscribed_one_reaches_each_subscriber_once()
    {
        var trivial = 0;
        NetEvents.OnDicesRolledNotify += dice => _client.Record("first", dice);
        NetEvents.OnDicesRolledNotify += dice => _client.Record("second", dice);
        var socket = ConnectAndLogIn();

        // Sent before the dice, so once the dice have arrived this message has already been passed
        // over.
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnOpponentTrivialDicesNotify)));
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[1,2],"Owner":false}]"""));
        _client.RunUntil(() => _client.Events.Any(e => e.Kind == "second"), "the dice");
        // Subscribing only now shows that the message was dropped and not kept for a later
        // subscriber: the counter must stay 0.
        NetEvents.OnOpponentTrivialDicesNotify += () => trivial++;
        _client.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(0, trivial);
        Assert.Equal(new[] { "first", "second" }, _client.Events.Where(e => e.Kind != "state").Select(e => e.Kind));
    }

    /// <summary>
    /// Each row gives the hub method, the raw JSON argument list and a description of the fault,
    /// which is used only in the time-out message.
    /// </summary>
    [Theory]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":"six and three","Owner":true}]""", "a string for a byte array")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[600,3],"Owner":true}]""", "a number too wide for a byte")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[6,3],"Owner":null}]""", "null for a flag")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[null]""", "a null record")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[]""", "a missing argument")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[6,3]},{"Dices":[1,1]}]""", "two arguments")]
    [InlineData(nameof(IGameClient.OnDicesRolledNotify), """["not an object"]""", "a string for a record")]
    [InlineData(nameof(IGameClient.OnTurnChangedNotify), """[{"Owner":true,"Time":"thirty"}]""", "a string for a number")]
    [InlineData(nameof(IGameClient.UnderMaintenance), """[{"Unexpected":1}]""", "an argument for a method that takes none")]
    [InlineData("NoSuchMethodNotify", """[{"Dices":[6,3]}]""", "an unknown method")]
    public void A_malformed_message_is_logged_and_skipped_and_later_messages_still_arrive(string method, string arguments, string fault)
    {
        NetEvents.OnDicesRolledNotify += dice => _client.Record("dice", dice);
        NetEvents.OnTurnChangedNotify += turn => _client.Record("turn", turn);
        NetEvents.UnderMaintenance += () => _client.Record("maintenance", null);
        var socket = ConnectAndLogIn();
        // Earlier lines may exist already, so only growth beyond this count proves that the bad
        // message was logged.
        var warningsBefore = _client.Warnings.Count;

        Blocking.Wait(socket.InvokeAsync(method, arguments));
        // A well-formed message follows on the same socket; its arrival shows that the bad one
        // broke neither the connection nor the reading of later messages.
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnDicesRolledNotify), """[{"Dices":[5,4],"Owner":true}]"""));
        _client.RunUntil(() => _client.Events.Any(e => e.Kind == "dice"), "the well-formed message after " + fault);

        // Exactly one delivery means the bad message was not passed on half-filled either. The
        // dice 5 and 4 occur in no faulty row, so the record must be the second one.
        var delivered = Assert.Single(_client.Events, e => e.Kind != "state");
        Assert.Equal(new byte[] { 5, 4 }, ((RolledDices)delivered.Value!).Dices);
        Assert.True(_client.Warnings.Count > warningsBefore, "the skipped message was not logged");
        Assert.Equal(HubConnectionState.Connected, _client.Client.State);
    }

    [Fact]
    public void Missing_fields_and_unknown_keys_still_deliver_the_record_with_defaults()
    {
        NetEvents.OnDicesRolledNotify += dice => _client.Record("dice", dice);
        var socket = ConnectAndLogIn();

        // The lower-case owner key must still fill Owner, the nested Extra object must be ignored,
        // and the absent Dices must stay null.
        Blocking.Wait(socket.InvokeAsync(nameof(IGameClient.OnDicesRolledNotify), """[{"owner":true,"Extra":{"deep":[1,2,3]}}]"""));
        _client.RunUntil(() => _client.Events.Any(e => e.Kind == "dice"), "the dice");

        var dice = (RolledDices)_client.Events.Single(e => e.Kind == "dice").Value!;
        Assert.Null(dice.Dices);
        Assert.True(dice.Owner);
    }

    [Fact]
    public void Every_server_method_of_the_catalogue_is_registered_and_delivered_in_arrival_order()
    {
        foreach (var method in HubMethods.ServerToClient) Subscribe(method.Name);
        var socket = ConnectAndLogIn();

        // A method without a payload type gets an empty argument list; the others get one empty
        // object, which is enough because missing fields take defaults.
        foreach (var method in HubMethods.ServerToClient)
            Blocking.Wait(socket.InvokeAsync(method.Name, method.PayloadType is null ? "[]" : "[{}]"));
        _client.RunUntil(() => _client.Events.Count(e => e.Kind == "method") == HubMethods.ServerToClient.Count, "every method");

        Assert.Equal(HubMethods.ServerToClient.Select(m => m.Name), _client.Events.Where(e => e.Kind == "method").Select(e => (string)e.Value!));
    }

    private void Subscribe(string name)
    {
        // Relies on NetEvents having a public static field named after each hub method; a missing
        // one gives null here and fails the test on the next line.
        var field = typeof(NetEvents).GetField(name)!;
        if (field.FieldType == typeof(Action))
        {
            // The target is null because the field is static. Setting it replaces any handler
            // already there instead of adding to it.
            field.SetValue(null, (Action)(() => _client.Record("method", name)));
            return;
        }
        // The payload type is known only at run time, so it is taken from the field's Action<T>
        // and used to close the generic Recorder, whose result then has exactly the delegate type
        // the field needs.
        var recorder = typeof(ClientManagerPeerTests).GetMethod(nameof(Recorder), BindingFlags.NonPublic | BindingFlags.Instance)!
            .MakeGenericMethod(field.FieldType.GetGenericArguments()[0]);
        field.SetValue(null, recorder.Invoke(this, [name]));
    }

    private Action<T> Recorder<T>(string name) => _ => _client.Record("method", name);

    /// <summary>
    /// Returns as soon as the peer has received a login, which may be before the Connected report
    /// has reached the main loop; tests that need both states wait for them. A second call would
    /// return at once on the first login, so it suits only the first connect.
    /// </summary>
    private ScriptedHubPeer.PeerSocket ConnectAndLogIn()
    {
        _client.Client.Connect();
        _client.RunUntil(() => _peer.Received.Any(r => r.Target == nameof(IGameServer.ReadConnectedPlayerProfileRequest)), "the login");
        return _peer.Current!;
    }
}
