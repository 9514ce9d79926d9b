/*
 * Asks a running server for the statistics of players and bots and checks the answers. For
 * players, results are written to the match ledger first and the server derives the figures from
 * them; for bots, the answer must equal what BotStats computes for the id and level. An id that
 * belongs to neither gets no answer at all, so those tests send a second, valid question and check
 * that its answer is the first to arrive.
 */
using System.Globalization;
using System.Text.Json;
using System.Threading.Channels;
using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Profiles;
using Backgammon.LocalServer.Publishing;
using Backgammon.LocalServer.Tests.Match;
using Backgammon.Protocol;
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.SignalR.Client;
using Runtime.Network.Messages.DataModels.Competition;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Response.Profile;
using Competition = Runtime.Network.Messages.Response.MatchMake.Competition;

namespace Backgammon.LocalServer.Tests.Profiles;

/// <summary>"ReadPlayerProfileStatsRequest" over the hub, read from the results the settlement logs.</summary>
public sealed class ProfileStatsTests
{
    private const string Answer = nameof(IGameClient.OnPlayerProfileStatsReaded);

    /// <summary>
    /// Rates are rounded to whole percents with halves going up: 5 of 8 is 62.5 and gives 63, 1 of
    /// 8 is 12.5 and gives 13. Rounding halves to even would give 62 and 12. The last row has ten
    /// wins in 13 games, 76.9 and so 77, and its longest run is the six after the first loss.
    /// </summary>
    public static TheoryData<string, byte, int, short, string> Figures => new()
    {
        // results oldest first, win rate, wins, best streak, last six oldest first
        { "W", 100, 1, 1, "W" },
        { "LLL", 0, 0, 0, "LLL" },
        { "WLW", 67, 2, 1, "WLW" },
        { "WLWWWLWL", 63, 5, 3, "WWWLWL" },
        { "LLLLWLLL", 13, 1, 1, "LLWLLL" },
        { "WWWWLWWWWWWLL", 77, 10, 6, "WWWWLL" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public async Task A_players_figures_come_from_its_own_results(string results, byte winRate, int wins, short streak, string lastSix)
    {
        await using var server = await ServerFixture.StartAsync();
        var asker = await MatchPeer.LoginAsync(server, "asker");
        var player = await MatchPeer.LoginAsync(server, "player");
        Log(server, player.Id, asker.Id, results.Select(r => (r == 'W', "Bronze")));
        // The opponent's side of the same games stays out of the player's figures.
        Log(server, asker.Id, player.Id, results.Select(r => (r != 'W', "Bronze")));

        var stats = await AskAsync(asker, player.Id);

        Assert.Equal(player.Id, stats.HId);
        Assert.Equal((winRate, wins, streak), (stats.WinRate, stats.TotalWins, stats.HighestConsecutiveWin));
        // The list runs from oldest to newest, so it must equal the tail of the input without
        // being turned round.
        Assert.Equal(lastSix, string.Concat(stats.LastResults!.Select(won => won ? 'W' : 'L')));
        Assert.Equal(["Bronze"], stats.FavoriteBoards!);
    }

    [Fact]
    public async Task Favourite_boards_are_the_three_played_most_and_of_equal_counts_the_one_played_last_first()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await MatchPeer.LoginAsync(server, "player");
        // Bronze is played three times, Gold and Silver twice each. Gold was last played at index
        // 7 and Silver at index 5, so Gold comes first; Emerald and Royal, with one game each,
        // fall outside the three.
        string[] boards = ["Bronze", "Gold", "Silver", "Bronze", "Emerald", "Silver", "Bronze", "Gold", "Royal", ""];
        Log(server, player.Id, 7, boards.Select((board, i) => (i % 2 == 0, board)));

        var stats = await AskAsync(player, player.Id);

        Assert.Equal(["Bronze", "Gold", "Silver"], stats.FavoriteBoards!);
    }

    [Fact]
    public async Task A_player_without_games_has_zeros_and_empty_lists_and_the_day_its_profile_was_made()
    {
        await using var server = await ServerFixture.StartAsync();
        var newcomer = await MatchPeer.LoginAsync(server, "newcomer");
        // Moves the clock between the two logins, so that the date in the answer can only be the
        // newcomer's and not the asker's or today's.
        server.Time.Advance(TimeSpan.FromDays(40));
        var asker = await MatchPeer.LoginAsync(server, "asker");

        var stats = await AskAsync(asker, newcomer.Id);

        Assert.Equal((newcomer.Id, (byte)0, 0, (short)0), (stats.HId, stats.WinRate, stats.TotalWins, stats.HighestConsecutiveWin));
        Assert.Empty(stats.LastResults!);
        Assert.Empty(stats.FavoriteBoards!);
        Assert.Equal("12/31/2026", stats.FirstOpen);
    }

    /// <summary>
    /// Besides zero, a negative and the largest number, 100 and 99999 are tried, both below the ids
    /// that players get. "next" is replaced in the test, since it depends on the asker's own id.
    /// </summary>
    public static TheoryData<string> UnknownIds => new() { "0", "-3", "100", "99999", "next", long.MaxValue.ToString(CultureInfo.InvariantCulture) };

    [Theory]
    [MemberData(nameof(UnknownIds))]
    public async Task An_id_that_is_no_player_and_no_bot_gets_no_answer(string id)
    {
        await using var server = await ServerFixture.StartAsync();
        var asker = await MatchPeer.LoginAsync(server, "asker");
        long unknown = id == "next" ? asker.Id + 1 : long.Parse(id, CultureInfo.InvariantCulture);

        await asker.CallAsync(nameof(IGameServer.ReadPlayerProfileStatsRequest), new ProfileData { HId = unknown });
        // A request without a body must be passed over in the same way and must not break the
        // connection for the question that follows.
        await asker.CallAsync(nameof(IGameServer.ReadPlayerProfileStatsRequest), (object?)null);

        // Answers keep the order of the calls, so the first to arrive is the known player's.
        Assert.Equal(asker.Id, (await AskAsync(asker, asker.Id)).HId);
    }

    [Fact]
    public async Task A_connection_without_a_login_gets_no_answer()
    {
        await using var server = await ServerFixture.StartAsync();
        var known = await MatchPeer.LoginAsync(server, "known");
        var stranger = await server.ConnectAsync();
        // Collects each answer the connection receives, from before its login onwards, so an
        // answer to the first question could not go unnoticed.
        var answers = Channel.CreateUnbounded<JsonElement>();
        stranger.Connection.On<JsonElement>(Answer, payload => answers.Writer.TryWrite(payload));

        // InvokeAsync returns when the hub method has finished, so the question is over before the
        // login begins and cannot profit from it.
        await stranger.Connection.InvokeAsync(nameof(IGameServer.ReadPlayerProfileStatsRequest), new ProfileData { HId = known.Id });
        Assert.Equal(nameof(IGameClient.OnReadConnectedPlayerProfileRequestDone), (await stranger.LoginAsync(ServerFixture.Login("stranger"))).Method);
        await stranger.Connection.InvokeAsync(nameof(IGameServer.ReadPlayerProfileStatsRequest), new ProfileData { HId = 5 });

        using var timeout = new CancellationTokenSource(ServerFixture.Patience);
        // An answer to the question before the login would arrive first and carry the known
        // player's id instead of 5.
        var first = await answers.Reader.ReadAsync(timeout.Token);
        Assert.True(ProtocolJson.TryDeserialize(first, typeof(PlayerProfileStats), out var read, out var error), error);
        Assert.Equal(5, ((PlayerProfileStats)read).HId);
    }

    [Fact]
    public async Task A_bot_opponent_is_answered_at_the_level_it_plays_the_match_with_and_the_same_each_time()
    {
        // With no waiting time the match request is paired with a bot at once, without a second
        // player.
        await using var server = await ServerFixture.StartAsync(o => o.BotWaitSeconds = 0);
        var player = await MatchPeer.LoginAsync(server, "player");
        // Raises the level straight in the database before the match is made, so that the bot
        // plays at a level that opens more than the lowest board.
        server.Execute("UPDATE Profiles SET Level = 20 WHERE Id = $id", ("$id", player.Id));
        await player.CallAsync(nameof(IGameServer.CreateMatchRequest), new BoardData { Version = 1, Name = "Bronze" });
        var bot = (await player.NextAsync<Competition>(nameof(IGameClient.OnCreateMatchRequestDone))).Opponent!;

        var stats = await AskAsync(player, bot.HId);

        Assert.Equal(bot.HId, stats.HId);
        Assert.Empty(stats.LastResults!);
        // The expected card is computed with the level the opponent was announced with, so the
        // statistics must agree with what the player sees in the match.
        Assert.Equal(BotStats.For(bot.HId, bot.Level, server.Service<ContentBoards>().Boards).FavoriteBoards, stats.FavoriteBoards);
        Assert.Equal(["Emerald", "Gold", "Silver"], stats.FavoriteBoards!);
        Assert.Equivalent(stats, await AskAsync(player, bot.HId), strict: true);
    }

    [Fact]
    public async Task A_bot_outside_the_askers_match_is_answered_at_the_askers_level()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await MatchPeer.LoginAsync(server, "player");

        var stats = await AskAsync(player, 42);

        // The new player is at level 1 and has no match, so its own level stands in for the bot's,
        // which leaves Bronze as the only board.
        Assert.Equivalent(BotStats.For(42, 1, server.Service<ContentBoards>().Boards), stats, strict: true);
        Assert.Equal(["Bronze"], stats.FavoriteBoards!);
    }

    /// <summary>
    /// Waits for the next stats answer on the asker's connection, so use it only when an answer is
    /// due: an id that gets none would leave it waiting.
    /// </summary>
    private static async Task<PlayerProfileStats> AskAsync(MatchPeer asker, long id)
    {
        await asker.CallAsync(nameof(IGameServer.ReadPlayerProfileStatsRequest), new ProfileData { HId = id });
        return await asker.NextAsync<PlayerProfileStats>(Answer);
    }

    /// <summary>Logs results as the settlement does, oldest first.</summary>
    private static void Log(ServerFixture server, long playerId, long opponentId, IEnumerable<(bool Won, string Board)> results)
    {
        // Writes the rows in the order given, inside one transaction. The order matters because
        // the streak, the last six and the tie between boards depend on it, and nothing is stored
        // until Commit.
        using var transaction = server.Service<MatchLedger>().Begin();
        foreach (var (won, board) in results)
            transaction.LogResult(new MatchResultRow(playerId, opponentId, board, won, FinishReason.Normal, 1, won ? 80 : -100, won ? 10 : 3));
        transaction.Commit();
    }
}
