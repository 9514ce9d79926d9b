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

    /// <summary>Packs every fixed file and offer version of the folder; a missing fixed file or damaged JSON is refused.</summary>
    public static PackedContent Pack(string contentFolder, string contentKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        ArgumentException.ThrowIfNullOrEmpty(contentKey);
        if (!Directory.Exists(contentFolder)) throw new ContentPackException($"The content folder {contentFolder} does not exist.");

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var fixedHashes = new Dictionary<string, string>(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var (name, _) in LiveContentFiles.Fixed)
        {
            var source = Path.Combine(contentFolder, name + (LiveContentFiles.IsPlainText(name) ? ".csv" : ".json"));
            if (File.Exists(source))
                fixedHashes[name] = Publish(name, File.ReadAllBytes(source), contentKey, files);
            else if (LiveContentFiles.IsPlainText(name) && BuiltInLanguageFiles.ReadBytes(name) is { } table)
                fixedHashes[name] = Publish(name, table, contentKey, files);
            else
                missing.Add(Path.GetFileName(source));
        }
        if (missing.Count > 0)
            throw new ContentPackException("The content folder lacks " + string.Join(", ", missing) + ".");

        var multiple = new Multiple();
        foreach (var (prefix, set) in OfferKinds)
        {
            var versions = OfferVersions(contentFolder, prefix);
            if (versions.Count == 0) continue;
            var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (version, source) in versions) hashes[version] = Publish(prefix + version, File.ReadAllBytes(source), contentKey, files);
            set(multiple, hashes);
        }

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

    private static string Publish(string name, byte[] source, string contentKey, Dictionary<string, byte[]> files)
    {
        var served = LiveContentFiles.IsPlainText(name) ? source : Encrypted(name, source, contentKey);
        var hash = Convert.ToHexStringLower(MD5.HashData(served));
        files[name + "_" + hash] = served;
        return hash;
    }

    private static byte[] Encrypted(string name, byte[] source, string contentKey)
    {
        using var reader = new StreamReader(new MemoryStream(source), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var text = reader.ReadToEnd();
        try
        {
            using var _ = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw new ContentPackException($"{name}.json is not valid JSON: {e.Message}", e);
        }
        return Encoding.ASCII.GetBytes(Crypto.EncryptStringAES(contentKey, text));
    }

    /// <summary>The folder's versions of one offer kind, numeric versions in number order before any others.</summary>
    private static List<(string Version, string Source)> OfferVersions(string contentFolder, string prefix)
    {
        var versions = new List<(string Version, string Source)>();
        foreach (var source in Directory.EnumerateFiles(contentFolder, prefix + "*.json"))
        {
            var version = Path.GetFileNameWithoutExtension(source)[prefix.Length..];
            if (!LiveContentFiles.IsSafeVersion(version))
                throw new ContentPackException($"{Path.GetFileName(source)} has an unusable version '{version}'.");
            versions.Add((version, source));
        }
        return versions
            .OrderBy(static v => long.TryParse(v.Version, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : long.MaxValue)
            .ThenBy(static v => v.Version, StringComparer.Ordinal)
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
