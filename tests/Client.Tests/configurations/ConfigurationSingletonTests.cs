/*
 * Exercises the holders reached through a static Instance, using BoardsData and OverallData. The
 * first access creates the holder and reads its file, so a test must write the file before
 * touching Instance. A successful holder is kept for later accesses, even across a scene load,
 * while a failed one is discarded and the next access tries again. ConfigurationFolder supplies
 * the data folder, captures the log and clears the process-wide state between tests.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Configurations.Overall;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Configurations.Overall;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Configurations;

[Collection(EngineCollection.Name)]
public sealed class ConfigurationSingletonTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_damaged_file_is_thrown_to_the_caller_and_leaves_no_empty_holder_behind()
    {
        _folder.WriteRaw(BoardsData.ConfigurationFileName, "damaged");

        var error = Assert.Throws<ConfigurationFileException>(() => BoardsData.Instance);
        Assert.Equal(BoardsData.ConfigurationFileName, error.FileName);
        // The failure is logged as well as thrown, and the log line names the file too.
        Assert.Contains(_folder.Logged, entry => entry.Level == LogLevel.Error && entry.Line.Contains(BoardsData.ConfigurationFileName, StringComparison.Ordinal));
        // The second access throws again instead of returning null or a half-built holder, so a
        // failure is not remembered as a result.
        Assert.Throws<ConfigurationFileException>(() => BoardsData.Instance);

        _folder.Write(BoardsData.ConfigurationFileName, """{"Version": 2, "Boards": [{"Name": "Bronze"}]}""");
        // Runs one frame so that the failed holders are gone before the repaired file is read.
        _folder.Engine.Frame();
        var holder = BoardsData.Instance!;

        Assert.Equal(2, holder.GetVersion());
        Assert.NotNull(holder.GetBoardData("Bronze"));
        Assert.Same(holder, BoardsData.Instance);
    }

    [Fact]
    public void The_failed_holders_are_destroyed_at_the_end_of_the_frame()
    {
        _folder.WriteRaw(BoardsData.ConfigurationFileName, "damaged");
        Assert.Throws<ConfigurationFileException>(() => BoardsData.Instance);
        // A second failure in the same frame leaves another holder to clean up, so the frame below
        // has more than one to remove.
        Assert.Throws<ConfigurationFileException>(() => BoardsData.Instance);

        _folder.Engine.Frame();

        // Inactive objects are included, so a failed holder that was merely switched off would
        // still be found.
        Assert.Empty(_folder.Engine.World.FindObjectsOfType<BoardsData>(includeInactive: true));
    }

    [Fact]
    public void A_missing_file_gives_a_holder_with_empty_answers()
    {
        // No file was written, so this is the path where loading gives null. The getters must then
        // answer with an empty list, null or zero rather than throw.
        var holder = BoardsData.Instance!;

        Assert.Empty(holder.GetBoardsData());
        Assert.Null(holder.GetBoardData("Bronze"));
        Assert.Equal(0, holder.GetVersion());
        Assert.Equal(0, holder.GetGlobalTime());
    }

    [Fact]
    public void The_file_is_read_once_per_process_so_a_later_sync_changes_no_answer()
    {
        _folder.Write(OverallData.ConfigurationFileName, """{"UnderMaintenance": false, "MaxFriendCount": 100}""");
        var holder = OverallData.Instance!;
        Assert.False(holder.UnderMaintenance);

        _folder.Write(OverallData.ConfigurationFileName, """{"UnderMaintenance": true, "MaxFriendCount": 5}""");
        // Loading a scene clears away ordinary scene objects, so this shows that the holder
        // outlives its scene. The file now says 5 friends and maintenance on, yet the answers stay
        // at 100 and off.
        _folder.Engine.World.SceneManager.LoadScene(EngineWorld.SceneName);
        _folder.Engine.Frame();

        Assert.Same(holder, OverallData.Instance);
        Assert.False(OverallData.Instance!.UnderMaintenance);
        Assert.Equal(100, OverallData.Instance.MaxFriendCount);
    }

    [Fact]
    public void The_overall_holder_answers_every_field_and_the_store_review_flags()
    {
        // The three version texts differ, so a mix-up between the stores would show. The reviewer
        // id 9000000001 is above the int limit of 2147483647 and must be read as a long.
        _folder.Write(OverallData.ConfigurationFileName, """
            {"MyketUnderReviewVersion": "1.2.0", "MyketUnderReview": true, "BazaarUnderReviewVersion": "1.3.0",
             "BazaarUnderReview": true, "BazaarReviewerHId": 9000000001, "GoogleUnderReviewVersion": "1.4.0",
             "GoogleUnderReview": true, "ReviewServer": true, "FriendshipNeededLevel": 3, "UnderMaintenance": true,
             "ChangeNicknameNeededGem": 20, "MaxReferredPlayerCount": 50, "MaxFriendCount": 100, "MinNicknameLength": 3,
             "MaxNicknameLength": 16, "MinReferralCodeLength": 6, "NormalCheckFriendStatusInterval": 30,
             "FastCheckFriendStatusInterval": 5, "MobileAuthenticatorCenter": "+989100000000"}
            """);

        var overall = OverallData.Instance!;
        Client.Foundation.IStoreReviewConfiguration review = overall;

        Assert.Equal(
            ("1.2.0", true, "1.3.0", true, 9000000001L, "1.4.0", true, true),
            (overall.MyketUnderReviewVersion, overall.MyketUnderReview, overall.BazaarUnderReviewVersion, overall.BazaarUnderReview,
             overall.BazaarReviewerHId, overall.GoogleUnderReviewVersion, overall.GoogleUnderReview, overall.ReviewServer));
        // Tuples are equal only when their element types match too, hence the byte casts.
        Assert.Equal(
            ((byte)3, true, 20, (byte)50, (byte)100, (byte)3, (byte)16, (byte)6, (byte)30, (byte)5, "+989100000000"),
            (overall.FriendshipNeededLevel, overall.UnderMaintenance, overall.ChangeNicknameNeededGem, overall.MaxReferredPlayerCount,
             overall.MaxFriendCount, overall.MinNicknameLength, overall.MaxNicknameLength, overall.MinReferralCodeLength,
             overall.NormalCheckFriendStatusInterval, overall.FastCheckFriendStatusInterval, overall.MobileAuthenticatorCenter));
        // Read through the interface, to show that it gives the same value as the class.
        Assert.Equal("1.3.0", review.BazaarUnderReviewVersion);
    }
}
