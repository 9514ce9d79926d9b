using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Backgammon.Content.Localization;
using Backgammon.Protocol;

namespace Backgammon.Content.LiveContent;

/// <summary>The published live content: every served file by its remote name ("liveOps" and "name_hash").</summary>
public sealed record PackedContent(IReadOnlyDictionary<string, byte[]> Files)
{
    public static PackedContent None { get; } = new(new Dictionary<string, byte[]>(StringComparer.Ordinal));

    public byte[]? Find(string remoteName) => Files.GetValueOrDefault(remoteName);
}

/// <summary>A content folder that cannot be published as it stands; the message names the files at fault.</summary>
public sealed class ContentPackException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Turns the readable content folder into what the content server publishes: each configuration file
/// encrypted as the client decrypts it (the two localization tables stay plain CSV), each hashed over the
/// bytes served, and the encrypted manifest that lists those hashes. A folder without its own localization
/// tables publishes the tables built into the game.
/// </summary>
public static class ContentPacker
{
    private static readonly (string Prefix, Action<Multiple, Dictionary<string, string>> Set)[] OfferKinds =
    [
        (LiveContentFiles.StarterOfferPrefix, static (m, h) => m.StarterOfferStoreConfigurationHashes = h),
        (LiveContentFiles.GeneralOfferPrefix, static (m, h) => m.GeneralOfferStoreConfigurationHash = h),
        (LiveContentFiles.OccasionOfferPrefix, static (m, h) => m.OccasionOfferStoreConfigurationHash = h),
    ];

    /// <summary>
    /// Packs every fixed file and offer version of the folder. A folder with any missing file, a configuration
    /// file the game would not read, or an unusable offer version is refused with every such fault in one line.
    /// </summary>
    public static PackedContent Pack(string contentFolder, string contentKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        ArgumentException.ThrowIfNullOrEmpty(contentKey);
        if (!Directory.Exists(contentFolder)) throw new ContentPackException($"the content folder {contentFolder} does not exist");

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var faults = new List<string>();
        var fixedHashes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, _) in LiveContentFiles.Fixed)
            if (Served(contentFolder, name, contentKey, faults) is { } served)
                fixedHashes[name] = Publish(name, served, files);

        var multiple = new Multiple();
        foreach (var (prefix, set) in OfferKinds)
        {
            var versions = OfferVersions(contentFolder, prefix, faults);
            if (versions.Count == 0) continue;
            var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var version in versions)
                if (Served(contentFolder, prefix + version, contentKey, faults) is { } served)
                    hashes[version] = Publish(prefix + version, served, files);
            set(multiple, hashes);
        }
        if (faults.Count > 0) throw new ContentPackException(string.Join("; ", faults).ReplaceLineEndings(" "));

        var manifest = new LiveOpsManifest { Singular = SingularOf(fixedHashes), Multiple = multiple };
        var manifestText = Crypto.EncryptStringAES(contentKey, JsonSerializer.Serialize(manifest, ProtocolJson.Options));
        files[LiveContentFiles.Manifest] = Encoding.ASCII.GetBytes(manifestText);
        return new PackedContent(files);
    }

    /// <summary>Writes the published files into a folder, each under its remote name.</summary>
    public static void WriteTo(PackedContent content, string outputFolder)
    {
        ArgumentNullException.ThrowIfNull(content);
        Directory.CreateDirectory(outputFolder);
        foreach (var (name, bytes) in content.Files) File.WriteAllBytes(Path.Combine(outputFolder, name), bytes);
    }

    /// <summary>
    /// The bytes served for one file: a localization table as it stands (the built-in one when the folder
    /// has none), a configuration file checked and encrypted. None, with the fault noted, when it cannot be.
    /// </summary>
    private static byte[]? Served(string contentFolder, string name, string contentKey, List<string> faults)
    {
        var path = Path.Combine(contentFolder, ContentSource.FileNameOf(name));
        try
        {
            if (LiveContentFiles.IsPlainText(name) && !File.Exists(path) && BuiltInLanguageFiles.ReadBytes(name) is { } builtIn)
                return builtIn;
            var source = File.ReadAllBytes(path);
            if (LiveContentFiles.IsPlainText(name)) return source;
            var text = ContentSource.Text(source);
            ContentSource.Check(name, text);
            return Encoding.ASCII.GetBytes(Crypto.EncryptStringAES(contentKey, text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.Add($"{ContentSource.FileNameOf(name)}: {ContentSource.Unreadable(e)}");
        }
        catch (ContentPackException e)
        {
            faults.Add(e.Message);
        }
        return null;
    }

    private static string Publish(string name, byte[] served, Dictionary<string, byte[]> files)
    {
        var hash = Convert.ToHexStringLower(MD5.HashData(served));
        files[name + "_" + hash] = served;
        return hash;
    }

    /// <summary>The folder's versions of one offer kind, numeric versions in number order before any others.</summary>
    private static List<string> OfferVersions(string contentFolder, string prefix, List<string> faults)
    {
        var versions = new List<string>();
        foreach (var source in Directory.EnumerateFiles(contentFolder, prefix + "*.json"))
        {
            var version = Path.GetFileNameWithoutExtension(source)[prefix.Length..];
            if (LiveContentFiles.IsSafeVersion(version)) versions.Add(version);
            else faults.Add($"{Path.GetFileName(source)}: the version '{version}' cannot stand in a file name");
        }
        return versions
            .OrderBy(static v => long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : long.MaxValue)
            .ThenBy(static v => v, StringComparer.Ordinal)
            .ToList();
    }

    private static Singular SingularOf(Dictionary<string, string> hashes) => new()
    {
        LocalizationHash = hashes[LiveContentFiles.Localization],
        LocalizationDescriptorHash = hashes[LiveContentFiles.LocalizationDescriptor],
        BoardsConfigurationHash = hashes[LiveContentFiles.BoardsConfiguration],
        WheelOfFortuneConfigurationHash = hashes[LiveContentFiles.WheelOfFortuneConfiguration],
        HourlyBonusConfigurationHash = hashes[LiveContentFiles.HourlyBonusConfiguration],
        CoinStoreConfigurationHash = hashes[LiveContentFiles.CoinStoreConfiguration],
        GemStoreConfigurationHash = hashes[LiveContentFiles.GemStoreConfiguration],
        VipStoreConfigurationHash = hashes[LiveContentFiles.VipStoreConfiguration],
        ChatConfigurationHash = hashes[LiveContentFiles.ChatConfiguration],
        OverallConfigurationHash = hashes[LiveContentFiles.OverallConfiguration],
        VirtualItemsConfigurationHash = hashes[LiveContentFiles.VirtualItemsConfiguration],
        ReferralBonusesConfigurationHash = hashes[LiveContentFiles.ReferralBonusesConfiguration],
        MiniGameConfigurationHash = hashes[LiveContentFiles.MiniGameConfiguration],
    };
}
