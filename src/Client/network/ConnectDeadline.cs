namespace Backgammon.Client.Network;

/// <summary>Ends one connect attempt after the connect time-out on the given clock, or when the caller gives up first.</summary>
internal sealed class ConnectDeadline : IDisposable
{
    private readonly CancellationTokenSource _timeOut;
    private readonly CancellationTokenSource _attempt;

    public ConnectDeadline(TimeProvider clock, CancellationToken caller)
    {
        _timeOut = new CancellationTokenSource(TimeSpan.FromSeconds(NetworkConfigurations.ConnectTimeOut), clock);
        _attempt = CancellationTokenSource.CreateLinkedTokenSource(caller, _timeOut.Token);
    }

    public CancellationToken Token => _attempt.Token;

    public void Dispose()
    {
        _attempt.Dispose();
        _timeOut.Dispose();
    }
}
