/*
 * Checks the dice and cup lookups of VirtualItemsData and the step list of HourlyBonusesData
 * against JSON files in a ConfigurationFolder. The constructor writes the item file, and the data
 * is first read when a test reaches for Instance. A test can therefore still delete or add a file
 * beforehand and see the effect.
 */
using Backgammon.Client.Configurations.HourlyBonuses;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Configurations.VirtualItems;

namespace Backgammon.Client.Tests.Configurations;

[Collection(EngineCollection.Name)]
public sealed class VirtualItemsDataTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();

    /// <summary>
    /// Dice id 2 appears twice to show which entry a lookup picks. Dice and cup ids do not overlap,
    /// so an id of one kind can serve as an unknown id for the other.
    /// </summary>
    public VirtualItemsDataTests() => _folder.Write(VirtualItemsData.ConfigurationFileName, """
        {"Version": 7,
         "Dices": [{"Id": 1, "Name": "Classic", "Default": true, "Permanent": true},
                   {"Id": 2, "Name": "Ruby", "Price": 1500, "Currency": 0, "Level": 3, "UsesPerPurchase": 20, "InStore": true},
                   {"Id": 2, "Name": "Shadowed"}],
         "Cups": [{"Id": 101, "Name": "Classic"},
                  {"Id": 104, "Name": "Sapphire", "Price": 25, "Currency": 1, "Vip": true, "Locked": true}]}
        """);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Goes through Instance on each use, so a test must have its files in place before it first
    /// touches this property.
    /// </summary>
    private static VirtualItemsData Items => VirtualItemsData.Instance!;

    [Fact]
    public void Skins_come_in_file_order_with_every_field()
    {
        // The list keeps both entries with id 2, whereas a lookup by id returns just the first of
        // them, Ruby.
        Assert.Equal(["Classic", "Ruby", "Shadowed"], Items.GetDices().Select(d => d.Name));
        Assert.Equal([101, 104], Items.GetCups().Select(c => c.Id));
        Assert.Equal(7, Items.GetVersion());
        var ruby = Items.GetDice(2)!;
        // The file stores the currency as a number: 0 is read as Coin here and 1 as Gem for the
        // cup below.
        Assert.Equal((1500, Currency.Coin, (short)3, (byte)20, true), (ruby.Price, ruby.Currency, ruby.Level, ruby.UsesPerPurchase, ruby.InStore));
        var sapphire = Items.GetCup(104)!;
        Assert.Equal((Currency.Gem, true, true), (sapphire.Currency, sapphire.Vip, sapphire.Locked));
        Assert.True(Items.GetDice(1)!.Default);
    }

    /// <summary>
    /// Id 2 gives "Ruby" and not "Shadowed", since the first match wins. Id 101 belongs to a cup,
    /// so the dice lookups must not find it; an unknown id gives an empty name, not null.
    /// </summary>
    [Theory]
    [InlineData(1, "Classic", true)]
    [InlineData(2, "Ruby", true)]
    [InlineData(101, "", false)]
    [InlineData(0, "", false)]
    [InlineData(-1, "", false)]
    public void Dice_lookups_by_id(int id, string name, bool exists)
    {
        Assert.Equal(name, Items.GetDiceNameWithId(id));
        Assert.Equal(exists, Items.IsDiceExist(id));
        Assert.Equal(exists, Items.GetDice(id) is not null);
    }

    [Theory]
    [InlineData(104, "Sapphire", true)]
    [InlineData(1, "", false)]
    [InlineData(999, "", false)]
    public void Cup_lookups_by_id(int id, string name, bool exists)
    {
        Assert.Equal(name, Items.GetCupNameWithId(id));
        Assert.Equal(exists, Items.IsCupExist(id));
        Assert.Equal(exists, Items.GetCup(id) is not null);
    }

    [Fact]
    public void Without_a_file_every_lookup_answers_none_or_empty()
    {
        // Runs before Items is first used, so the constructor's file is never loaded and the
        // getters must cope without one.
        File.Delete(Path.Combine(_folder.Folder, VirtualItemsData.ConfigurationFileName));

        Assert.Empty(Items.GetDices());
        Assert.Empty(Items.GetCups());
        Assert.Equal("", Items.GetCupNameWithId(101));
        Assert.False(Items.IsDiceExist(1));
    }

    [Fact]
    public void Hourly_bonus_steps_come_in_file_order()
    {
        // The bonus file is written here and not in the constructor, ahead of the first access to
        // HourlyBonusesData.Instance below.
        _folder.Write(HourlyBonusesData.ConfigurationFileName, """
            {"Version": 2, "Steps": [{"WaitingTime": 3600, "Bonus": 50}, {"WaitingTime": 7200, "Bonus": 120}]}
            """);

        var bonuses = HourlyBonusesData.Instance!;

        Assert.Equal(2, bonuses.GetVersion());
        Assert.Equal([(3600, 50), (7200, 120)], bonuses.GetSteps().Select(s => (s.WaitingTime, s.Bonus)));
    }
}
