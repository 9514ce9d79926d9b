namespace Runtime.Network.Messages.Request.Chat;

/// <summary>An admin's punishment of a player.</summary>
public sealed class AdminReportData
{
    /// <summary>The punished player.</summary>
    public long HId { get; set; }

    /// <summary>Remove the player's chat messages.</summary>
    public bool RemoveMessages { get; set; }

    /// <summary>Ban for the given time.</summary>
    public bool TemporaryBan { get; set; }

    public byte Minute { get; set; }

    public byte Hour { get; set; }

    public byte Day { get; set; }

    /// <summary>The admin's note.</summary>
    public string? Message { get; set; }
}
