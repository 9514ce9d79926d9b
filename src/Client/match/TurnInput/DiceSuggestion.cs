/*
 * Remembers the touched point, shows the roll on two faces and reports which face was pressed.
 * Show stores the point, sets up the faces, places the chooser and raises the animator flags; a
 * pressed face comes back through OnDiceGeneratorSelected, which raises OnDiceSelected and then
 * hides. The controller from CreateController turns the flags into the pop-up and its
 * disappearance, so the flags carry the visible state and no separate field does.
 */
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using Backgammon.Rules;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>The two-die chooser of a long touch: the player picks which die moves the touched checker.</summary>
public sealed class DiceSuggestion : Component
{
    public const string TopSideFlag = "Top_Side";
    public const string ShowFlag = "Show";

    /// <summary>How far from the touched checker the chooser sits, towards the board's middle, in board units.</summary>
    public const float BottomRowOffset = 130f;

    public const float TopRowOffset = 122f;

    private Point? _candidatePoint;

    /// <summary>Raised with the remembered point and the chosen face.</summary>
    public event Action<Point, DiceGenerator>? OnDiceSelected;

    public Animator? Animator { get; set; }

    public DiceGenerator? LeftDice { get; set; }

    public DiceGenerator? RightDice { get; set; }

    public Button? LeftDiceButton { get; set; }

    public Button? RightDiceButton { get; set; }

    /// <summary>The long-touched place; none while hidden.</summary>
    public Point? CandidatePoint => _candidatePoint;

    /// <summary>
    /// Read from the animator's flag, so it turns true or false at once, before the animation has
    /// caught up; without an animator it is false.
    /// </summary>
    public bool IsShown => Animator?.GetBool(ShowFlag) ?? false;

    /// <summary>Offers the dice of the roll over the touched point; only the usable values can be pressed.</summary>
    public void Show(Point point, MoveDetector.Dice[] dices, IReadOnlyList<byte> usableDicesNumber)
    {
        _candidatePoint = point;
        // With four dice each face stands for two of them: a roll of 3-3-3-3 puts the first two on
        // the left face and the last two on the right. With two dice each face has its own.
        if (dices.Length == 4)
        {
            Pair(LeftDice, LeftDiceButton, dices[0], dices[1], usableDicesNumber);
            Pair(RightDice, RightDiceButton, dices[2], dices[3], usableDicesNumber);
        }
        else if (dices.Length >= 2)
        {
            Single(LeftDice, LeftDiceButton, dices[0], usableDicesNumber);
            Single(RightDice, RightDiceButton, dices[1], usableDicesNumber);
        }
        Place(point);
        // The side is set before the show flag, so the flag never goes up with the side of an
        // earlier touch.
        Animator?.SetBool(TopSideFlag, point.Side == PointSide.Top);
        Animator?.SetBool(ShowFlag, true);
    }

    public void Hide()
    {
        Animator?.SetBool(ShowFlag, false);
        _candidatePoint = null;
    }

    public void OnDiceGeneratorSelected(DiceGenerator diceGenerator)
    {
        // Handlers run while the point is still remembered, and Hide clears it afterwards. A
        // handler that calls Show would therefore have its chooser hidden again at once. With no
        // point remembered the press only hides.
        if (_candidatePoint is { } point) OnDiceSelected?.Invoke(point, diceGenerator);
        Hide();
    }

    private static void Single(DiceGenerator? face, Button? button, MoveDetector.Dice dice, IReadOnlyList<byte> usable)
    {
        if (face is null) return;
        face.Generate(dice.Number);
        // The button is switched off first, so that it is on only if a branch below allows it.
        // With 5 and 2 unused and only 2 usable, the 5 goes to its unusable mode and the 2 can be
        // pressed. A used die is never pressable, even if its number is in the usable list.
        SetPressable(button, false);
        if (dice.Used) face.FullUsedMode();
        else if (usable.Contains(dice.Number)) SetPressable(button, true);
        else face.UnusableMode();
    }

    private static void Pair(DiceGenerator? face, Button? button, MoveDetector.Dice first, MoveDetector.Dice second, IReadOnlyList<byte> usable)
    {
        if (face is null) return;
        face.Generate(first.Number);
        SetPressable(button, false);
        if (first.Used && second.Used)
        {
            face.FullUsedMode();
        }
        else if (first.Used || second.Used)
        {
            face.HalfUsedMode();
            SetPressable(button, true);
        }
        else if (usable.Contains(first.Number))
        {
            SetPressable(button, true);
        }
        else
        {
            face.UnusableMode();
        }
    }

    private static void SetPressable(Button? button, bool value)
    {
        if (button is not null) button.Interactable = value;
    }

    // The chooser stands above a bottom-row checker and below a top-row one, so it never covers the stack it moves.
    private void Place(Point point)
    {
        if (GameObject.Parent is not { } parent) return;
        // The checker's world position is turned into the parent's space before the shift, so the
        // offsets count in board units whatever the board's scale. A bottom-row point adds 130, a
        // top-row one subtracts 122.
        var local = parent.Transform.WorldToLocal(point.GetLastCheckerPosition());
        var shift = point.Side == PointSide.Bottom ? BottomRowOffset : -TopRowOffset;
        Transform.LocalPosition = local + new Vector2(0, shift);
    }

    /// <summary>The chooser pops up over the touched point and drops away when hidden.</summary>
    internal static AnimatorController CreateController(string panelPath, string tailPath)
    {
        // The show flags stay set while the chooser is open, unlike a trigger, which is used up.
        // Barring transitions to self keeps the any-state rules from restarting the same clip over
        // and over. A touch on the other row while open still changes clips, since the side flag
        // then selects the other state.
        var controller = new AnimatorController("DiceSuggestion");
        var hidden = controller.AddState("Hidden", new AnimationClip("Hidden").Active(panelPath, new Keyframe<bool>(0, false)));
        var bottom = controller.AddState("ShowBottom", Appear("ShowBottom", panelPath, tailPath, 0));
        var top = controller.AddState("ShowTop", Appear("ShowTop", panelPath, tailPath, 180));
        controller.AnyState.AddTransition(top).WhenBool(ShowFlag).WhenBool(TopSideFlag).CanTransitionToSelf = false;
        controller.AnyState.AddTransition(bottom).WhenBool(ShowFlag).WhenBool(TopSideFlag, false).CanTransitionToSelf = false;
        controller.AnyState.AddTransition(hidden).WhenBool(ShowFlag, false).CanTransitionToSelf = false;
        return controller;
    }

    /// <summary>
    /// Both clips share the growth from 0.6 to 1.05 at 0.15 s and back to 1 at 0.22 s; only the
    /// tail's rotation differs, 0 for the bottom row and 180 for the top.
    /// </summary>
    private static AnimationClip Appear(string name, string panelPath, string tailPath, float tailRotation) => new AnimationClip(name)
        .Active(panelPath, new Keyframe<bool>(0, true))
        .Rotation(tailPath, new Keyframe<float>(0, tailRotation))
        .Scale(panelPath, new(0, new Vector2(0.6f, 0.6f), Interpolation.EaseOut), new(0.15f, new Vector2(1.05f, 1.05f)), new(0.22f, Vector2.One));
}
