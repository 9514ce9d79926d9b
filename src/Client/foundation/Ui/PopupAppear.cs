using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>Brings a popup in: the backdrop fades up and the window grows from slightly small, in real time.</summary>
public sealed class PopupAppear : Component
{
    /// <summary>How long the popup takes to come in, in real time.</summary>
    public const float Seconds = 0.18f;
    private const float StartScale = 0.85f;

    private float _elapsed;

    public CanvasGroup? Group { get; set; }

    public RectTransform? Window { get; set; }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (_elapsed >= Seconds) return;
        _elapsed = Math.Min(Seconds, _elapsed + Time.UnscaledDeltaTime);
        Apply(_elapsed / Seconds);
    }

    private void Apply(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        if (Group is not null) Group.Alpha = eased;
        if (Window is not null)
        {
            var scale = StartScale + (1f - StartScale) * eased;
            Window.LocalScale = new Vector2(scale, scale);
        }
    }
}
