using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Dice;

/// <summary>One player's strip of the last two rolls: the previous roll above, the current one below with its used marks.</summary>
public sealed class LastDices : Component
{
    public const string UpdateTrigger = "Update";

    public DiceGenerator? RowOneLeftDice { get; set; }

    public DiceGenerator? RowOneRightDice { get; set; }

    public DiceGenerator? RowTwoLeftDice { get; set; }

    public DiceGenerator? RowTwoRightDice { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>Shows a new roll: the faces of the first die and of the second distinct one (die 3 of a double).</summary>
    public void SetDices(IReadOnlyList<DicesManager.Dice> dices, bool instant)
    {
        var (left, right) = Faces(dices);
        if (instant)
        {
            RowOneLeftDice?.Generate(left);
            RowOneRightDice?.Generate(right);
        }
        else
        {
            if (RowTwoLeftDice is not null) RowOneLeftDice?.Clone(RowTwoLeftDice);
            if (RowTwoRightDice is not null) RowOneRightDice?.Clone(RowTwoRightDice);
            Animator?.SetTrigger(UpdateTrigger);
        }
        RowTwoLeftDice?.Generate(left);
        RowTwoRightDice?.Generate(right);
    }

    /// <summary>Redraws the current roll's used marks; on a double each face stands for two dice.</summary>
    public void UpdateDices(IReadOnlyList<DicesManager.Dice> dices)
    {
        if (dices.Count == 4)
        {
            Mark(RowTwoLeftDice, dices[0], dices[1]);
            Mark(RowTwoRightDice, dices[2], dices[3]);
            return;
        }
        if (dices.Count < 2) return;
        Redraw(RowTwoLeftDice, dices[0]);
        Redraw(RowTwoRightDice, dices[1]);
    }

    public void Clear()
    {
        foreach (var face in new[] { RowOneLeftDice, RowOneRightDice, RowTwoLeftDice, RowTwoRightDice })
        {
            face?.Clear();
            face?.FullUsedMode();
        }
    }

    protected override void Awake() => Clear();

    private static (byte? Left, byte? Right) Faces(IReadOnlyList<DicesManager.Dice> dices) => dices.Count switch
    {
        0 => (null, null),
        4 => (dices[0].Number, dices[2].Number),
        1 => (dices[0].Number, null),
        _ => (dices[0].Number, dices[1].Number),
    };

    private static void Redraw(DiceGenerator? face, DicesManager.Dice dice)
    {
        if (face is null) return;
        face.Generate(dice.Number);
        if (dice.Used) face.FullUsedMode();
    }

    private static void Mark(DiceGenerator? face, DicesManager.Dice first, DicesManager.Dice second)
    {
        if (face is null) return;
        face.Generate(first.Number);
        if (first.Used && second.Used) face.FullUsedMode();
        else if (first.Used || second.Used) face.HalfUsedMode();
    }
}
