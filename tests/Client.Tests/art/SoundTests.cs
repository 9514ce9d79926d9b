/*
 * Checks the built-in sounds and the pieces that make them: levels, fades and loop points of the
 * rendered clips, then WAV encoding, envelopes and the signal buffer on small hand-made input. The
 * fixture renders all clips once and shares them by name, and the tests only read them. Names for
 * the theories come from the recipes, split by whether a recipe loops, because a loop must match
 * at its ends while an effect must start and end near silence.
 */
using System.Buffers.Binary;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine.Audio;

namespace Backgammon.Client.Tests.Art;

public sealed class SoundFixture
{
    /// <summary>
    /// ToDictionary throws on a repeated name, so two clips sharing one name fail the whole class.
    /// </summary>
    public Dictionary<string, AudioClip> Clips { get; } = BuiltInSounds.RenderAll().ToDictionary(c => c.Name);
}

public sealed class SoundTests(SoundFixture fixture) : IClassFixture<SoundFixture>
{
    public static TheoryData<string> Effects() => [.. SoundEffects.All.Where(r => !r.Loops).Select(r => r.Name)];

    /// <summary>
    /// Taken from all built-in recipes, not just the effects, so looping music is covered as well.
    /// </summary>
    public static TheoryData<string> Loops() => [.. BuiltInSounds.Recipes.Where(r => r.Loops).Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_mono_clips_that_fade_in_and_out_without_clipping(string name)
    {
        var clip = fixture.Clips[name];
        Assert.Equal(SignalBuffer.DefaultSampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // Length is in seconds.
        Assert.InRange(clip.Length, 0.04, 3.0);
        SoundAssert.NoClipping(clip.Samples, name);
        SoundAssert.StartsAndEndsSilent(clip.Samples, name);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_meet_themselves_at_the_loop_point(string name) =>
        SoundAssert.SeamlessLoop(fixture.Clips[name].Samples, name);

    [Fact]
    public void The_lobby_intro_ends_in_silence_and_the_loop_lasts_its_bars()
    {
        var intro = fixture.Clips[SoundNames.LobbyIntro];
        SoundAssert.NoClipping(intro.Samples, SoundNames.LobbyIntro);
        SoundAssert.StartsAndEndsSilent(intro.Samples, SoundNames.LobbyIntro);
        var loop = fixture.Clips[SoundNames.LobbyLoop];
        Assert.Equal(MusicStyle.SampleRate, loop.SampleRate);
        Assert.Equal(MusicStyle.Lobby.LoopSeconds, loop.Length, 2);
        Assert.Equal(1.0, fixture.Clips[SoundNames.ReserveLoop].Length, 3);
    }

    [Fact]
    public void Levels_follow_each_family_so_clicks_sit_under_fanfares()
    {
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart in 16 bits.
        static int Peak(AudioClip c) => c.Samples.Max(s => Math.Abs((int)s));
        Assert.True(Peak(fixture.Clips[SoundNames.ButtonClick]) < Peak(fixture.Clips[SoundNames.CheckerDrop]));
        Assert.True(Peak(fixture.Clips[SoundNames.CheckerDrop]) < Peak(fixture.Clips[SoundNames.Win]));
    }

    [Fact]
    public void Every_clip_the_match_and_menus_use_is_built_once()
    {
        // Collects the public string constants by reflection, so a newly added name is checked
        // without touching this test. Folder is left out because it names no clip.
        var names = typeof(SoundNames).GetFields().Where(f => f.IsLiteral && f.Name != nameof(SoundNames.Folder)).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Both sides are sorted, so a constant without a clip and a clip without a constant both
        // fail.
        Assert.Equal(names.Order(), fixture.Clips.Keys.Order());
        Assert.Equal(3, SoundNames.DiceRolls.Distinct().Count());
        // Arrays are compared element by element, so the two rolls must differ in sound and not
        // just be separate arrays.
        Assert.NotEqual(fixture.Clips[SoundNames.DiceRoll1].Samples, fixture.Clips[SoundNames.DiceRoll2].Samples);
    }

    [Fact]
    public void Wav_encoding_writes_a_pcm16_header_and_every_sample()
    {
        var clip = new AudioClip("t", [0, 1000, -1000, short.MaxValue], 22050, 2);
        var wav = WavEncoder.Encode(clip);
        // A 44-byte header plus four samples of two bytes, 52 in all.
        Assert.Equal(44 + 8, wav.Length);
        // Joins the tags at bytes 0, 8 and 36 and skips the size fields between them.
        Assert.Equal("RIFFWAVEfmt data", System.Text.Encoding.ASCII.GetString(wav, 0, 4) + System.Text.Encoding.ASCII.GetString(wav, 8, 8) + System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 frames times 2 channels times 2 bytes, 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Samples start at byte 44, so the one at index 2 is at 44 + 2 * 2 = 48 and the last at
        // 50.
        Assert.Equal(-1000, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
    }

    [Theory]
    [InlineData(0.01, 0.2, 0.5, 0.1, 0.3)]
    [InlineData(0.002, 0.05, 0, 0.175, 0)]
    [InlineData(0.3, 1.5, 0.7, 0.5, 2)]
    public void Envelopes_start_and_end_at_zero_and_never_exceed_one(double attack, double decay, double sustain, double release, double length)
    {
        // The second case has no sustain and a zero note length, so the envelope must still rise
        // and fall by itself.
        var env = new Envelope(attack, decay, sustain, release);
        Assert.Equal(0, env.Level(0, length), 6);
        // Span gives the time at which the sound is over for a note of this length, release
        // included.
        Assert.Equal(0, env.Level(env.Span(length), length), 6);
        for (var t = 0.0; t < env.Span(length); t += 0.001) Assert.InRange(env.Level(t, length), 0, 1);
    }

    [Fact]
    public void A_looping_buffer_wraps_tails_onto_its_start_and_a_one_shot_grows()
    {
        // 0.01 seconds at 1000 Hz makes 10 samples, so index 12 wraps to 12 - 10 = 2.
        var loop = new SignalBuffer(0.01, 1000, loop: true);
        loop.Add(12, 0.5f);
        Assert.Equal(0.5f, loop.Samples[2]);
        var shot = new SignalBuffer(0.01, 1000);
        // The one-shot also starts with 10 samples; writing index 25 stretches it to 26.
        shot.Add(25, 0.5f);
        Assert.Equal(26, shot.Length);
        Assert.Equal(0.5f, shot.Samples[25]);
    }
}
