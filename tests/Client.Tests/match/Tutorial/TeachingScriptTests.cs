/*
 * Drives the scripted teaching state directly, with no screen or overlay, and checks the forced
 * moves and dice it gives out. The tests get their state from one helper, which counts up to a
 * cycle and then to a substep in it. Cycles 0 and 1 must follow a fixed script, while at cycle 2
 * the dice come from the state's random source.
 */
using Backgammon.Client.Match.Boards;
using TeachingState = Backgammon.Client.Match.Tutorial.Competition;

namespace Backgammon.Client.Tests.Matches.Tutorial;

public sealed class TeachingScriptTests
{
    /// <summary>
    /// An empty move stands for no tree at all or an empty one. Cycle 1 rolls 4,4 for the player,
    /// so its four substeps each move one checker four points, and substep 4 has nothing left to
    /// force.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "12>18")]
    [InlineData(0, 1, "17>18")]
    [InlineData(0, 2, "")]
    [InlineData(1, 0, "1>5")]
    [InlineData(1, 1, "1>5")]
    [InlineData(1, 2, "5>9")]
    [InlineData(1, 3, "5>9")]
    [InlineData(1, 4, "")]
    [InlineData(2, 0, "")]
    public void The_forced_move_of_each_scripted_substep_is_one_step_with_nothing_after_it(int cycle, int substep, string move)
    {
        var state = At(cycle, substep);

        var tree = state.GetForcedAvailableMoves();

        Assert.Equal(move, tree is null ? "" : string.Join(",", tree.Select(static n => $"{n.Move.From}>{n.Move.To}")));
        Assert.All(tree ?? [], static node => Assert.Empty(node.NextMoves));
    }

    [Theory]
    [InlineData(0, "6,1", "4,3", "1>5 1>4")]
    [InlineData(1, "4,4", "1,5", "4>5 12>17")]
    public void The_first_two_cycles_roll_the_script(int cycle, string player, string bot, string botMoves)
    {
        var state = At(cycle, 0);

        Assert.Equal(player, string.Join(",", state.GetDices(OwnerColor.White)));
        Assert.Equal(bot, string.Join(",", state.GetDices(OwnerColor.Black)));
        Assert.Equal(botMoves, string.Join(" ", state.GetForcedOpponentMoves()!.Select(static m => $"{m.From}>{m.To}")));
    }

    [Fact]
    public void Later_the_dice_are_random_doubles_come_only_to_the_player_and_the_bot_has_no_script()
    {
        var state = At(2, 0);
        // The fixed seed makes the rolls repeat from run to run, so the checks on doubles cannot
        // fail by chance.
        state.Random = new Random(5);

        var player = Enumerable.Range(0, 400).Select(_ => state.GetDices(OwnerColor.White)).ToList();
        var bot = Enumerable.Range(0, 400).Select(_ => state.GetDices(OwnerColor.Black)).ToList();

        Assert.All(player.Concat(bot), static dice => Assert.All(dice, static d => Assert.InRange(d, 1, 6)));
        Assert.Contains(player, static dice => dice[0] == dice[1]);
        Assert.DoesNotContain(bot, static dice => dice[0] == dice[1]);
        Assert.Equal(6, bot.Select(static dice => dice[0]).Distinct().Count());
        Assert.Null(state.GetForcedOpponentMoves());
    }

    private static TeachingState At(int cycle, int substep)
    {
        var state = new TeachingState();
        for (var i = 0; i < cycle; i++) state.IncrementStep();
        for (var i = 0; i < substep; i++) state.IncrementSubStep();
        return state;
    }
}
