namespace Runtime.Network.Messages.Request.Competition;

/// <summary>An emoji to send to the opponent.</summary>
public sealed class EmojiData
{
    public int Id { get; set; }
}
