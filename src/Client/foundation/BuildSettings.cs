using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Values a build is made with. The defaults are those this build ships with, which serve the local server;
/// the composition root replaces them to point the game at other hosts or another content key.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The 16-character content key of the live content and the support summary.</summary>
    public string EncryptionKey { get; init; } = ContentKey.LocalDefault;

    /// <summary>Base addresses of the content server, tried in order.</summary>
    public IReadOnlyList<string> ContentDeliveryNetwork { get; init; } = ["http://127.0.0.1:5180/", "http://localhost:5180/"];

    /// <summary>Base address of the support web page.</summary>
    public string SupportPageAddress { get; init; } = "http://127.0.0.1:5180/";
}
