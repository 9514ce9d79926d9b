namespace Runtime.Network.Messages.Response.Competition;

/// <summary>A turn's time ran out.</summary>
public sealed class TimesUp
{
    /// <summary>The receiver's turn time ran out.</summary>
    public bool Owner { get; set; }
}
