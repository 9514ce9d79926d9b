/*
 * Makes the template from which the carousel's items are built. Create loads the sprites, sounds
 * and animator controller once, and the function it hands to Template passes them to Build, so the
 * items share them. Build assembles the object tree and gives the Board component its images,
 * labels and animator. The animation clips reach into that tree by path, so its names and nesting
 * must agree with the constants here.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// The carousel's item: a wooden card whose felt window holds the board's four close-ups, its title on a gold
/// ribbon, a padlock with the level requirement over a locked board, and a glow around the focused one.
/// </summary>
public static class BoardTemplate
{
    public const string Path = "MainMenu/Board";
    /// <summary>
    /// This and the following names are paths below the item's root: the padlock's means the object
    /// Padlock inside Lock inside Window, as Build nests them.
    /// </summary>
    public const string GlowName = "Glow";
    public const string MosaicName = "Window/Mosaic";
    public const string SpinnerName = "Window/Spinner";
    public const string LockName = "Window/Lock";
    public const string PadlockName = "Window/Lock/Padlock";

    public static readonly Vector2 Size = new(560, 640);

    /// <summary>
    /// Two cells and the gap of 6 between them take 438 by 330 units, which leaves 9 at the sides
    /// and 11 above and below in the window of 456 by 352.
    /// </summary>
    private static readonly Vector2 Cell = new(216, 162);
    private static readonly Color GlowColor = Palette.GoldLight.ToEngine();
    private static readonly Color LockShade = new(0.04f, 0.1f, 0.07f, 0.62f);

    public static Template Create()
    {
        var padlock = Look.Sprite(SpritePaths.Padlock);
        var controller = BoardAnimations.Create(padlock, Look.Sprite(SpritePaths.PadlockOpen), Resources.Load<AudioClip>(SoundNames.Path(SoundNames.MagicPoof)));
        var click = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.ButtonClick));
        return new Template(Path, parent => Build(parent, controller, padlock, click));
    }

    private static GameObject Build(GameObject? parent, AnimatorController controller, Sprite? padlock, AudioClip? click)
    {
        var root = new GameObject("Board", parent);
        root.Transform.SizeDelta = Size;
        var item = root.AddComponent<Board>();

        // The negative inset lets the glow reach beyond the card's edges, and being added before
        // the frame it is drawn behind it.
        var glow = UiFactory.Fill(GlowName, root, -LobbyPainter.GlowWidth);
        UiFactory.Image(glow, Look.Sprite(SpritePaths.FocusGlow), GlowColor);

        var frame = UiFactory.Image(UiFactory.Fill("Frame", root), Look.Popup, Color.White, raycast: true);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(item.OnBoardButtonClicked);
        root.AddComponent<ButtonSound>().AudioClip = click;

        var window = UiFactory.At("Window", root, UiFactory.TopCenter, new Vector2(0, -52), new Vector2(456, 352));
        UiFactory.Image(window, Look.Sprite(SpritePaths.PanelDark), Color.White);
        var mosaic = UiFactory.Fill("Mosaic", window);
        // One group alpha lets the clips fade the four close-ups together.
        mosaic.AddComponent<CanvasGroup>();
        var images = new List<Image>();
        for (var slot = 0; slot < Board.CloseUpSuffixes.Count; slot++)
        {
            // Slots run left to right, then down: 0 sits at (-111, 84), 1 at (111, 84), 2 at
            // (-111, -84) and 3 at (111, -84). Board puts each picture into the image of the same
            // index, so this order must follow CloseUpSuffixes.
            var x = (slot % 2 == 0 ? -1 : 1) * (Cell.X / 2 + 3);
            var y = (slot < 2 ? 1 : -1) * (Cell.Y / 2 + 3);
            var cell = UiFactory.At("CloseUp" + (slot + 1), mosaic, UiFactory.Middle, new Vector2(x, y), Cell);
            images.Add(UiFactory.Image(cell, null, Color.White));
        }
        item.CloseUpImages = images;
        UiFactory.Spinner(window, 110);

        var lockCover = UiFactory.Fill("Lock", window);
        // The cover lets presses through to the frame, so a locked card can still be selected. Its
        // group also fades shade, padlock and level text as one.
        lockCover.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiFactory.Image(lockCover, null, LockShade);
        var lockIcon = UiFactory.At("Padlock", lockCover, UiFactory.Middle, new Vector2(0, 40), new Vector2(150, 150));
        UiFactory.Image(lockIcon, padlock, Color.White).PreserveAspect = true;
        var level = UiFactory.At("Level", lockCover, UiFactory.Middle, new Vector2(0, -95), new Vector2(440, 70));
        item.LevelText = UiFactory.Label(level, TypeSizes.Heading, Look.Cream, FontFace.Bold, wrap: false, shrinkToFit: true);

        var ribbon = UiFactory.At("Ribbon", root, UiFactory.BottomCenter, new Vector2(0, 58), new Vector2(470, 124));
        item.TitleText = UiFactory.Ribbon(ribbon, TypeSizes.Heading);

        root.AddComponent<AnimationEvents>();
        var animator = root.AddComponent<Animator>();
        // A card that is disabled and enabled again goes on from its state instead of starting
        // over at the loading pose.
        animator.KeepStateOnDisable = true;
        animator.Controller = controller;
        animator.AddEventHandler(BoardAnimations.UnlockDoneEvent, _ => item.OnUnlockAnimationDone());
        // Board skips its flag calls while it has no animator, so a flag set before this line
        // would be lost without an error.
        item.Animator = animator;
        return root;
    }
}
