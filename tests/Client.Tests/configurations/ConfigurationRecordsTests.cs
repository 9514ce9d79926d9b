/*
 * Checks that ConfigurationRecords.RecordOf maps each file name to the record type its holder
 * reads. The holders are found by reflection over the client assembly, so a new one joins the rows
 * by itself. Chat, store and offer files are listed by hand, since their records are not taken
 * from a generic base class. The second test compares the held names with LiveContentFiles.Fixed,
 * so a file without a holder fails as well as a holder without a file.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.Chat;
using Backgammon.Content.Configurations;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Content.Configurations.Stores.Coins;
using Backgammon.Content.Configurations.Stores.Gems;
using Backgammon.Content.Configurations.Stores.Special;
using Backgammon.Content.Configurations.Stores.Starter;
using Backgammon.Content.Configurations.Stores.Vips;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>The packer checks each file against the record it maps the file to: that must be the record the game's holder reads.</summary>
public sealed class ConfigurationRecordsTests
{
    /// <summary>
    /// Offer files carry a version after their prefix, so these rows append a sample one. The
    /// "12.b" row shows that the mapping accepts a version that is not a plain number.
    /// </summary>
    public static TheoryData<string, Type> HolderRecords()
    {
        var rows = new TheoryData<string, Type>
        {
            { ChatData.ConfigurationFileName, typeof(ChatConfiguration) },
            { LiveContentFiles.CoinStoreConfiguration, typeof(CoinStoreConfiguration) },
            { LiveContentFiles.GemStoreConfiguration, typeof(GemStoreConfiguration) },
            { LiveContentFiles.VipStoreConfiguration, typeof(VipStoreConfiguration) },
            { LiveContentFiles.StarterOfferPrefix + "1", typeof(StarterOfferStoreConfiguration) },
            { LiveContentFiles.GeneralOfferPrefix + "1", typeof(SpecialOfferStoreConfiguration) },
            { LiveContentFiles.OccasionOfferPrefix + "12.b", typeof(SpecialOfferStoreConfiguration) },
        };
        foreach (var (fileName, record) in GenericHolders()) rows.Add(fileName, record);
        return rows;
    }

    [Theory]
    [MemberData(nameof(HolderRecords))]
    public void Each_file_maps_to_the_record_its_holder_reads(string fileName, Type record)
    {
        Assert.Equal(record, ConfigurationRecords.RecordOf(fileName));
    }

    [Fact]
    public void Every_encrypted_fixed_file_has_a_holder_and_no_other_name_maps_to_a_record()
    {
        string[] stores = [LiveContentFiles.CoinStoreConfiguration, LiveContentFiles.GemStoreConfiguration, LiveContentFiles.VipStoreConfiguration];
        var held = GenericHolders().Select(h => h.FileName).Append(ChatData.ConfigurationFileName).Concat(stores);

        // Sorting both sides makes the order irrelevant but keeps duplicates, so two holders
        // claiming the same file name would fail here.
        Assert.Equal(LiveContentFiles.Fixed.Select(f => f.Name).Where(n => !LiveContentFiles.IsPlainText(n)).Order(), held.Order());
        Assert.All(new[] { LiveContentFiles.Localization, LiveContentFiles.LocalizationDescriptor, LiveContentFiles.Manifest, "boards" },
            name => Assert.Null(ConfigurationRecords.RecordOf(name)));
    }

    /// <summary>Every process-wide and scene holder of the game, by its file name and the record it reads.</summary>
    private static IEnumerable<(string FileName, Type Record)> GenericHolders()
    {
        foreach (var type in typeof(ConfigurationFile).Assembly.GetTypes())
        {
            // Walks the whole chain of base classes, so a holder that derives through an
            // intermediate class is found too.
            for (var basis = type.BaseType; basis is not null; basis = basis.BaseType)
            {
                if (!basis.IsGenericType) continue;
                // A base such as ConfigurationSingleton with its arguments filled in does not
                // equal the open type, so it is reduced to its definition before comparing.
                var definition = basis.GetGenericTypeDefinition();
                if (definition != typeof(ConfigurationSingleton<,>) && definition != typeof(SceneConfigurationHolder<>)) continue;
                // GetField without flags finds public fields but no inherited static ones. Each
                // holder must therefore declare a public constant or static ConfigurationFileName
                // itself, or this line throws.
                var fileName = (string)type.GetField("ConfigurationFileName")!.GetValue(null)!;
                // The record is the last type argument in both bases: the second of
                // ConfigurationSingleton and the only one of SceneConfigurationHolder.
                yield return (fileName, basis.GetGenericArguments()[^1]);
                break;
            }
        }
    }
}
