/*
 * Checks how ProtocolJson treats JSON that does not fit the record it is read into. A table pairs
 * a record type with a JSON text, and one theory passes each pair to the non-generic
 * TryDeserialize, expecting false, a null value and an error that begins with the record's name. A
 * separate fact marks the limit of that strictness: an integer that no enumeration member carries
 * is still accepted.
 */
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Chat;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.FreeBonus;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Network.Messages;

/// <summary>A value that does not fit its declared type makes the whole record unreadable, reported as a failure rather than thrown.</summary>
public sealed class RejectedValuesTests
{
    /// <summary>
    /// Several rows sit just past a numeric limit: 2147483648 is one more than an Int32 can hold,
    /// and 256 one more than a byte. Others offer a value that could be converted, such as "12500"
    /// for a number, to show that nothing is coerced. A byte array given as a string is refused
    /// too, although System.Text.Json reads Base64 there by default, because this protocol carries
    /// bytes as a list of numbers.
    /// </summary>
    public static TheoryData<Type, string> Unreadable() => new()
    {
        { typeof(PlayerProfile), """{"Coin":null}""" },
        { typeof(PlayerProfile), """{"InCompetition":null}""" },
        { typeof(PlayerProfile), """{"Coin":"12500"}""" },
        { typeof(PlayerProfile), """{"Coin":1.5}""" },
        { typeof(PlayerProfile), """{"Coin":2147483648}""" },
        { typeof(PlayerProfile), """{"AvatarId":40000}""" },
        { typeof(PlayerProfile), """{"RatedUs":1}""" },
        { typeof(PlayerProfile), """{"Nickname":42}""" },
        { typeof(PlayerProfile), """{"Role":"Admin"}""" },
        { typeof(PlayerProfile), """{"Role":1.5}""" },
        { typeof(PlayerProfile), """{"Vip":true}""" },
        { typeof(PlayerProfile), """{"Rewards":{}}""" },
        { typeof(PlayerProfile), """{"ServerAt":null}""" },
        { typeof(PlayerProfile), """{"ServerAt":"tomorrow"}""" },
        { typeof(PlayerProfile), """{"ServerAt":1735617900}""" },
        { typeof(PlayerProfile), """{"FriendshipStats":{"FriendsHId":[1,null]}}""" },
        { typeof(PlayerProfile), """{"HourlyBonus":{"Step":-1}}""" },
        { typeof(PlayerProfile), """{"Coin":1""" },
        { typeof(PlayerProfile), "" },
        { typeof(PlayerProfile), "null" },
        { typeof(PlayerProfile), "[]" },
        { typeof(RolledDices), """{"Dices":"BgM="}""" },
        { typeof(RolledDices), """{"Dices":[6,256]}""" },
        { typeof(RolledDices), """{"Dices":[6,-1]}""" },
        { typeof(RolledDices), """{"Dices":[6,null]}""" },
        { typeof(RolledDices), """{"Dices":[6,"3"]}""" },
        { typeof(RolledDices), """{"Dices":[6,[3]]}""" },
        { typeof(RolledDices), """{"Dices":6}""" },
        { typeof(RolledDices), """{"Dices":[6,3}""" },
        { typeof(Dices), """{"Values":[2.5]}""" },
        { typeof(WinnerResult), """{"Reason":"TimeUp"}""" },
        { typeof(WinnerResult), """{"Coefficient":300}""" },
        { typeof(PlayerBlocked), """{"RemainSeconds":"60"}""" },
        { typeof(ChatBlocked), """{"RemainSeconds":true}""" },
        { typeof(Vip), """{"ExpireIn":12}""" },
        { typeof(SupportedMarkets), """{"Markets":["CafeBazaar"]}""" },
        { typeof(SyncData), """{"Turn":{"Time":null}}""" },
        { typeof(SyncData), """{"CurrentPlayerRemainGlobalTime":"NaN"}""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void The_record_is_reported_unreadable(Type record, string json)
    {
        var ok = ProtocolJson.TryDeserialize(json, record, out var value, out var error);

        Assert.False(ok);
        Assert.Null(value);
        // The prefix is the short type name without its namespace, for example "RolledDices: ", so
        // the failing record can be told from the message alone.
        Assert.StartsWith(record.Name + ": ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_enumeration_value_without_a_member_still_reads_as_its_integer()
    {
        // The error doubles as the assertion message, so a failed read shows its reason in the
        // test output.
        Assert.True(ProtocolJson.TryDeserialize<WinnerResult>("""{"Reason":9}""", out var result, out var error), error);
        Assert.Equal((FinishReason)9, result.Reason);
    }
}
