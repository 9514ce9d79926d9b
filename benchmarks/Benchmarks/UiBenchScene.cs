using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Benchmarks;

/// <summary>
/// A headless UI world for the frame benchmarks: a canvas and an event system on a manual clock, stepped at
/// 120 frames a second and drawn at a fixed screen size.
/// </summary>
internal sealed class UiBenchScene : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly int _width;
    private readonly int _height;

    public UiBenchScene(int width, int height, bool scaled)
    {
        _width = width;
        _height = height;
        World = new World(_clock);
        World.Application.ScreenSize = new Vector2(width, height);
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
        if (scaled) Canvas.AddComponent<CanvasScaler>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public World World { get; }

    public GameObject Canvas { get; }

    /// <summary>One whole frame: the world's frame, then every draw call.</summary>
    public void Frame(IRenderer renderer)
    {
        _clock.Advance(1 / 120.0);
        World.RunFrame();
        Render(renderer);
    }

    public void Render(IRenderer renderer) => UiRenderer.Render(World, renderer, _width, _height);

    public void Dispose() => World.Dispose();

    /// <summary>A sliced panel and an icon cut from one small atlas, so drawing them never switches texture.</summary>
    public static (Sprite Panel, Sprite Icon) Sprites(float border)
    {
        var atlas = new Texture("Atlas", 64, 64, new byte[64 * 64 * 4]);
        return (new Sprite("Panel", atlas, new Rect(0, 0, 32, 32), new SpriteBorder(border, border, border, border)),
            new Sprite("Icon", atlas, new Rect(32, 0, 32, 32)));
    }

    /// <summary>A band as wide as its parent, hanging from the parent's top edge.</summary>
    public static GameObject TopBand(GameObject parent, string name, float height)
    {
        var band = new GameObject(name, parent);
        band.Transform.AnchorMin = new Vector2(0, 1);
        band.Transform.AnchorMax = Vector2.One;
        band.Transform.Pivot = new Vector2(0.5f, 1);
        band.Transform.SizeDelta = new Vector2(0, height);
        return band;
    }

    /// <summary>The content of a vertical list: rows stacked from the top, the content as tall as they are.</summary>
    public static GameObject ListContent(GameObject viewport, float spacing, bool controlHeight)
    {
        var content = TopBand(viewport, "Content", 0);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = spacing;
        list.ChildControlWidth = true;
        list.ChildControlHeight = controlHeight;
        list.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return content;
    }
}
