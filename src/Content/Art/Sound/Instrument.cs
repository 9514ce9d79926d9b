namespace Backgammon.Content.Art.Sound;

/// <summary>The voices the synthesiser can play a note with.</summary>
public enum Instrument
{
    Sine,
    Marimba,
    Pluck,
    Bell,
    Pad,
    Flute,
    Bass,
    Santur,
    Piano,
}
