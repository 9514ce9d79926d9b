using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Plays a clip when the button on its object is clicked.</summary>
public sealed class ButtonSound : Component
{
    public AudioClip? AudioClip { get; set; }

    /// <summary>Plays even when sounds are switched off.</summary>
    public bool Forced { get; set; }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => GetComponent<Button>()?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        var sounds = SoundManager.Instance;
        if (sounds is null) return;
        if (Forced) sounds.PlayForcedSound(AudioClip);
        else sounds.PlaySound(AudioClip);
    }
}
