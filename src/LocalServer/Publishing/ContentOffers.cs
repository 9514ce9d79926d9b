using System.Globalization;
using Backgammon.Content.Configurations.Stores.Special;
using Backgammon.Content.Configurations.Stores.Starter;
using Backgammon.Content.LiveContent;
using Backgammon.Protocol;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The offer files of the server's own content folder: the starter edition a new player is given, and which
/// general and occasion packs each edition holds, so the server never hands out an offer no client can show.
/// Only numbered editions count: the profile names an offer file by a number.
/// </summary>
public sealed class ContentOffers
{
    private readonly Dictionary<(OfferType Kind, int Version), SpecialOfferStoreConfiguration> _special;

    private ContentOffers(int? starterVersion, Dictionary<(OfferType, int), SpecialOfferStoreConfiguration> special)
    {
        StarterVersion = starterVersion;
        _special = special;
    }

    /// <summary>No offers: what a server whose content could not be published hands out.</summary>
    public static ContentOffers None { get; } = new(null, []);

    /// <summary>The newest starter edition, or none when the folder has no starter file.</summary>
    public int? StarterVersion { get; }

    /// <summary>Reads the numbered offer files of a content folder.</summary>
    /// <exception cref="ContentPackException">An offer file the game would not read; the message names it.</exception>
    public static ContentOffers Load(string contentFolder)
    {
        int? starter = null;
        foreach (var version in Versions(contentFolder, LiveContentFiles.StarterOfferPrefix))
        {
            ContentSource.Read<StarterOfferStoreConfiguration>(contentFolder, Name(LiveContentFiles.StarterOfferPrefix, version));
            starter = version;
        }
        var special = new Dictionary<(OfferType, int), SpecialOfferStoreConfiguration>();
        foreach (var (kind, prefix) in new[] { (OfferType.General, LiveContentFiles.GeneralOfferPrefix), (OfferType.Occasion, LiveContentFiles.OccasionOfferPrefix) })
            foreach (var version in Versions(contentFolder, prefix))
                special[(kind, version)] = ContentSource.Read<SpecialOfferStoreConfiguration>(contentFolder, Name(prefix, version));
        return new ContentOffers(starter, special);
    }

    /// <summary>Whether the general or occasion file of that edition holds a pack of that id.</summary>
    public bool HasPack(OfferType kind, int version, string? packId) =>
        _special.TryGetValue((kind, version), out var configuration) && configuration.FindPack(packId) is not null;

    private static IEnumerable<int> Versions(string contentFolder, string prefix) =>
        Directory.EnumerateFiles(contentFolder, prefix + "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)[prefix.Length..])
            .Select(text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                            && n.ToString(CultureInfo.InvariantCulture) == text ? n : (int?)null)
            .OfType<int>()
            .Order();

    private static string Name(string prefix, int version) => prefix + version.ToString(CultureInfo.InvariantCulture);
}
