namespace Runtime.Network.Messages.DataModels.Inbox;

/// <summary>One news item.</summary>
public sealed class News
{
    /// <summary>Publication time, as text.</summary>
    public string? PublishIn { get; set; }

    public string? Title { get; set; }

    public string? Body { get; set; }

    /// <summary>Address the item opens, or none.</summary>
    public string? Link { get; set; }
}
