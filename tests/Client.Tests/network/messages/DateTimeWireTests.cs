/*
 * Checks how ProtocolJson reads and writes DateTime members, using HourlyBonus and Vip as
 * carriers. Reading keeps a time without a zone and converts one with a zone to local time, while
 * writing puts down the clock reading alone.
 */
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Profile;

namespace Backgammon.Client.Tests.Network.Messages;

public sealed class DateTimeWireTests
{
    private static readonly DateTime UtcInstant = new(2026, 12, 31, 4, 5, 0, DateTimeKind.Utc);

    /// <summary>
    /// The last three rows name one instant: 07:35 less 3:30 is 04:05 UTC, and 23:05 plus 5:00 is
    /// 04:05 on the next day. ToLocalTime keeps them valid in whatever zone the tests run.
    /// </summary>
    public static TheoryData<string, DateTime> Texts() => new()
    {
        { "2026-12-31T04:05:00", new DateTime(2026, 12, 31, 4, 5, 0) },
        { "2026-12-31T04:05:00.25", new DateTime(2026, 12, 31, 4, 5, 0, 250) },
        { "2026-12-31 04:05:00", new DateTime(2026, 12, 31, 4, 5, 0) },
        { "2026-12-31T04:05:00Z", UtcInstant.ToLocalTime() },
        { "2026-12-31T07:35:00+03:30", UtcInstant.ToLocalTime() },
        { "2026-12-30T23:05:00-05:00", UtcInstant.ToLocalTime() },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_time_without_zone_is_taken_unchanged_and_one_with_a_zone_becomes_local(string text, DateTime expected)
    {
        Assert.True(ProtocolJson.TryDeserialize<HourlyBonus>($$"""{"Last":"{{text}}"}""", out var bonus, out var error), error);

        Assert.Equal(expected, bonus.Last);
        // DateTime equality ignores Kind, so the kind needs its own check.
        Assert.NotEqual(DateTimeKind.Utc, bonus.Last.Kind);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_time_is_written_as_its_clock_reading_without_zone(DateTimeKind kind)
    {
        var bonus = new HourlyBonus { Last = new DateTime(2026, 12, 31, 4, 5, 0, kind), Step = 1 };

        // The same text is expected for all three kinds, so no conversion may happen on writing.
        Assert.Equal("""{"Last":"2026-12-31T04:05:00","Step":1}""", ProtocolJson.Serialize(bonus));
    }

    [Fact]
    public void Fractions_of_a_second_survive_a_round_trip()
    {
        // 123 milliseconds plus 4567 ticks make .1234567 seconds, using all seven digits a
        // DateTime can hold.
        var sent = new Vip { ExpireIn = new DateTime(2027, 1, 10, 8, 30, 15, 123).AddTicks(4567) };

        Assert.True(ProtocolJson.TryDeserialize<Vip>(ProtocolJson.Serialize(sent), out var read, out var error), error);

        Assert.Equal(sent.ExpireIn, read.ExpireIn);
    }
}
