using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The overlay shown while the connection is being re-established: the screen dims, touches stop there and
/// the game's spinner turns. Art may register another template under <see cref="ResourcePath"/>.
/// </summary>
public static class NoConnectionWarningTemplate
{
    public const string ResourcePath = "NoConnection/NoConnectionWarning";
    public const string ObjectName = "NoConnectionWarning";

    private static readonly Sprite Blank = new("NoConnectionBlank", Texture.White);

    /// <summary>Above screens and ordinary boxes, below priority boxes.</summary>
    private const int SortingOrder = 45;

    public static Template Template { get; } = new(ObjectName, Build);

    private static GameObject Build(GameObject? parent)
    {
        var root = new GameObject(ObjectName, parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();

        var dim = new GameObject("Dim", root);
        dim.Transform.StretchToParent();
        var shade = dim.AddComponent<Image>();
        shade.Sprite = Blank;
        shade.Color = Palette.FeltDeep.ToEngine() with { A = 0.6f };

        var spinner = new GameObject("Spinner", root);
        var t = spinner.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(120, 120);
        var image = spinner.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePaths.Spinner) ?? Blank;
        image.Color = Palette.Gold.ToEngine();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        spinner.AddComponent<Spinner>();
        return root;
    }
}
