using Backgammon.LocalServer.Matchmaking;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.Store;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// Where the hub's match calls arrive: each goes to the caller's seat in its match, through that match's gate.
/// A call that needs an answer gets the no-match answer when the caller is in no match.
/// </summary>
internal sealed class MatchDesk(MatchServices services, Matchmaker matchmaker)
{
    public void PlayerJoined(Caller caller)
    {
        if (!Visit(caller, (match, seat) => match.Join(seat)))
            Answer(caller, ServerMatch.NoMatchAnswer(services.Registry.WasDiscardedWhileSyncing(caller.PlayerId)));
    }

    public void SyncData(Caller caller)
    {
        if (!Visit(caller, (match, seat) => match.Sync(seat))) Answer(caller, client => client.OnSyncDataRequestFailed());
    }

    public void TimeSyncData(Caller caller) => Visit(caller, (match, seat) => match.SyncTime(seat));

    public void BasicData(Caller caller)
    {
        if (!Visit(caller, (match, seat) => match.SendBasicData(seat))) Answer(caller, client => client.OnBasicDataRequestFailed());
    }

    public void RollDices(Caller caller) => Visit(caller, (match, seat) => match.Roll(seat));

    public void TrivialDices(Caller caller) => Visit(caller, (match, seat) => match.DeclareBlocked(seat));

    public void StepDone(Caller caller) => Visit(caller, (match, seat) => match.ConfirmStep(seat));

    public void MoveCheckers(Caller caller, MovesData? moves) =>
        Visit(caller, (match, seat) => match.Play(seat, (IReadOnlyList<WireMove?>?)moves?.Moves));

    public void Resign(Caller caller) => Visit(caller, (match, seat) => match.Resign(seat));

    public void Rematch(Caller caller) => Visit(caller, (match, seat) => match.AskRematch(seat));

    public void IgnoreRematch(Caller caller, IgnoreRematch? request)
    {
        bool confirmNeeded = request?.ConfirmNeeded ?? false;
        if (!Visit(caller, (match, seat) => match.DeclineRematch(seat, caller, confirmNeeded)) && confirmNeeded)
        {
            // The popup waits for this answer with every button disabled; the series is closed already.
            Answer(caller, client => client.OnIgnoreRematchRequestDone());
        }
    }

    public void Emoji(Caller caller, EmojiData? emoji)
    {
        if (emoji is not null) Visit(caller, (match, seat) => match.SendEmoji(seat, emoji.Id));
    }

    public void Message(Caller caller, MessageData? message)
    {
        if (message is not null) Visit(caller, (match, seat) => match.SendMessage(seat, message.Id));
    }

    /// <summary>"InUseDiceChangedNotify" and "InUseCupChangedNotify": the profile's skin in use, shown in a running match.</summary>
    public void SkinChanged(Caller caller, Category category, ItemData? item)
    {
        if (item is null || !services.Ledger.SetInUse(caller.PlayerId, category, item.Id)) return;
        Visit(caller, (match, seat) => match.ChangeSkin(seat, category, item.Id));
    }

    /// <summary>A login bound the player to a connection.</summary>
    public void LoggedIn(long playerId) => Visit(playerId, (match, seat) => match.LoggedIn(seat));

    /// <summary>The player's current connection closed; a connection already replaced by a later login is not reported.</summary>
    public void Disconnected(long playerId)
    {
        matchmaker.Disconnected(playerId);
        Visit(playerId, (match, seat) => match.Disconnected(seat));
    }

    private bool Visit(Caller caller, Action<ServerMatch, Seat> call) => Visit(caller.PlayerId, call);

    private bool Visit(long playerId, Action<ServerMatch, Seat> call)
    {
        if (services.Registry.Find(playerId) is not { } match) return false;
        match.Gate.Run(() => call(match, match.SeatOf(playerId)!));
        return true;
    }

    private void Answer(Caller caller, Func<Backgammon.Protocol.Hub.IGameClient, Task> answer) =>
        services.Pushes.ToConnection(caller.ConnectionId, answer);
}
