using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Plays a clip when the toggle on its object turns on; turning off is silent.</summary>
public sealed class ToggleButtonSound : Component
{
    public AudioClip? AudioClip { get; set; }

    /// <summary>Plays even when sounds are switched off.</summary>
    public bool Forced { get; set; }

    protected override void Awake() => GetComponent<Toggle>()?.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy() => GetComponent<Toggle>()?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(bool isOn)
    {
        var sounds = SoundManager.Instance;
        if (!isOn || sounds is null) return;
        if (Forced) sounds.PlayForcedSound(AudioClip);
        else sounds.PlaySound(AudioClip);
    }
}
