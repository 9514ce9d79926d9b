/*
 * Builds a match table for tests and offers short calls to set it up, play on it and read it back.
 * The constructor puts board, dice, turn input and clock on one canvas and swaps the server for a
 * recorder, so requests land in Sent. A test lays checkers with Start or Lay, rolls, moves the
 * pointer with Drag, Hold or Tap, then lets Settle run frames before it reads Shown, Lit or
 * SentMoves. Time advances through the frames that these methods step on Screen. The server is
 * held statically, so Dispose has to run before another test relies on it.
 */
using Backgammon.Client.Foundation;
using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Client.Network;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Client.Tests.Matches;

/// <summary>
/// The board, the dice and the turn input as the match screen builds them, in a headless world on a manual clock,
/// with every request the match sends recorded instead of sent.
/// </summary>
public sealed class MatchTable : IDisposable
{
    /// <summary>
    /// Screen and Sent are property initializers, so they exist before this body runs; the game
    /// objects below and the recorder rely on that.
    /// </summary>
    public MatchTable()
    {
        BuiltInArt.RegisterAll();
        var canvas = new GameObject("MatchCanvas");
        UiFactory.Canvas(canvas, 0);
        Canvas = canvas;
        Board = BoardBuilder.Build(canvas);
        Dice = DiceAreaBuilder.Build(Board.GameObject);
        // Fixed seeds make the random choices and the tumbling repeat from run to run, so a test
        // that depends on them gives the same result.
        Dice.Random = new Random(3);
        Dice.DefaultDices!.Tumble = new Random(5);
        Dice.WhiteOwnerLastDices = LastDicesBuilder.Build("WhiteLastDices", canvas, new Vector2(0, 0), new Vector2(80, 80));
        Dice.BlackOwnerLastDices = LastDicesBuilder.Build("BlackLastDices", canvas, new Vector2(0, 1), new Vector2(80, -80));
        Tip = TipBuilder.Build(canvas);
        Confirm = TurnButtons.Confirm(canvas, new Vector2(1, 0.5f), new Vector2(-90, -160));
        Undo = TurnButtons.Undo(canvas, new Vector2(1, 0.5f), new Vector2(-90, 160));
        AutoMove = TurnButtons.Switch("AutoMove", canvas, new Vector2(1, 0), new Vector2(-200, 60), "COMPETITION_AUTO_MOVE");
        Clock = new GameObject("Clock", canvas).AddComponent<OwnerInfo.Timer>();
        // This timer sits on its own object rather than in an owner panel; tests set the time the
        // confirm button sees through Clock.
        Confirm.WhiteOwnerTimer = Clock;
        // Comes after the board, dice, buttons and tip because it is handed all of them.
        Guidance = TurnInputBuilder.Build(Board, Dice, Confirm, Undo, AutoMove, Tip);
        // Replaces the static server for the whole process until Dispose resets it.
        MatchServices.Server = HubRequests.Through(Sent.Add);
        Screen.Frame();
    }

    public ScreenWorld Screen { get; } = new();

    public GameObject Canvas { get; }

    public Board Board { get; }

    public DicesManager Dice { get; }

    public Tip Tip { get; }

    public ConfirmMovesButton Confirm { get; }

    public Button Undo { get; }

    public ToggleButton AutoMove { get; }

    public OwnerInfo.Timer Clock { get; }

    public MovementGuidance Guidance { get; }

    public List<Request> Sent { get; } = new();

    public IEnumerable<string> SentNames => Sent.Select(static r => r.Method);

    /// <summary>A fresh match on the standard start.</summary>
    public MatchTable Start()
    {
        Board.Clear(true);
        Board.Init(null, null, null, null, null, Rules.BoardNumbering.StandardStart());
        return this;
    }

    /// <summary>A position given as "number:checkers" pairs in each side's own numbering, e.g. "0:1 19:14".</summary>
    public MatchTable Lay(string white, string black)
    {
        // Laying a position needs checkers on the board, so an empty board first gets the standard
        // start; on a board in play the existing checkers are moved instead.
        if (Board.WhiteCheckers.Count == 0) Start();
        Board.SetCheckersPosition(Layout(white), Layout(black));
        return this;
    }

    /// <summary>The local player rolls: the dice show at once and the turn input starts on them.</summary>
    public MatchTable Roll(byte first, byte second)
    {
        // Automatic guidance is turned off here because the next line starts it explicitly; its
        // result is discarded, so the work goes on as the test steps frames.
        Dice.SetDices(OwnerColor.White, [first, second], instant: true, ignoreAutoGuidance: true);
        _ = Guidance.StartGuidance(null);
        return this;
    }

    public Point White(int number) => Board.FindPoint(OwnerColor.White, number)!;

    public Point Black(int number) => Board.FindPoint(OwnerColor.Black, number)!;

    /// <summary>The occupied places of a side as the board shows them, "number:checkers" in its own numbering.</summary>
    public string Shown(OwnerColor side) => string.Join(" ", Board.Points
        .Where(p => p.GetOwnerColor() == side)
        .Select(p => (Number: p.GetPointNumber(side)!.Value, Count: p.GetCheckersCount()))
        .OrderBy(static p => p.Number)
        .Select(static p => string.Create(CultureInfo.InvariantCulture, $"{p.Number}:{p.Count}")));

    /// <summary>
    /// Places are given in White's numbering whichever side is to move, without repeats and in
    /// ascending order, so a test can compare them with a plain list.
    /// </summary>
    public IEnumerable<int> Lit => Board.Points.Where(static p => p.IsActive()).Select(static p => (int)p.WhiteNumber).Distinct().Order();

    /// <summary>
    /// The filter on the method name must come before the cast, since other requests in Sent carry
    /// other argument types.
    /// </summary>
    public List<Runtime.Network.Messages.Request.Competition.MovesData> SentMoves =>
        Sent.Where(static r => r.Method == nameof(Protocol.Hub.IGameServer.MoveCheckersRequest))
            .Select(static r => (Runtime.Network.Messages.Request.Competition.MovesData)r.Argument!).ToList();

    /// <summary>
    /// A null list reads "none" and an empty one reads as an empty string, so an assertion can tell
    /// them apart. A move from 24 to 18 reads "24/18".
    /// </summary>
    public static string Moves(IEnumerable<Runtime.Network.Messages.DataModels.Competition.Move>? moves) =>
        moves is null ? "none" : string.Join(" ", moves.Select(static m => string.Create(CultureInfo.InvariantCulture, $"{m.From}/{m.To}")));

    /// <summary>Frames until the checkers have landed and the routines have settled.</summary>
    public void Settle(double seconds = 1.5) => Screen.Frames((int)Math.Ceiling(seconds / 0.05), 0.05);

    /// <summary>A real press, drag over the given places and release, through the event system.</summary>
    public void Drag(Point from, params Point[] through)
    {
        var start = Centre(from);
        // The pointer is moved before it is pressed, so that the press falls on a place it already
        // hovers over.
        InputSystem.PointerMoved(InputSystem.MousePointerId, start);
        InputSystem.PointerPressed(InputSystem.MousePointerId, start, PointerButton.Left);
        Screen.Frame(0.02);
        foreach (var point in through)
        {
            InputSystem.PointerMoved(InputSystem.MousePointerId, Centre(point));
            Screen.Frame(0.02);
        }
        // With no places to drag over, the release falls where the press was, which makes it a
        // short press.
        var end = through.Length > 0 ? Centre(through[^1]) : start;
        InputSystem.PointerReleased(InputSystem.MousePointerId, end, PointerButton.Left);
        Screen.Frame(0.02);
    }

    /// <summary>Presses a place and holds it for the given seconds before letting go.</summary>
    public void Hold(Point point, double seconds)
    {
        var at = Centre(point);
        InputSystem.PointerMoved(InputSystem.MousePointerId, at);
        InputSystem.PointerPressed(InputSystem.MousePointerId, at, PointerButton.Left);
        Screen.Frame(0.02);
        // The press frame above has used 0.02 s, so the rest is split into frames of 0.05 s: 0.52
        // s gives 10 of them, and the 0.02 s of Tap gives none.
        Screen.Frames((int)Math.Round((seconds - 0.02) / 0.05), 0.05);
        InputSystem.PointerReleased(InputSystem.MousePointerId, at, PointerButton.Left);
        Screen.Frame(0.02);
    }

    public void Tap(Point point) => Hold(point, 0.02);

    public static Vector2 Centre(Point point)
    {
        // Layout has to be brought up to date first, or the rectangle could still be that of an
        // earlier frame.
        Backgammon.Engine.UI.Canvas.ForceUpdateCanvases();
        return point.Transform.WorldRect.Center;
    }

    /// <summary>
    /// "0:1 19:14" gives one checker on 0 and fourteen on 19. Blank text gives an empty list, and a
    /// malformed pair throws.
    /// </summary>
    public static List<FilledPoint> Layout(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static pair =>
        {
            var parts = pair.Split(':');
            return new FilledPoint { Number = short.Parse(parts[0], CultureInfo.InvariantCulture), Checkers = byte.Parse(parts[1], CultureInfo.InvariantCulture) };
        }).ToList();

    public void Dispose()
    {
        // The services are static, so they are put back before the world goes, and the next test
        // does not inherit this recorder or a running teaching match.
        MatchServices.Reset();
        AppServices.IsTeachingMatchRunning = static () => false;
        Screen.Dispose();
    }
}
