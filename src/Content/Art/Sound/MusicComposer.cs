/*
 * Composes music as note lists and renders them through the synthesiser into sample buffers. For a
 * loop, Score first decides every bar's melody on one thread and returns one writer per bar; Loop
 * then runs the writers in parallel, each into its own buffer, and mixes the results in bar order.
 * All random choices happen in Score from the style's seed, so the same style gives the same tune
 * however the bars are scheduled. Intro stands apart and writes a fixed figure with no random
 * part.
 */
namespace Backgammon.Content.Art.Sound;

/// <summary>
/// Writes a seamless loop from a <see cref="MusicStyle"/>: pad or arpeggio harmony, a walking bass, light
/// percussion and a seeded melody that leans on chord tones and resolves to the tonic before the seam.
/// </summary>
public static class MusicComposer
{
    /// <summary>
    /// Onsets in eighths of an eight-eighth bar. Each row must rise, start at 0 and stay below 8,
    /// because a note's length is the distance to the next onset.
    /// </summary>
    private static readonly int[][] Rhythms =
    [
        [0, 2, 3, 4, 6],
        [0, 3, 4, 6],
        [0, 1, 2, 4, 5, 6],
        [0, 2, 4, 6, 7],
        [0, 4, 5, 6],
    ];

    public static SignalBuffer Loop(MusicStyle style)
    {
        var bars = Score(style);
        // Bars render side by side (start-up waits on the lobby loop), then mix onto the loop in order.
        var rendered = new SignalBuffer[bars.Count];
        // A task touches only its own buffer and its own slot, so no locking is needed.
        Parallel.For(0, bars.Count, i =>
        {
            var bar = new SignalBuffer(style.BarSeconds, MusicStyle.SampleRate);
            bars[i](bar);
            rendered[i] = bar;
        });
        var loop = new SignalBuffer(style.LoopSeconds, MusicStyle.SampleRate, loop: true);
        // A bar's ringing tail can run past BarSeconds; mixing at multiples of the bar length lays
        // it over the next bar, and the last bar's tail wraps onto the first.
        for (var i = 0; i < rendered.Length; i++) loop.Mix(rendered[i], i * style.BarSeconds);
        return loop;
    }

    /// <summary>One writer per bar, each playing its bar from time zero; the melody is chosen here, in order.</summary>
    private static List<Action<SignalBuffer>> Score(MusicStyle style)
    {
        var random = new Random(style.Seed);
        var bars = style.Progression.Count;
        var eighth = style.Beat / 2;
        // Degree 7 is the tonic an octave above the root. The value carries over from bar to bar,
        // so the line moves on from where it stopped.
        var melodyDegree = 7;
        var score = new List<Action<SignalBuffer>>(bars);
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = style.Progression[bar];
            var cadence = bar == bars - 1;
            // A for loop has one variable for all its passes, so the writer, which runs later,
            // needs this copy to see its own bar number.
            var index = bar;
            var melody = new List<(double At, double Length, int Degree, double Amp)>();
            if (cadence)
            {
                // The closing bar holds a single tonic for two beats and leaves the other two for
                // decay.
                melody.Add((0, style.Beat * 2, 7, 0.55));
            }
            else
            {
                var rhythm = Rhythms[random.Next(Rhythms.Length)];
                for (var i = 0; i < rhythm.Length; i++)
                {
                    var onset = rhythm[i];
                    var next = i + 1 < rhythm.Length ? rhythm[i + 1] : 8;
                    // Onsets 0 and 4, the strong beats, snap to the chord; the others wander by -2
                    // to +2 degrees (the upper bound 3 is exclusive) within 4 to 13.
                    melodyDegree = onset % 4 == 0
                        ? NearestChordTone(melodyDegree, chord)
                        : Math.Clamp(melodyDegree + random.Next(-2, 3), 4, 13);
                    melody.Add((onset * eighth, (next - onset) * eighth * 0.9, melodyDegree, onset % 4 == 0 ? 0.55 : 0.42));
                }
            }
            score.Add(buffer =>
            {
                Harmony(buffer, style, 0, chord, cadence);
                Bass(buffer, style, 0, chord, cadence);
                if (style.Percussion) Percussion(buffer, style, 0, index, cadence);
                foreach (var (at, length, degree, amp) in melody)
                    Synth.Note(buffer, at, length, Synth.MidiToHz(style.Note(degree)), amp, style.Lead);
            });
        }
        return score;
    }

    /// <summary>A short opening flourish in the style's key that ends in silence, before the loop starts.</summary>
    public static SignalBuffer Intro(MusicStyle style)
    {
        var buffer = new SignalBuffer(style.BarSeconds * 2, MusicStyle.SampleRate);
        var eighth = style.Beat / 2;
        // Seven eighths of rise put the chord at beat 3.5; its pad is held to beat 6.5 of the
        // eight, which leaves room to fade.
        int[] rise = [0, 2, 4, 7, 9, 11, 14];
        for (var i = 0; i < rise.Length; i++)
            Synth.Note(buffer, i * eighth, eighth * 1.2, Synth.MidiToHz(style.Note(rise[i])), 0.45, style.Lead);
        var chordAt = rise.Length * eighth;
        foreach (var degree in new[] { 0, 2, 4, 7 })
            Synth.Note(buffer, chordAt, style.Beat * 3, Synth.MidiToHz(style.Note(degree)), 0.22, Instrument.Pad);
        Synth.Note(buffer, chordAt, style.Beat * 2, Synth.MidiToHz(style.Note(0) - 12), 0.5, style.Bass);
        Synth.Note(buffer, chordAt, style.Beat * 2, Synth.MidiToHz(style.Note(14)), 0.4, Instrument.Bell);
        return buffer;
    }

    /// <summary>
    /// Tries the triad (degrees chord, +2, +4) over three octaves within the melody's range of 4 to
    /// 13. On a tie the first found wins: from 7 on chord 4, both 6 and 8 are one step away and 6
    /// is returned.
    /// </summary>
    private static int NearestChordTone(int from, int chord)
    {
        var best = from;
        var distance = int.MaxValue;
        for (var octave = 0; octave <= 2; octave++)
            foreach (var offset in new[] { 0, 2, 4 })
            {
                var degree = chord + offset + octave * 7;
                if (degree < 4 || degree > 13) continue;
                var d = Math.Abs(degree - from);
                if (d < distance)
                {
                    distance = d;
                    best = degree;
                }
            }
        return best;
    }

    /// <summary>The cadence bar lets every voice die away before the loop point, so the seam sits in near silence.</summary>
    private static void Harmony(SignalBuffer buffer, MusicStyle style, double at, int chord, bool cadence)
    {
        int[] tones = [chord, chord + 2, chord + 4];
        if (style.Harmony == Instrument.Pad)
        {
            var length = cadence ? style.Beat * 2 : style.BarSeconds * 0.85;
            foreach (var degree in tones)
                Synth.Note(buffer, at, length, Synth.MidiToHz(style.Note(degree)), 0.16, Instrument.Pad);
            return;
        }
        var eighth = style.Beat / 2;
        int[] pattern = [0, 1, 2, 1, 0, 1, 2, 1];
        // The third and seventh notes are lifted an octave, so chord 0 plays degrees 0, 2, 11, 2
        // and repeats; the cadence stops after the first four.
        for (var i = 0; i < (cadence ? 4 : 8); i++)
            Synth.Note(buffer, at + i * eighth, eighth * 1.6, Synth.MidiToHz(style.Note(tones[pattern[i]] + (i % 4 == 2 ? 7 : 0))), 0.2, style.Harmony);
    }

    private static void Bass(SignalBuffer buffer, MusicStyle style, double at, int chord, bool cadence)
    {
        // Two octaves under the chord's own note. The offsets below are semitones, not degrees: in
        // the lobby style chord 5 gives 50, then its fifth 57 and octave 62.
        var root = style.Note(chord) - 24;
        Synth.Note(buffer, at, style.Beat * (cadence ? 2 : 1.6), Synth.MidiToHz(root), 0.5, style.Bass);
        if (cadence) return;
        Synth.Note(buffer, at + style.Beat * 2, style.Beat * 1.3, Synth.MidiToHz(root + 7), 0.38, style.Bass);
        Synth.Note(buffer, at + style.Beat * 3.5, style.Beat * 0.45, Synth.MidiToHz(root + 12), 0.25, style.Bass);
    }

    /// <summary>A frame-drum pulse with a shaker on the off-beats.</summary>
    private static void Percussion(SignalBuffer buffer, MusicStyle style, double at, int bar, bool cadence)
    {
        var eighth = style.Beat / 2;
        if (cadence)
        {
            Synth.Sweep(buffer, at, 0.12, 110, 55, 0.45, Envelope.Perc(0.003, 0.07));
            return;
        }
        for (var i = 0; i < 8; i++)
        {
            var t = at + i * eighth;
            // The seed differs for each bar and step, so no two shaker hits repeat the same noise.
            // Odd steps, the off-beats, are louder.
            Synth.Noise(buffer, t, 0, i % 2 == 1 ? 0.09 : 0.05, Envelope.Perc(0.002, 0.025), 7000, 0.8, bar * 8 + i);
        }
        foreach (var beat in new[] { 0.0, 2.5 })
            Synth.Sweep(buffer, at + beat * style.Beat, 0.12, 110, 55, 0.45, Envelope.Perc(0.003, 0.07));
        Synth.Noise(buffer, at + style.Beat, 0, 0.12, Envelope.Perc(0.001, 0.04), 1800, 1.2, bar + 99);
        Synth.Noise(buffer, at + style.Beat * 3, 0, 0.12, Envelope.Perc(0.001, 0.04), 1800, 1.2, bar + 199);
    }
}
