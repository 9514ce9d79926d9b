namespace Backgammon.Content.Configurations.Chat;

/// <summary>A preset message of the in-match chat.</summary>
public sealed class MessageItem
{
    /// <summary>Id sent and received for the message.</summary>
    public int Id { get; set; }

    /// <summary>Localization key of the message text.</summary>
    public string? Key { get; set; }
}
