using Runtime.Network.Messages.DataModels.Chat;

namespace Runtime.Network.Messages.Response.Chat;

/// <summary>One new message of the global chat with its sender.</summary>
public sealed class SendedMessage
{
    public long HId { get; set; }

    public short AvatarId { get; set; }

    public string? Nickname { get; set; }

    public int Level { get; set; }

    public Message? Message { get; set; }
}
