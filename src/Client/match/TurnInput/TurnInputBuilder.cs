/*
 * Adds one MovementGuidance component to the board's own object, fills its references, then
 * subscribes its handlers to the points, the die chooser and the confirm and undo buttons. The
 * references come first, so a handler finds them filled when the first input arrives. Nothing here
 * takes a handler off again: run it once per board, since a second call would connect a second
 * set.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Match.Competitions;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>Puts the turn input on the board and connects it to the places, the dice, the die chooser and the turn's controls.</summary>
internal static class TurnInputBuilder
{
    public static MovementGuidance Build(Board board, DicesManager dices, ConfirmMovesButton confirm, Button undo, ToggleButton autoMove, Tip? tip)
    {
        var guidance = board.GameObject.AddComponent<MovementGuidance>();
        guidance.Points = board.Points;
        guidance.Board = board;
        guidance.DicesManager = dices;
        guidance.DiceSuggestion = DiceSuggestionBuilder.Build(board.GameObject);
        guidance.FloatingCheckerRectTransform = board.FloatingChecker?.Transform;
        guidance.ConfirmMovesBtn = confirm;
        guidance.RevertMoveBtnHolderObj = undo.GameObject;
        guidance.AutoMoveToggleBtn = autoMove;
        guidance.Tip = tip;
        guidance.NoMoveClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.NoMove));
        guidance.BlockedClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Blocked));
        // The link runs both ways: the guidance holds the board and the dice, and each of them
        // gets the guidance back.
        board.MovementGuidance = guidance;
        dices.MovementGuidance = guidance;

        foreach (var point in board.Points)
        {
            point.OnPointPointerDown += guidance.OnPointPointerDown;
            point.OnPointPointerUp += guidance.OnPointPointerUp;
            point.OnPointBeginDrag += guidance.OnPointBeginDrag;
            point.OnPointDrag += guidance.OnPointDrag;
            point.OnPointEndDrag += guidance.OnPointEndDrag;
            point.OnPointDrop += guidance.OnPointDrop;
            point.OnPointLongTouch += guidance.OnPointLongTouch;
        }
        guidance.DiceSuggestion.OnDiceSelected += guidance.OnSuggestedDiceSelected;
        // A confirm control without an inner button is skipped and gets no listener, whereas the
        // undo button must exist.
        confirm.ConfirmMovesBtn?.OnClick.AddListener(guidance.OnConfirmMovesBtnClicked);
        undo.OnClick.AddListener(guidance.OnRevertMoveBtnClicked);
        return guidance;
    }
}
