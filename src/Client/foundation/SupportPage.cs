using System.Globalization;
using System.Net;
using Backgammon.Protocol;
using Backgammon.Content;

namespace Backgammon.Client.Foundation;

/// <summary>What the support page is told about the player and the device.</summary>
public sealed record SupportSummary(
    long HId,
    string DeviceId,
    string Nickname,
    int Level,
    string AppVersion,
    Market Market,
    string EngineVersion,
    string OperatingSystem)
{
    private const string Format =
        "HID : {0},DID : {1},Nickname : {2},Current Level : {3},App Version : {4},Store : {5},Engine Version : {6},OS : {7}";

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, Format, HId, DeviceId, Nickname, Level, AppVersion, Market, EngineVersion, OperatingSystem);
}

/// <summary>The support page's address, carrying the summary encrypted under the SHA-256 of the content key.</summary>
public static class SupportPage
{
    public static Uri Address(string baseAddress, string key, SupportSummary summary)
    {
        ArgumentNullException.ThrowIfNull(baseAddress);
        ArgumentNullException.ThrowIfNull(summary);
        var root = new Uri(baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/", UriKind.Absolute);
        var meta = WebUtility.UrlEncode(Crypto.EncryptStringAES_SHA256(key, summary.ToString()));
        return new UriBuilder(new Uri(root, "index.php")) { Query = "lang=fa&meta=" + meta }.Uri;
    }
}
