using Backgammon.Content.Configurations.Chat;
using Backgammon.Content.LiveContent;

namespace Backgammon.LocalServer.Publishing;

/// <summary>The ids of the in-match chat of the server's own content folder: what a player may send in a match.</summary>
public sealed class ContentChat
{
    private readonly HashSet<int> _emojis;
    private readonly HashSet<int> _messages;

    private ContentChat(ChatConfiguration configuration)
    {
        _emojis = [.. (configuration.Emojis ?? []).Select(emoji => emoji.Id)];
        _messages =
        [
            .. new[] { configuration.RoutineMessages, configuration.BragMessages, configuration.ManlyMessages, configuration.LiteraryMessages }
                .SelectMany(list => list ?? [])
                .Select(message => message.Id),
        ];
    }

    /// <summary>No chat: what a server whose content could not be published plays by.</summary>
    public static ContentChat None { get; } = new(new ChatConfiguration());

    /// <summary>Reads "chatConfiguration.json" of a content folder.</summary>
    /// <exception cref="ContentPackException">The file is missing or the game would not read it; the message names it.</exception>
    public static ContentChat Load(string contentFolder) =>
        new(ContentSource.Read<ChatConfiguration>(contentFolder, LiveContentFiles.ChatConfiguration));

    public bool IsEmoji(int id) => _emojis.Contains(id);

    /// <summary>Whether the id is a preset message of any of the four lists.</summary>
    public bool IsMessage(int id) => _messages.Contains(id);
}
