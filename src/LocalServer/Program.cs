using System.Runtime.InteropServices;
using Backgammon.Content.LiveContent;
using Backgammon.LocalServer;

var reading = ServerCommandLine.Read(args);
if (reading.HelpAsked)
{
    Console.WriteLine(ServerCommandLine.Usage);
    return 0;
}
if (reading.Options is not { } options)
{
    Console.Error.WriteLine(reading.Problem);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return 1;
}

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
catch (OperationCanceledException) when (stop.IsCancellationRequested)
{
    return 0;
}
catch (IOException e)
{
    // Most often the port is taken by another server.
    Console.Error.WriteLine($"Local game server could not start: {e.Message}");
    return 1;
}

await using var server = started;
Console.WriteLine($"Local game server listening on {server.Address}");
// Runs until the stop signal.
await IdleMemoryTrim.ForThisProcess().RunAsync(stop.Token);
Console.WriteLine("Local game server stopping");
return 0;
