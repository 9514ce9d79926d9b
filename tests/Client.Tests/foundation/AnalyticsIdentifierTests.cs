/*
 * Pins the strings that analytics events are reported under, so that a changed format or constant
 * shows up as a failing test.
 */
using Backgammon.Client.Foundation;

namespace Backgammon.Client.Tests.Foundation;

public sealed class AnalyticsIdentifierTests
{
    [Fact]
    public void Board_and_skin_ids_fill_their_formats()
    {
        Assert.Equal("MatchMake:Board:Gold", DesignEventId.GetMatchMakeBoardEventId("Gold"));
        Assert.Equal("Competition:Board:Gold", DesignEventId.GetCompetitionBoardPlayEventId("Gold"));
        Assert.Equal("DiceUse:Ruby", DesignEventId.GetDiceUseEventId("Ruby"));
        Assert.Equal("CupUse:Oak", DesignEventId.GetCupUseEventId("Oak"));
    }

    /// <summary>
    /// In these cases the constant's name and its value differ, for example DoubleGem holds
    /// "DoubleCoin", so renaming a value to match its constant would change the reported id.
    /// </summary>
    [Theory]
    [InlineData(ResourceItemId.DoubleGem, "DoubleCoin")]
    [InlineData(ResourceItemId.Hourly, "HourlyBonus")]
    [InlineData(ResourceItemId.Referral, "ReferralBonus")]
    [InlineData(ResourceItemId.Referrer, "ReferrerBonus")]
    public void Item_ids_that_differ_from_their_names_carry_the_reported_value(string id, string reported) =>
        Assert.Equal(reported, id);
}
