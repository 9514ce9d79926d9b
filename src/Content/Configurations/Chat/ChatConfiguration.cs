namespace Backgammon.Content.Configurations.Chat;

/// <summary>The in-match chat file: emojis and the four groups of preset messages.</summary>
public sealed class ChatConfiguration
{
    public List<EmojiItem>? Emojis { get; set; }

    public List<MessageItem>? RoutineMessages { get; set; }

    public List<MessageItem>? BragMessages { get; set; }

    public List<MessageItem>? ManlyMessages { get; set; }

    public List<MessageItem>? LiteraryMessages { get; set; }
}
