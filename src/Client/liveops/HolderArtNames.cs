/*
 * Answers each call from the configuration singletons, fetched anew every time, so nothing is held
 * here between calls. A missing singleton or an empty skin list throws, while an entry without a
 * name yields an empty string.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Content.Configurations.VirtualItems;

namespace Backgammon.Client.LiveOps;

/// <summary>The art names read from the boards and skin holders, which load their files at this first use.</summary>
public sealed class HolderArtNames : IPreloadArtNames
{
    public IReadOnlyList<string> BoardNames() =>
        (BoardsData.Instance ?? throw new InvalidOperationException("The boards configuration is not available."))
            .GetBoardsData().ConvertAll(static board => board.Name ?? "");

    public string FirstDiceName() => First(Skins().GetDices(), "dice");

    public string FirstCupName() => First(Skins().GetCups(), "cup");

    private static VirtualItemsData Skins() =>
        VirtualItemsData.Instance ?? throw new InvalidOperationException("The virtual-items configuration is not available.");

    /// <summary>
    /// Throws on an empty list before indexing it, so the message can say which kind of skin is
    /// missing.
    /// </summary>
    private static string First(IReadOnlyList<Item> items, string kind) =>
        items.Count > 0 ? items[0].Name ?? "" : throw new InvalidOperationException($"The {kind} skin list of the virtual-items configuration is empty.");
}
