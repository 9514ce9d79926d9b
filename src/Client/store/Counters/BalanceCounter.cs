using System.Globalization;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Store.Counters;

/// <summary>
/// A balance counting from the shown number to the profile's. It never changes the balance: a drop is heard
/// through the profile's change event, a gain arrives with the fly-in the granting screen starts, and the number
/// starts counting when the first icon of the fly-in arrives.
/// </summary>
public abstract class BalanceCounter : FlyInCounter
{
    private const float CountSeconds = 0.5f;

    private bool _updatedBefore;

    public Label? AmountText { get; set; }

    public AudioClip? EnterAudioClip { get; set; }

    public AudioClip? ExitAudioClip { get; set; }

    protected override AudioClip? EnterClip => EnterAudioClip;

    protected override AudioClip? ExitClip => ExitAudioClip;

    /// <summary>The balance this counter shows, as the profile holds it now.</summary>
    protected abstract int Balance();

    /// <summary>Hears, or stops hearing, the profile's event of a drop in this balance.</summary>
    protected abstract void ListenToDrops(bool listen);

    protected override void CatchUp() => StartCount();

    protected override void OnEnable()
    {
        ListenToDrops(true);
        if (_updatedBefore)
        {
            if (AmountText is not null) AmountText.Text = Balance().ToString(CultureInfo.InvariantCulture);
            return;
        }
        _updatedBefore = true;
        StartCount();
    }

    protected override void OnDisable() => ListenToDrops(false);

    // Counts overlap on purpose: each writes the label every frame, so a later one starts from the number
    // an earlier one is showing and, ending last, leaves its own target.
    protected void StartCount()
    {
        if (AmountText is null || !IsActiveAndEnabled) return;
        var start = int.TryParse(AmountText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        StartRoutine(NumberCount.Run(AmountText, start, Balance(), CountSeconds));
    }
}
