/*
 * Shows the player's level and progress from the profile, and refreshes both on each experience
 * change while enabled. The flight of stars comes from FlyInCounter, which gets its sounds and the
 * catch-up step through the overrides here.
 */
using System.Globalization;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>The player's level and experience bar; experience earned elsewhere flies into it.</summary>
public sealed class Level : FlyInCounter, ILevelWidget
{
    public Label? LevelText { get; set; }

    public Slider? ExpSlider { get; set; }

    public AudioClip? XpEnterAudioClip { get; set; }

    public AudioClip? XpExitAudioClip { get; set; }

    protected override AudioClip? EnterClip => XpEnterAudioClip;

    protected override AudioClip? ExitClip => XpExitAudioClip;

    public void OnExperienceChanged()
    {
        // Without a game manager or a profile the widget keeps what it last showed.
        if (Singleton<GameManager>.Required?.PlayerData is not { } player) return;
        if (LevelText is not null) LevelText.Text = player.Level.ToString(CultureInfo.InvariantCulture);
        // The bar shows the share of the current level's need: 30 of 120 gives 0.25, and zero or
        // less gives 0. The float cast keeps the fraction, and the slider's change event isn't
        // raised.
        ExpSlider?.SetValueWithoutNotify(player.Experience <= 0 ? 0f : player.Experience / (float)PlayerData.GetXpForLevel(player.Level));
    }

    /// <summary>The experience is already in the profile; the bar catches up when the first star arrives.</summary>
    public void CollectExperience(Vector2 fromPosition) => FlyFrom(fromPosition);

    protected override void CatchUp() => OnExperienceChanged();

    protected override void OnEnable()
    {
        // The event is static, so OnDisable has to unsubscribe or it would keep calling this
        // widget. The direct call picks up changes made while it was disabled.
        PlayerData.OnExperienceChanged += OnExperienceChanged;
        OnExperienceChanged();
    }

    protected override void OnDisable() => PlayerData.OnExperienceChanged -= OnExperienceChanged;
}
