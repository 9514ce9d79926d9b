/*
 * Wraps the News entries in one list, null until set.
 */
using Runtime.Network.Messages.DataModels.Inbox;

namespace Runtime.Network.Messages.Response.Index;

/// <summary>The news.</summary>
public sealed class Inbox
{
    public List<News>? News { get; set; }
}
