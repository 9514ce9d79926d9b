namespace Runtime.Network.Messages.DataModels.Chat;

/// <summary>One global chat message.</summary>
public sealed class Message
{
    /// <summary>When it was sent, as text.</summary>
    public string? SendTime { get; set; }

    public string? Text { get; set; }

    /// <summary>Text of the message it answers, or none.</summary>
    public string? ReplyToText { get; set; }
}
