using System.Text.Json;
using System.Threading.Channels;
using Backgammon.Protocol.Hub;
using Backgammon.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Tests;

/// <summary>A local server on a free loopback port with its own database, and hub clients that speak to it.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly string[] LoginAnswers =
    [
        nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone),
        nameof(IGameClient.OnConnectedPlayerProfileBlocked),
        nameof(IGameClient.UnderMaintenance),
    ];

    private readonly TempFolder _folder = new("backgammon-server-");
    private readonly List<HubConnection> _connections = new();

    private ServerFixture(LocalServerOptions options) => Options = options;

    public LocalServerOptions Options { get; }

    /// <summary>The server's clock, timers included; it moves only when a test advances it.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 31, 4, 5, 0, TimeSpan.Zero));

    /// <summary>What the server logged, with the same filters as its console.</summary>
    public LogCapture Log { get; } = new();

    public LocalGameServer Server { get; private set; } = null!;

    public string DatabasePath => Options.DatabasePath;

    /// <param name="configure">Adjusts the settings; it may also lay out the database folder before the server opens it.</param>
    /// <param name="embedded">Start as the game does inside its own process, serving no content rather than refusing it.</param>
    public static async Task<ServerFixture> StartAsync(Action<LocalServerOptions>? configure = null, bool embedded = false)
    {
        var options = new LocalServerOptions { Port = 0 };
        var fixture = new ServerFixture(options);
        try
        {
            options.DatabasePath = Path.Combine(fixture._folder.Path, "profiles.db");
            configure?.Invoke(options);
            fixture.Server = await LocalGameServer.StartCoreAsync(
                options, fixture.Time, refuseDamagedContent: !embedded, CancellationToken.None, fixture.Log);
            return fixture;
        }
        catch
        {
            fixture._folder.Dispose();
            throw;
        }
    }

    /// <summary>A service of the running server, for tests that reach past the hub.</summary>
    internal T Service<T>() where T : notnull => Server.Services.GetRequiredService<T>();

    /// <summary>The folder of this server's files, removed with the fixture.</summary>
    public string Folder => _folder.Path;

    /// <summary>A connected hub client whose login answers land in <see cref="Client.Answers"/>.</summary>
    public async Task<Client> ConnectAsync()
    {
        var connection = BuildConnection(Server);
        var client = new Client(connection);
        await connection.StartAsync();
        _connections.Add(connection);
        return client;
    }

    /// <summary>A connection the fixture disposes with the server.</summary>
    public HubConnection Adopt(HubConnection connection)
    {
        _connections.Add(connection);
        return connection;
    }

    /// <summary>A hub client as the game builds it: no negotiation, WebSockets, the game header and the wire options.</summary>
    public static HubConnection BuildConnection(LocalGameServer server) =>
        new HubConnectionBuilder()
            .WithUrl(new Uri(server.Address, "/GameHub"), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers[HubEndpoint.Header] = HubEndpoint.HeaderValue;
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = ProtocolJson.Options)
            .Build();

    public static ConnectedPlayerData Login(string deviceId, string version = "2.0.0") => new()
    {
        TimeZone = "Asia/Tehran",
        DeviceId = deviceId,
        Market = Backgammon.Protocol.Market.CafeBazaar,
        Version = version,
        Lang = "fa",
    };

    public void Execute(string sql, params (string Name, object Value)[] parameters) => Run(sql, parameters, static c => c.ExecuteNonQuery());

    public object? Scalar(string sql, params (string Name, object Value)[] parameters) => Run(sql, parameters, static c => c.ExecuteScalar());

    private T Run<T>(string sql, (string Name, object Value)[] parameters, Func<SqliteCommand, T> run)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return run(command);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            foreach (var connection in _connections) await connection.DisposeAsync();
            await Server.DisposeAsync();
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            _folder.Dispose();
        }
    }

    public sealed class Client
    {
        private readonly Channel<(string Method, JsonElement? Payload)> _answers = Channel.CreateUnbounded<(string, JsonElement?)>();

        private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Client(HubConnection connection)
        {
            Connection = connection;
            connection.Closed += _ =>
            {
                _closed.TrySetResult();
                return Task.CompletedTask;
            };
            foreach (var method in LoginAnswers)
            {
                if (method == nameof(IGameClient.UnderMaintenance))
                    connection.On(method, () => _answers.Writer.TryWrite((method, null)));
                else
                    connection.On<JsonElement>(method, payload => _answers.Writer.TryWrite((method, payload)));
            }
        }

        public HubConnection Connection { get; }

        /// <summary>Completes when the server closes the connection.</summary>
        public Task Closed => _closed.Task.WaitAsync(Patience);

        public Task SendLoginAsync(object? login) => Connection.SendAsync(nameof(IGameServer.ReadConnectedPlayerProfileRequest), login);

        public async Task<(string Method, JsonElement? Payload)> NextAnswerAsync()
        {
            using var timeout = new CancellationTokenSource(Patience);
            return await _answers.Reader.ReadAsync(timeout.Token);
        }

        /// <summary>Whether an answer arrives within a short while; for calls that must go unanswered.</summary>
        public Task<bool> AnswersWithinAsync(TimeSpan wait) => _answers.Reader.AnyWithinAsync(wait);

        public async Task<(string Method, JsonElement? Payload)> LoginAsync(ConnectedPlayerData login)
        {
            await SendLoginAsync(login);
            return await NextAnswerAsync();
        }
    }
}

/// <summary>A clock that moves only when told to; its monotonic timestamps move with it.</summary>
public sealed class ManualTimeProvider(DateTimeOffset start) : TimeProvider
{
    private long _ticks = start.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
