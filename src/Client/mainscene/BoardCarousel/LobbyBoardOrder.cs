using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.BoardCarousel;

/// <summary>
/// The lobby's order of the boards: the intelligent boards the player's level has reached come first, in reverse
/// order of their places in the file, then the others in file order. It is worked out from the file order every
/// time, so a second start of the main scene in one process shows the same order as the first.
/// </summary>
public static class LobbyBoardOrder
{
    /// <summary>Puts the shared list into the lobby's order; the list stays the same object.</summary>
    public static void Apply(List<ConfiguredBoard> shared, IReadOnlyList<ConfiguredBoard> fileOrder, int playerLevel)
    {
        ArgumentNullException.ThrowIfNull(shared);
        ArgumentNullException.ThrowIfNull(fileOrder);
        var order = fileOrder.ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var board = order[i];
            if (board.Level > playerLevel) break;
            if (!board.Intelligent) continue;
            order.RemoveAt(i);
            order.Insert(0, board);
        }
        shared.Clear();
        shared.AddRange(order);
    }
}
