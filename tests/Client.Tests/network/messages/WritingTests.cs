/*
 * Pins the JSON that ProtocolJson.Serialize produces for requests and for a few data records. The
 * request table pairs an object with its full expected text, and one theory compares the two as
 * strings. Text with characters that JSON may escape is checked by a round trip instead, so the
 * escapes may change as long as the value survives. The last facts cover byte arrays and nested
 * records that were not set.
 */
using Backgammon.Client.Foundation;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Request.Chat;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.FreeBonus;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Request.MiniGame;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Request.Store;
using ChatMessageData = Runtime.Network.Messages.Request.Chat.MessageData;

namespace Backgammon.Client.Tests.Network.Messages;

public sealed class WritingTests
{
    /// <summary>
    /// The texts are compared character by character, so property order, the absence of spaces and
    /// the nulls for unset properties are all part of the contract. Enumerations are written as
    /// numbers, and the plus sign of a time zone as an escape; in the raw string literal that
    /// escape is six plain characters. The id 9007199254740993 is 2^53 + 1, which a double cannot
    /// represent, so the row fails if ids ever pass through floating point.
    /// </summary>
    public static TheoryData<object, string> Requests() => new()
    {
        {
            new ConnectedPlayerData { TimeZone = "+03:30", DeviceId = "5f0c", Market = Market.CafeBazaar, Version = "3.1.0", Lang = "fa" },
            """{"TimeZone":"\u002B03:30","DeviceId":"5f0c","Market":1,"Version":"3.1.0","Lang":"fa"}"""
        },
        { new ChatMessageData { Text = "salam" }, """{"ReplyToText":null,"Text":"salam"}""" },
        { new MovesData { Moves = [] }, """{"Moves":[]}""" },
        {
            new MovesData { Moves = [new Move { From = 1, To = 7 }, new Move { From = 0, To = 25 }] },
            """{"Moves":[{"From":1,"To":7},{"From":0,"To":25}]}"""
        },
        { new PurchasedItemData { Version = 2, Id = 5, Category = Category.Dice }, """{"Version":2,"Id":5,"Category":0}""" },
        { new PurchasedItemData { Version = 2, Id = 6, Category = Category.Cup }, """{"Version":2,"Id":6,"Category":1}""" },
        { new IgnoredOffer { OfferType = OfferType.General }, """{"OfferType":0}""" },
        { new IgnoredOffer { OfferType = OfferType.Occasion }, """{"OfferType":1}""" },
        { new IgnoredOffer { OfferType = OfferType.Starter }, """{"OfferType":2}""" },
        { new HighLowChoice { Version = 1, CoinAmount = 500, IsHighMode = true }, """{"Version":1,"CoinAmount":500,"IsHighMode":true}""" },
        { new HighLowChoice { Version = 1, CoinAmount = 500, IsHighMode = false }, """{"Version":1,"CoinAmount":500,"IsHighMode":false}""" },
        { new HourlyBonusData { Version = 3, AdWatched = true }, """{"Version":3,"AdWatched":true}""" },
        { new GiftCodeData { Code = "NOWRUZ", Market = Market.Myket }, """{"Code":"NOWRUZ","Market":0}""" },
        { new ReportData { HId = 100042, Category = ReportCategory.Violation }, """{"HId":100042,"Category":3,"Message":null}""" },
        {
            new AdminReportData { HId = 7, RemoveMessages = true, TemporaryBan = true, Minute = 30, Hour = 1, Day = 0, Message = "x" },
            """{"HId":7,"RemoveMessages":true,"TemporaryBan":true,"Minute":30,"Hour":1,"Day":0,"Message":"x"}"""
        },
        { new FriendsData { HIds = [100001, 9007199254740993] }, """{"HIds":[100001,9007199254740993]}""" },
        { new InvitationData { HId = 100077, NewRequest = false }, """{"HId":100077,"NewRequest":false}""" },
        { new IgnoreRematch { ConfirmNeeded = true }, """{"ConfirmNeeded":true}""" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_is_written_exactly(object request, string expected)
    {
        // The request is typed as object here, so the expected properties appear only if the
        // serializer goes by the runtime type.
        Assert.Equal(expected, ProtocolJson.Serialize(request));
    }

    [Fact]
    public void Texts_are_written_as_they_are_and_read_back_unchanged()
    {
        // The sample mixes quotes, markup brackets, right-to-left letters, an emoji made of two
        // UTF-16 units and a line break.
        var message = new ChatMessageData { ReplyToText = "\"quoted\" <b>bold</b>", Text = "سلام 👋\n" };

        // Reading goes straight through JsonSerializer with the protocol's own options, so the
        // test compares the decoded values and not the way they were escaped.
        var read = System.Text.Json.JsonSerializer.Deserialize<ChatMessageData>(ProtocolJson.Serialize(message), ProtocolJson.Options)!;

        Assert.Equal(message.ReplyToText, read.ReplyToText);
        Assert.Equal(message.Text, read.Text);
    }

    [Fact]
    public void A_byte_array_is_written_as_numbers()
    {
        // Expired is left unset and still appears as false. Values must come out as a number list,
        // where System.Text.Json would write a byte array as a Base64 string by default.
        Assert.Equal("""{"Owner":true,"Expired":false,"Values":[6,3]}""",
            ProtocolJson.Serialize(new Dices { Owner = true, Values = [6, 3] }));
    }

    [Fact]
    public void A_nested_record_that_is_none_is_written_as_null()
    {
        // An unset nested record keeps its property name with a null value; leaving the property
        // out would fail the comparison.
        Assert.Equal("""{"ExpireIn":null}""", ProtocolJson.Serialize(new Vip()));
        Assert.Equal("""{"Dices":null,"Cups":null}""", ProtocolJson.Serialize(new VirtualItems()));
    }
}
