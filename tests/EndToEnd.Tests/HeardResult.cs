using Backgammon.Client.Network;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.EndToEnd.Tests;

/// <summary>The result the server sent the game, heard beside the match screen: the popup shows no finish reason.</summary>
internal sealed class HeardResult : IDisposable
{
    public HeardResult()
    {
        NetEvents.OnCompetitionWinnerNotify += OnWinner;
        NetEvents.OnCompetitionLoserNotify += OnLoser;
    }

    public object? Result { get; private set; }

    public void Dispose()
    {
        NetEvents.OnCompetitionWinnerNotify -= OnWinner;
        NetEvents.OnCompetitionLoserNotify -= OnLoser;
    }

    private void OnWinner(WinnerResult result) => Result = result;

    private void OnLoser(LoserResult result) => Result = result;
}
