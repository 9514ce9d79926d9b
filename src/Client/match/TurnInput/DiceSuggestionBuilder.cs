/*
 * Builds the chooser once, hidden, as a root that holds the DiceSuggestion and Animator components
 * and a panel that holds all that is seen. Each choice joins a die face to a button that reports
 * that face to DiceSuggestion, and the controller shows or hides the panel alone, so the root
 * stays active to answer the next Show.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;
using Backgammon.Client.Match.Dice;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>Builds the die chooser over the board: a bubble with two dice and a tail pointing at the touched checker.</summary>
internal static class DiceSuggestionBuilder
{
    private const string PanelPath = "Panel";
    /// <summary>
    /// Both paths are relative to the root that carries the animator and must match the names given
    /// to the children in Build.
    /// </summary>
    private const string TailPath = "Panel/Tail";
    private const float Face = 96;

    public static DiceSuggestion Build(GameObject board)
    {
        var root = UiFactory.At("DiceSuggestion", board, UiFactory.Middle, Vector2.Zero, new Vector2(2 * Face + 60, Face + 36));
        var suggestion = root.AddComponent<DiceSuggestion>();
        var panel = UiFactory.Fill(PanelPath, root);
        var tail = UiFactory.At("Tail", panel, new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(40, 40), UiFactory.Middle);
        tail.Transform.LocalRotation = 45;
        UiFactory.Image(tail, Resources.Load<Sprite>(SpritePaths.Tooltip), Color.White);
        // The bubble takes raycasts, so a touch between the dice lands on it and not on the board
        // behind.
        UiFactory.Image(UiFactory.Fill("Bubble", panel), Resources.Load<Sprite>(SpritePaths.Tooltip), Color.White, raycast: true);
        (suggestion.LeftDice, suggestion.LeftDiceButton) = Choice("LeftDice", panel, -Face / 2 - 8, suggestion);
        (suggestion.RightDice, suggestion.RightDiceButton) = Choice("RightDice", panel, Face / 2 + 8, suggestion);
        panel.SetActive(false);
        var animator = root.AddComponent<Animator>();
        // Keeps the animator's state and flags when the object is switched off, so IsShown still
        // matches after it comes back.
        animator.KeepStateOnDisable = true;
        animator.Controller = DiceSuggestion.CreateController(PanelPath, TailPath);
        suggestion.Animator = animator;
        return suggestion;
    }

    /// <summary>
    /// The callers pass x as -56 and 56; with faces 96 wide, that leaves a gap of 16 between them.
    /// </summary>
    private static (DiceGenerator, Button) Choice(string name, GameObject panel, float x, DiceSuggestion suggestion)
    {
        var holder = UiFactory.At(name, panel, UiFactory.Middle, new Vector2(x, 0), new Vector2(Face, Face));
        var face = LastDicesBuilder.Face("Face", holder, UiFactory.Middle, Face);
        // A clear image over the whole holder gives the button its touch area, independent of what
        // the face draws.
        var hit = UiFactory.Image(holder, null, Color.Clear, raycast: true);
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.OnClick.AddListener(() => suggestion.OnDiceGeneratorSelected(face));
        return (face, button);
    }
}
