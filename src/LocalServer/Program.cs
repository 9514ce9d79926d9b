using Backgammon.LocalServer;
using Microsoft.Extensions.Configuration;

// Settings come from the command line (--Port 5180 --DatabasePath ...) or BACKGAMMON_SERVER_ variables.
var options = new ConfigurationBuilder()
    .AddEnvironmentVariables("BACKGAMMON_SERVER_")
    .AddCommandLine(args)
    .Build()
    .Get<LocalServerOptions>() ?? new LocalServerOptions();

await using var server = await LocalGameServer.StartAsync(options, CancellationToken.None);
Console.WriteLine($"Local game server listening on {server.Address}");
await server.WaitForShutdownAsync(CancellationToken.None);
