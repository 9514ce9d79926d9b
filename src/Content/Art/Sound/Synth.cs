/*
 * Computes sound samples and passes them to SignalBuffer.Add, counted from the index of the start
 * time. Note is the entry for musical notes: it sends Pluck and Santur to the string model, and
 * looks up other instruments in Voice, whose envelope and partials go to Partials. Noise and Sweep
 * stand apart and are called directly for effects. Partials works out its envelope inline, while
 * Noise and Sweep ask Envelope.Level for it at each sample. No state is kept between calls, and
 * the random generators are seeded from the arguments.
 */
namespace Backgammon.Content.Art.Sound;

/// <summary>Additive and physical-model voices and filtered noise, written into a <see cref="SignalBuffer"/>.</summary>
public static class Synth
{
    /// <summary>
    /// Note 69 maps to 440 Hz and each 12 semitones double it, so 81 gives 880 and 60 about 261.6.
    /// </summary>
    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>One note of an instrument, starting at start seconds and held for length seconds.</summary>
    public static void Note(SignalBuffer buffer, double start, double length, double hz, double amp, Instrument instrument)
    {
        switch (instrument)
        {
            // These two must return here, because Voice has no arm for them and would throw.
            case Instrument.Pluck:
            case Instrument.Santur:
                Pluck(buffer, start, length, hz, amp, instrument == Instrument.Santur);
                return;
        }
        var (env, partials) = Voice(instrument, length);
        Partials(buffer, start, length, hz, amp, env, partials, vibrato: instrument is Instrument.Flute ? 0.004 : 0);
    }

    /// <summary>A sum of sine partials (ratio, level, decay time) under one envelope.</summary>
    /// <remarks>
    /// Steady partials turn as phasors and decays multiply per sample: this runs for every note of every
    /// loop at start-up, and calling sin and exp per sample and partial cost most of a second.
    /// </remarks>
    public static void Partials(SignalBuffer buffer, double start, double length, double hz, double amp, Envelope env, (double Ratio, double Level, double Decay)[] partials, double vibrato = 0)
    {
        var sr = buffer.SampleRate;
        var first = buffer.IndexOf(start);
        var count = (int)(env.Span(length) * sr);
        // A note shorter than its attack is held until the attack ends, so the release starts from
        // full level: a 0.05 s flute note is held 0.06 s.
        var held = Math.Max(length, env.Attack);
        var attackSamples = (int)(env.Attack * sr);
        var heldSamples = (int)(held * sr);
        // At least 1, since the release loop divides by it.
        var releaseSamples = Math.Max(1, count - heldSamples);
        // Factor per sample that brings the decay to 1/e after env.Decay seconds; the floor keeps
        // a zero decay from dividing by zero.
        var envelopeStep = Math.Exp(-1.0 / (Math.Max(env.Decay, 1e-4) * sr));
        var n = partials.Length;
        var re = new double[n];
        var im = new double[n];
        var stepRe = new double[n];
        var stepIm = new double[n];
        var level = new double[n];
        var fadeStep = new double[n];
        var phase = new double[n];
        for (var p = 0; p < n; p++)
        {
            var (ratio, partialLevel, decay) = partials[p];
            var w = 2 * Math.PI * hz * ratio / sr;
            re[p] = 1;
            stepRe[p] = Math.Cos(w);
            stepIm[p] = Math.Sin(w);
            level[p] = partialLevel;
            // A decay of 0 means the partial has no fade of its own; otherwise its level drops to
            // about 37% after decay seconds.
            fadeStep[p] = decay > 0 ? Math.Exp(-1.0 / (decay * sr)) : 1;
        }
        var decayed = 1.0;
        for (var i = 0; i < count; i++)
        {
            double e;
            // Quarter sine from 0 to 1, about 0.71 halfway. With no attack samples this branch is
            // never entered, so nothing divides by zero.
            if (i < attackSamples) e = Math.Sin((double)i / attackSamples * Math.PI / 2);
            else
            {
                // Starts at 1, where the attack ends, and sinks towards Sustain; decayed moves
                // only after the attack.
                e = env.Sustain + (1 - env.Sustain) * decayed;
                decayed *= envelopeStep;
                if (i >= heldSamples)
                {
                    // Squared fade over the release: halfway r is 0.5 and the level a quarter.
                    var r = 1 - (double)(i - heldSamples) / releaseSamples;
                    e *= r * r;
                }
            }
            double s = 0;
            if (vibrato > 0)
            {
                var t = (double)i / sr;
                // The 5.2 Hz wobble grows to full depth over the first 0.3 s. At depth 0.004 a 440
                // Hz note then swings by about 1.76 Hz each way.
                var wobble = 1 + vibrato * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(t / 0.3, 1);
                for (var p = 0; p < n; p++)
                {
                    // The frequency changes with each sample, so the phase is accumulated instead
                    // of turned by a fixed step.
                    phase[p] += 2 * Math.PI * hz * partials[p].Ratio * wobble / sr;
                    s += Math.Sin(phase[p]) * level[p];
                    level[p] *= fadeStep[p];
                }
            }
            else
            {
                for (var p = 0; p < n; p++)
                {
                    // Complex multiplication by the fixed step; the imaginary part is the sine. nr
                    // holds the new real part back because the next line still needs the old one.
                    var nr = re[p] * stepRe[p] - im[p] * stepIm[p];
                    im[p] = re[p] * stepIm[p] + im[p] * stepRe[p];
                    re[p] = nr;
                    s += im[p] * level[p];
                    level[p] *= fadeStep[p];
                }
            }
            buffer.Add(first + i, (float)(s * e * amp));
        }
    }

    /// <summary>Karplus-Strong string; the santur variant doubles a slightly detuned course, as its strings do.</summary>
    public static void Pluck(SignalBuffer buffer, double start, double length, double hz, double amp, bool doubled)
    {
        var sr = buffer.SampleRate;
        const double ring = 0.6;
        var span = length + ring;
        var first = buffer.IndexOf(start);
        // Seeded from pitch and position, so the same note at the same place gets the same noise
        // burst on each run.
        var random = new Random((int)(hz * 1000) ^ first);
        var courses = doubled ? new[] { hz, hz * 1.003 } : new[] { hz };
        foreach (var f in courses)
        {
            // Delay length in whole samples: 48000 / 440 = 109.09 gives 109. The minimum of 2
            // keeps index and next on different cells.
            var period = Math.Max(2, (int)Math.Round(sr / f));
            var line = new float[period];
            for (var i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
            // Multiplies the sum of two neighbours, so the loop gain is 0.997 for the doubled
            // string and 0.994 for the single one; the doubled one rings longer. From 0.5 upwards
            // the string would no longer be sure to die away.
            var damping = doubled ? 0.4985f : 0.497f;
            var count = (int)(span * sr);
            var index = 0;
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / sr;
                var next = (index + 1) % period;
                var value = line[index];
                line[index] = damping * (line[index] + line[next]);
                index = next;
                // A 2 ms ramp softens the jump into the noise burst. After length, the release
                // falls to zero over the ring time and is squared when applied.
                var fadeIn = Math.Min(1, t / 0.002);
                var release = t > length ? 1 - (t - length) / ring : 1;
                buffer.Add(first + i, (float)(value * amp * fadeIn * release * release / courses.Length));
            }
        }
    }

    /// <summary>Band-passed noise under an envelope: rattles, swishes, shakers and the grain of impacts.</summary>
    public static void Noise(SignalBuffer buffer, double start, double length, double amp, Envelope env, double centreHz, double q, int seed)
    {
        var sr = buffer.SampleRate;
        var random = new Random(seed);
        // Created once per call because the filter carries its history from sample to sample; the
        // noise must pass through it in order.
        var filter = Biquad.BandPass(centreHz, q, sr);
        var first = buffer.IndexOf(start);
        var count = (int)(env.Span(length) * sr);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / sr;
            var x = random.NextDouble() * 2 - 1;
            buffer.Add(first + i, (float)(filter.Process(x) * env.Level(t, length) * amp));
        }
    }

    /// <summary>A sine whose pitch glides exponentially from one frequency to another.</summary>
    public static void Sweep(SignalBuffer buffer, double start, double length, double fromHz, double toHz, double amp, Envelope env)
    {
        var sr = buffer.SampleRate;
        var first = buffer.IndexOf(start);
        var count = (int)(env.Span(length) * sr);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / sr;
            // Equal times give equal pitch ratios: from 200 to 800 Hz, halfway is 400. The cap
            // holds the target pitch through the release. Length and both frequencies must be
            // positive.
            var hz = fromHz * Math.Pow(toHz / fromHz, Math.Min(t / length, 1));
            phase += 2 * Math.PI * hz / sr;
            buffer.Add(first + i, (float)(Math.Sin(phase) * env.Level(t, length) * amp));
        }
    }

    /// <summary>
    /// Partials are (ratio to the note, level, decay seconds). The pad's attack is at most a third
    /// of the note, so 0.6 s gives 0.2 s, and its 1.004 partial beats slowly against the
    /// fundamental.
    /// </summary>
    private static (Envelope, (double, double, double)[]) Voice(Instrument instrument, double length) => instrument switch
    {
        Instrument.Sine => (new Envelope(0.005, 0.4, 0.6, 0.08), [(1, 1, 0)]),
        Instrument.Marimba => (Envelope.Perc(0.002, 0.35), [(1, 1, 0), (3.93, 0.35, 0.05), (9.2, 0.12, 0.02)]),
        Instrument.Bell => (Envelope.Perc(0.002, 0.6), [(1, 1, 0), (2.76, 0.45, 0.4), (5.4, 0.25, 0.2), (8.9, 0.12, 0.1)]),
        Instrument.Pad => (new Envelope(Math.Min(0.35, length / 3), 1.5, 0.7, 0.5), [(1, 1, 0), (2, 0.35, 0), (3, 0.15, 0), (1.004, 0.6, 0), (0.5, 0.3, 0)]),
        Instrument.Flute => (new Envelope(0.06, 0.3, 0.8, 0.12), [(1, 1, 0), (2, 0.25, 0), (3, 0.08, 0)]),
        Instrument.Bass => (new Envelope(0.008, 0.5, 0.45, 0.1), [(1, 1, 0), (2, 0.4, 0.3), (3, 0.15, 0.15)]),
        Instrument.Piano => (Envelope.Perc(0.003, 0.5), [(1, 1, 0), (2, 0.5, 0.5), (3, 0.25, 0.3), (4.02, 0.12, 0.2)]),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument), instrument, null),
    };
}
