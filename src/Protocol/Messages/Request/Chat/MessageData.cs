namespace Runtime.Network.Messages.Request.Chat;

/// <summary>A message to the global chat.</summary>
public sealed class MessageData
{
    /// <summary>Text of the message replied to, or none.</summary>
    public string? ReplyToText { get; set; }

    public string? Text { get; set; }
}
