namespace Backgammon.Engine.Rendering;

/// <summary>Keeps every draw call of the last frame; headless tests and benchmarks render into it.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<QuadCommand> Quads { get; } = new();

    public List<TextCommand> Texts { get; } = new();

    /// <summary>Draw calls in submission order: a quad index or a text index.</summary>
    public List<(bool IsText, int Index)> Order { get; } = new();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public void Begin(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Quads.Clear();
        Texts.Clear();
        Order.Clear();
    }

    public void DrawQuad(in QuadCommand quad)
    {
        Order.Add((false, Quads.Count));
        Quads.Add(quad);
    }

    public void DrawText(in TextCommand text)
    {
        Order.Add((true, Texts.Count));
        Texts.Add(text);
    }

    public void End() { }
}
