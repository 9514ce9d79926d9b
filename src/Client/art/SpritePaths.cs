/*
 * Gives the client one spelling for each built-in sprite's resource path, so the code that paints
 * a sprite and the screen that loads it can agree on the text. Fixed sprites are constants;
 * sprites that come in numbered or toned series get their path from a small method that appends
 * the number or tone to a prefix. Nothing is loaded or checked here, and there is no state.
 * AtlasBuilder keys its sprites by path with ordinal comparison, so folder, underscores and letter
 * case all count.
 */
using System.Globalization;
using Backgammon.Content.Art;

namespace Backgammon.Client.Art;

/// <summary>Resource paths of the built-in sprites, as screens load them with <c>Resources.Load</c>.</summary>
public static class SpritePaths
{
    /// <summary>
    /// Avatar formats whatever id it is given and does not compare it with this count, so a caller
    /// that picks or loops over ids has to keep them in range itself.
    /// </summary>
    public const int AvatarCount = 18;

    /// <summary>
    /// Only the front part of a path: an icon's name must be appended before it can be loaded, as
    /// MovieIcon does below.
    /// </summary>
    public const string MessageBoxIconPrefix = "MessageBox/Icons/SP_Icon_";
    /// <summary>
    /// Joined at compile time to "MessageBox/Icons/SP_Icon_Movie", so a change to the prefix moves
    /// this path too.
    /// </summary>
    public const string MovieIcon = MessageBoxIconPrefix + "Movie";

    public const string Panel = "UI/Panels/SP_Panel";
    public const string PanelDark = "UI/Panels/SP_Panel_Dark";
    public const string Popup = "UI/Panels/SP_Popup";
    public const string PopupHeader = "UI/Panels/SP_Popup_Header";
    public const string InputField = "UI/Panels/SP_InputField";
    public const string Bubble = "UI/Panels/SP_Bubble";
    public const string Tooltip = "UI/Panels/SP_Tooltip";

    public const string CloseButton = "UI/Buttons/SP_Button_Close";
    public const string BackButton = "UI/Buttons/SP_Button_Back";

    public const string ToggleOn = "UI/Toggle/SP_Toggle_On";
    public const string ToggleOff = "UI/Toggle/SP_Toggle_Off";
    public const string ToggleHandle = "UI/Toggle/SP_Toggle_Handle";
    public const string Checkbox = "UI/Toggle/SP_Checkbox";
    public const string Checkmark = "UI/Toggle/SP_Checkmark";

    public const string SliderTrack = "UI/Slider/SP_Slider_Track";
    public const string SliderFill = "UI/Slider/SP_Slider_Fill";
    public const string SliderHandle = "UI/Slider/SP_Slider_Handle";

    public const string Spinner = "UI/SP_Spinner";
    public const string Badge = "UI/Badges/SP_Badge";
    public const string LevelBadge = "UI/Badges/SP_Badge_Level";

    public const string Coin = "Icons/SP_Coin";
    public const string Gem = "Icons/SP_Gem";
    public const string Vip = "Icons/SP_Vip";
    public const string Star = "Icons/SP_Star";
    public const string StarEmpty = "Icons/SP_Star_Empty";

    /// <summary>
    /// CoinPack and GemPack do not check their tier against this number; the caller keeps to the
    /// range. Adding a tier means supplying art for both series as well as raising it.
    /// </summary>
    public const int PackTiers = 6;

    public const string Hand = "Tutorial/SP_Hand";
    public const string Mentor = "Tutorial/SP_Mentor";
    public const string MentorGlasses = "Tutorial/SP_MentorGlasses";
    public const string TutorialShade = "Tutorial/SP_Shade";
    public const string FocusFrame = "Tutorial/SP_FocusFrame";
    public const string FocusRing = "Tutorial/SP_FocusRing";
    public const string PathArrow = "Tutorial/SP_PathArrow";
    public const string TipTail = "Tutorial/SP_TipTail";
    public const string PointNumber = "Tutorial/SP_PointNumber";
    public const string Logo = "Splash/SP_Logo";

    public const string Spark = "Particles/SP_Spark";
    public const string Glow = "Particles/SP_Glow";
    /// <summary>
    /// Shares the file name SP_Coin with Coin above; only the folder tells the two apart, so the
    /// folder can't be dropped or merged. The same holds for GemParticle and StarParticle.
    /// </summary>
    public const string CoinParticle = "Particles/SP_Coin";
    public const string GemParticle = "Particles/SP_Gem";
    public const string StarParticle = "Particles/SP_Star";
    public const string Confetti = "Particles/SP_Confetti";

    public const string Padlock = "Lobby/SP_Padlock";
    public const string PadlockOpen = "Lobby/SP_Padlock_Open";
    public const string Pedestal = "Lobby/SP_Pedestal";
    /// <summary>
    /// The file name is SP_Light, without the word Pedestal, so the path can't be worked out from
    /// the constant's name.
    /// </summary>
    public const string PedestalLight = "Lobby/SP_Light";
    public const string Stopwatch = "Lobby/SP_Stopwatch";
    public const string Versus = "Lobby/SP_Versus";
    public const string UnknownPlayer = "Lobby/SP_UnknownPlayer";
    public const string FocusGlow = "Lobby/SP_FocusGlow";

    public const string UnknownFlag = "Flags/SP_Flag_Unknown";
    public const string Cup = "Dice/SP_Cup";
    public const string Background = "Backgrounds/SP_Background";

    public const string PointHint = "Match/SP_PointHint";
    public const string Destination = "Match/SP_Destination";
    public const string Swords = "Match/SP_Swords";
    public const string DiceRing = "Match/SP_DiceRing";
    public const string UndoIcon = "Match/SP_Undo";
    public const string ConfirmIcon = "Match/SP_Confirm";

    public const string ClockRing = "Panels/SP_ClockRing";
    public const string ClockTrack = "Panels/SP_ClockTrack";
    public const string ConnectionLost = "Panels/SP_ConnectionLost";
    public const string ChatIcon = "Panels/SP_Chat";
    public const string SettingsIcon = "Panels/SP_Settings";
    public const string ResignIcon = "Panels/SP_Resign";
    public const string ResultWin = "Panels/SP_ResultWin";
    public const string ResultLose = "Panels/SP_ResultLose";
    public const string ResultNone = "Panels/SP_ResultNone";
    public const string Lock = "Panels/SP_Lock";
    public const string AddFriendIcon = "Panels/SP_AddFriend";
    public const string ReportIcon = "Panels/SP_Report";

    public const string StoreIcon = "Menu/SP_Store";
    public const string RewardsIcon = "Menu/SP_Rewards";
    public const string FriendsIcon = "Menu/SP_Friends";
    public const string ProfileIcon = "Menu/SP_Profile";
    public const string MoreIcon = "Menu/SP_More";
    public const string RateIcon = "Menu/SP_Rate";
    public const string SocialIcon = "Menu/SP_Social";
    public const string TelegramIcon = "Menu/SP_Telegram";
    public const string InstagramIcon = "Menu/SP_Instagram";

    /// <summary>"Avatars/SP_Avatar_" + id, the path the player cards load.</summary>
    public static string Avatar(int id) => "Avatars/SP_Avatar_" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tone's own text becomes the end of the path, so renaming a ButtonTone value changes
    /// which sprite is asked for. CloseButton and BackButton use the same prefix, so a tone whose
    /// text was "Close" or "Back" would collide with them.
    /// </summary>
    public static string Button(ButtonTone tone) => "UI/Buttons/SP_Button_" + tone;

    /// <summary>
    /// Dice(5) gives "Dice/SP_Dice_5". Invariant formatting keeps the path independent of the
    /// player's language settings, and the value is not range-checked.
    /// </summary>
    public static string Dice(int value) => "Dice/SP_Dice_" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tier is appended without padding: CoinPack(3) gives "Store/SP_CoinPack_3", not "_03".
    /// </summary>
    public static string CoinPack(int tier) => "Store/SP_CoinPack_" + tier.ToString(CultureInfo.InvariantCulture);

    public static string GemPack(int tier) => "Store/SP_GemPack_" + tier.ToString(CultureInfo.InvariantCulture);
}
