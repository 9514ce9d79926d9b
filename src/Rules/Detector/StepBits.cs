namespace Backgammon.Rules;

/// <summary>
/// The steps of one die in one position as a bit set: bit p steps from p to p + die, bit 32 + p bears off from
/// p. Ascending bits give the tree's order within a die.
/// </summary>
internal static class StepBits
{
    public const int BearOff = 32;
    private const int Home = 25;

    public static int From(int bit) => bit & (BearOff - 1);

    public static int To(int bit, int die) => bit >= BearOff ? Home : bit + die;

    public static CascadeMove Leaf(int bit, int die) => CascadeMove.Leaf(From(bit), To(bit, die));
}
