using Backgammon.Content.LiveContent;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The content folder as the server took it at start-up: the files it serves, the boards, chat, profile limits and offers
/// it plays by, and, when the folder could not be published, the one line that says which files are at fault and why.
/// </summary>
public sealed record PublishedContent(
    PackedContent Files, ContentBoards Boards, ContentChat Chat, ContentProfileRules ProfileRules, ContentOffers Offers, string? Problem)
{
    /// <summary>Packs and reads the options' content folder; a folder at fault publishes nothing.</summary>
    public static PublishedContent Load(LocalServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        try
        {
            return new PublishedContent(ContentPacker.Pack(options.ContentPath, options.ContentKey), ContentBoards.Load(options.ContentPath),
                ContentChat.Load(options.ContentPath), ContentProfileRules.Load(options.ContentPath), ContentOffers.Load(options.ContentPath), null);
        }
        catch (Exception e) when (e is ContentPackException or IOException or UnauthorizedAccessException)
        {
            return new PublishedContent(PackedContent.None, ContentBoards.None, ContentChat.None, ContentProfileRules.None, ContentOffers.None,
                "Live content not published: " + e.Message.ReplaceLineEndings(" "));
        }
    }
}
