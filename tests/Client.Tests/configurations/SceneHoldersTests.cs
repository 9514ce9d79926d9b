/*
 * Checks the holders that live as components in a scene: the wheel, the mini game and the referral
 * bonuses. AddToScene wakes a holder at once and waking reads the file, so each test writes the
 * file first. Unlike the process-wide holders, each new component reads the file again and takes
 * over the static Instance where there is one. A damaged file is logged while waking, but thrown
 * when the load method is called directly.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.MiniGame;
using Backgammon.Client.Configurations.ReferralBonuses;
using Backgammon.Client.Configurations.WheelOfFortune;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Configurations.ReferralBonuses;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Configurations;

[Collection(EngineCollection.Name)]
public sealed class SceneHoldersTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_wheel_holder_reads_its_file_when_it_wakes()
    {
        _folder.Write(WheelsOfFortuneData.ConfigurationFileName, """
            {"Version": 5, "Multiplier": 2, "SilverDayInRowBonus": 20, "MaxSilverDayInRowBonus": 200,
             "SilverSegments": [50, 300, 100], "GoldenDayInRowBonus": 100, "MaxGoldenDayInRowBonus": 1000,
             "GoldenSegments": [1000, 7500]}
            """);

        var wheel = ConfigurationFolder.AddToScene<WheelsOfFortuneData>();

        Assert.Equal([50, 300, 100], wheel.GetSilverSegments());
        Assert.Equal([1000, 7500], wheel.GetGoldSegments());
        // The casts give both tuples the same element types, without which they would not be
        // equal.
        Assert.Equal(
            (5, (byte)2, (short)20, 200, (short)100, 1000),
            (wheel.GetVersion(), wheel.GetMultiplier(), wheel.GetSilverDayInRowBonus(), wheel.GetMaximumSilverDayInRowBonus(),
             wheel.GetGoldenDayInRowBonus(), wheel.GetMaximumGoldenDayInRowBonus()));
    }

    [Fact]
    public void The_mini_game_holder_publishes_itself_and_reads_the_high_low_settings()
    {
        _folder.Write(MiniGameData.ConfigurationFileName, """
            {"Version": 3, "UnlockLevel": 4, "HighLow": {"MinimumCoinAmount": 100, "MinimumCoinCoefficient": 0.05,
             "SuggestedCoinCoefficient": 0.1, "Coefficients": [{"DiceSum": 7, "HigherCoefficient": 2.28, "LowerCoefficient": 2.28}]}}
            """);

        var miniGame = ConfigurationFolder.AddToScene<MiniGameData>();

        Assert.Same(miniGame, MiniGameData.Instance);
        // GetHighLowMinimumCoinAmount is a property despite its name, so it is read without
        // parentheses, unlike the getters below.
        Assert.Equal((3, (short)4, 100), (miniGame.Version, miniGame.UnlockLevel, miniGame.GetHighLowMinimumCoinAmount));
        Assert.Equal((0.05, 0.1), (miniGame.GetHighLowMinimumCoinCoefficient(), miniGame.GetHighLowSuggestedCoinCoefficient()));
        var seven = Assert.Single(miniGame.GetHighLowCoefficients());
        Assert.Equal(((byte)7, 2.28, 2.28), (seven.DiceSum, seven.HigherCoefficient, seven.LowerCoefficient));
    }

    [Fact]
    public void Each_scene_start_reads_the_file_again_and_replaces_the_published_holder()
    {
        _folder.Write(ReferralBonusesData.ConfigurationFileName, """{"Steps": [{"BonusType": 0, "Amount": 500, "NeededLevel": 2}]}""");
        var first = ConfigurationFolder.AddToScene<ReferralBonusesData>();
        _folder.Write(ReferralBonusesData.ConfigurationFileName, """
            {"Steps": [{"BonusType": 0, "Amount": 500, "NeededLevel": 2}, {"BonusType": 1, "IconNumber": 2, "IconScale": 0.9, "Amount": 10, "NeededLevel": 10}]}
            """);

        var second = ConfigurationFolder.AddToScene<ReferralBonusesData>();

        Assert.Same(second, ReferralBonusesData.Instance);
        // The older holder still has its single step, so the second read did not change what it
        // had loaded.
        Assert.Single(first.GetSteps());
        var gems = second.GetSteps()[1];
        // The file stores the bonus type as a number, and 1 reads as Gem.
        Assert.Equal((BonusType.Gem, (byte)2, 0.9f, 10, (byte)10), (gems.BonusType, gems.IconNumber, gems.IconScale, gems.Amount, gems.NeededLevel));

        // Destroying a holder that has been replaced must leave Instance alone; only the end of
        // the published one clears it. Destruction takes effect in the frame that follows, so each
        // check comes after one.
        GameObject.Destroy(first.GameObject);
        _folder.Engine.Frame();
        Assert.Same(second, ReferralBonusesData.Instance);
        GameObject.Destroy(second.GameObject);
        _folder.Engine.Frame();
        Assert.Null(ReferralBonusesData.Instance);
    }

    [Fact]
    public void A_damaged_file_at_scene_start_is_reported_and_leaves_no_configuration()
    {
        // The first holder loads a good file, so it has values to lose when it reloads the damaged
        // one below.
        _folder.Write(MiniGameData.ConfigurationFileName, """{"Version": 3, "UnlockLevel": 4}""");
        var miniGame = ConfigurationFolder.AddToScene<MiniGameData>();
        _folder.WriteRaw(MiniGameData.ConfigurationFileName, "broken");

        var next = ConfigurationFolder.AddToScene<MiniGameData>();

        Assert.Contains(_folder.Logged, entry => entry.Level == LogLevel.Error && entry.Line.Contains(MiniGameData.ConfigurationFileName, StringComparison.Ordinal));
        // The new holder woke on a damaged file, so its getters fall back to zero and an empty
        // list.
        Assert.Equal((0, (short)0), (next.Version, next.UnlockLevel));
        Assert.Empty(next.GetHighLowCoefficients());
        // Called directly, the load passes the error on to its caller.
        Assert.Throws<ConfigurationFileException>(miniGame.LoadHighLowConfiguration);
        // The version drops from 3 to 0: a failed reload discards the earlier configuration
        // instead of keeping it.
        Assert.Equal(0, miniGame.Version);
    }
}
