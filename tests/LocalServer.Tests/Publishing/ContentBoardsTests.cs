/*
 * Checks how ContentBoards loads boardsConfiguration.json and finds a board by name. The good
 * cases read the content shipped beside the test assembly; the refused ones write a bad file, or
 * none, into a temporary folder that xUnit's new instance per case keeps separate.
 */
using System.Text.Json;
using Backgammon.Content.LiveContent;
using Backgammon.LocalServer.Publishing;

namespace Backgammon.LocalServer.Tests.Publishing;

public sealed class ContentBoardsTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly TempFolder _folder = new("backgammon-boards-");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_shipped_boards_read_as_the_file_says_in_lobby_order()
    {
        // The expected values come from a second, raw reading of the same file, so editing the
        // shipped boards does not break the test as long as exactly one is named Gold.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Shipped, "boardsConfiguration.json")));
        var root = file.RootElement;

        var boards = ContentBoards.Load(Shipped);

        Assert.Equal(root.GetProperty("Version").GetInt32(), boards.Version);
        Assert.Equal(root.GetProperty("GlobalTime").GetByte(), boards.GlobalTime);
        Assert.Equal(root.GetProperty("Boards").EnumerateArray().Select(b => b.GetProperty("Name").GetString()), boards.Boards.Select(b => b.Name));
        var gold = root.GetProperty("Boards").EnumerateArray().Single(b => b.GetProperty("Name").GetString() == "Gold");
        var found = boards.Find("Gold")!;
        Assert.Equal((gold.GetProperty("Coin").GetInt32(), gold.GetProperty("Time").GetByte()), (found.Coin, found.Time));
    }

    [Theory]
    [InlineData("gold")]
    [InlineData("Gold ")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_that_is_not_exactly_a_boards_name_finds_none(string? name)
    {
        Assert.Null(ContentBoards.Load(Shipped).Find(name));
    }

    /// <summary>
    /// In order: no file at all, an object given for Tax, a null among the boards, and JSON cut off
    /// in the middle.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"Version": 1, "Tax": {"x": 1}, "Boards": []}""")]
    [InlineData("""{"Version": 1, "Boards": [{"Name": "Gold"}, null]}""")]
    [InlineData("""{"Version": 1, "Boards": [""")]
    public void A_boards_file_the_game_would_not_read_is_refused_naming_it(string? json)
    {
        // For null nothing is written, so the load meets an empty folder.
        if (json is not null) File.WriteAllText(Path.Combine(_folder.Path, "boardsConfiguration.json"), json);

        var refused = Assert.Throws<ContentPackException>(() => ContentBoards.Load(_folder.Path));

        Assert.StartsWith("boardsConfiguration.json: ", refused.Message, StringComparison.Ordinal);
    }
}
