namespace Runtime.Network.Messages.DataModels.Chat;

/// <summary>A block from the global chat.</summary>
public sealed class ChatBlocked
{
    /// <summary>Seconds until the block ends; null for a permanent block.</summary>
    public int? RemainSeconds;

    /// <summary>The reason text; none or empty shows no reason.</summary>
    public string? Message;
}
