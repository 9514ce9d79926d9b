using System.Diagnostics.CodeAnalysis;
using Backgammon.Content.Configurations.Boards;
using Backgammon.Content.Configurations.Chat;
using Backgammon.Content.Configurations.HourlyBonuses;
using Backgammon.Content.Configurations.MiniGame;
using Backgammon.Content.Configurations.Overall;
using Backgammon.Content.Configurations.ReferralBonuses;
using Backgammon.Content.Configurations.Stores.Coins;
using Backgammon.Content.Configurations.Stores.Gems;
using Backgammon.Content.Configurations.Stores.Special;
using Backgammon.Content.Configurations.Stores.Starter;
using Backgammon.Content.Configurations.Stores.Vips;
using Backgammon.Content.Configurations.VirtualItems;
using Backgammon.Content.Configurations.WheelOfFortune;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol;

namespace Backgammon.Content.Configurations;

/// <summary>
/// The record each configuration file is read into, and the rule its plain text must pass: the wire
/// options' JSON of that record with no null entry in any of its lists. The game's holders read by this
/// rule and the content packer checks by it, so a file the game could not read is never published.
/// </summary>
public static class ConfigurationRecords
{
    /// <summary>The record of a configuration file by its local name; none for the localization tables and unknown names.</summary>
    public static Type? RecordOf(string fileName) => fileName switch
    {
        LiveContentFiles.BoardsConfiguration => typeof(BoardsConfiguration),
        LiveContentFiles.WheelOfFortuneConfiguration => typeof(WheelOfFortuneConfiguration),
        LiveContentFiles.HourlyBonusConfiguration => typeof(HourlyBonusesConfiguration),
        LiveContentFiles.CoinStoreConfiguration => typeof(CoinStoreConfiguration),
        LiveContentFiles.GemStoreConfiguration => typeof(GemStoreConfiguration),
        LiveContentFiles.VipStoreConfiguration => typeof(VipStoreConfiguration),
        LiveContentFiles.ChatConfiguration => typeof(ChatConfiguration),
        LiveContentFiles.OverallConfiguration => typeof(OverallConfiguration),
        LiveContentFiles.VirtualItemsConfiguration => typeof(VirtualItemsConfiguration),
        LiveContentFiles.ReferralBonusesConfiguration => typeof(ReferralBonusesConfiguration),
        LiveContentFiles.MiniGameConfiguration => typeof(MiniGameConfiguration),
        _ when fileName.StartsWith(LiveContentFiles.StarterOfferPrefix, StringComparison.Ordinal) => typeof(StarterOfferStoreConfiguration),
        _ when fileName.StartsWith(LiveContentFiles.GeneralOfferPrefix, StringComparison.Ordinal)
               || fileName.StartsWith(LiveContentFiles.OccasionOfferPrefix, StringComparison.Ordinal) => typeof(SpecialOfferStoreConfiguration),
        _ => null,
    };

    /// <summary>Reads a file's plain text into its record; the error says what does not fit and where.</summary>
    public static bool TryRead(string json, Type recordType, [NotNullWhen(true)] out object? record, [NotNullWhen(false)] out string? error)
    {
        if (!ProtocolJson.TryDeserialize(json, recordType, out record, out error)) return false;
        if (MissingListEntries.Find(record) is not { } entry) return true;
        error = $"{recordType.Name}.{entry} is null";
        record = null;
        return false;
    }

    /// <inheritdoc cref="TryRead(string, Type, out object?, out string?)"/>
    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : class
    {
        var ok = TryRead(json, typeof(T), out var read, out error);
        record = read as T;
        return ok;
    }
}
