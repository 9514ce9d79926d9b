using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The overlay shown while the connection is being re-established: it dims the screen, swallows touches and
/// pulses a row of dots. Art may register its own template under <see cref="ResourcePath"/>.
/// </summary>
public sealed class NoConnectionWarning : Component
{
    public const string ResourcePath = "NoConnection/NoConnectionWarning";

    private const float PulseSeconds = 1.2f;
    private const int DotCount = 3;
    private static readonly Sprite Blank = new("NoConnectionBlank", Texture.White);

    private readonly List<Image> _dots = new();
    private float _elapsed;

    /// <summary>The built-in look, used when no other template is registered.</summary>
    public static Template Template { get; } = new("NoConnectionWarning", Build);

    protected override void Update()
    {
        _elapsed = (_elapsed + Time.UnscaledDeltaTime) % PulseSeconds;
        for (var i = 0; i < _dots.Count; i++)
        {
            // Each dot brightens in turn, so the row reads as "waiting" without any text.
            var phase = (_elapsed / PulseSeconds * DotCount - i + DotCount) % DotCount;
            var alpha = phase < 1 ? 1f - (0.7f * phase) : 0.3f;
            _dots[i].Color = _dots[i].Color with { A = alpha };
        }
    }

    private static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("NoConnectionWarning", parent);
        root.AddComponent<Canvas>().SortingOrder = 45;
        root.AddComponent<CanvasScaler>();
        var dim = new GameObject("Dim", root);
        dim.Transform.StretchToParent();
        var dimImage = dim.AddComponent<Image>();
        dimImage.Sprite = Blank;
        dimImage.Color = new Color(0, 0, 0, 0.55f);

        var warning = root.AddComponent<NoConnectionWarning>();
        for (var i = 0; i < DotCount; i++)
        {
            var dot = new GameObject("Dot" + (i + 1), root);
            var t = dot.Transform;
            t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
            t.AnchoredPosition = new Vector2((i - 1) * 56f, 0);
            t.SizeDelta = new Vector2(28, 28);
            var image = dot.AddComponent<Image>();
            image.Sprite = Blank;
            image.Color = new Color(1, 0.82f, 0.4f, 0.3f);
            image.RaycastTarget = false;
            warning._dots.Add(image);
        }
        return root;
    }
}
