using BenchmarkDotNet.Attributes;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Benchmarks;

/// <summary>What a label pays when its text, style or box changes, and what an input field pays per keystroke.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const string Label = "امتیاز شما: 1,250 سکه";
    private const string Chat =
        "سلام! بازی خوبی بود، دفعه بعد حتماً دوباره با هم تخته‌نرد بازی می‌کنیم. امتیاز من 12 بود و تو 15 گرفتی (خیلی خوب). " +
        "See you tomorrow at 12:30 for the rematch. نمی‌خواهم این بار ببازم، پس حسابی تمرین می‌کنم تا برنده شوم.";

    private readonly BundledFontMeasurer _measurer = new();
    private readonly TextStyle _style = new(FontFace.Regular, 28, HorizontalAlignment.Right, Digits: DigitStyle.Persian);
    private readonly TextStyle _bestFit = new(FontFace.Bold, 48, HorizontalAlignment.Center, VerticalAlignment.Middle, BestFitMinSize: 12);
    private string _visualChat = string.Empty;

    [GlobalSetup]
    public void Warm()
    {
        _visualChat = RtlText.ToVisual(Chat, DigitStyle.Persian);
        TextLayout.Layout(Chat, _style, new Vector2(600, 1000), _measurer);
        TextLayout.Layout(Chat, _bestFit, new Vector2(500, 200), _measurer);
    }

    [Benchmark]
    public LaidOutText ShortLabel() => TextLayout.Layout(Label, _style, new Vector2(400, 60), _measurer);

    [Benchmark]
    public LaidOutText WrappedChatMessage() => TextLayout.Layout(Chat, _style, new Vector2(600, 1000), _measurer);

    [Benchmark]
    public LaidOutText BestFitChatMessage() => TextLayout.Layout(Chat, _bestFit, new Vector2(500, 200), _measurer);

    [Benchmark]
    public CaretMap CaretMapOfChatMessage() => TextLayout.MapCaret(Chat, _style, _measurer);

    [Benchmark]
    public float MeasureVisualLine() => _measurer.MeasureWidth(FontFace.Regular, 28, _visualChat);
}
