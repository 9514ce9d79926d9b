namespace Backgammon.Content.Art.Sound;

/// <summary>
/// What makes one piece of music its own: key, mode, tempo, chord progression (scale degrees, one per
/// bar) and the three voices, plus the seed of its melody.
/// </summary>
public sealed record MusicStyle(
    string Name,
    int RootMidi,
    IReadOnlyList<int> Scale,
    double Bpm,
    IReadOnlyList<int> Progression,
    Instrument Lead,
    Instrument Harmony,
    Instrument Bass,
    bool Percussion,
    int Seed)
{
    public static readonly IReadOnlyList<int> Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly IReadOnlyList<int> Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly IReadOnlyList<int> Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly IReadOnlyList<int> Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    public const int SampleRate = 32000;

    /// <summary>The lobby's warm, unhurried theme.</summary>
    public static readonly MusicStyle Lobby = new("Lobby", 65, Major, 100, [0, 5, 3, 4, 0, 5, 1, 4], Instrument.Marimba, Instrument.Pad, Instrument.Bass, true, 3);

    /// <summary>The search for an opponent: brisker, in minor, plucked over a bell arpeggio.</summary>
    public static readonly MusicStyle MatchMake = new("MatchMake", 62, Minor, 124, [0, 0, 5, 5, 3, 3, 4, 4], Instrument.Pluck, Instrument.Bell, Instrument.Bass, true, 5);

    public double Beat => 60 / Bpm;

    public double BarSeconds => Beat * 4;

    public double LoopSeconds => BarSeconds * Progression.Count;

    /// <summary>The midi note of a scale degree (any integer; 7 is the tonic an octave up).</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - octave * 7;
        return RootMidi + octave * 12 + Scale[step];
    }
}
