using Backgammon.Content.Configurations.VirtualItems;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.VirtualItems;

/// <summary>The dice and cup skins, read once per process.</summary>
public sealed class VirtualItemsData : ConfigurationSingleton<VirtualItemsData, VirtualItemsConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.VirtualItemsConfiguration;

    public VirtualItemsData()
        : base(ConfigurationFileName)
    {
    }

    public IReadOnlyList<Item> GetDices() => Configuration?.Dices ?? [];

    public IReadOnlyList<Item> GetCups() => Configuration?.Cups ?? [];

    /// <summary>The first dice skin with that id, or none.</summary>
    public Item? GetDice(int diceId) => Find(Configuration?.Dices, diceId);

    /// <summary>The first cup skin with that id, or none.</summary>
    public Item? GetCup(int cupId) => Find(Configuration?.Cups, cupId);

    /// <summary>The dice skin's name, or "" when no skin has that id.</summary>
    public string GetDiceNameWithId(int diceId) => GetDice(diceId)?.Name ?? "";

    /// <summary>The cup skin's name, or "" when no skin has that id.</summary>
    public string GetCupNameWithId(int cupId) => GetCup(cupId)?.Name ?? "";

    public bool IsDiceExist(int diceId) => GetDice(diceId) is not null;

    public bool IsCupExist(int cupId) => GetCup(cupId) is not null;

    public int GetVersion() => Configuration?.Version ?? 0;

    private static Item? Find(List<Item>? items, int id) => items?.Find(item => item.Id == id);
}
