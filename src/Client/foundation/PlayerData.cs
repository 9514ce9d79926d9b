using System.Diagnostics.CodeAnalysis;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The in-memory profile of the local player, filled from every profile the server sends and changed by
/// screens after confirmed actions. Widgets follow it through the static change events, raised on the main
/// loop. Coin and gem increases raise nothing: the counters show gains through their collect animations.
/// </summary>
public sealed class PlayerData
{
    public static Action? OnAvatarChanged;
    public static Action? OnNicknameChanged;
    public static Action? OnCoinChanged;
    public static Action? OnGemChanged;
    public static Action? OnExperienceChanged;
    public static Action? OnCountryCodeChanged;
    public static Action? OnPendingGoldenSpinChanged;
    public static Action? OnLastSilverSpinChanged;
    public static Action? OnDailyCoinChanged;
    public static Action? OnVipChanged;
    public static Action? OnNewNewsChanged;

    private short _avatarId;
    private string? _nickname;
    private int _coin;
    private int _gem;
    private int _experience;
    private string? _countryCode;
    private bool _pendingGoldenSpin;
    private DateTime _lastSilverSpin;
    private DailyCoin? _dailyCoin;
    private bool _vip;
    private List<Reward>? _rewards;
    private bool _newNews;

    public long HId { get; private set; }

    public short AvatarId
    {
        get => _avatarId;
        set
        {
            if (_avatarId == value) return;
            _avatarId = value;
            OnAvatarChanged?.Invoke();
        }
    }

    /// <summary>The chosen nickname, or the localized guest name built from the id while none is chosen.</summary>
    [AllowNull]
    public string Nickname
    {
        get => PlayerNames.Display(HId, _nickname);
        set
        {
            if (string.Equals(_nickname, value, StringComparison.Ordinal)) return;
            _nickname = value;
            OnNicknameChanged?.Invoke();
        }
    }

    public int Coin
    {
        get => _coin;
        set => SetCounter(ref _coin, value, OnCoinChanged);
    }

    public int Gem
    {
        get => _gem;
        set => SetCounter(ref _gem, value, OnGemChanged);
    }

    public int GemPurchases { get; set; }

    public int Level { get; private set; }

    public int Experience
    {
        get => _experience;
        set
        {
            _experience = value;
            OnExperienceChanged?.Invoke();
        }
    }

    public string? CountryCode
    {
        get => _countryCode;
        set
        {
            if (string.Equals(_countryCode, value, StringComparison.Ordinal)) return;
            _countryCode = value;
            OnCountryCodeChanged?.Invoke();
        }
    }

    public bool PendingGoldenSpin
    {
        get => _pendingGoldenSpin;
        set
        {
            _pendingGoldenSpin = value;
            OnPendingGoldenSpinChanged?.Invoke();
        }
    }

    public bool RatedUs { get; set; }

    public bool Referable { get; set; }

    public DateTime LastSilverSpin
    {
        get => _lastSilverSpin;
        set
        {
            _lastSilverSpin = value;
            OnLastSilverSpinChanged?.Invoke();
        }
    }

    public DailyCoin? DailyCoin
    {
        get => _dailyCoin;
        set
        {
            _dailyCoin = value;
            OnDailyCoinChanged?.Invoke();
        }
    }

    /// <summary>A VIP player, or any admin.</summary>
    public bool Vip
    {
        get => _vip || Role == Role.Admin;
        set
        {
            _vip = value;
            OnVipChanged?.Invoke();
        }
    }

    public DateTime? VipExpireIn { get; set; }

    /// <summary>None until the first profile is read.</summary>
    public HourlyBonus? HourlyBonus { get; private set; }

    public StarterOfferPack? StarterOfferPack { get; set; }

    public OfferPack? GeneralOfferPack { get; set; }

    public OfferPack? OccasionOfferPack { get; set; }

    public VirtualItems? VirtualItems { get; set; }

    /// <summary>Pending rewards. Assigning a list while one is held appends to the held list; assigning none clears it.</summary>
    public List<Reward>? Rewards
    {
        get => _rewards;
        set
        {
            if (_rewards is not null && value is not null) _rewards.AddRange(value);
            else _rewards = value;
        }
    }

    public Role Role { get; set; }

    public bool NewNews
    {
        get => _newNews;
        set
        {
            _newNews = value;
            OnNewNewsChanged?.Invoke();
        }
    }

    public FriendshipStats? FriendshipStats { get; set; }

    public bool LinkedToMobile { get; set; }

    public bool MiniGamesUnlocked { get; set; }

    /// <summary>Experience needed to leave a level.</summary>
    public static int GetXpForLevel(int level) => Rules.Profile.Experience.NeededToLeave(level);

    /// <summary>True while no nickname is chosen (the guest name does not count).</summary>
    public bool IsNicknameEmpty() => string.IsNullOrEmpty(_nickname);

    /// <summary>Takes in a profile read from the server.</summary>
    public void Update(PlayerProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        HId = profile.HId;
        AvatarId = profile.AvatarId;
        Nickname = profile.Nickname;
        Coin = profile.Coin;
        Gem = profile.Gem;
        Level = profile.Level;
        Experience = profile.Experience;
        CountryCode = profile.CountryCode;
        PendingGoldenSpin = profile.PendingGoldenSpin;
        LastSilverSpin = profile.LastSilverSpin;
        DailyCoin = profile.DailyCoin;
        HourlyBonus = profile.HourlyBonus ?? new HourlyBonus();
        StarterOfferPack = profile.StarterOfferPack;
        GeneralOfferPack = profile.GeneralOfferPack;
        OccasionOfferPack = profile.OccasionOfferPack;
        _rewards = profile.Rewards;
        GemPurchases = profile.GemPurchases;
        RatedUs = profile.RatedUs;
        Referable = profile.Referable;
        VirtualItems = profile.VirtualItems;
        Role = profile.Role;
        _newNews = profile.NewNews;
        LinkedToMobile = profile.LinkedToMobile;
        FriendshipStats = profile.FriendshipStats;
        MiniGamesUnlocked = profile.MiniGamesUnlocked;
        if (profile.Vip is { } vip)
        {
            _vip = true;
            VipExpireIn = vip.ExpireIn;
        }
    }

    /// <summary>Adds experience, crossing as many levels as the amount covers; raises nothing.</summary>
    public void AddExperience(int amount) => (Level, _experience) = Rules.Profile.Experience.Add(Level, _experience, amount);

    /// <summary>Spends one use of a limited dice or cup skin.</summary>
    public void DecrementPurchasedItemUsesLeft(Category category, int itemId)
    {
        var item = ItemsOf(category)?.Find(i => i.Id == itemId);
        if (item is { Permanent: false, UsesLeft: > 0 }) item.UsesLeft--;
    }

    /// <summary>Drops the used-up limited skins.</summary>
    public void PrunePurchasedItems()
    {
        if (VirtualItems is null) return;
        Prune(VirtualItems.Dices);
        Prune(VirtualItems.Cups);
    }

    /// <summary>Forgets every subscriber, as in a fresh process.</summary>
    internal static void ForgetSubscribers()
    {
        OnAvatarChanged = OnNicknameChanged = OnCoinChanged = OnGemChanged = OnExperienceChanged = null;
        OnCountryCodeChanged = OnPendingGoldenSpinChanged = OnLastSilverSpinChanged = OnDailyCoinChanged = null;
        OnVipChanged = OnNewNewsChanged = null;
    }

    private static void SetCounter(ref int field, int value, Action? onDecrease)
    {
        if (field == value) return;
        var lower = value < field;
        field = value;
        if (lower) onDecrease?.Invoke();
    }

    private List<PurchasedItem>? ItemsOf(Category category) => category switch
    {
        Category.Dice => VirtualItems?.Dices,
        Category.Cup => VirtualItems?.Cups,
        _ => null,
    };

    private static void Prune(List<PurchasedItem>? items)
    {
        if (items is null) return;
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i] is { Permanent: false, UsesLeft: 0 }) items.RemoveAt(i);
    }
}
