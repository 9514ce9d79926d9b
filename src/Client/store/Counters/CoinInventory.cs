using System.Collections;
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Store.Counters;

/// <summary>
/// The coin balance, counting from the shown number to the profile's. It never changes the balance: a drop is
/// heard through the profile's coin event, a gain arrives with the fly-in the granting screen starts.
/// </summary>
public sealed class CoinInventory : FlyInCounter, ICoinCounter
{
    private const float CountSeconds = 0.5f;

    private bool _updatedBefore;

    public Label? CoinAmountText { get; set; }

    public AudioClip? CoinEnterAudioClip { get; set; }

    public AudioClip? CoinExitAudioClip { get; set; }

    protected override AudioClip? EnterClip => CoinEnterAudioClip;

    protected override AudioClip? ExitClip => CoinExitAudioClip;

    public void OnCoinAmountChanged() => StartCount();

    public void UpdateCoinAmount() => StartCount();

    /// <summary>The coins are already in the profile; the counter catches up when the first coin arrives.</summary>
    public void CollectCoins(Vector2 fromPosition) => FlyFrom(fromPosition);

    protected override void CatchUp() => StartCount();

    protected override void OnEnable()
    {
        PlayerData.OnCoinChanged += OnCoinAmountChanged;
        if (_updatedBefore)
        {
            if (CoinAmountText is not null) CoinAmountText.Text = Balance().ToString(CultureInfo.InvariantCulture);
            return;
        }
        _updatedBefore = true;
        StartCount();
    }

    protected override void OnDisable() => PlayerData.OnCoinChanged -= OnCoinAmountChanged;

    private static int Balance() => Singleton<GameManager>.Required?.PlayerData.Coin ?? 0;

    // Counts overlap on purpose: each writes the label every frame, so a later one starts from the number
    // an earlier one is showing and, ending last, leaves its own target.
    private void StartCount()
    {
        if (CoinAmountText is null || !IsActiveAndEnabled) return;
        var start = int.TryParse(CoinAmountText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        StartRoutine(Count(CoinAmountText, start, Balance()));
    }

    private static IEnumerator Count(Label label, int start, int target)
    {
        var elapsed = 0f;
        while (elapsed < CountSeconds)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / CountSeconds, 0f, 1f);
            label.Text = ((int)(start + (target - (float)start) * t)).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        label.Text = target.ToString(CultureInfo.InvariantCulture);
    }
}
