namespace Backgammon.Content.Configurations.Chat;

/// <summary>An emoji of the in-match chat.</summary>
public sealed class EmojiItem
{
    /// <summary>Id sent and received for the emoji.</summary>
    public int Id { get; set; }

    /// <summary>Name of the emoji's remote art.</summary>
    public string? Name { get; set; }
}
