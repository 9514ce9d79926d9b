/*
 * Checks how board settings are read from a configuration file: order, lookup by name, title keys
 * and glow colours, including a round trip through JSON. The constructor writes the file before a
 * test touches BoardsData.Instance, and the tests then read that shared instance. Dispose cleans
 * up the folder after each test.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Configurations.Boards;
using Backgammon.Engine;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>
/// Keeps these tests from running in parallel with others that use the same process-wide state.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BoardsDataTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();

    /// <summary>
    /// The entries cover the special cases: two boards named "Bronze", a lower-case name, a colour
    /// given by name, one with alpha, and one left out.
    /// </summary>
    public BoardsDataTests() => _folder.Write(BoardsData.ConfigurationFileName, """
        {"Version": 4, "Tax": 10, "GlobalTime": 60, "Boards": [
          {"Name": "Bronze", "Coin": 100, "MaxCoin": 180, "Level": 1, "Time": 30, "GlowColor": "#E0944A"},
          {"Name": "silver", "Coin": 500, "Intelligent": true, "GlowColor": "red"},
          {"Name": "Bronze", "Coin": 999},
          {"Name": "Lesson", "Educational": true, "GlowColor": "#11223344"}
        ]}
        """);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A property and not a field, so the instance is fetched only when a test asks, after the file
    /// has been written.
    /// </summary>
    private static BoardsData Boards => BoardsData.Instance!;

    [Fact]
    public void Boards_come_in_file_order_as_one_list_for_the_process()
    {
        var boards = Boards.GetBoardsData();

        Assert.Equal(["Bronze", "silver", "Bronze", "Lesson"], boards.Select(b => b.Name));
        // The same list object is returned on each call, so a change made by one caller would be
        // seen by the others.
        Assert.Same(boards, Boards.GetBoardsData());
        Assert.Equal((4, (byte)60), (Boards.GetVersion(), Boards.GetGlobalTime()));
        var bronze = boards[0];
        Assert.Equal((100, 180, (short)1, (byte)30), (bronze.Coin, bronze.MaxCoin, bronze.Level, bronze.Time));
        Assert.True(boards[1].Intelligent);
        Assert.True(boards[3].Educational);
    }

    [Theory]
    [InlineData("Bronze", 100)]
    [InlineData("silver", 500)]
    [InlineData("bronze", null)]
    [InlineData("Silver", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_board_is_found_by_its_exact_name_and_the_first_of_equal_names_wins(string? name, int? coin)
    {
        // An unknown, empty or null name gives no board, and the null passes through to the coin.
        // "Bronze" gives 100 from the first entry, not 999 from the third.
        Assert.Equal(coin, Boards.GetBoardData(name)?.Coin);
    }

    [Fact]
    public void The_title_key_is_the_name_in_upper_case()
    {
        Assert.Equal("BOARD_TITLE_BRONZE", Boards.GetBoardsData()[0].TitleKey);
        Assert.Equal("BOARD_TITLE_SILVER", Boards.GetBoardsData()[1].TitleKey);
        // A board without a name still gets a key, the bare prefix, rather than an exception.
        Assert.Equal("BOARD_TITLE_", new Board().TitleKey);
    }

    [Fact]
    public void The_glow_colour_is_read_from_its_html_text()
    {
        var boards = Boards.GetBoardsData();

        Assert.Equal(Color.FromBytes(0xE0, 0x94, 0x4A), boards[0].Color);
        Assert.Equal(Color.FromBytes(0xFF, 0, 0), boards[1].Color);
        // The third entry has no GlowColor, which reads as the clear colour.
        Assert.Equal(Color.Clear, boards[2].Color);
        // With eight digits the last pair is alpha, here 0x44; with six the colour is opaque.
        Assert.Equal(Color.FromBytes(0x11, 0x22, 0x33, 0x44), boards[3].Color);
    }

    [Fact]
    public void A_board_written_and_read_again_keeps_its_glow_colour_under_the_file_key()
    {
        var written = ProtocolJson.Serialize(Boards.GetBoardsData()[0]);

        // Writing always spells out alpha, so "#E0944A" from the file comes back as "#E0944AFF",
        // the same colour.
        Assert.Contains("\"GlowColor\":\"#E0944AFF\"", written, StringComparison.Ordinal);
        // The title key is derived from the name and so is not stored.
        Assert.DoesNotContain("TitleKey", written, StringComparison.Ordinal);
        Assert.True(ProtocolJson.TryDeserialize<Board>(written, out var read, out _));
        Assert.Equal(Boards.GetBoardsData()[0].Color, read.Color);
    }
}
