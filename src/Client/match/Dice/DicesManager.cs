using Backgammon.Client.Configurations;
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Platform;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.VirtualItems;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.TurnInput;

namespace Backgammon.Client.Match.Dice;

/// <summary>
/// The dice of the current roll: shaken in a cup, thrown onto the roller's side of the board and shown on
/// the server's values, with each player's strip of recent rolls, the rings under the local player's
/// playable dice, the turn input's questions about free dice, and both players' dice and cup skins.
/// </summary>
public sealed class DicesManager : Component
{
    private const string DiceKeySuffix = "_dice/dices";
    private const string CupKeySuffix = "_cup/cup";

    private readonly SkinChoice<Dices> _dices = new();
    private readonly SkinChoice<Cup> _cups = new();
    private readonly CancellationTokenSource _lifetime = new();
    private Dice[]? _currentDices;
    private Dices? _throwingPair;
    private int _rollNumber;
    private OwnerColor _ownerColor;
    private bool _ignoreAutoGuidance;

    /// <summary>One die of the roll.</summary>
    public sealed class Dice(byte number)
    {
        public byte Number { get; set; } = number;

        public bool Used { get; set; }
    }

    public Dices? DefaultDices { get; set; }

    public Cup? DefaultCup { get; set; }

    public MovementGuidance? MovementGuidance { get; set; }

    public IReadOnlyList<AudioClip?> DicesRollClip { get; set; } = [];

    public AudioClip? DicesDoubleClip { get; set; }

    public GameObject? TipRingsTransform { get; set; }

    /// <summary>Rings 0 and 1 under the left die.</summary>
    public IReadOnlyList<GameObject> LeftDiceRingsObj { get; set; } = [];

    /// <summary>Rings 0 and 1 under the right die.</summary>
    public IReadOnlyList<GameObject> RightDiceRingsObj { get; set; } = [];

    public LastDices? WhiteOwnerLastDices { get; set; }

    public LastDices? BlackOwnerLastDices { get; set; }

    /// <summary>Picks the throw sound; tests make it predictable.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The dice of the current roll, none between rolls.</summary>
    public IReadOnlyList<Dice>? CurrentDices => _currentDices;

    public OwnerColor OwnerColor => _ownerColor;

    /// <summary>Whether two values are a roll the board can show: two faces from 1 to 6.</summary>
    public static bool IsValidRoll(byte[]? values) => values is { Length: 2 } && values[0] is >= 1 and <= 6 && values[1] is >= 1 and <= 6;

    /// <summary>A new roll of either player; the dice exist at once, the animation follows.</summary>
    public void SetDices(OwnerColor ownerColor, byte[] dices, bool instant, bool ignoreAutoGuidance)
    {
        if (!IsValidRoll(dices))
        {
            Log.Warning($"Dice [{string.Join(",", dices ?? [])}] are not a roll; not shown.");
            return;
        }
        _ignoreAutoGuidance = ignoreAutoGuidance;
        HideRings();
        _ownerColor = ownerColor;
        _currentDices = dices[0] == dices[1]
            ? [new Dice(dices[0]), new Dice(dices[0]), new Dice(dices[0]), new Dice(dices[0])]
            : [new Dice(dices[0]), new Dice(dices[1])];
        _rollNumber++;
        var side = ownerColor == OwnerColor.White ? OwnerColor.White : OwnerColor.Black;
        // The pair is chosen now, so a skin that arrives while the cup shakes waits for the next roll.
        _throwingPair = _dices.Resolve(side, (loader, id) => OnSkinFailed(loader, () => ChangeDice(side, id))) ?? DefaultDices;
        if (instant) Throw(side, dices, instant: true, shaker: false);
        else Shake(side, dices);
    }

    /// <summary>The current dice as the move detector reads them, in dice order; none between rolls.</summary>
    public MoveDetector.Dice[]? ExportForDetector()
    {
        if (_currentDices is null) return null;
        var export = new MoveDetector.Dice[_currentDices.Length];
        for (var i = 0; i < export.Length; i++) export[i] = new MoveDetector.Dice(_currentDices[i].Number, _currentDices[i].Used);
        return export;
    }

    /// <summary>Greys the first free die of the value, for the roll's owner only.</summary>
    public void MarkDiceAsUsed(OwnerColor ownerColor, byte diceNumber)
    {
        if (_currentDices is null || ownerColor != _ownerColor) return;
        var die = Array.Find(_currentDices, d => !d.Used && d.Number == diceNumber);
        if (die is null) return;
        die.Used = true;
        RefreshMarks();
    }

    /// <summary>Frees the last used die of the value (the turn input's undo).</summary>
    public void MarkDiceAsUnused(byte diceNumber)
    {
        if (_currentDices is null) return;
        var die = Array.FindLast(_currentDices, d => d.Used && d.Number == diceNumber);
        if (die is null) return;
        die.Used = false;
        RefreshMarks();
    }

    public byte? GetBiggestActiveDiceNumber()
    {
        byte? biggest = null;
        foreach (var die in _currentDices ?? [])
            if (!die.Used && (biggest is null || die.Number > biggest)) biggest = die.Number;
        return biggest;
    }

    /// <summary>The free values in dice order, each once.</summary>
    public List<byte> GetDistinctActiveDicesNumber()
    {
        var values = new List<byte>(2);
        foreach (var die in _currentDices ?? [])
            if (!die.Used && !values.Contains(die.Number)) values.Add(die.Number);
        return values;
    }

    public bool IsUnusedDiceExist() => _currentDices is { } dice && Array.Exists(dice, d => !d.Used);

    public int? GetActiveDicesCount() => _currentDices is { } dice ? Array.FindAll(dice, d => !d.Used).Length : null;

    /// <summary>Asks for a player's dice skin; it shows from that player's next throw.</summary>
    public void ChangeDice(OwnerColor ownerColor, int diceId) =>
        _dices.Change(ownerColor, diceId, static id => SkinKey(id, cup: false), StartDiceLoad);

    /// <summary>Asks for a player's cup skin; it shows from that player's next shake.</summary>
    public void ChangeCup(OwnerColor ownerColor, int cupId) =>
        _cups.Change(ownerColor, cupId, static id => SkinKey(id, cup: true), StartCupLoad);

    public void DecrementWhiteOwnerDiceUsesLeft(int diceId) => CountUse(_dices, Category.Dice, diceId);

    public void DecrementWhiteOwnerCupUsesLeft(int cupId) => CountUse(_cups, Category.Cup, cupId);

    public void SetWhiteOwnerUsedDicesId(List<int> ids) => _dices.SetWhiteOwnerUsedIds(ids);

    public void SetWhiteOwnerUsedCupsId(List<int> ids) => _cups.SetWhiteOwnerUsedIds(ids);

    /// <summary>The local player's skins already counted in this match.</summary>
    public IReadOnlyList<int> WhiteOwnerUsedDicesId => _dices.WhiteOwnerUsedIds;

    public IReadOnlyList<int> WhiteOwnerUsedCupsId => _cups.WhiteOwnerUsedIds;

    /// <summary>The dice skin a player wears now, and the one asked for next; none for the built-in one.</summary>
    public (int? InUse, int? Pending) DiceSkinOf(OwnerColor ownerColor) => (_dices.InUse(ownerColor), _dices.Pending(ownerColor));

    public (int? InUse, int? Pending) CupSkinOf(OwnerColor ownerColor) => (_cups.InUse(ownerColor), _cups.Pending(ownerColor));

    /// <summary>How many skin loads this match keeps.</summary>
    public int SkinLoaderCount => _dices.LoaderCount + _cups.LoaderCount;

    /// <summary>Forgets the roll, the strips and every skin, releasing what was loaded.</summary>
    public void Clear()
    {
        _ignoreAutoGuidance = false;
        _throwingPair = null;
        DefaultDices?.Hide();
        DefaultCup?.Hide();
        _currentDices = null;
        HideRings();
        WhiteOwnerLastDices?.Clear();
        BlackOwnerLastDices?.Clear();
        foreach (var dices in _dices.LoadedSkins) dices.Hide();
        foreach (var cup in _cups.LoadedSkins) cup.Hide();
        _dices.Clear();
        _cups.Clear();
    }

    protected override void OnDestroy()
    {
        _lifetime.Cancel();
        _dices.Clear();
        _cups.Clear();
        _lifetime.Dispose();
    }

    private void Shake(OwnerColor side, byte[] values)
    {
        var cup = DefaultCup;
        cup?.SetOnDicesReadyToThrowListener(OnDicesReadyToThrow);
        if (_cups.Resolve(side, (loader, id) => OnSkinFailed(loader, () => ChangeCup(side, id))) is { } skin) cup = skin;
        if (cup is null)
        {
            Throw(side, values, instant: false, shaker: false);
            return;
        }
        cup.SetLeftSideActive(side == OwnerColor.Black);
        cup.SetFastShakeActive(true);
        cup.ThrowDices(values);
    }

    private void OnDicesReadyToThrow(byte[] values) =>
        Throw(_ownerColor == OwnerColor.White ? OwnerColor.White : OwnerColor.Black, values, instant: false, shaker: true);

    private void Throw(OwnerColor side, byte[] values, bool instant, bool shaker)
    {
        var chosen = _throwingPair;
        foreach (var other in _dices.LoadedSkins.Append(DefaultDices))
            if (other is not null && !ReferenceEquals(other, chosen)) other.Hide();
        if (chosen is not null)
        {
            // A pair that lands after a newer roll began must not act on the newer dice.
            var roll = _rollNumber;
            chosen.SetRollingDicesDoneListener(() =>
            {
                if (roll == _rollNumber) OnRollingDicesDone();
            });
            chosen.SetInstantActive(instant);
            chosen.SetLeftSideActive(side == OwnerColor.Black);
            chosen.SetShakerActive(shaker);
            chosen.ThrowDices(values[0], values[1]);
        }
        if (_currentDices is not null) StripOf(side)?.SetDices(_currentDices, instant);
        if (!instant && DicesRollClip.Count > 0) SoundManager.Required?.PlaySound(DicesRollClip[Random.Next(DicesRollClip.Count)]);
    }

    private void OnRollingDicesDone()
    {
        if (_ownerColor == OwnerColor.White)
        {
            if (!AppServices.IsTeachingMatchRunning() && !_ignoreAutoGuidance) _ = MovementGuidance?.StartGuidance(null);
            RefreshMarks();
        }
        else if (_currentDices is not null)
        {
            BlackOwnerLastDices?.UpdateDices(_currentDices);
        }
        if (_currentDices is { Length: 4 }) SoundManager.Required?.PlaySound(DicesDoubleClip);
        _ignoreAutoGuidance = false;
    }

    private void RefreshMarks()
    {
        if (_currentDices is null) return;
        StripOf(_ownerColor)?.UpdateDices(_currentDices);
        if (_ownerColor == OwnerColor.White) UpdateTipRings();
    }

    private void UpdateTipRings()
    {
        HideRings();
        if (_currentDices is null) return;
        if (_currentDices.Length == 4)
        {
            Ring(LeftDiceRingsObj, 1, !_currentDices[0].Used);
            Ring(LeftDiceRingsObj, 0, !_currentDices[1].Used);
            Ring(RightDiceRingsObj, 1, !_currentDices[2].Used);
            Ring(RightDiceRingsObj, 0, !_currentDices[3].Used);
            return;
        }
        Ring(LeftDiceRingsObj, 0, !_currentDices[0].Used);
        Ring(RightDiceRingsObj, 0, _currentDices.Length > 1 && !_currentDices[1].Used);
    }

    private void HideRings()
    {
        foreach (var ring in LeftDiceRingsObj.Concat(RightDiceRingsObj)) ring.SetActive(false);
    }

    private static void Ring(IReadOnlyList<GameObject> rings, int index, bool shown)
    {
        if (index < rings.Count) rings[index].SetActive(shown);
    }

    private LastDices? StripOf(OwnerColor side) => side == OwnerColor.White ? WhiteOwnerLastDices : BlackOwnerLastDices;

    private RemoteSkinLoader<Dices> StartDiceLoad(int id, string key)
    {
        var loader = new RemoteDiceLoader();
        loader.Load(id, key, GameObject, OnRollingDicesDone, _ => TipRingsTransform?.SetAsLastSibling(), _lifetime.Token);
        return loader;
    }

    private RemoteSkinLoader<Cup> StartCupLoad(int id, string key)
    {
        var loader = new RemoteCupLoader();
        loader.Load(id, key, GameObject, OnDicesReadyToThrow, _lifetime.Token);
        return loader;
    }

    // A full disk is told once; any other failure is tried again at the player's next throw.
    private static void OnSkinFailed<TSkin>(RemoteSkinLoader<TSkin> loader, Action retry) where TSkin : Component
    {
        if (loader.Handle is { } handle && RemoteAssets.IsInsufficientDiskFail(handle))
            Singleton<GameManager>.Required?.ShowNoInsufficientDiskSpaceMessageBox(null);
        else
            retry();
    }

    private static void CountUse<TSkin>(SkinChoice<TSkin> choice, Category category, int id) where TSkin : Component
    {
        if (!choice.CountUse(id)) return;
        Singleton<GameManager>.Required?.PlayerData.DecrementPurchasedItemUsesLeft(category, id);
        var name = SkinName(id, category == Category.Cup);
        if (name.Length == 0) return;
        PlatformServices.Analytics.DesignEvent(category == Category.Cup ? DesignEventId.GetCupUseEventId(name) : DesignEventId.GetDiceUseEventId(name));
    }

    /// <summary>The remote key of a skin, or none when the catalogue has no such item or the assets no such picture.</summary>
    private static string? SkinKey(int id, bool cup)
    {
        var name = SkinName(id, cup);
        if (name.Length == 0) return null;
        var key = name + (cup ? CupKeySuffix : DiceKeySuffix);
        return RemoteAssets.IsKeyExist<Sprite>(key) ? key : null;
    }

    private static string SkinName(int id, bool cup)
    {
        try
        {
            var items = VirtualItemsData.Instance;
            if (items is null) return "";
            return cup
                ? items.IsCupExist(id) ? items.GetCupNameWithId(id) : ""
                : items.IsDiceExist(id) ? items.GetDiceNameWithId(id) : "";
        }
        catch (ConfigurationFileException e)
        {
            Log.Warning(e.Message);
            return "";
        }
    }
}
