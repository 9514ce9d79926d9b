using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Foundation.NoConnectionWarning;

/// <summary>
/// The overlay shown while the connection is being re-established: the screen dims, touches stop there and
/// the game's spinner turns.
/// </summary>
public static class NoConnectionWarningTemplate
{
    public const string Path = "NoConnection/NoConnectionWarning";
    public const string ObjectName = "NoConnectionWarning";

    /// <summary>Above screens and ordinary boxes, below priority boxes.</summary>
    private const int SortingOrder = 45;

    public static Template Create() => new(ObjectName, Build);

    private static GameObject Build(GameObject? parent)
    {
        var root = new GameObject(ObjectName, parent);
        UiFactory.Canvas(root, SortingOrder);
        UiFactory.Image(UiFactory.Fill("Dim", root), null, Palette.FeltDeep.ToEngine() with { A = 0.6f }, raycast: true);

        var spinner = UiFactory.At("Spinner", root, UiFactory.Middle, Vector2.Zero, new Vector2(120, 120));
        var image = UiFactory.Image(spinner, Look.Spinner, Look.Gold);
        image.PreserveAspect = true;
        spinner.AddComponent<Spinner>();
        return root;
    }
}
