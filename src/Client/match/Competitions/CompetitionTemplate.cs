/*
 * Builds the object tree of the match screen in code and wires it to the Competition controller.
 * Build creates the controller first, because buttons and events are bound to its methods along
 * the way, then the board area, the controls, the player panels, the turn input and the popups.
 * Later builders take earlier pieces as arguments, so the order of the steps follows those
 * dependencies. At the end the finished pieces sit in the controller's properties, and Create
 * wraps the whole build in a Template.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Chat;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Match.ResignPopups;
using Backgammon.Client.Match.ResultPopups;
using Backgammon.Client.Match.SettingsPopups;
using Backgammon.Client.Match.Slides;
using Backgammon.Client.Match.TurnInput;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Competitions;

/// <summary>
/// The match screen over the 1920x1080 reference: the board in the middle, scaled to the room between the two
/// side columns; the players' panels and last rolls on the left; the resign, settings and chat buttons, the info
/// slides, the roll, undo and confirm buttons and the two switches on the right; the tip over the board, the
/// popups and the sync overlay over everything.
/// </summary>
public static class CompetitionTemplate
{
    public const string Path = "Match/Competition";

    /// <summary>
    /// The width kept free on each side of the board. Half of it, 160, is the distance from the
    /// screen's edge to the middle of a column, which is why SideColumn / 2 recurs in the positions
    /// below.
    /// </summary>
    private const float SideColumn = 320;
    private static readonly Vector2 RollSize = new(184, 184);
    private static readonly Vector2 IconSize = new(96, 96);

    /// <summary>
    /// Hands Build over as a delegate that receives the parent and returns the root object, not the
    /// controller.
    /// </summary>
    public static Template Create() => new(Path, parent => Build(parent).GameObject);

    public static Competition Build(GameObject? parent)
    {
        // Without a parent the root is a bare object; with one it is stretched to fill it.
        var root = parent is null ? new GameObject("Competition") : UiFactory.Fill("Competition", parent);
        root.AddComponent<CanvasGroup>();
        var competition = root.AddComponent<Competition>();

        var area = UiFactory.Fill("BoardArea", root);
        // Insets from the four edges: at 1920x1080 the area is 1920 - 2 * 320 = 1280 wide and 1080
        // - 2 * 28 = 1024 high. The maximum corner takes negative values because it is measured
        // inwards from the top right.
        area.Transform.OffsetMin = new Vector2(SideColumn, 28);
        area.Transform.OffsetMax = new Vector2(-SideColumn, -28);
        var board = BoardBuilder.Build(area);
        var fit = area.AddComponent<BoardFit>();
        fit.Board = board.Transform;
        // The extent is 140 taller than the board itself, so the fit counts that extra height as
        // part of what has to find room.
        fit.Extent = new Vector2(BoardLayout.Width, BoardLayout.Height + 140);
        // The dice hang under the board and so follow its scale; the tip hangs under the area and
        // does not.
        var dice = DiceAreaBuilder.Build(board.GameObject);
        var tip = TipBuilder.Build(area);

        var controls = UiFactory.Fill("Controls", root);
        var roll = RollButton(controls, competition);
        // Undo and confirm sit 170 above and below the roll button, which is 184 high and centred
        // at 0. It reaches 92 each way, which leaves 78 between its edge and either centre.
        var undo = TurnButtons.Undo(controls, UiFactory.MiddleRight, new Vector2(-SideColumn / 2, 170));
        var confirm = TurnButtons.Confirm(controls, UiFactory.MiddleRight, new Vector2(-SideColumn / 2, -170));
        var autoRoll = TurnButtons.Switch("AutoRoll", controls, UiFactory.BottomRight, new Vector2(-170, 140), "COMPETITION_AUTO_ROLL");
        autoRoll.OnStateChanged.AddListener(competition.OnAutoRollStateChanged);
        // Unlike auto roll, this switch has no listener on the controller; it is handed to the
        // turn input further down.
        var autoMove = TurnButtons.Switch("AutoMove", controls, UiFactory.BottomRight, new Vector2(-170, 60), "COMPETITION_AUTO_MOVE");
        // Shares the back key's handler, so the icon opens the resign popup only while the match
        // is running.
        IconButton("ResignBtn", controls, 0, SpritePaths.ResignIcon).OnClick.AddListener(competition.OnAndroidBackButtonClicked);

        // The two panels mirror each other: white 200 above the bottom edge, black 200 below the
        // top, with each player's last rolls 252 further towards the middle.
        var white = Panel("WhiteOwnerInfo", root, UiFactory.BottomLeft, new Vector2(SideColumn / 2, 200), blackOwner: false);
        var black = Panel("BlackOwnerInfo", root, UiFactory.TopLeft, new Vector2(SideColumn / 2, -200), blackOwner: true);
        dice.WhiteOwnerLastDices = LastDicesBuilder.Build("WhiteLastDices", root, UiFactory.BottomLeft, new Vector2(SideColumn / 2, 452));
        dice.BlackOwnerLastDices = LastDicesBuilder.Build("BlackLastDices", root, UiFactory.TopLeft, new Vector2(SideColumn / 2, -452));
        // Needs the white panel, so it has to come after the panels are built and before the
        // confirm button is passed to the turn input.
        confirm.WhiteOwnerTimer = white.Clock;

        // Ties together the board, the dice, the buttons, the switch and the tip, so all of them
        // must exist by now.
        var guidance = TurnInputBuilder.Build(board, dice, confirm, undo, autoMove, tip);
        guidance.OnWhiteOwnerTurnEnded += competition.WhiteOwnerTurnEnded;
        board.OnOpponentMovesRejected += competition.OnOpponentMovesRejected;
        guidance.OnTutorialWhiteOwnerMove += competition.OnTutorialWhiteOwnerMove;
        guidance.OnTutorialWhiteOwnerRevertMove += competition.OnTutorialWhiteOwnerRevertMove;
        guidance.OnTutorialWhiteOwnerGuidanceDone += competition.OnTutorialWhiteOwnerGuidanceDone;
        guidance.OnTutorialWhiteOwnerMovesConfirmed += competition.OnTutorialWhiteOwnerMovesConfirmed;
        board.OnTutorialBlackOwnerCheckersMoveDone += competition.OnTutorialBlackOwnerCheckersMoveDone;

        // The controller reaches these with null-conditional calls: a forgotten assignment raises
        // no error, the piece just stops reacting.
        competition.Board = board;
        competition.DicesManager = dice;
        competition.MovementGuidance = guidance;
        competition.Tip = tip;
        competition.WhiteOwnerInfo = white;
        competition.BlackOwnerInfo = black;
        competition.AutoRollToggleBtn = autoRoll;
        competition.RollDicesBtnHolderObj = roll;
        competition.BlockedClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Blocked));
        var chat = ChatPopupBuilder.Build(root, white);
        competition.ChatPopup = chat;
        competition.ChatButton = ChatPopupBuilder.BuildButton(controls, UiFactory.TopRight, IconPosition(2), chat);
        // Gives the chat button the same size as the two icons beside it, so it fits the spacing
        // that IconPosition works out.
        competition.ChatButton.GameObject.Transform.SizeDelta = IconSize;
        var result = ResultPopupBuilder.Build(root);
        // The result popup drives another match on the same screen: one event resets the
        // controller, the other runs the same StartCompetition as the first entry.
        result.OnRestartCurrentCompetition.AddListener(competition.ResetCompetition);
        result.OnStartCurrentCompetition.AddListener(competition.StartCompetition);
        competition.ResultPopup = result;
        competition.ResignPopup = ResignPopupBuilder.Build(root);
        competition.ResignPopup.OnTutorialResigned.AddListener(competition.OnTutorialResigned);
        var settings = SettingsPopupBuilder.Build(root, root);
        settings.OnMusicSwitchChanged.AddListener(competition.OnMusicSwitchBtnChanged);
        competition.SettingsPopup = settings;
        IconButton("SettingsBtn", controls, 1, SpritePaths.SettingsIcon).OnClick.AddListener(settings.Open);
        competition.DataSlides = DataSlidesBuilder.Build(UiFactory.At("DataSlides", root, UiFactory.TopRight, new Vector2(-SideColumn / 2, -205),
            DataSlidesBuilder.Size, UiFactory.Middle));
        // Over the foot of the board, clear of the last rolls beside the player's panel.
        competition.XpBonus = XpBonusBuilder.Build(UiFactory.At("XpBonus", area, UiFactory.BottomCenter, new Vector2(0, 160),
            XpBonusBuilder.Size, UiFactory.Middle));
        // Prepare shows this overlay at the start of its work, for new and resumed matches alike.
        competition.SyncPopup = SyncOverlay(root);
        return competition;
    }

    /// <summary>
    /// Returns the holder, not the Button, because the controller shows and hides the whole object
    /// and reads its ActiveSelf to learn whether a roll is waiting. The background is the button's
    /// target graphic and takes the pointer; the two tilted dice are decoration.
    /// </summary>
    private static GameObject RollButton(GameObject controls, Competition competition)
    {
        var holder = UiFactory.At("RollDicesBtn", controls, UiFactory.MiddleRight, new Vector2(-SideColumn / 2, 0), RollSize, UiFactory.Middle);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(holder, Resources.Load<Sprite>(SpritePaths.Button(ButtonTone.Green)), Color.White, raycast: true);
        var left = UiFactory.At("DieOne", holder, UiFactory.Middle, new Vector2(-30, 12), new Vector2(80, 80));
        left.Transform.LocalRotation = 12;
        UiFactory.Image(left, Resources.Load<Sprite>(SpritePaths.Dice(6)), Color.White).PreserveAspect = true;
        var right = UiFactory.At("DieTwo", holder, UiFactory.Middle, new Vector2(32, -2), new Vector2(80, 80));
        right.Transform.LocalRotation = -10;
        UiFactory.Image(right, Resources.Load<Sprite>(SpritePaths.Dice(5)), Color.White).PreserveAspect = true;
        button.OnClick.AddListener(competition.OnRollDicesButtonClicked);
        // Starts hidden, the same state Clear returns it to.
        holder.SetActive(false);
        return holder;
    }

    // Both panels stand in the left column, so their bubbles and cards open towards the board.
    private static OwnerInfo Panel(string name, GameObject root, Vector2 anchor, Vector2 position, bool blackOwner) =>
        OwnerInfoBuilder.Build(UiFactory.At(name, root, anchor, position, OwnerInfoBuilder.Size, UiFactory.Middle), blackOwner, towardsRight: true);

    /// <summary>The top row of the right column, from the corner inwards: resign, settings, then the chat button.</summary>
    private static Button IconButton(string name, GameObject controls, int place, string sprite)
    {
        // The caller attaches the click handler to the returned button; place counts from the
        // corner, starting at 0.
        var holder = UiFactory.At(name, controls, UiFactory.TopRight, IconPosition(place), IconSize);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = UiFactory.Image(holder, Look.Sprite(sprite), Color.White, raycast: true);
        return button;
    }

    /// <summary>
    /// Each place moves 104 further left, a 96 wide icon plus a gap of 8: place 0 gives -12, place
    /// 1 gives -116 and place 2 gives -220. A place 3 would give -324, past the 320 wide column.
    /// </summary>
    private static Vector2 IconPosition(int place) => new(-12 - (place * (IconSize.X + 8)), -20);

    private static SyncPopup SyncOverlay(GameObject root)
    {
        var overlay = UiFactory.Fill("SyncPopup", root);
        // Stretched over the whole screen with raycast on, so it catches presses meant for the
        // controls underneath while the overlay is up.
        UiFactory.Image(overlay, null, Look.Dim, raycast: true);
        var spinner = UiFactory.At("Spinner", overlay, UiFactory.Middle, Vector2.Zero, new Vector2(120, 120));
        UiFactory.Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();
        return overlay.AddComponent<SyncPopup>();
    }
}
