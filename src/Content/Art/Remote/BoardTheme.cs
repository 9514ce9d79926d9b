using Backgammon.Content.Art.Sound;
using SkiaSharp;

namespace Backgammon.Content.Art;

/// <summary>One board's look and sound: frame and field materials, point colours, checkers, trim and music.</summary>
public sealed record BoardTheme(
    string Name,
    Material FrameMaterial,
    SKColor Frame,
    Material FieldMaterial,
    SKColor Field,
    SKColor PointA,
    SKColor PointB,
    SKColor Trim,
    SKColor CheckerOne,
    SKColor CheckerTwo,
    MusicStyle Music);
