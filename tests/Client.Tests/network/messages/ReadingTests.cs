/*
 * Checks that JSON as the server sends it fills the protocol records with the right values. Each
 * test passes a fixture file or a short literal through Read, which fails with the reader's own
 * error text, and then compares members. Together they cover key casing, unknown and missing keys,
 * nulls, byte arrays and enumerations sent as integers. The last test takes the overload for a
 * parsed element and a run-time type.
 */
using System.Text.Json;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Chat;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.FreeBonus;
using Runtime.Network.Messages.Response.MiniGame;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Network.Messages;

public sealed class ReadingTests
{
    [Fact]
    public void A_profile_fills_every_member_from_its_declared_keys()
    {
        var profile = Read<PlayerProfile>(Fixtures.Read("PlayerProfile.json"));

        // Values are spread over nested records, lists and enumerations, so a key that fails to
        // bind leaves a default and breaks a line here.
        Assert.Equal(new DateTime(2026, 12, 31, 4, 5, 0), profile.ServerAt);
        Assert.Equal(100042, profile.HId);
        Assert.Equal("Rostam", profile.Nickname);
        Assert.Equal(12500, profile.Coin);
        Assert.True(profile.PendingGoldenSpin);
        Assert.Equal(500, profile.DailyCoin!.CoinAmount);
        Assert.Equal(3, profile.DailyCoin.Received);
        Assert.Equal(2, profile.HourlyBonus!.Step);
        Assert.Equal("general_gems_1", profile.GeneralOfferPack!.Id);
        Assert.Null(profile.OccasionOfferPack);
        Assert.Equal(5, profile.VirtualItems!.Dices!.Single().UsesLeft);
        Assert.True(profile.VirtualItems.Cups!.Single().Permanent);
        var reward = profile.Rewards!.Single();
        Assert.Equal(RewardType.Referral, reward.Type);
        Assert.Equal([CardType.Coin, CardType.Vip], reward.Cards!.Select(c => c.Type));
        // Written as long literals so that the expected list has the element type of the member.
        Assert.Equal([100001L, 100077L], profile.FriendshipStats!.FriendsHId!);
        // An empty list in the JSON must stay an empty list; a null would fail here.
        Assert.Empty(profile.FriendshipStats.PendingSentRequestsHId!);
        Assert.Equal(Role.Admin, profile.Role);
        Assert.Equal(new DateTime(2027, 1, 10), profile.Vip!.ExpireIn);
        Assert.True(profile.MiniGamesUnlocked);
    }

    [Fact]
    public void A_profile_in_lower_camel_case_fills_every_member_as_the_declared_keys_do()
    {
        var declared = Read<PlayerProfile>(Fixtures.Read("PlayerProfile.json"));
        var camel = Read<PlayerProfile>(Fixtures.Read("PlayerProfile.camelCase.json"));

        // Comparing the serialized text covers every written member at once, including those the
        // test above does not name.
        Assert.Equal(ProtocolJson.Serialize(declared), ProtocolJson.Serialize(camel));
    }

    [Fact]
    public void A_profile_without_vip_hourly_bonus_or_offers_reads_them_as_none()
    {
        var profile = Read<PlayerProfile>(Fixtures.Read("PlayerProfile.minimal.json"));

        // A missing object must stay null and not become an empty record, so code that uses these
        // members has to test for null first.
        Assert.Null(profile.Vip);
        Assert.Null(profile.HourlyBonus);
        Assert.Null(profile.DailyCoin);
        Assert.Null(profile.StarterOfferPack);
        Assert.Null(profile.GeneralOfferPack);
        Assert.Null(profile.OccasionOfferPack);
        Assert.Null(profile.Rewards);
        Assert.Null(profile.Nickname);
        Assert.Equal(Role.Player, profile.Role);
        Assert.Equal(1000, profile.Coin);
    }

    /// <summary>
    /// The members checked below can only be right if the reader skips an unknown value whole,
    /// nested content included, and resumes at the next key.
    /// </summary>
    [Fact]
    public void Keys_the_record_does_not_declare_are_skipped_with_their_whole_value()
    {
        var sync = Read<SyncData>(Fixtures.Read("SyncData.json"));

        Assert.Equal(State.Started, sync.State);
        Assert.Equal(41.5f, sync.CurrentPlayerRemainGlobalTime);
        Assert.Equal([(byte)2, (byte)13], sync.CurrentPlayerPoints!.Select(p => p.Checkers));
        // A negative number must survive, so this member cannot be narrowed to the unsigned type
        // used for Checkers.
        Assert.Equal(-12, sync.OpponentPlayerPoints!.Single().Number);
        Assert.Null(sync.CurrentPlayerUsedCupsId);
        Assert.Equal(12.25f, sync.Turn!.RemainTime);
        Assert.Equal([(byte)5, (byte)2], sync.Dices!.Values!);
        Assert.Equal(48, sync.SyncNumber);
    }

    /// <summary>
    /// A null and a missing key both read as null, which stands for a permanent block, while 3600
    /// is kept as a number.
    /// </summary>
    [Theory]
    [InlineData("""{"RemainSeconds":null,"Reason":1}""", null, BlockReason.DelayedMove)]
    [InlineData("""{"Reason":2}""", null, BlockReason.Cheat)]
    [InlineData("""{"RemainSeconds":3600,"Reason":0}""", 3600, BlockReason.UnsuitableName)]
    public void A_block_without_remaining_seconds_is_permanent(string json, int? remain, BlockReason reason)
    {
        var blocked = Read<PlayerBlocked>(json);

        Assert.Equal(remain, blocked.RemainSeconds);
        Assert.Equal(reason, blocked.Reason);
    }

    /// <summary>
    /// Same rule as for the player block, but ChatBlocked holds its data in fields, so this also
    /// depends on the serializer options including fields.
    /// </summary>
    [Theory]
    [InlineData("""{"RemainSeconds":null,"Message":"spam"}""", null)]
    [InlineData("""{"Message":""}""", null)]
    [InlineData("""{"RemainSeconds":120}""", 120)]
    public void A_chat_block_without_remaining_seconds_is_permanent(string json, int? remain)
    {
        Assert.Equal(remain, Read<ChatBlocked>(json).RemainSeconds);
    }

    /// <summary>
    /// Null and a missing key give no end date; neither may turn into the default DateTime, which
    /// HasValue would report as an end.
    /// </summary>
    [Theory]
    [InlineData("""{"ExpireIn":null}""", false)]
    [InlineData("""{}""", false)]
    [InlineData("""{"ExpireIn":"2027-01-10T00:00:00"}""", true)]
    public void A_vip_end_may_be_null(string json, bool hasEnd)
    {
        Assert.Equal(hasEnd, Read<Vip>(json).ExpireIn.HasValue);
    }

    [Fact]
    public void Dice_arrive_as_number_arrays()
    {
        // System.Text.Json by default reads a byte array from a Base64 string, so number arrays
        // depend on the protocol's own options.
        Assert.Equal([(byte)6, (byte)3], Read<RolledDices>("""{"Dices":[6,3],"Owner":true}""").Dices!);
        Assert.Equal([(byte)1, (byte)1], Read<Dices>("""{"Owner":false,"Expired":true,"Values":[1,1]}""").Values!);
        // The key is in lower case here, so key matching must ignore case for this record as well.
        Assert.Equal([(byte)4, (byte)5], Read<HighLowDices>("""{"dices":[4,5]}""").Dices!);
        // A null array stays null and is not replaced by an empty one.
        Assert.Null(Read<RolledDices>("""{"Dices":null}""").Dices);
    }

    /// <summary>
    /// Ties each number to its name: reordering the enumeration would still compile but change the
    /// meaning of messages on the wire.
    /// </summary>
    [Theory]
    [InlineData(0, FinishReason.Pending)]
    [InlineData(1, FinishReason.Normal)]
    [InlineData(2, FinishReason.PlayerLeft)]
    [InlineData(3, FinishReason.TimeUp)]
    public void Enumerations_arrive_as_integers(int value, FinishReason reason)
    {
        // Winner and loser results share the enumeration, so both records are read with the same
        // number.
        Assert.Equal(reason, Read<WinnerResult>($$"""{"Reason":{{value}}}""").Reason);
        Assert.Equal(reason, Read<LoserResult>($$"""{"Reason":{{value}}}""").Reason);
    }

    [Fact]
    public void A_list_of_markets_arrives_as_integers()
    {
        // The values 0 and 3 are not adjacent, so a list read by position instead of by value
        // would fail.
        Assert.Equal([Market.Myket, Market.Direct], Read<SupportedMarkets>("""{"Markets":[0,3]}""").Markets!);
    }

    [Fact]
    public void The_version_check_reply_reads_its_one_flag()
    {
        // The reply also carries a key the record lacks, which must be skipped without an error.
        Assert.True(Read<Runtime.Network.Messages.DataModels.VersionCheckResult>("""{"updateNeeded":true,"latest":"2.0"}""").UpdateNeeded);
    }

    [Fact]
    public void A_reader_given_a_json_element_reads_the_same_record()
    {
        using var json = JsonDocument.Parse("""{"Owner":true,"Time":25}""");

        // This overload takes the type as an argument and returns a plain object, for callers that
        // know the record only at run time.
        Assert.True(ProtocolJson.TryDeserialize(json.RootElement, typeof(ChangedTurn), out var value, out var error), error);
        // IsType demands exactly ChangedTurn and also casts the value, so Time can be read.
        Assert.Equal(25, Assert.IsType<ChangedTurn>(value).Time);
    }

    /// <summary>
    /// Passes the reader's error as the assertion message, so a failed read names its cause.
    /// Returns only after success, which lets callers use the record without a null check.
    /// </summary>
    private static T Read<T>(string json) where T : class
    {
        Assert.True(ProtocolJson.TryDeserialize<T>(json, out var value, out var error), error);
        return value;
    }
}
