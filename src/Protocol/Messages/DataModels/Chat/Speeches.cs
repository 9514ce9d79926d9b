namespace Runtime.Network.Messages.DataModels.Chat;

/// <summary>One player's messages in the global chat.</summary>
public sealed class Speeches
{
    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public List<Message>? Messages { get; set; }
}
