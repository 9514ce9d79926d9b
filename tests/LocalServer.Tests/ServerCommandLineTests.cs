/*
 * Checks how ServerCommandLine turns arguments into settings. A reading ends in one of three ways:
 * options, a problem in words, or a request for help, and in the last two there are no options.
 * Read is called directly and no server is started, so values such as port 70000 must be refused
 * by the reading itself.
 */
namespace Backgammon.LocalServer.Tests;

public sealed class ServerCommandLineTests
{
    [Fact]
    public void Settings_are_read_in_either_form_ignoring_case_and_lists_split_on_commas()
    {
        // Mixes "--Name value" with "--name=value" and varies the case. The list is a single
        // argument with a space after its comma, so its items must be trimmed: "100001, 100002"
        // gives two numbers.
        var reading = ServerCommandLine.Read(["--Port", "5181", "--databasepath=/tmp/p.db", "--ADMINIDS", "100001, 100002", "--UnderMaintenance=true"]);

        var options = Assert.IsType<LocalServerOptions>(reading.Options);
        Assert.Null(reading.Problem);
        Assert.Equal((5181, "/tmp/p.db", true), (options.Port, options.DatabasePath, options.UnderMaintenance));
        Assert.Equal([100001L, 100002L], options.AdminIds);
    }

    [Fact]
    public void The_bot_settings_are_read_and_unset_they_keep_the_matchmaking_defaults()
    {
        var set = ServerCommandLine.Read(["--BotWaitSeconds", "0", "--BotPauseScale", "0.5"]).Options!;
        var unset = ServerCommandLine.Read([]).Options!;

        // A wait of 0 is a real setting and must stay distinct from null, which means none was
        // given. The pause scale has no such state and falls back to 1.
        Assert.Equal((0.0, 0.5), (set.BotWaitSeconds, set.BotPauseScale));
        Assert.Equal((null, 1.0), (unset.BotWaitSeconds, unset.BotPauseScale));
    }

    [Fact]
    public void An_offer_of_the_settings_is_read_as_its_edition_pack_and_end_in_server_time()
    {
        var options = ServerCommandLine.Read(["--GeneralOfferVersion", "1", "--GeneralOfferId", "general_nonpayer_v1",
            "--GeneralOfferExpireIn", "2027-01-05T10:30:00", "--RateUsCoins", "250"]).Options!;

        // DateTime equality compares the clock value and ignores its kind, so this shows that
        // 10:30 is not shifted to another time zone.
        Assert.Equal((1, "general_nonpayer_v1", new DateTime(2027, 1, 5, 10, 30, 0)), (options.GeneralOfferVersion, options.GeneralOfferId, options.GeneralOfferExpireIn));
        // The occasion offer is a separate group of three and stays unset when only the general
        // offer is given.
        Assert.Equal((null, null, null), (options.OccasionOfferVersion, options.OccasionOfferId, options.OccasionOfferExpireIn));
        Assert.Equal(250, options.RateUsCoins);
    }

    [Fact]
    public void A_list_given_twice_keeps_the_last()
    {
        var options = ServerCommandLine.Read(["--AdminIds", "1,2,3", "--AdminIds", "4"]).Options!;

        // The second list replaces the first instead of adding to it: "1,2,3" and then "4" leaves
        // only 4.
        Assert.Equal([4L], options.AdminIds);
    }

    /// <summary>
    /// The rows run from unknown or malformed arguments, through a value that does not parse, to
    /// values that parse but break a rule. "1e9" is a valid number and fails only on the range. NaN
    /// makes every ordered comparison false, so a check for "below 0 or above 100" alone would let
    /// it through. The last two rows give part of an offer, whose three settings must come
    /// together.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--urls", "http://0.0.0.0:80" }, "Unknown option '--urls'.")]
    [InlineData(new[] { "--Prot", "5180" }, "Unknown option '--Prot'.")]
    [InlineData(new[] { "--Port" }, "Option '--Port' needs a value.")]
    [InlineData(new[] { "5180" }, "Unexpected argument '5180'.")]
    [InlineData(new[] { "-Port", "5180" }, "Unexpected argument '-Port'.")]
    [InlineData(new[] { "--" }, "Unexpected argument '--'.")]
    [InlineData(new[] { "--Port", "many" }, "'many' at 'Port'")]
    [InlineData(new[] { "--Port", "70000" }, "Port 70000 is not between 0 and 65535.")]
    [InlineData(new[] { "--GuestsPerAddressPerHour", "0" }, "GuestsPerAddressPerHour must be at least 1.")]
    [InlineData(new[] { "--BotWaitSeconds", "-1" }, "BotWaitSeconds must be between 0 and 3600.")]
    [InlineData(new[] { "--BotWaitSeconds", "1e9" }, "BotWaitSeconds must be between 0 and 3600.")]
    [InlineData(new[] { "--BotPauseScale", "NaN" }, "BotPauseScale must be between 0 and 100.")]
    [InlineData(new[] { "--RateUsCoins", "-5" }, "RateUsCoins must not be negative.")]
    [InlineData(new[] { "--GeneralOfferId", "general_nonpayer_v1" }, "GeneralOfferVersion, GeneralOfferId and GeneralOfferExpireIn go together.")]
    [InlineData(new[] { "--OccasionOfferVersion", "1", "--OccasionOfferId", "x" }, "OccasionOfferVersion, OccasionOfferId and OccasionOfferExpireIn go together.")]
    public void A_wrong_argument_is_refused_with_what_is_wrong(string[] args, string problem)
    {
        var reading = ServerCommandLine.Read(args);

        Assert.Null(reading.Options);
        // Only a part of the message is compared, so a row can give just the telling words, such
        // as "'many' at 'Port'".
        Assert.Contains(problem, reading.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_lists_every_setting()
    {
        // Reflection supplies the names, so a new writable setting fails here until the usage
        // mentions it. Properties without a setter cannot be set and are skipped.
        foreach (var setting in typeof(LocalServerOptions).GetProperties().Where(static p => p.CanWrite))
            Assert.Contains("--" + setting.Name, ServerCommandLine.Usage, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_answered_without_starting(string help)
    {
        // Help comes after a valid option, which shows that it wins over settings already read.
        var reading = ServerCommandLine.Read(["--Port", "5181", help]);

        Assert.True(reading.HelpAsked);
        Assert.Null(reading.Options);
    }
}
