using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Tutorial;
using MatchController = Backgammon.Client.Match.Competitions.Competition;
using TeachingState = Backgammon.Client.Match.Tutorial.Competition;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.MatchMake;
using Found = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.Client.Tests.Matches.Tutorial;

/// <summary>
/// The match screen with the main scene's tutorial behind it, a teaching match due: the overlay is made, the
/// teaching match is entered as matchmaking hands it over, and every request the screen would send is recorded.
/// </summary>
public sealed class TeachingTable : IDisposable
{
    public TeachingTable()
    {
        // The tips show their keys, whichever texts the match screen's parts load.
        TextLookup.Source = Match.Screen.Texts;
        Settings.SetTutorialData(new TutorialData { Suggested = true, EducationalGame = true });
        var strapper = new GameObject("TutorialStrapper").AddComponent<TutorialStrapper>();
        strapper.StartTutorial();
        Overlay = strapper.Manager!;
        Overlay.Clear();
        Overlay.Competition.Random = new Random(11);
    }

    public MatchScreen Match { get; } = new();

    public TutorialManager Overlay { get; }

    public MatchController Competition => Match.Competition;

    public TeachingState State => Overlay.Competition;

    /// <summary>The teaching match as matchmaking builds it, started as the match screen's entry does.</summary>
    public TeachingTable Enter()
    {
        Competition.InitNewCompetition(Match.Assets, new Found
        {
            Opponent = new Opponent { HId = 0, Nickname = "TUTORIAL_NICKNAME", Level = 1, CountryCode = "IR", AvatarId = 4 },
            InitPoints = Rules.BoardNumbering.StandardStart(),
        });
        Competition.StartCompetition();
        Match.Screen.Frame();
        return this;
    }

    public void Frames(int count) => Match.Screen.Frames(count);

    /// <summary>Long enough for a tip to be typed out: the typewriter takes a character a frame at most.</summary>
    public void Settle() => Match.Screen.Frames(200, 0.02);

    /// <summary>Lets the running step's tips type out and dismisses each until the step is over; returns how many it had.</summary>
    public int DismissTips()
    {
        Settle();
        var step = Overlay.ActiveStep ?? throw new InvalidOperationException("No step is up.");
        var dismissed = 0;
        while (ReferenceEquals(Overlay.ActiveStep, step))
        {
            if (++dismissed > 10) throw new InvalidOperationException("The step kept its tips up.");
            Overlay.OnNextBtnClicked();
            Settle();
        }
        return dismissed;
    }

    /// <summary>What the popup types now.</summary>
    public static string Text(BaseTipPopup popup) => popup.TypewriterEffect!.GetComponent<Label>()!.Text;

    /// <summary>A tap on the only lit point, which plays the one move it has, and the second the next forced move waits.</summary>
    public void TapLitPoint()
    {
        var lit = Match.Board.Points.Single(static p => p.IsActive());
        Competition.MovementGuidance!.OnPointPointerUp(lit);
        Frames(10);
    }

    public void Layout(IReadOnlyList<FilledPoint> white, IReadOnlyList<FilledPoint> black) => Match.Board.SetCheckersPosition(white, black);

    /// <summary>The board as shown: "n:c" per point a side holds, in that side's numbering.</summary>
    public string Shown(OwnerColor side) => string.Join(" ", Enumerable.Range(0, 26)
        .Where(n => Match.Board.FindPoint(side, n) is { } p && p.GetOwnerColor() == side && p.GetCheckersCount() > 0)
        .Select(n => $"{n}:{Match.Board.FindPoint(side, n)!.GetCheckersCount()}"));

    public static List<FilledPoint> Points(params (int Number, int Checkers)[] points) =>
        [.. points.Select(static p => new FilledPoint { Number = (short)p.Number, Checkers = (byte)p.Checkers })];

    public void Dispose() => Match.Dispose();
}
