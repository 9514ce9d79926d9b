/*
 * Builds the short game sounds by layering tones, sweeps and noise into sample buffers. The table
 * pairs each name with a deferred render function and a peak; nothing is synthesised until
 * BuiltInSounds calls that function, and Pcm then scales the result to the peak. Recipes may be
 * rendered in parallel, so each method makes its own buffer and its own seeded Random and shares
 * no state. Fixed seeds also make every render of a recipe come out the same.
 */
namespace Backgammon.Content.Art.Sound;

/// <summary>A clip recipe: how to synthesise it, its peak level and whether it loops.</summary>
public sealed record SoundRecipe(string Name, Func<SignalBuffer> Render, double Peak, bool Loops = false);

/// <summary>
/// The game's sound effects, each built from a few voices and noise bursts. Peaks are set per family so
/// clicks sit under impacts and impacts under fanfares.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// Peaks as a fraction of full scale. Pcm scales the loudest sample to this value, so
    /// amplitudes inside a recipe only balance its layers against each other; a peak above 1 makes
    /// Pcm throw.
    /// </summary>
    private const double Quiet = 0.45;
    private const double Medium = 0.7;
    private const double Loud = 0.85;

    /// <summary>
    /// The lambdas delay the work until rendering. The three dice rolls differ in both seed and
    /// bounce count, so that they sound like separate throws.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(SoundNames.ButtonClick, () => Blip(0.09, 1320, 0.012, 0.4), Quiet),
        new(SoundNames.ToggleOn, () => TwoTone(880, 1320), Quiet),
        new(SoundNames.ToggleOff, () => TwoTone(1100, 740), Quiet),
        new(SoundNames.Pop, Pop, Quiet),
        new(SoundNames.Alert, () => Chime(0.6, [76, 83], 0.09, Instrument.Bell), Medium),
        new(SoundNames.Chat, () => Chime(0.4, [81, 88], 0.07, Instrument.Marimba), Quiet),
        new(SoundNames.Ignored, () => Blip(0.16, 330, 0.05, 0.8), Quiet),
        new(SoundNames.DiceShake, DiceShake, Medium),
        new(SoundNames.DiceRoll1, () => DiceRoll(11, 5), Medium),
        new(SoundNames.DiceRoll2, () => DiceRoll(23, 6), Medium),
        new(SoundNames.DiceRoll3, () => DiceRoll(37, 4), Medium),
        new(SoundNames.DiceDouble, DiceDouble, Loud),
        new(SoundNames.CheckerDrop, () => Clack(0.18, 720, 1.0, 3), Medium),
        new(SoundNames.CheckerHitPlayer, () => Hit(420), Loud),
        new(SoundNames.CheckerHitOpponent, () => Hit(560), Loud),
        new(SoundNames.BearOff, BearOff, Medium),
        new(SoundNames.NoMove, () => Buzz(0.22, 180), Quiet),
        new(SoundNames.Blocked, () => Chime(0.7, [64, 60], 0.16, Instrument.Marimba), Medium),
        new(SoundNames.OwnerTurn, () => Chime(0.8, [72, 76, 79], 0.08, Instrument.Bell), Medium),
        new(SoundNames.TimerTic, () => Clack(0.06, 2400, 0.5, 5), Quiet),
        new(SoundNames.TimerTac, () => Clack(0.06, 1800, 0.5, 7), Quiet),
        new(SoundNames.ReserveLoop, ReserveLoop, Quiet, Loops: true),
        new(SoundNames.ReserveTenSeconds, () => Chime(0.6, [84, 84], 0.18, Instrument.Sine), Medium),
        new(SoundNames.ReserveEnd, ReserveEnd, Loud),
        new(SoundNames.Win, () => Fanfare([60, 64, 67, 72], major: true), Loud),
        new(SoundNames.Lose, () => Fanfare([67, 63, 60, 55], major: false), Medium),
        new(SoundNames.LevelUp, () => Fanfare([65, 69, 72, 77], major: true), Loud),
        new(SoundNames.CoinEnter, () => Coin(1, 96), Medium),
        new(SoundNames.CoinExit, () => Coin(3, 91), Quiet),
        new(SoundNames.GemEnter, () => Sparkle(0.7, 88, 3), Medium),
        new(SoundNames.GemExit, () => Sparkle(0.45, 93, 2), Quiet),
        new(SoundNames.XpEnter, () => Rise(0.5, 300, 1200), Medium),
        new(SoundNames.XpExit, () => Rise(0.35, 900, 1800), Quiet),
        new(SoundNames.VipSubscribe, () => Fanfare([70, 74, 77, 82], major: true, sparkle: true), Loud),
        new(SoundNames.OfferPopup, () => Sparkle(0.9, 84, 5), Medium),
        new(SoundNames.MatchMake, () => Chime(1.0, [67, 71, 74, 79], 0.12, Instrument.Marimba), Medium),
        new(SoundNames.MagicPoof, MagicPoof, Medium),
    ];

    /// <summary>
    /// The given seconds are a starting length, not a limit: a one-shot buffer grows for late tails
    /// and Pcm trims silence. With decay 0.05 the tone's envelope lasts 0.001 + 0.05 * 3.5 = 0.176
    /// s, longer than the 0.16 s asked for.
    /// </summary>
    private static SignalBuffer Blip(double seconds, double hz, double decay, double noise)
    {
        var b = new SignalBuffer(seconds);
        Synth.Partials(b, 0, 0, hz, 1, Envelope.Perc(0.001, decay), [(1, 1, 0), (2.4, 0.3, decay / 2)]);
        Synth.Noise(b, 0, 0, noise, Envelope.Perc(0.0005, 0.006), hz * 3, 1.5, 1);
        return b;
    }

    /// <summary>
    /// The second tone enters at 0.05 s while the first, about 0.09 s long, is still fading, so the
    /// two join. The order of the pitches makes the sound rise or fall.
    /// </summary>
    private static SignalBuffer TwoTone(double first, double second)
    {
        var b = new SignalBuffer(0.16);
        Synth.Partials(b, 0, 0, first, 1, Envelope.Perc(0.002, 0.025), [(1, 1, 0)]);
        Synth.Partials(b, 0.05, 0, second, 1, Envelope.Perc(0.002, 0.035), [(1, 1, 0)]);
        return b;
    }

    private static SignalBuffer Pop()
    {
        var b = new SignalBuffer(0.14);
        Synth.Sweep(b, 0, 0.06, 380, 1100, 1, new Envelope(0.002, 0.03, 0, 0.05));
        return b;
    }

    /// <summary>
    /// Notes are midi numbers. Each is held for one and a half steps, so neighbours overlap; a
    /// repeated number such as 84, 84 gives a double beep.
    /// </summary>
    private static SignalBuffer Chime(double seconds, double[] notes, double step, Instrument instrument)
    {
        var b = new SignalBuffer(seconds);
        for (var i = 0; i < notes.Length; i++)
            Synth.Note(b, i * step, step * 1.5, Synth.MidiToHz(notes[i]), 1, instrument);
        return b;
    }

    /// <summary>A hard, short knock with a woody resonance: checkers, clock ticks and dice landings.</summary>
    private static SignalBuffer Clack(double seconds, double hz, double body, int seed)
    {
        var b = new SignalBuffer(seconds);
        Knock(b, 0, hz, 1, body, seed);
        return b;
    }

    /// <summary>
    /// Adds to the caller's buffer at a given time, so larger effects can place several knocks. The
    /// body value scales only the ringing tone, while amp scales both the tone and the noise burst.
    /// </summary>
    private static void Knock(SignalBuffer b, double at, double hz, double amp, double body, int seed)
    {
        Synth.Noise(b, at, 0, amp * 1.6, Envelope.Perc(0.0005, 0.008), hz * 2.2, 1.2, seed);
        Synth.Partials(b, at, 0, hz, amp * body, Envelope.Perc(0.001, 0.03), [(1, 1, 0), (1.58, 0.5, 0.02), (2.7, 0.25, 0.01)]);
    }

    private static SignalBuffer DiceShake()
    {
        var b = new SignalBuffer(0.75);
        var random = new Random(5);
        // Knocks come 25 to 55 ms apart, roughly 11 to 24 in all. The order of the random draws is
        // part of the sound: an extra draw here changes every later knock.
        for (var t = 0.02; t < 0.62; t += 0.025 + random.NextDouble() * 0.03)
        {
            // A half sine that peaks at 0.325 s, so the loudest knocks can fall mid-shake; the
            // 0.35 floor below keeps the edges audible.
            var swell = Math.Sin(t / 0.65 * Math.PI);
            Knock(b, t, 1800 + random.NextDouble() * 1400, 0.35 + 0.65 * swell * random.NextDouble(), 0.4, random.Next());
        }
        // A sustain of 1 holds the rattle bed level until 0.55 s, and the release ends it at 0.67
        // s.
        Synth.Noise(b, 0, 0.55, 0.08, new Envelope(0.08, 1, 1, 0.12), 1400, 0.6, 9);
        return b;
    }

    /// <summary>Dice bouncing on the board: impacts closer and softer as they settle.</summary>
    private static SignalBuffer DiceRoll(int seed, int bounces)
    {
        var b = new SignalBuffer(0.8);
        var random = new Random(seed);
        var t = 0.01;
        var gap = 0.11;
        for (var i = 0; i < bounces; i++)
        {
            // Bounce strengths run 1, 0.72, 0.52, 0.37 and so on.
            var amp = Math.Pow(0.72, i);
            Knock(b, t, 1150 + random.NextDouble() * 500, amp, 0.8, random.Next());
            // A softer partner 12 to 32 ms later makes each bounce sound like two dice landing.
            Knock(b, t + 0.012 + random.NextDouble() * 0.02, 1400 + random.NextDouble() * 600, amp * 0.7, 0.7, random.Next());
            // The first wait is 88 to 121 ms; the base gap then shrinks by 0.74 each time, and the
            // bounces bunch up.
            t += gap * (0.8 + random.NextDouble() * 0.3);
            gap *= 0.74;
        }
        return b;
    }

    private static SignalBuffer DiceDouble()
    {
        var b = new SignalBuffer(1.1);
        // Mix copies sample by sample without resampling, so both buffers must share a rate; here
        // both use the default. The bells start at 0.35 s, about when the last bounce lands.
        b.Mix(DiceRoll(51, 5), 0);
        foreach (var (at, note) in new[] { (0.35, 84.0), (0.43, 88.0), (0.51, 91.0), (0.59, 96.0) })
            Synth.Note(b, at, 0.2, Synth.MidiToHz(note), 0.5, Instrument.Bell);
        return b;
    }

    private static SignalBuffer Hit(double hz)
    {
        var b = new SignalBuffer(0.45);
        // A swish leads into the blow: it lasts until 0.13 s and so overlaps the impact. The knock
        // and the falling thump both start at 0.1 s and must move together.
        Synth.Noise(b, 0, 0.08, 0.25, new Envelope(0.03, 0.05, 0.4, 0.05), 900, 0.7, 3);
        Knock(b, 0.1, hz, 1, 1.4, 17);
        Synth.Sweep(b, 0.1, 0.2, 180, 70, 0.8, Envelope.Perc(0.002, 0.09));
        return b;
    }

    private static SignalBuffer BearOff()
    {
        var b = new SignalBuffer(0.55);
        // The slide noise ends at 0.18 s, after the knock at 0.14 s and the bell at 0.16 s have
        // begun, so the three run together without a gap.
        Synth.Noise(b, 0, 0.12, 0.2, new Envelope(0.04, 0.1, 0.5, 0.06), 2200, 0.8, 4);
        Knock(b, 0.14, 640, 0.8, 1, 21);
        Synth.Note(b, 0.16, 0.25, Synth.MidiToHz(88), 0.35, Instrument.Bell);
        return b;
    }

    private static SignalBuffer Buzz(double seconds, double hz)
    {
        var b = new SignalBuffer(seconds);
        // Hold and release scale with the length, 0.6 + 0.3 of it, so the buzz ends inside its
        // buffer: at 0.198 s for 0.22 s.
        Synth.Partials(b, 0, seconds * 0.6, hz, 1, new Envelope(0.005, 0.2, 0.6, seconds * 0.3), [(1, 1, 0), (2, 0.5, 0), (3, 0.33, 0), (4, 0.2, 0)]);
        return b;
    }

    /// <summary>One second of a soft double heartbeat; it loops while the reserve time runs.</summary>
    private static SignalBuffer ReserveLoop()
    {
        // The loop flag fixes the length at one second and makes Pcm skip the trim and end fade,
        // which would break the pulse. The recipe in the table carries its own Loops flag; keep
        // the two in step.
        var b = new SignalBuffer(1.0, loop: true);
        foreach (var (at, amp) in new[] { (0.05, 1.0), (0.25, 0.7) })
            Synth.Partials(b, at, 0, 62, amp, Envelope.Perc(0.004, 0.09), [(1, 1, 0), (2.1, 0.3, 0.03)]);
        Knock(b, 0.05, 1500, 0.15, 0.2, 31);
        return b;
    }

    private static SignalBuffer ReserveEnd()
    {
        var b = new SignalBuffer(0.9);
        Synth.Partials(b, 0, 0.5, Synth.MidiToHz(57), 1, new Envelope(0.01, 0.3, 0.7, 0.3), [(1, 1, 0), (2, 0.5, 0), (3, 0.3, 0), (1.5, 0.25, 0)]);
        return b;
    }

    private static SignalBuffer Fanfare(double[] notes, bool major, bool sparkle = false)
    {
        var b = new SignalBuffer(2.0);
        // The major flag picks tempo, instrument and closing chord together.
        var step = major ? 0.11 : 0.2;
        var instrument = major ? Instrument.Marimba : Instrument.Piano;
        for (var i = 0; i < notes.Length; i++)
            Synth.Note(b, i * step, step, Synth.MidiToHz(notes[i]), 0.8, instrument);
        var chordAt = notes.Length * step;
        // The last note is taken as the chord's root, so a melody must end on its tonic. Ending on
        // 72 in major gives 60, 64, 67, 72; ending on 55 in minor gives 55, 58, 62.
        var root = notes[^1];
        double[] chord = major ? [root - 12, root - 8, root - 5, root] : [root, root + 3, root + 7];
        foreach (var n in chord) Synth.Note(b, chordAt, 0.9, Synth.MidiToHz(n), 0.35, Instrument.Pad);
        Synth.Note(b, chordAt, 0.6, Synth.MidiToHz(root + (major ? 12 : 0)), 0.6, major ? Instrument.Bell : Instrument.Piano);
        // Six bells climb in whole tones, 60 ms apart, from an octave above the root.
        if (sparkle)
            for (var i = 0; i < 6; i++)
                Synth.Note(b, chordAt + 0.1 + i * 0.06, 0.15, Synth.MidiToHz(root + 12 + i * 2), 0.25, Instrument.Bell);
        return b;
    }

    /// <summary>
    /// Two strikes five semitones apart, the second louder and longer; its tail outlasts the
    /// initial 0.5 s. The seed changes only the noise tick.
    /// </summary>
    private static SignalBuffer Coin(int seed, double note)
    {
        var b = new SignalBuffer(0.5);
        Synth.Partials(b, 0, 0, Synth.MidiToHz(note - 5), 0.6, Envelope.Perc(0.001, 0.05), [(1, 1, 0), (2.76, 0.4, 0.03)]);
        Synth.Partials(b, 0.06, 0, Synth.MidiToHz(note), 1, Envelope.Perc(0.001, 0.22), [(1, 1, 0), (2.76, 0.3, 0.1), (5.4, 0.15, 0.05)]);
        Synth.Noise(b, 0, 0, 0.2, Envelope.Perc(0.0005, 0.01), 6000, 1, seed);
        return b;
    }

    private static SignalBuffer Sparkle(double seconds, double note, int seed)
    {
        var b = new SignalBuffer(seconds);
        var random = new Random(seed);
        var steps = new[] { 0, 4, 7, 12, 16, 19 };
        // Spacing follows the length: at 0.7 s the notes are 49 ms apart and the last starts at
        // 0.245 s. The seed varies only their loudness.
        for (var i = 0; i < steps.Length; i++)
            Synth.Note(b, i * seconds * 0.07, 0.12, Synth.MidiToHz(note + steps[i]), 0.5 + random.NextDouble() * 0.3, Instrument.Bell);
        return b;
    }

    private static SignalBuffer Rise(double seconds, double from, double to)
    {
        var b = new SignalBuffer(seconds);
        Synth.Sweep(b, 0, seconds * 0.6, from, to, 0.6, new Envelope(0.02, 0.2, 0.8, seconds * 0.3));
        // The noise is pitched at three times the mean of the two ends, 2250 Hz for 300 to 1200,
        // and fades out before the tone does.
        Synth.Noise(b, 0, seconds * 0.5, 0.25, new Envelope(0.05, 0.2, 0.7, seconds * 0.3), (from + to) * 1.5, 0.9, 8);
        return b;
    }

    private static SignalBuffer MagicPoof()
    {
        var b = new SignalBuffer(0.7);
        Synth.Noise(b, 0, 0.25, 0.6, new Envelope(0.01, 0.1, 0.5, 0.3), 700, 0.5, 12);
        // Four bells climb by three semitones, 91 to 100, inside the puff of noise.
        for (var i = 0; i < 4; i++) Synth.Note(b, 0.08 + i * 0.05, 0.1, Synth.MidiToHz(91 + i * 3), 0.25, Instrument.Bell);
        return b;
    }
}
