/*
 * Holds the clip names as constants, so that the recipes that make a sound and the code that asks
 * for it agree on one spelling. The SFX_ and Music_ prefixes are part of the names and keep the
 * two MatchMake clips apart. Path turns a name into the key it is registered under.
 */
namespace Backgammon.Content.Art.Sound;

/// <summary>Names of the built-in clips; each is registered at "Sounds/" + name.</summary>
public static class SoundNames
{
    /// <summary>
    /// Ends with the slash because Path only joins the two strings.
    /// </summary>
    public const string Folder = "Sounds/";

    public const string ButtonClick = "SFX_ButtonClick";
    public const string ToggleOn = "SFX_ToggleOn";
    public const string ToggleOff = "SFX_ToggleOff";
    public const string Pop = "SFX_Pop";
    public const string Alert = "SFX_Alert";
    public const string Chat = "SFX_Chat";
    public const string Ignored = "SFX_Ignored";
    public const string DiceShake = "SFX_DiceShake";
    /// <summary>
    /// Each variant has its own recipe and also stands in DiceRolls; a further one needs a
    /// constant, a recipe and an entry there.
    /// </summary>
    public const string DiceRoll1 = "SFX_DiceRoll1";
    public const string DiceRoll2 = "SFX_DiceRoll2";
    public const string DiceRoll3 = "SFX_DiceRoll3";
    public const string DiceDouble = "SFX_DiceDouble";
    public const string CheckerDrop = "SFX_CheckerDrop";
    public const string CheckerHitPlayer = "SFX_CheckerHitPlayer";
    public const string CheckerHitOpponent = "SFX_CheckerHitOpponent";
    public const string BearOff = "SFX_BearOff";
    public const string NoMove = "SFX_NoMove";
    public const string Blocked = "SFX_Blocked";
    public const string OwnerTurn = "SFX_OwnerTurn";
    public const string TimerTic = "SFX_TimerTic";
    public const string TimerTac = "SFX_TimerTac";
    public const string ReserveLoop = "SFX_ReserveLoop";
    public const string ReserveTenSeconds = "SFX_ReserveTenSeconds";
    public const string ReserveEnd = "SFX_ReserveEnd";
    public const string Win = "SFX_Win";
    public const string Lose = "SFX_Lose";
    public const string LevelUp = "SFX_LevelUp";
    public const string CoinEnter = "SFX_CoinEnter";
    public const string CoinExit = "SFX_CoinExit";
    public const string GemEnter = "SFX_GemEnter";
    public const string GemExit = "SFX_GemExit";
    public const string XpEnter = "SFX_XpEnter";
    public const string XpExit = "SFX_XpExit";
    public const string VipSubscribe = "SFX_VipSubscribe";
    public const string OfferPopup = "SFX_OfferPopup";
    public const string MatchMake = "SFX_MatchMake";
    public const string MagicPoof = "SFX_MagicPoof";

    public const string LobbyIntro = "Music_LobbyIntro";
    public const string LobbyLoop = "Music_LobbyLoop";
    public const string MatchMakeLoop = "Music_MatchMake";

    /// <summary>The dice throw variants; the dice manager picks one at random per throw.</summary>
    public static readonly IReadOnlyList<string> DiceRolls = [DiceRoll1, DiceRoll2, DiceRoll3];

    /// <summary>
    /// Expects a bare name: "SFX_Pop" gives "Sounds/SFX_Pop", and a name that already has the
    /// folder would get it twice.
    /// </summary>
    public static string Path(string name) => Folder + name;
}
