using Backgammon.Content.Configurations.Chat;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.Chat;

/// <summary>The in-match chat configuration, owned and read by the chat popup that makes it.</summary>
public sealed class ChatData
{
    public const string ConfigurationFileName = LiveContentFiles.ChatConfiguration;

    private ChatConfiguration? _configuration;

    /// <summary>Reads the stored file; throws <see cref="ConfigurationFileException"/> when it is damaged, leaving no configuration.</summary>
    public void LoadConfigurationFile()
    {
        _configuration = null;
        _configuration = ConfigurationFile.Load<ChatConfiguration>(ConfigurationFileName);
    }

    public IReadOnlyList<EmojiItem> GetEmojis() => _configuration?.Emojis ?? [];

    public IReadOnlyList<MessageItem> GetRoutineMessagesKey() => _configuration?.RoutineMessages ?? [];

    public IReadOnlyList<MessageItem> GetBragMessagesKey() => _configuration?.BragMessages ?? [];

    public IReadOnlyList<MessageItem> GetManlyMessagesKey() => _configuration?.ManlyMessages ?? [];

    public IReadOnlyList<MessageItem> GetLiteraryMessagesKey() => _configuration?.LiteraryMessages ?? [];

    /// <summary>
    /// The key of the preset message with that id, or "". The groups are searched manly, literary, brag,
    /// routine, so an id in two groups resolves to the earlier one.
    /// </summary>
    public string GetMessageKeyById(int id)
    {
        if (_configuration is not { } configuration) return "";
        List<MessageItem>?[] groups =
            [configuration.ManlyMessages, configuration.LiteraryMessages, configuration.BragMessages, configuration.RoutineMessages];
        foreach (var group in groups)
            if (group?.Find(message => message.Id == id) is { } found)
                return found.Key ?? "";
        return "";
    }
}
