using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>A progress value 0..1 shown as a whole percentage through the "PERCENTAGE" text.</summary>
public sealed class CircularProgressBar : Component
{
    public const string PercentageKey = "PERCENTAGE";

    private float _value;

    public Label? PercentageText { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (PercentageText is not null) PercentageText.Text = TextLookup.Format(PercentageKey, WholePercent(_value));
        }
    }

    public void SetActive(bool value)
    {
        if (PercentageText is not null) PercentageText.Text = string.Empty;
        GameObject.SetActive(value);
    }

    /// <summary>Rounded to four places before the floor, so 0.29 shows 29 and not the 28 its binary form floors to.</summary>
    internal static int WholePercent(float value) => (int)Math.Floor(Math.Round(value * 100.0, 4));
}
