using System.Text.Json;
using Backgammon.Protocol;
using Backgammon.Engine;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Every preference the client keeps on the device, each under a fixed key with a fixed default. Booleans
/// are stored as 1 and 0 (only 1 reads as true), and every write is saved at once.
/// </summary>
public static class Settings
{
    private const string LanguageIsoKey = "LanguageIso";
    private const string TipIndexKey = "TipIndex";
    private const string MusicIsOnKey = "MusicIsOn";
    private const string SoundIsOnKey = "SoundIsOn";
    private const string LinkedToBazaarKey = "LinkedToBazaar";
    private const string LinkedToGoogleInAppKey = "LinkedToGoogleInApp";
    private const string LinkedToGoogleFromWebKey = "LinkedToGoogleFromWeb";
    private const string ConsecutiveWinsKey = "ConsecutiveWins";
    private const string ReferralShownKey = "ReferralShown";
    private const string NewShopItemExistKey = "NewShopItemExist";
    private const string StarterOfferPackVersionKey = "StarterOfferPackVersion";
    private const string LastGeneralOfferPackIdKey = "LastGeneralOfferPackId";
    private const string LastOccasionOfferPackIdKey = "LastOccasionOfferPackId";
    private const string CacheBeenClearedKey = "CacheBeenCleared";
    private const string TutorialDataKey = "TutData";

    public static string GetLanguageIso() => PlayerPrefs.GetString(LanguageIsoKey, "");

    public static void SetLanguageIso(string languageIso) => SetString(LanguageIsoKey, languageIso);

    /// <summary>The next loading tip. A negative stored value (damaged, or grown past the largest int) reads as 0:
    /// it indexes the tips, and would otherwise fail at every launch.</summary>
    public static int GetTipIndex() => Math.Max(0, PlayerPrefs.GetInt(TipIndexKey, 0));

    public static void SetTipIndex(int tipIndex) => SetInt(TipIndexKey, tipIndex);

    public static bool GetMusicPlayerState() => GetBool(MusicIsOnKey, true);

    public static void SetMusicPlayerState(bool on) => SetBool(MusicIsOnKey, on);

    public static bool GetSoundPlayerState() => GetBool(SoundIsOnKey, true);

    public static void SetSoundPlayerState(bool on) => SetBool(SoundIsOnKey, on);

    public static bool GetLinkedToBazaarState() => GetBool(LinkedToBazaarKey, false);

    public static void SetLinkedToBazaarState(bool linked) => SetBool(LinkedToBazaarKey, linked);

    public static bool GetLinkedToGoogleInAppState() => GetBool(LinkedToGoogleInAppKey, false);

    public static void SetLinkedToGoogleInAppState(bool linked) => SetBool(LinkedToGoogleInAppKey, linked);

    public static bool GetLinkedToGoogleFromWebState() => GetBool(LinkedToGoogleFromWebKey, false);

    public static void SetLinkedToGoogleFromWebState(bool linked) => SetBool(LinkedToGoogleFromWebKey, linked);

    public static int GetConsecutiveWins() => PlayerPrefs.GetInt(ConsecutiveWinsKey, 0);

    public static void IncrementConsecutiveWins() => SetInt(ConsecutiveWinsKey, GetConsecutiveWins() + 1);

    public static void ResetConsecutiveWins()
    {
        PlayerPrefs.DeleteKey(ConsecutiveWinsKey);
        PlayerPrefs.Save();
    }

    public static bool IsReferralCodePopupShown() => GetBool(ReferralShownKey, false);

    public static void SetReferralCodePopupShow(bool shown) => SetBool(ReferralShownKey, shown);

    public static bool IsNewShopItemExist() => GetBool(NewShopItemExistKey, true);

    public static void SetNewShopItemExist(bool exists) => SetBool(NewShopItemExistKey, exists);

    public static int GetStarterOfferPackVersion() => PlayerPrefs.GetInt(StarterOfferPackVersionKey, 0);

    /// <summary>A version the device has not seen raises the store badge.</summary>
    public static void SetStarterOfferPackVersion(int version)
    {
        if (version == GetStarterOfferPackVersion()) return;
        SetNewShopItemExist(true);
        SetInt(StarterOfferPackVersionKey, version);
    }

    public static string GetLastGeneralOfferPackId() => PlayerPrefs.GetString(LastGeneralOfferPackIdKey, "");

    /// <summary>An offer the device has not seen raises the store badge.</summary>
    public static void SetLastGeneralOfferPackId(string id) => SetOfferMarker(LastGeneralOfferPackIdKey, id);

    public static string GetLastOccasionOfferPackId() => PlayerPrefs.GetString(LastOccasionOfferPackIdKey, "");

    /// <summary>An offer the device has not seen raises the store badge.</summary>
    public static void SetLastOccasionOfferPackId(string id) => SetOfferMarker(LastOccasionOfferPackIdKey, id);

    public static bool IsCacheBeenCleared() => GetBool(CacheBeenClearedKey, false);

    public static void SetCacheBeenCleared(bool cleared) => SetBool(CacheBeenClearedKey, cleared);

    /// <summary>
    /// The stored tutorial record, or none when nothing is stored. A record that cannot be read is also none,
    /// so the tutorial starts from a fresh record instead of failing at every launch.
    /// </summary>
    public static TutorialData? GetTutorialData()
    {
        var json = PlayerPrefs.GetString(TutorialDataKey, "");
        if (json.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<TutorialData>(json, ProtocolJson.Options);
        }
        catch (JsonException e)
        {
            Log.Warning($"The stored tutorial record is unreadable and was ignored: {e.Message}");
            return null;
        }
    }

    /// <summary>Stores the record; none and replays (optional data) are never written.</summary>
    public static void SetTutorialData(TutorialData? data)
    {
        if (data is null || data.Optional) return;
        SetString(TutorialDataKey, JsonSerializer.Serialize(data, ProtocolJson.Options));
    }

    private static void SetOfferMarker(string key, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (string.Equals(id, PlayerPrefs.GetString(key, ""), StringComparison.Ordinal)) return;
        SetNewShopItemExist(true);
        SetString(key, id);
    }

    private static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    private static void SetInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    private static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Save();
    }
}
