using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// Shows its object while a flag of an animator is set, fading it in and out: a layer of that animator for a part
/// that comes and goes on its own (a turn highlight, a loading mark) while the animator's states move the rest.
/// </summary>
public sealed class FlagFade : Component
{
    private int _flagHash;
    private CanvasGroup? _group;

    public Animator? Animator { get; set; }

    public string Flag
    {
        get;
        set
        {
            field = value ?? "";
            _flagHash = Animator.StringToHash(field);
        }
    } = "";

    /// <summary>The flag's value that shows the object: false shows it while the flag is clear.</summary>
    public bool ShowWhen { get; set; } = true;

    /// <summary>Seconds of a whole fade.</summary>
    public float Seconds { get; set; } = 0.2f;

    public float Alpha => _group?.Alpha ?? 0;

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0;
        _group.BlocksRaycasts = false;
    }

    protected override void LateUpdate()
    {
        if (_group is null || Animator is null) return;
        var on = Animator.GetBool(_flagHash) == ShowWhen;
        var step = Seconds <= 0 ? 1 : Time.UnscaledDeltaTime / Seconds;
        _group.Alpha = on ? Math.Min(1, _group.Alpha + step) : Math.Max(0, _group.Alpha - step);
        _group.BlocksRaycasts = on;
    }
}
