using System.Runtime.InteropServices;
using Backgammon.Content.LiveContent;
using Backgammon.LocalServer;
using Microsoft.Extensions.Configuration;

// Settings come from the command line (--Port 5180 --DatabasePath ...) or BACKGAMMON_SERVER_ variables.
var options = new ConfigurationBuilder()
    .AddEnvironmentVariables("BACKGAMMON_SERVER_")
    .AddCommandLine(args)
    .Build()
    .Get<LocalServerOptions>() ?? new LocalServerOptions();

using var stop = new CancellationTokenSource();
void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    stop.Cancel();
}

using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
LocalGameServer started;
try
{
    started = await LocalGameServer.StartAsync(options, stop.Token);
}
catch (ContentPackException refused)
{
    // One line that names the files at fault, for whoever edited the content.
    Console.Error.WriteLine(refused.Message);
    return 1;
}

await using var server = started;
Console.WriteLine($"Local game server listening on {server.Address}");
try
{
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
    Console.WriteLine("Local game server stopping");
}
return 0;
