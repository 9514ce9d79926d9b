/*
 * Builds the tutorial overlay's object tree in code and registers it as a template that
 * TutorialStrapper instantiates by path. Build creates the inactive root with its TutorialManager,
 * then lets one helper per part make the objects, animators and components, and stores the results
 * in the manager's properties. Control comes back to the manager through two listeners: a tap on
 * the backdrop calls OnNextBtnClicked, and a typewriter that has finished calls OnTipTypingDone.
 * The animation clips find their targets by object name, and FitToBoard finds the number badges
 * the same way, so names here are part of the wiring. Activating the root must stay the last step,
 * because it wakes the manager.
 */
using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Foundation.Widgets;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// The tutorial overlay as an object template: the shade that takes the taps, the board marks, the spotlight,
/// the mentor with its speech bubble, the three tip boxes and the hand, drawn in that order above the lobby and
/// the match.
/// </summary>
public static class TutorialManagerTemplate
{
    /// <summary>
    /// Shared by the template and by TutorialStrapper, which loads and instantiates the overlay
    /// under this path, so both sides follow a change made here.
    /// </summary>
    public const string Path = "Tutorial/TutorialManager";
    /// <summary>
    /// Turned into text once, while the dialog is being built, and not again each time the dialog
    /// is shown.
    /// </summary>
    public const string ContinueKey = "TUTORIAL_TAP_TO_CONTINUE";

    /// <summary>Above the lobby's screens and popups, below the message boxes and toasts.</summary>
    public const int SortingOrder = 38;

    /// <summary>The hand's fingertip as a fraction of its sprite: the point that stands on the target.</summary>
    public static readonly Vector2 Fingertip = new(0.33f, 0.94f);

    /// <summary>
    /// Characters per second: a tip of 90 characters takes about two seconds, plus the delays at
    /// punctuation.
    /// </summary>
    private const float TypingSpeed = 45;
    /// <summary>
    /// Size of the box alone. BuildPointer adds the tail's length on top of it, along the axis on
    /// which the tail points.
    /// </summary>
    private const float TipWidth = 760;
    private const float TipHeight = 210;
    private static readonly Color Ink = Palette.Ink.ToEngine();
    private static readonly Color Cream = Palette.Cream.ToEngine();

    /// <summary>
    /// Passes Build on as a delegate, so no object is made until the template is instantiated.
    /// </summary>
    public static Template Create() => new(Path, Build);

    private static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("TutorialManager", parent);
        // Wired while inactive, so every part wakes with its references in place.
        root.SetActive(false);
        UiFactory.Canvas(root, SortingOrder);
        // Added before the parts because the backdrop's button and the typewriters take the
        // manager's methods as listeners while they are being built.
        var manager = root.AddComponent<TutorialManager>();

        var background = UiFactory.Fill("Background", root);
        // The image has to catch raycasts for the button below to receive taps. The manager's
        // ShowBackground later sets only its alpha, to 1 for the opaque shade or 0 for the unseen
        // one that still takes taps.
        manager.BackgroundImg = UiFactory.Image(background, Look.Sprite(SpritePaths.TutorialShade), Color.White, raycast: true);
        var tap = background.AddComponent<Button>();
        // The button covers the whole screen, so a press gives no visual response.
        tap.Transition = SelectableTransition.None;
        tap.OnClick.AddListener(manager.OnNextBtnClicked);
        background.SetActive(false);

        manager.WhiteMoveDirectionObj = Hidden(PathArrow(root));
        manager.WhiteHomePointsNumberObj = Hidden(PointNumbers("WhiteHomePointsNumber", root));
        manager.BlackHomePointsNumberObj = Hidden(PointNumbers("BlackHomePointsNumber", root));
        manager.MoveCheckerWithDragObj = Hidden(DragHint(root));
        // The hint was hidden on the line before and the root is inactive too, so the search has
        // to include inactive objects to find the checker.
        manager.Checkers = manager.MoveCheckerWithDragObj.GetComponentsInChildren<TutorialChecker>(includeInactive: true);
        manager.Focus = BuildFocus(root);
        manager.Mentor = BuildMentor(root);
        manager.DialogTipPopup = BuildDialog(root, manager);
        manager.NonePointerTipPopup = BuildNonePointer(root, manager);
        // Under the undo button of the right column, its pointer near its right end so the box stays on screen.
        manager.UpPointerTipPopup = BuildPointer("UpPointerTipPopup", root, manager, new Vector2(0.85f, 1), new Vector2(0.5f, 0), tailAngle: 180);
        // To the right of the clock in the left column, pointing back at it.
        manager.RightPointerTipPopup = BuildPointer("RightPointerTipPopup", root, manager, new Vector2(0, 0.5f), new Vector2(1, 0.5f), tailAngle: -90);
        manager.Hand = BuildHand(root);

        // Wakes the manager, whose Awake builds the steps and subscribes to the mentor's ready
        // event, so the properties must be filled by now. Parts that were switched off one by one
        // stay hidden until a step shows them.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Returns the object it was given, so a part can be built, hidden and assigned in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static GameObject PathArrow(GameObject root)
    {
        // This size and place hold only until FitToBoard, which centres the arrow on the board and
        // stretches it to 80% of the board's width and 78% of its height.
        var arrow = UiFactory.At("WhiteMoveDirection", root, UiFactory.Middle, Vector2.Zero, new Vector2(1000, 420));
        UiFactory.Image(arrow, Look.Sprite(SpritePaths.PathArrow), Color.White);
        return arrow;
    }

    /// <summary>Six badges numbered 1 to 6, one per point of a home board; the match places them over the points.</summary>
    private static GameObject PointNumbers(string name, GameObject root)
    {
        var holder = UiFactory.Fill(name, root);
        for (var number = 1; number <= 6; number++)
        {
            // The badge's name is its lookup key: PlaceNumber searches the holder for the die in
            // invariant digits, and a badge under another name would not be moved. Until then the
            // six stand in a centred row, from x = -275 for 1 to x = 275 for 6, with gaps of 34
            // between them.
            var badge = UiFactory.At(number.ToString(CultureInfo.InvariantCulture), holder, UiFactory.Middle,
                new Vector2((number - 3.5f) * 110, 0), new Vector2(76, 76));
            UiFactory.Image(badge, Look.Sprite(SpritePaths.PointNumber), Color.White);
            UiFactory.Label(UiFactory.Fill("Number", badge), Look.BodySize, Ink, FontFace.Bold, wrap: false,
                text: number.ToString(CultureInfo.InvariantCulture));
        }
        return holder;
    }

    /// <summary>A checker carried along an arc by the hand, over and over.</summary>
    private static GameObject DragHint(GameObject root)
    {
        var hint = UiFactory.At("MoveCheckerWithDrag", root, UiFactory.Middle, new Vector2(300, -60), new Vector2(520, 300));
        // Checker and hand are both children of this object, so one position track carries them
        // together. The clip addresses it as "Carried" and the checker as "Carried/Checker";
        // renaming either object means changing those paths.
        var carried = UiFactory.At("Carried", hint, UiFactory.BottomLeft, new Vector2(60, 40), new Vector2(96, 96), UiFactory.Middle);
        var checker = UiFactory.At("Checker", carried, UiFactory.Middle, Vector2.Zero, new Vector2(96, 96));
        // Starts without a sprite; the manager's SetCheckersImage has each TutorialChecker take
        // its picture from the board in use.
        var image = UiFactory.Image(checker, null, Color.White);
        image.PreserveAspect = true;
        checker.AddComponent<TutorialChecker>().CheckerImg = image;
        var hand = UiFactory.At("Hand", carried, UiFactory.Middle, new Vector2(18, -150), new Vector2(160, 200), Fingertip);
        UiFactory.Image(hand, Look.Sprite(SpritePaths.Hand), Color.White);

        var animator = hint.AddComponent<Animator>();
        var controller = new AnimatorController("DragHint");
        // Carried rests for 0.3 s, rises from x = 60 to the top of the arc at (260, 220) at 0.9 s,
        // and lands at x = 460 at 1.5 s. The checker fades out between 1.75 s and 2 s, so it is
        // invisible when the loop jumps back to the start. The fade is aimed at the checker alone,
        // and the hand stays visible.
        var drag = new AnimationClip("Drag", 2f) { Loop = true }
            .AnchoredPosition("Carried",
                new Keyframe<Vector2>(0, new Vector2(60, 40), Interpolation.EaseInOut),
                new Keyframe<Vector2>(0.3f, new Vector2(60, 40), Interpolation.EaseInOut),
                new Keyframe<Vector2>(0.9f, new Vector2(260, 220), Interpolation.EaseInOut),
                new Keyframe<Vector2>(1.5f, new Vector2(460, 40), Interpolation.EaseInOut),
                new Keyframe<Vector2>(2f, new Vector2(460, 40)))
            .Alpha("Carried/Checker", new Keyframe<float>(0, 1), new Keyframe<float>(1.75f, 1), new Keyframe<float>(2f, 0));
        controller.AddState("Drag", drag);
        animator.Controller = controller;
        return hint;
    }

    private static Focus BuildFocus(GameObject root)
    {
        var holder = UiFactory.Fill("Focus", root);
        var focus = holder.AddComponent<Focus>();
        var image = UiFactory.At("FocusImg", holder, UiFactory.Middle, Vector2.Zero, new Vector2(200, 200));
        // The image has no sprite of its own yet; the component receives both shapes, the frame
        // and the ring.
        focus.FocusImg = UiFactory.Image(image, null, Color.White);
        focus.FocusImgTransform = image.Transform;
        focus.RectangularFocusSprite = Look.Sprite(SpritePaths.FocusFrame);
        focus.CircularFocusSprite = Look.Sprite(SpritePaths.FocusRing);
        holder.SetActive(false);
        return focus;
    }

    private static Mentor BuildMentor(GameObject root)
    {
        var holder = UiFactory.At("Mentor", root, UiFactory.BottomLeft, new Vector2(30, 0), new Vector2(540, 720), UiFactory.BottomLeft);
        // The clips move and scale this child, while the holder keeps its place in the corner.
        var figure = UiFactory.Fill("Figure", holder);
        UiFactory.Image(figure, Look.Sprite(SpritePaths.Mentor), Color.White);
        var glasses = UiFactory.Fill("Glasses", figure);
        UiFactory.Image(glasses, Look.Sprite(SpritePaths.MentorGlasses), Color.White);
        // Off until the WearGlasses clip switches them on with its first key.
        glasses.SetActive(false);

        var animator = holder.AddComponent<Animator>();
        // Unscaled time keeps the mentor moving even when the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController("Mentor");
        // The figure fills a holder 720 high that stands on the bottom edge, so 760 down puts it
        // wholly off screen with 40 to spare.
        var hiddenSpot = new Vector2(-60, -760);
        // The clip's event calls the Mentor method by name at the moment the slide ends.
        // StartTutorialStep shows no tip for a step with a mentor until the mentor reports that it
        // is ready.
        var show = controller.AddState(Mentor.ShowState, new AnimationClip("Show", 0.45f)
            .AnchoredPosition("Figure", new Keyframe<Vector2>(0, hiddenSpot, Interpolation.EaseOut), new Keyframe<Vector2>(0.45f, Vector2.Zero))
            .Event(0.45f, nameof(Mentor.OnShowAnimationDone)));
        var idle = controller.AddState("Idle", Still("Idle"));
        // Looks like a copy of Idle but marks the rest with glasses on. Idle leads into
        // WearGlasses whenever the glasses flag is set, so resting there with glasses on would
        // play that clip again.
        var worn = controller.AddState("Worn", Still("Worn"));
        var glassesOn = controller.AddState("WearGlasses", new AnimationClip("WearGlasses", 0.4f)
            .Active("Figure/Glasses", new Keyframe<bool>(0, true))
            .Scale("Figure/Glasses", new Keyframe<Vector2>(0, new Vector2(1.35f, 1.35f), Interpolation.EaseOut), new Keyframe<Vector2>(0.3f, Vector2.One))
            .Alpha("Figure/Glasses", new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1))
            .Event(0.4f, nameof(Mentor.OnWearGlassesAnimationDone)));
        var talk = controller.AddState("Talk", Bob("Talk", 0.32f, 0.025f));
        var laugh = controller.AddState("Laugh", Bob("Laugh", 0.2f, 0.05f));
        var hide = controller.AddState(Mentor.HideState, new AnimationClip("Hide", 0.35f)
            .AnchoredPosition("Figure", new Keyframe<Vector2>(0, Vector2.Zero, Interpolation.EaseIn), new Keyframe<Vector2>(0.35f, hiddenSpot))
            .Event(0.35f, nameof(Mentor.OnHideAnimationDone)));
        controller.DefaultState = show;
        show.AddTransition(idle).AfterExitTime();
        idle.AddTransition(glassesOn).WhenBool(Mentor.GlassesFlag);
        glassesOn.AddTransition(worn).AfterExitTime();
        // Both rests lead to the same two gestures, so the mentor can talk or laugh with or
        // without glasses. Talk and Laugh have no direct way to each other; a change between them
        // passes through a rest.
        foreach (var rest in new[] { idle, worn })
        {
            rest.AddTransition(talk).WhenBool(Mentor.TalkFlag);
            rest.AddTransition(laugh).WhenBool(Mentor.LaughFlag);
        }
        foreach (var busy in new[] { talk, laugh })
        {
            // Each gesture ends when its own flag is cleared, and the glasses flag then picks the
            // rest. For example, Talk cleared with glasses set goes to Worn, and with glasses not
            // set to Idle.
            var flag = busy == talk ? Mentor.TalkFlag : Mentor.LaughFlag;
            busy.AddTransition(worn).WhenBool(flag, false).WhenBool(Mentor.GlassesFlag);
            busy.AddTransition(idle).WhenBool(flag, false).WhenBool(Mentor.GlassesFlag, false);
        }
        // Starts from any state, so the mentor can leave in the middle of talking or laughing.
        controller.AnyState.AddTransition(hide).WhenTrigger(Mentor.HideTrigger);
        animator.Controller = controller;

        var mentor = holder.AddComponent<Mentor>();
        mentor.Animator = animator;
        holder.SetActive(false);
        return mentor;
    }

    /// <summary>
    /// A looping clip without tracks: it gives a state something to play while nothing moves.
    /// </summary>
    private static AnimationClip Still(string name) => new(name, 1f) { Loop = true };

    /// <summary>
    /// Widens the figure while flattening it. Talk, with an amount of 0.025, reaches 1.025 by 0.975
    /// after 0.16 s. The first and last keys are both full size, so the loop shows no jump.
    /// </summary>
    private static AnimationClip Bob(string name, float period, float amount) => new AnimationClip(name, period) { Loop = true }
        .Scale("Figure",
            new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseInOut),
            new Keyframe<Vector2>(period / 2, new Vector2(1 + amount, 1 - amount), Interpolation.EaseInOut),
            new Keyframe<Vector2>(period, Vector2.One));

    private static DialogTipPopup BuildDialog(GameObject root, TutorialManager manager)
    {
        // The mentor's holder spans x = 30 to 570, so the bubble begins 10 units inside its right
        // edge and runs on to x = 1640.
        var holder = UiFactory.At("DialogTipPopup", root, UiFactory.BottomLeft, new Vector2(560, 360), new Vector2(1080, 320), UiFactory.BottomLeft);
        var popup = holder.AddComponent<DialogTipPopup>();
        Appearing(holder, popup);
        UiFactory.Image(holder, Look.Sprite(SpritePaths.Bubble), Color.White);
        var text = UiFactory.At("Text", holder, UiFactory.TopCenter, new Vector2(0, -36), new Vector2(960, 150));
        UiFactory.Label(text, TypeSizes.Title, Ink, FontFace.Bold, shrinkToFit: true);
        popup.TypewriterEffect = Typewriter(text, manager);

        // The buttons and the continue hint further down share the strip at the bottom of the
        // bubble, so they should not be shown together. The dialog starts with the buttons off and
        // the hint on, and holds references to both.
        var buttons = UiFactory.At("Buttons", holder, UiFactory.BottomCenter, new Vector2(0, 30), new Vector2(980, 110));
        popup.ButtonsHolderObj = buttons;
        // Read right to left, the green answer comes first.
        popup.GreenButton = AnswerButton(buttons, "Green", Look.GreenButton, 240);
        popup.RedButton = AnswerButton(buttons, "Red", Look.RedButton, -240);
        buttons.SetActive(false);

        var hint = UiFactory.At("Continue", holder, UiFactory.BottomCenter, new Vector2(0, 34), new Vector2(960, 60));
        UiFactory.Label(hint, TypeSizes.Body, Palette.InkSoft.ToEngine(), wrap: false, text: TextLookup.Text(ContinueKey));
        popup.ContinueTextHolderObj = hint;
        holder.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Callers pass the centre offset: at 240 and -240, buttons 440 wide leave a gap of 40 and fit
    /// in the row of 980.
    /// </summary>
    private static TipButton AnswerButton(GameObject row, string name, Sprite? face, float x)
    {
        var button = UiFactory.TextButton(name, row, UiFactory.Middle, new Vector2(x, 0), new Vector2(440, 108), face, out var label);
        var tip = button.GameObject.AddComponent<TipButton>();
        tip.Button = button;
        tip.ButtonText = label;
        return tip;
    }

    private static NonePointerTipPopup BuildNonePointer(GameObject root, TutorialManager manager)
    {
        // Without a tail the holder is itself the box, where BuildPointer needs a separate child
        // for it.
        var holder = UiFactory.At("NonePointerTipPopup", root, UiFactory.Middle, Vector2.Zero, new Vector2(TipWidth, TipHeight));
        var popup = holder.AddComponent<NonePointerTipPopup>();
        popup.RectTransform = holder.Transform;
        Appearing(holder, popup);
        popup.TypewriterEffect = TipBox(holder, manager);
        holder.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A tip box whose tail's tip is the object's pivot, so placing the object points the tail. The tail stands on
    /// the box's edge at the pivot; the box fills the rest from <paramref name="boxAnchor"/>.
    /// </summary>
    private static PointerTipPopup BuildPointer(string name, GameObject root, TutorialManager manager, Vector2 pivot, Vector2 boxAnchor, float tailAngle)
    {
        const float tailLength = 36;
        // A box anchored at mid-height has its tail at the side; otherwise the tail is above it.
        // The up pointer, with anchor (0.5, 0), becomes 760 by 246, and the right pointer, with
        // anchor (1, 0.5), becomes 796 by 210.
        var vertical = boxAnchor.Y != 0.5f;
        var size = vertical ? new Vector2(TipWidth, TipHeight + tailLength) : new Vector2(TipWidth + tailLength, TipHeight);
        // The pivot decides how the box hangs off its target: at 0.85 across, 646 units lie to the
        // left of the target and 114 to the right.
        var holder = UiFactory.At(name, root, UiFactory.Middle, Vector2.Zero, size, pivot);
        var popup = holder.AddComponent<PointerTipPopup>();
        Appearing(holder, popup);
        // Anchored to the side away from the tail, which leaves a free strip of 36 units for the
        // tail on the pivot's side.
        var box = UiFactory.At("Box", holder, boxAnchor, Vector2.Zero, new Vector2(TipWidth, TipHeight), boxAnchor);
        popup.TypewriterEffect = TipBox(box, manager);
        // Set a little into the box, so no seam shows between them.
        var inset = tailLength / 2 + 3;
        // With an inset of 21 the tail covers 3 to 39 units from the pivot's edge, overlapping the
        // box by 3. The offset goes down or to the right only, so it suits a tail on the top or
        // left edge; another edge would need the opposite sign.
        var tail = UiFactory.At("Tail", holder, pivot, vertical ? new Vector2(0, -inset) : new Vector2(inset, 0), new Vector2(56, tailLength), UiFactory.Middle);
        // The tail's size is given before rotation, so its length of 36 lies along x once it is
        // turned by -90.
        tail.Transform.LocalRotation = tailAngle;
        UiFactory.Image(tail, Look.Sprite(SpritePaths.TipTail), Color.White);
        holder.SetActive(false);
        return popup;
    }

    private static TypewriterEffect TipBox(GameObject box, TutorialManager manager)
    {
        UiFactory.Image(box, Look.Toast, Color.White);
        var text = UiFactory.Fill("Text", box, 30);
        UiFactory.Label(text, TypeSizes.Heading, Cream, FontFace.Bold, shrinkToFit: true);
        return Typewriter(text, manager);
    }

    private static TypewriterEffect Typewriter(GameObject text, TutorialManager manager)
    {
        var typewriter = text.AddComponent<TypewriterEffect>();
        typewriter.CharacterPerSecond = TypingSpeed;
        typewriter.InterpunctuationDelay = 0.2f;
        typewriter.QuickSkip = true;
        // The popups of each kind get their typewriter here, so this one listener covers them all.
        // The manager answers by stopping the mentor's talking and running the current tip's
        // typing-ended action.
        typewriter.OnTypingDone.AddListener(manager.OnTipTypingDone);
        return typewriter;
    }

    /// <summary>Fades and grows in when shown; a "Next" nudge gives a small pulse.</summary>
    private static void Appearing(GameObject holder, BaseTipPopup popup)
    {
        // Lets the alpha track fade the popup as a whole, with its text and buttons. The empty
        // path in the clips below means the holder itself.
        holder.AddComponent<CanvasGroup>();
        var animator = holder.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController(holder.Name);
        var show = controller.AddState("Show", new AnimationClip("Show", 0.2f)
            .Alpha("", new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1))
            .Scale("", new Keyframe<Vector2>(0, new Vector2(0.92f, 0.92f), Interpolation.EaseOut), new Keyframe<Vector2>(0.2f, Vector2.One)));
        // At rest the popup stands whole: the show may end between two frames short of its last key.
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f) { Loop = true }
            .Alpha("", new Keyframe<float>(0, 1))
            .Scale("", new Keyframe<Vector2>(0, Vector2.One)));
        // The state bears the trigger's name. Its clip has no alpha track, so if it cuts the
        // fade-in short, Idle afterwards brings the popup to full alpha.
        var next = controller.AddState(BaseTipPopup.NextTrigger, new AnimationClip("Next", 0.16f)
            .Scale("", new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseOut), new Keyframe<Vector2>(0.08f, new Vector2(1.04f, 1.04f)),
                new Keyframe<Vector2>(0.16f, Vector2.One)));
        show.AddTransition(idle).AfterExitTime();
        next.AddTransition(idle).AfterExitTime();
        controller.AnyState.AddTransition(next).WhenTrigger(BaseTipPopup.NextTrigger);
        animator.Controller = controller;
        popup.Animator = animator;
    }

    private static Hand BuildHand(GameObject root)
    {
        // The pivot is the fingertip, 52.8 units across and 188 up in a hand of 160 by 200, so the
        // holder's position is the spot being pointed at.
        var holder = UiFactory.At("Hand", root, UiFactory.Middle, Vector2.Zero, new Vector2(160, 200), Fingertip);
        // The gestures move this child, so the holder can stay on its target throughout.
        var graphic = UiFactory.Fill("Graphic", holder);
        UiFactory.Image(graphic, Look.Sprite(SpritePaths.Hand), Color.White);

        var animator = holder.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = new AnimatorController("Hand");
        controller.AddState("Idle", Still("Idle"));
        var pointing = controller.AddState("Pointing", Approach("Pointing", 1.1f, 34, press: false));
        var near = controller.AddState("NearTouch", Approach("NearTouch", 0.9f, 26, press: true));
        var far = controller.AddState("FarTouch", Approach("FarTouch", 1.3f, 110, press: true));
        // Each trigger works from any state, so one gesture can replace another directly. No
        // transition leads back to Idle; a gesture loops until another trigger comes or the hand
        // is hidden.
        controller.AnyState.AddTransition(pointing).WhenTrigger(Hand.PointingTrigger);
        controller.AnyState.AddTransition(near).WhenTrigger(Hand.NearTouchTrigger);
        controller.AnyState.AddTransition(far).WhenTrigger(Hand.FarTouchTrigger);
        animator.Controller = controller;

        var hand = holder.AddComponent<Hand>();
        hand.Animator = animator;
        holder.SetActive(false);
        return hand;
    }

    /// <summary>The hand comes in from below its target, touches it (a small press when it taps) and draws back.</summary>
    private static AnimationClip Approach(string name, float period, float distance, bool press)
    {
        var away = new Vector2(0, -distance);
        // The hand arrives at 45% of the period, rests until 65% and is back at its start at the
        // end, so the loop is smooth. Pointing, at 1.1 s, arrives at about 0.5 s and leaves at
        // about 0.72 s.
        var clip = new AnimationClip(name, period) { Loop = true }
            .AnchoredPosition("Graphic",
                new Keyframe<Vector2>(0, away, Interpolation.EaseOut),
                new Keyframe<Vector2>(period * 0.45f, Vector2.Zero),
                new Keyframe<Vector2>(period * 0.65f, Vector2.Zero, Interpolation.EaseIn),
                new Keyframe<Vector2>(period, away));
        if (!press) return clip;
        // The press fits inside the rest on the target: it shrinks from 45%, is smallest at 55%
        // and is full size again at 65%, before the hand draws back.
        return clip.Scale("Graphic",
            new Keyframe<Vector2>(0, Vector2.One),
            new Keyframe<Vector2>(period * 0.45f, Vector2.One),
            new Keyframe<Vector2>(period * 0.55f, new Vector2(0.92f, 0.92f)),
            new Keyframe<Vector2>(period * 0.65f, Vector2.One));
    }
}
