namespace Backgammon.Client.LiveOps;

/// <summary>One queued download: the local name, the name on the server, where it is stored and its expected hash.</summary>
public sealed record FileDownloadCommand(string FileName, string RemoteFileName, string FullSavePath, string ContentHash);

/// <summary>What one download brought: the body as text (none when it missed) and whether storing it failed for a full disk.</summary>
public sealed record DownloadedText(string FileName)
{
    public string? Text { get; set; }

    public bool IOException { get; set; }
}
