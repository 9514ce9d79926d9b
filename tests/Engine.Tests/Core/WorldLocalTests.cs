/*
 * Checks that a WorldLocal builds its value lazily, once per world, and drops it when that world
 * is disposed.
 */
namespace Backgammon.Engine.Tests.Core;

public sealed class WorldLocalTests
{
    [Fact]
    public void Each_world_gets_its_own_value_made_once_on_first_use()
    {
        var made = 0;
        var local = new WorldLocal<List<int>>(_ => { made++; return new List<int>(); });
        using (var first = new TestWorld())
        {
            Assert.Null(local.ValueIfCreated);
            local.Value.Add(1);
            Assert.Same(local.Value, local.For(first.World));
            Assert.Equal(1, made);
        }
        // Reads null without running the factory, as the final count of 2 confirms.
        Assert.Null(local.ValueIfCreated);
        using var second = new TestWorld();
        Assert.Empty(local.Value);
        Assert.Equal(2, made);
    }
}
