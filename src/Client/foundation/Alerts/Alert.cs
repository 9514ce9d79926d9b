using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Alerts;

/// <summary>A short toast: its own animation shows it, holds it and then removes it.</summary>
public sealed class Alert : Component
{
    public const string RemoveSelfEvent = "RemoveSelf";

    private Action? _onAlertRemoved;
    private Animator? _animator;

    public Label? InfoText { get; set; }

    /// <summary>Played when the toast shows, obeying the sound switch.</summary>
    public AudioClip? AlertClip { get; set; }

    /// <summary>The animation that ends by raising <see cref="RemoveSelfEvent"/>.</summary>
    public Animator? Animator
    {
        get => _animator;
        set
        {
            _animator?.RemoveEventHandler(RemoveSelfEvent, OnRemoveSelfEvent);
            _animator = value;
            _animator?.AddEventHandler(RemoveSelfEvent, OnRemoveSelfEvent);
        }
    }

    public void SetData(AlertData alertData, Action? onAlertRemoved)
    {
        ArgumentNullException.ThrowIfNull(alertData);
        _onAlertRemoved = onAlertRemoved;
        if (InfoText is not null)
        {
            InfoText.Text = alertData.InfoText ?? string.Empty;
            InfoText.Color = alertData.TextColor;
        }
        GameObject.SetActive(true);
        SoundManager.Required?.PlaySound(AlertClip);
    }

    /// <summary>The toast's animation ended: it goes and tells whoever showed it.</summary>
    public void RemoveSelf()
    {
        if (GameObject.IsDestroyed) return;
        GameObject.Destroy(GameObject);
        var removed = _onAlertRemoved;
        _onAlertRemoved = null;
        removed?.Invoke();
    }

    /// <summary>Removes the toast at once without telling anyone: a newer one takes its place.</summary>
    internal void Replace()
    {
        _onAlertRemoved = null;
        GameObject.DestroyImmediate(GameObject);
    }

    private void OnRemoveSelfEvent(AnimationEvent e) => RemoveSelf();
}
