namespace Runtime.Network.Messages.Request.Chat;

/// <summary>Asks for the news of a language.</summary>
public sealed class LangData
{
    public string? Lang { get; set; }
}
