namespace Runtime.Network.Messages.Request.Competition;

/// <summary>Declines a rematch.</summary>
public sealed class IgnoreRematch
{
    /// <summary>The local player had asked for the rematch before declining it.</summary>
    public bool ConfirmNeeded { get; set; }
}
