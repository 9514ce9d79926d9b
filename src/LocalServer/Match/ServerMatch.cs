using Backgammon.Content.Configurations.Boards;
using Backgammon.Rules;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Response.Competition;
using Response = Runtime.Network.Messages.Response;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// One match between two seats on a board, and the rematches of its series. The server is its authority: it
/// rolls the dice, judges every move list with the shared move detector, runs the clocks, ends turns and matches
/// on time and settles the result. Every operation runs through the match's gate, one at a time, and its timers
/// run on the server's clock. Calls that do not fit the state (the wrong seat, out of phase) are ignored.
/// </summary>
internal sealed class ServerMatch
{
    private static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan RematchWindow = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TimeUpGrace = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ConfirmBase = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan ConfirmPerStep = TimeSpan.FromSeconds(0.6);

    private readonly MatchServices _services;
    private readonly Settlement _settlement;
    private readonly InMatchChat _chat;
    private readonly Seat[] _seats;
    private readonly TurnClock _clock;
    private readonly MoveDetector _detector = new();
    private readonly Deadline _timeUp;
    private readonly Deadline _confirm;
    private readonly Deadline _join;
    private readonly Deadline _rematchWindow;
    private List<CascadeMove>? _tree;
    private bool _seriesOpen;
    private bool _rematchRound;

    public ServerMatch(MatchServices services, Board board, TimeSpan reserve, MatchPlayer first, MatchPlayer second)
    {
        _services = services;
        _settlement = new Settlement(services.Ledger, services.Logger);
        _chat = new InMatchChat(services.Chat, services.Time);
        Board = board;
        FullReserve = reserve;
        _seats = [new Seat(Side.First, first), new Seat(Side.Second, second)];
        _clock = new TurnClock(services.Time);
        _timeUp = NewDeadline("time-up");
        _confirm = NewDeadline("confirm");
        _join = NewDeadline("join");
        _rematchWindow = NewDeadline("rematch window");
    }

    public OperationGate Gate { get; } = new();

    public Board Board { get; }

    /// <summary>Each seat's reserve at the start of every match of the series.</summary>
    public TimeSpan FullReserve { get; }

    public MatchState State { get; private set; } = MatchState.Pending;

    public Position Position { get; private set; } = Position.Standard();

    public TurnPhase Phase { get; private set; }

    /// <summary>The seat whose turn runs, or ran last.</summary>
    public Seat? Owner { get; private set; }

    /// <summary>This turn's dice as rolled; none before the roll and in a blocked turn.</summary>
    public byte[]? Dice { get; private set; }

    /// <summary>The roller's moves were received.</summary>
    public bool DiceExpired { get; private set; }

    public TurnClock Clock => _clock;

    public IReadOnlyList<Seat> Seats => _seats;

    /// <summary>The legal plays of the rolled dice, for a seat the server plays.</summary>
    public List<CascadeMove>? Tree => _tree;

    public Seat? SeatOf(long playerId) => Array.Find(_seats, seat => seat.PlayerId == playerId);

    public Seat Other(Seat seat) => seat == _seats[0] ? _seats[1] : _seats[0];

    /// <summary>The seat the match waits for to confirm the step last reported, while it does.</summary>
    public Seat? Confirmer => Phase == TurnPhase.AwaitingConfirm && Owner is not null ? Other(Owner) : null;

    public Deadline NewDeadline(string name) => new(_services.Time, Gate, _services.Logger, name);

    /// <summary>Announces the pairing to both players and waits for them to join; through the gate.</summary>
    public void Open(Func<ServerMatch, Seat, ISeatDriver> driveBot)
    {
        foreach (Seat seat in _seats)
        {
            if (seat.IsBot) seat.Driver = driveBot(this, seat);
            seat.Reserve = FullReserve;
            seat.DiceId = seat.Player.DiceId;
            seat.CupId = seat.Player.CupId;
            _services.Registry.Add(seat.PlayerId, this);
        }

        MarkInCompetition(true);
        foreach (Seat seat in Humans())
        {
            seat.Pairing = new Response.MatchMake.Competition
            {
                MaxCoinLost = Board.Coin,
                MaxCoinReward = Board.MaxCoin,
                Opponent = Other(seat).Player.ToOpponent(),
                InitPoints = BoardNumbering.StandardStart(),
            };
            var pairing = seat.Pairing;
            Push(seat, client => client.OnCreateMatchRequestDone(pairing));
        }

        AwaitJoins();
    }

    // ----- joining and start

    /// <summary>A player's client is on the match screen and waits for the start.</summary>
    public void Join(Seat seat)
    {
        switch (State)
        {
            case MatchState.Pending when !seat.Joined:
                seat.Joined = true;
                if (_seats.All(s => s.Joined)) Start();
                break;
            case MatchState.Pending or MatchState.Started:
                break;
            default:
                Push(seat, NoMatchAnswer(seat.AnsweredPending));
                break;
        }
    }

    /// <summary>The answer to a call about a match that is not pending or started: the lobby, whichever screen waits.</summary>
    public static Func<Backgammon.Protocol.Hub.IGameClient, Task> NoMatchAnswer(bool syncing) =>
        syncing ? client => client.OnSyncDataRequestFailed() : client => client.OnCompetitionFailed();

    private void AwaitJoins()
    {
        foreach (Seat seat in _seats) seat.Joined = seat.IsBot;
        _join.Set(JoinTimeout, () => Discard(except: null));
    }

    private void Start()
    {
        _join.Cancel();
        State = MatchState.Started;
        foreach (Seat seat in _seats)
        {
            seat.AnsweredPending = false;
            CountUse(seat, Category.Dice, seat.DiceId);
            CountUse(seat, Category.Cup, seat.CupId);
        }

        Seat starter = _services.Random.FirstSeatStarts() ? _seats[0] : _seats[1];
        foreach (Seat seat in Humans())
        {
            Seat opponent = Other(seat);
            var match = new Response.Competition.Match
            {
                CurrentPlayerTurn = seat == starter,
                PlayerDiceId = seat.DiceId,
                PlayerCupId = seat.CupId,
                OpponentDiceId = opponent.DiceId,
                OpponentCupId = opponent.CupId,
            };
            Push(seat, client => client.OnCompetitionStartedNotify(match));
        }

        BeginTurn(starter);
    }

    /// <summary>
    /// Lays out another position at the start of a turn, before its roll: the way into a position deep in a match
    /// for tests and trials.
    /// </summary>
    public void Arrange(Position position)
    {
        if (State == MatchState.Started && Phase == TurnPhase.AwaitingRoll) Position = position.Clone();
    }

    // ----- the turn cycle

    public void Roll(Seat seat)
    {
        if (!IsOwnersPhase(seat, TurnPhase.AwaitingRoll)) return;
        byte[] dice = [_services.Random.Die(), _services.Random.Die()];
        Dice = dice;
        _tree = _detector.DetectAvailableMoves(Position.ToDetectorPoints(seat.Side), Rules.Roll.ToDetectorDice(dice[0], dice[1]));
        Phase = TurnPhase.AwaitingMoves;
        Push(seat, client => client.OnDicesRolledNotify(new RolledDices { Dices = [.. dice], Owner = true }));
        Push(Other(seat), client => client.OnDicesRolledNotify(new RolledDices { Dices = [.. dice], Owner = false }));
        seat.Driver?.DiceRolled();
    }

    /// <summary>The owner's checkers wait on a closed bar: no roll, the turn passes once the other side has seen it.</summary>
    public void DeclareBlocked(Seat seat)
    {
        if (!IsOwnersPhase(seat, TurnPhase.AwaitingRoll) || !Position.IsBlockedOnBar(seat.Side)) return;
        StopClock();
        Phase = TurnPhase.AwaitingConfirm;
        Seat other = Other(seat);
        other.SyncNumber++;
        Push(other, client => client.OnOpponentTrivialDicesNotify());
        AwaitConfirm(0);
    }

    /// <summary>The owner's play of its dice; a list that is not a whole legal play is refused without a word.</summary>
    public void Play(Seat seat, IReadOnlyList<WireMove?>? moves)
    {
        if (!IsOwnersPhase(seat, TurnPhase.AwaitingMoves)) return;
        if (!MoveValidation.IsCompletePlay(_tree!, moves))
        {
            _services.Logger.LogWarning(
                "Refused the moves of player {Player} ({Moves}) with dice {Dice} on {Position}",
                seat.PlayerId, MovesText(moves), string.Join('-', Dice!), Position);
            return;
        }

        StopClock();
        var played = new List<WireMove>();
        int hits = 0;
        foreach (WireMove? move in moves ?? [])
        {
            if (Position.Play(seat.Side, move!.From, move.To)) hits++;
            played.Add(new WireMove { From = move.From, To = move.To });
        }

        DiceExpired = true;
        Phase = TurnPhase.AwaitingConfirm;
        for (int hit = 0; hit < hits; hit++)
        {
            seat.BonusExperience++;
            Push(seat, client => client.OnBonusXpCollectedNotify(new BonusXp { Amount = 1 }));
        }

        Push(Other(seat), client => client.OnOpponentMovedNotify(new MovedCheckers { Moves = played }));
        AwaitConfirm(played.Count);
    }

    /// <summary>The other side has played the last step back (or shown the blocked turn).</summary>
    public void ConfirmStep(Seat seat)
    {
        if (State == MatchState.Started && seat == Confirmer) FinishStep();
    }

    private void BeginTurn(Seat seat)
    {
        Owner = seat;
        Phase = TurnPhase.AwaitingRoll;
        Dice = null;
        DiceExpired = false;
        _tree = null;
        _clock.Start(seat, TimeSpan.FromSeconds(Board.Time));
        _timeUp.Set(_clock.UntilSpent + TimeUpGrace, TimeUp);
        seat.Driver?.TurnStarted();
    }

    private void AwaitConfirm(int steps)
    {
        Seat confirmer = Confirmer!;
        if (confirmer.IsBot)
        {
            FinishStep();
            return;
        }

        _confirm.Set(ConfirmBase + (ConfirmPerStep * steps), FinishStep);
    }

    private void FinishStep()
    {
        _confirm.Cancel();
        Seat mover = Owner!;
        if (Position.HasBorneOffAll(mover.Side))
        {
            End(mover, FinishReason.Normal);
            return;
        }

        Seat next = Other(mover);
        var time = Board.Time;
        next.SyncNumber++;
        mover.SyncNumber++;
        Push(next, client => client.OnTurnChangedNotify(new ChangedTurn { Owner = true, Time = time }));
        Push(mover, client => client.OnTurnChangedNotify(new ChangedTurn { Owner = false, Time = time }));
        BeginTurn(next);
    }

    private void TimeUp()
    {
        Seat owner = Owner!;
        Push(owner, client => client.OnTimesUpNotify(new TimesUp { Owner = true }));
        Push(Other(owner), client => client.OnTimesUpNotify(new TimesUp { Owner = false }));
        End(Other(owner), FinishReason.TimeUp);
    }

    private bool IsOwnersPhase(Seat seat, TurnPhase phase) => State == MatchState.Started && seat == Owner && Phase == phase;

    private void StopClock()
    {
        _clock.Stop();
        _timeUp.Cancel();
    }

    // ----- the end, resign and rematch

    public void Resign(Seat seat)
    {
        if (State == MatchState.Started) End(Other(seat), FinishReason.PlayerLeft);
    }

    public void AskRematch(Seat seat)
    {
        if (State != MatchState.Ended || !_seriesOpen || seat.WantsRematch) return;
        seat.WantsRematch = true;
        Push(Other(seat), client => client.OnOpponentRematchRequestedNotify());
        if (!Other(seat).WantsRematch) return;

        if (Humans().FirstOrDefault(human => _services.Ledger.Coin(human.PlayerId) < Board.Coin) is { } cannotPay)
        {
            CloseSeries(decliner: cannotPay);
            return;
        }

        StartRematch();
    }

    /// <summary>A player leaves the result: the series closes, unless a rematch it has already seen is under way.</summary>
    public void DeclineRematch(Seat seat, Caller caller, bool confirmNeeded)
    {
        switch (State)
        {
            case MatchState.Ended:
                if (_seriesOpen) CloseSeries(decliner: seat);
                else Close();
                break;
            case MatchState.Pending when _rematchRound && caller.ConnectionId != seat.RematchConnection:
                // The rematch start went to a connection that is gone; this client's result popup still waits.
                Discard(except: seat);
                break;
            default:
                // Its client has seen the rematch start and restarts the match whatever it asked before.
                return;
        }

        if (confirmNeeded) _services.Pushes.ToConnection(caller.ConnectionId, client => client.OnIgnoreRematchRequestDone());
    }

    /// <summary>The player starts looking for another match: an open series closes as by a decline.</summary>
    public void Leave(Seat seat)
    {
        if (State == MatchState.Ended)
        {
            if (_seriesOpen) CloseSeries(decliner: seat);
            else Close();
        }
    }

    private void End(Seat winner, FinishReason reason)
    {
        StopClock();
        _confirm.Cancel();
        State = MatchState.Ended;
        Phase = TurnPhase.None;
        _tree = null;
        Seat loser = Other(winner);
        byte coefficient = reason == FinishReason.Normal ? (byte)Position.WinKindOf(winner.Side) : (byte)1;
        Settlement.Outcome outcome = _settlement.Settle(Board, winner, loser, reason, coefficient);
        winner.SeriesWins += coefficient;
        outcome.Winner.RematchIgnored = !outcome.LoserCanPay;
        outcome.Loser.RematchIgnored = !outcome.WinnerCanPay;
        _seriesOpen = outcome.WinnerCanPay && outcome.LoserCanPay;
        foreach (Seat seat in _seats) seat.WantsRematch = false;

        Push(winner, client => client.OnCompetitionWinnerNotify(outcome.Winner));
        Push(loser, client => client.OnCompetitionLoserNotify(outcome.Loser));
        winner.Driver?.MatchEnded(outcome.LoserCanPay);
        loser.Driver?.MatchEnded(outcome.WinnerCanPay);
        _rematchWindow.Set(RematchWindow, Close);
    }

    private void StartRematch()
    {
        _rematchWindow.Cancel();
        State = MatchState.Pending;
        _rematchRound = true;
        Position = Position.Standard();
        Phase = TurnPhase.None;
        Owner = null;
        Dice = null;
        DiceExpired = false;
        _clock.Reset();
        foreach (Seat seat in _seats)
        {
            seat.WantsRematch = false;
            seat.Reserve = FullReserve;
            seat.BonusExperience = 0;
            seat.UsedDices.Clear();
            seat.UsedCups.Clear();
        }

        MarkInCompetition(true);
        var rematch = new Rematch { MaxCoinReward = Board.MaxCoin, MaxCoinLost = Board.Coin };
        foreach (Seat seat in Humans())
        {
            seat.RematchConnection = _services.Pushes.ToPlayer(seat.PlayerId, client => client.OnRematchStartedNotify(rematch));
        }

        AwaitJoins();
    }

    private void CloseSeries(Seat decliner)
    {
        Push(Other(decliner), client => client.OnOpponentIgnoredRematchNotify());
        Close();
    }

    /// <summary>A match that never started, dropped unsettled: both clients go back to the lobby.</summary>
    private void Discard(Seat? except)
    {
        MarkInCompetition(false);
        foreach (Seat seat in Humans())
        {
            if (seat != except) Push(seat, NoMatchAnswer(seat.AnsweredPending));
        }

        Close();
    }

    private void Close()
    {
        State = MatchState.Closed;
        Phase = TurnPhase.None;
        _clock.Stop();
        foreach (Deadline deadline in new[] { _timeUp, _confirm, _join, _rematchWindow }) deadline.Cancel();
        foreach (Seat seat in _seats)
        {
            seat.Driver?.Stop();
            _services.Registry.Remove(seat.PlayerId, this, seat.AnsweredPending);
        }
    }

    // ----- chat, skins, connections and snapshots

    public void SendEmoji(Seat seat, int id)
    {
        if (State == MatchState.Started && _chat.MaySendEmoji(seat, id))
            Push(Other(seat), client => client.OnOpponentSendEmojiNotify(new Response.Competition.Emoji { Id = id }));
    }

    public void SendMessage(Seat seat, int id)
    {
        if (State == MatchState.Started && _chat.MaySendMessage(seat, id))
            Push(Other(seat), client => client.OnOpponentSendMessageNotify(new Response.Competition.Message { Id = id }));
    }

    /// <summary>The player put a skin in use (its profile already says so): the match shows it on both sides.</summary>
    public void ChangeSkin(Seat seat, Category category, int id)
    {
        if (State is not (MatchState.Pending or MatchState.Started)) return;
        if (category == Category.Cup)
        {
            seat.CupId = id;
            CountUse(seat, category, id);
            Push(seat, client => client.OnCupChangedNotify(new ChangedCup { Id = id, Owner = true }));
            Push(Other(seat), client => client.OnCupChangedNotify(new ChangedCup { Id = id, Owner = false }));
            return;
        }

        seat.DiceId = id;
        CountUse(seat, category, id);
        Push(seat, client => client.OnDiceChangedNotify(new ChangedDice { Id = id, Owner = true }));
        Push(Other(seat), client => client.OnDiceChangedNotify(new ChangedDice { Id = id, Owner = false }));
    }

    /// <summary>The seat's current connection closed.</summary>
    public void Disconnected(Seat seat)
    {
        if (State is not (MatchState.Pending or MatchState.Started) || seat.Away) return;
        seat.Away = true;
        Push(Other(seat), client => client.OnOpponentConnectionStateChangedNotify(new ConnectionState { Connected = false }));
    }

    /// <summary>The seat logged in again.</summary>
    public void LoggedIn(Seat seat)
    {
        if (!seat.Away) return;
        seat.Away = false;
        if (State is MatchState.Pending or MatchState.Started)
            Push(Other(seat), client => client.OnOpponentConnectionStateChangedNotify(new ConnectionState { Connected = true }));
    }

    public void Sync(Seat seat)
    {
        if (State is not (MatchState.Pending or MatchState.Started))
        {
            Push(seat, client => client.OnSyncDataRequestFailed());
            return;
        }

        if (State == MatchState.Pending) seat.AnsweredPending = true;
        var snapshot = ResumeSnapshot.Sync(this, seat, _services.Pushes);
        Push(seat, client => client.OnSyncDataRequestDone(snapshot));
    }

    public void SyncTime(Seat seat)
    {
        if (State is not (MatchState.Pending or MatchState.Started)) return;
        var clocks = ResumeSnapshot.Time(this, seat);
        Push(seat, client => client.OnTimeSyncDataRequestDone(clocks));
    }

    public void SendBasicData(Seat seat)
    {
        if (State is not (MatchState.Pending or MatchState.Started))
        {
            Push(seat, client => client.OnBasicDataRequestFailed());
            return;
        }

        var basic = ResumeSnapshot.Basic(this, seat);
        Push(seat, client => client.OnBasicDataRequestDone(basic));
    }

    // One use per skin per match: a limited skin loses it the first time the match uses it.
    private void CountUse(Seat seat, Category category, int id)
    {
        List<int> used = category == Category.Cup ? seat.UsedCups : seat.UsedDices;
        if (id == 0 || seat.IsBot || used.Contains(id)) return;
        used.Add(id);
        Store(() => _services.Ledger.SpendUse(seat.PlayerId, category, id), "a skin use");
    }

    private void MarkInCompetition(bool inCompetition) =>
        Store(() => _services.Ledger.SetInCompetition(Humans().Select(seat => seat.PlayerId), inCompetition), "the in-match flag");

    // The match goes on when a side note cannot be written: a flag or a skin use lost is better than a match
    // stuck half-way through a step. The settlement handles its own failure.
    private void Store(Action write, string what)
    {
        try
        {
            write();
        }
        catch (SqliteException e)
        {
            _services.Logger.LogError(e, "Could not store {What} for the match of players {First} and {Second}", what, _seats[0].PlayerId, _seats[1].PlayerId);
        }
    }

    private IEnumerable<Seat> Humans() => _seats.Where(seat => !seat.IsBot);

    private void Push(Seat seat, Func<Backgammon.Protocol.Hub.IGameClient, Task> call)
    {
        if (!seat.IsBot) _services.Pushes.ToPlayer(seat.PlayerId, call);
    }

    private static string MovesText(IReadOnlyList<WireMove?>? moves) =>
        moves is null ? "none" : string.Join(' ', moves.Select(move => move is null ? "null" : $"{move.From}/{move.To}"));
}
