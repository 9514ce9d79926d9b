/*
 * Checks how chat emojis and message groups are loaded, and which text key an id resolves to when
 * several groups contain it. The constructor writes the configuration file, and each test loads it
 * into its own ChatData, so a damaged load in one test can't affect another.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.Chat;
using Backgammon.Client.Tests.Foundation;

namespace Backgammon.Client.Tests.Configurations;

[Collection(EngineCollection.Name)]
public sealed class ChatDataTests : IDisposable
{
    private readonly ConfigurationFolder _folder = new();

    /// <summary>
    /// The ids overlap between groups on purpose: id 4 is in all four, id 2 in routine and
    /// literary, id 3 in routine and brag.
    /// </summary>
    public ChatDataTests() => _folder.Write(ChatData.ConfigurationFileName, """
        {"Emojis": [{"Id": 1, "Name": "Smile"}, {"Id": 2, "Name": "Wink"}],
         "RoutineMessages": [{"Id": 1, "Key": "ROUTINE_1"}, {"Id": 2, "Key": "ROUTINE_2"}, {"Id": 3, "Key": "ROUTINE_3"}, {"Id": 4, "Key": "ROUTINE_4"}],
         "BragMessages": [{"Id": 3, "Key": "BRAG_3"}, {"Id": 4, "Key": "BRAG_4"}],
         "LiteraryMessages": [{"Id": 2, "Key": "LITERARY_2"}, {"Id": 4, "Key": "LITERARY_4"}],
         "ManlyMessages": [{"Id": 4, "Key": "MANLY_4"}, {"Id": 5, "Key": "MANLY_5"}]}
        """);

    public void Dispose() => _folder.Dispose();

    private static ChatData Loaded()
    {
        var chat = new ChatData();
        chat.LoadConfigurationFile();
        return chat;
    }

    [Theory]
    [InlineData(1, "ROUTINE_1")]
    [InlineData(2, "LITERARY_2")]
    [InlineData(3, "BRAG_3")]
    [InlineData(4, "MANLY_4")]
    [InlineData(5, "MANLY_5")]
    [InlineData(6, "")]
    public void A_message_id_resolves_in_the_order_manly_literary_brag_routine(int id, string key)
    {
        // Id 4 gives "MANLY_4" although the other groups have it too, while id 1 falls through to
        // the routine group. Id 6 is in no group and gives an empty string, not null.
        Assert.Equal(key, Loaded().GetMessageKeyById(id));
    }

    [Fact]
    public void The_groups_and_emojis_come_in_file_order()
    {
        var chat = Loaded();

        Assert.Equal(["Smile", "Wink"], chat.GetEmojis().Select(e => e.Name));
        Assert.Equal([1, 2, 3, 4], chat.GetRoutineMessagesKey().Select(m => m.Id));
        Assert.Equal(["BRAG_3", "BRAG_4"], chat.GetBragMessagesKey().Select(m => m.Key));
        Assert.Equal(["MANLY_4", "MANLY_5"], chat.GetManlyMessagesKey().Select(m => m.Key));
        Assert.Equal(["LITERARY_2", "LITERARY_4"], chat.GetLiteraryMessagesKey().Select(m => m.Key));
    }

    [Fact]
    public void Before_loading_and_after_a_damaged_load_nothing_is_found()
    {
        var chat = new ChatData();
        // Lookups are allowed before loading and simply find nothing.
        Assert.Equal("", chat.GetMessageKeyById(1));

        chat.LoadConfigurationFile();
        // The good load comes first, so there is old data that the damaged file could leave
        // behind.
        _folder.WriteRaw(ChatData.ConfigurationFileName, "broken");

        Assert.Throws<ConfigurationFileException>(chat.LoadConfigurationFile);
        // A failed load throws and also empties the data, so callers never go on with the messages
        // of the earlier file.
        Assert.Equal("", chat.GetMessageKeyById(1));
        Assert.Empty(chat.GetEmojis());
    }
}
