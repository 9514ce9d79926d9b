/*
 * Keeps the fixed event ids as constants and builds the ids that end in a name, each Get method
 * handing its own format and the caller's name to Fill.
 */
using System.Globalization;

namespace Backgammon.Client.Foundation;

/// <summary>Identifiers of the design events sent to analytics; segments are separated by ":".</summary>
public static class DesignEventId
{
    public const string TutorialInitialStartEventId = "Tutorial:Initial:Start";
    public const string TutorialInitialEndEventId = "Tutorial:Initial:End";
    public const string TutorialInitialIgnoreEventId = "Tutorial:Initial:Ignore";
    public const string TutorialOptionalStartEventId = "Tutorial:Optional:Start";
    public const string TutorialOptionalEndEventId = "Tutorial:Optional:End";
    public const string CompetitionOpponentAIEventId = "Competition:Opponent:AI";
    public const string CompetitionOpponentHumanEventId = "Competition:Opponent:Human";
    /// <summary>
    /// The formats need exactly the one slot {0}, as Fill supplies a single argument; a {1} would
    /// throw a FormatException.
    /// </summary>
    public const string MatchMakeBoardEventIdFormat = "MatchMake:Board:{0}";
    public const string CompetitionBoardEventIdFormat = "Competition:Board:{0}";
    public const string DiceUseEventIdFormat = "DiceUse:{0}";
    public const string CupUseEventIdFormat = "CupUse:{0}";

    public static string GetMatchMakeBoardEventId(string boardName) => Fill(MatchMakeBoardEventIdFormat, boardName);

    public static string GetCompetitionBoardPlayEventId(string boardName) => Fill(CompetitionBoardEventIdFormat, boardName);

    public static string GetDiceUseEventId(string diceName) => Fill(DiceUseEventIdFormat, diceName);

    public static string GetCupUseEventId(string cupName) => Fill(CupUseEventIdFormat, cupName);

    /// <summary>
    /// The name goes in unchanged: "Gold" with the dice format gives "DiceUse:Gold". A ":" inside
    /// the name therefore adds a segment, braces in it are not read as slots, and a null name
    /// leaves the id ending in ":".
    /// </summary>
    private static string Fill(string format, string name) => string.Format(CultureInfo.InvariantCulture, format, name);
}
