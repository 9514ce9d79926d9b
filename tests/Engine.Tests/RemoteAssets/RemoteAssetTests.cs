/*
 * Covers what remote content passes through: parsing a catalogue, the handle that reports a load,
 * and decoding the bytes into sound or pictures. Entries a catalogue cannot use are skipped one by
 * one, whereas bytes that cannot be decoded raise InvalidDataException. The Wave helper builds
 * small sound files in memory, both valid and damaged, so no test needs a file or a network.
 */
using System.Buffers.Binary;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.Engine.Tests.RemoteAssets;

public sealed class RemoteAssetTests
{
    /// <summary>
    /// A usable id is 64 lower-case hex digits, so the repeated letters a to f below all pass.
    /// </summary>
    private static readonly string GoodId = new('a', 64);
    private static readonly string GoodHash = RemoteCatalogueFile.HashOf("art"u8);

    [Fact]
    public void A_catalogue_keeps_usable_entries_and_skips_the_rest()
    {
        // Each Bad entry breaks a single rule and is otherwise valid, so dropping it proves that
        // rule. The empty key and the null entry must be skipped too, without failing the whole
        // parse.
        var json = $$"""
            { "Revision": "r1", "Assets": [
              { "Key": "Gold/board", "Type": "Sprite", "Id": "{{GoodId}}", "Hash": "{{GoodHash}}" },
              { "Key": "Gold/music", "Type": "AudioClip", "Id": "{{new string('b', 64)}}", "Hash": "{{GoodHash}}" },
              { "Key": "Bad/upper", "Type": "Sprite", "Id": "{{new string('A', 64)}}", "Hash": "{{GoodHash}}" },
              { "Key": "Bad/escape", "Type": "Sprite", "Id": "../../../../etc/passwd", "Hash": "{{GoodHash}}" },
              { "Key": "Bad/type", "Type": "Shader", "Id": "{{new string('c', 64)}}", "Hash": "{{GoodHash}}" },
              { "Key": "", "Type": "Sprite", "Id": "{{new string('d', 64)}}", "Hash": "{{GoodHash}}" },
              { "Key": "Bad/unhashed", "Type": "Sprite", "Id": "{{new string('e', 64)}}" },
              { "Key": "Bad/hash", "Type": "Sprite", "Id": "{{new string('f', 64)}}", "Hash": "{{GoodHash[..63]}}" },
              null
            ] }
            """;

        var catalogue = RemoteCatalogue.Parse("remote", json);

        Assert.Equal(["Gold/board", "Gold/music"], catalogue.Keys.Order(StringComparer.Ordinal));
        // A Sprite entry can also be asked for as a Texture, but not as an AudioClip.
        Assert.True(catalogue.Locate("Gold/board", typeof(Texture), out var texture));
        Assert.Equal(GoodId, texture[0].InternalId);
        Assert.Equal(GoodHash, texture[0].Hash);
        Assert.True(catalogue.Locate("Gold/board", typeof(Sprite), out _));
        Assert.False(catalogue.Locate("Gold/board", typeof(AudioClip), out _));
        Assert.True(catalogue.Locate("Gold/music", typeof(AudioClip), out _));
        // Keys are case-sensitive.
        Assert.False(catalogue.Locate("gold/board", typeof(Sprite), out _));
    }

    [Fact]
    public void A_handle_completes_once_and_a_late_handler_runs_at_once()
    {
        var handle = AssetHandle<string>.FromResult("art");
        var heard = 0;

        // The handle is already complete, so the handler runs during this subscription.
        handle.Completed += _ => heard++;
        handle.Release();
        // A second release is harmless. Releasing only ends IsValid; status, progress and task can
        // still be read.
        handle.Release();

        Assert.Equal(1, heard);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(1f, handle.PercentComplete);
        Assert.True(handle.Task.IsCompletedSuccessfully);
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void A_wave_file_decodes_to_its_samples_past_unknown_chunks()
    {
        var wave = Wave(channels: 2, sampleRate: 22050, bits: 16, [1, -2, 300, -400], extraChunk: true);

        // The extra chunk sits between the format and the data, so the decoder has to step over it
        // by its size instead of expecting data at byte 36.
        var clip = (AudioClip)AssetDecoder.Decode("Gold/music", typeof(AudioClip), wave);

        Assert.Equal([1, -2, 300, -400], clip.Samples);
        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
    }

    /// <summary>
    /// The first value only labels the case. The truncated file is 52 bytes cut to 40, so it ends
    /// right after the data tag, before the length. The six-channel file holds one whole frame,
    /// which leaves the channel count as its only flaw.
    /// </summary>
    public static TheoryData<string, byte[]> BadWaves => new()
    {
        { "not RIFF", "RIFX0000WAVE"u8.ToArray() },
        { "8-bit", Wave(1, 8000, 8, [1, 2], extraChunk: false) },
        { "truncated", Wave(1, 8000, 16, [1, 2, 3, 4], extraChunk: false)[..40] },
        { "six channels", Wave(6, 8000, 16, [1, 2, 3, 4, 5, 6], extraChunk: false) },
    };

    [Theory]
    [MemberData(nameof(BadWaves))]
    public void A_damaged_or_unsupported_wave_file_is_refused(string _, byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AssetDecoder.Decode("x", typeof(AudioClip), bytes));

    [Fact]
    public void A_damaged_picture_is_refused() =>
        Assert.Throws<InvalidDataException>(() => AssetDecoder.Decode("x", typeof(Sprite), "\x89PNG not really"u8.ToArray()));

    /// <summary>
    /// Builds a PCM wave file. The bits value goes only into the header, while samples are written
    /// as 16-bit whatever it says, and the byte rate and block align fields stay zero.
    /// </summary>
    private static byte[] Wave(int channels, int sampleRate, int bits, short[] samples, bool extraChunk)
    {
        // An 8-byte chunk header plus 4 bytes of content.
        var extra = extraChunk ? 12 : 0;
        var data = samples.Length * 2;
        var bytes = new byte[44 + extra + data];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and the size field itself: four samples with the extra
        // chunk make 44 + 12 + 8 = 64 bytes, so 56 is written.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        // The format chunk ends here: 12 bytes of RIFF header, 8 of chunk header and 16 of
        // content.
        var offset = 36;
        if (extraChunk)
        {
            "LIST"u8.CopyTo(span[offset..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[(offset + 4)..], 4);
            offset += 12;
        }
        "data"u8.CopyTo(span[offset..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(offset + 4)..], data);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(offset + 8 + i * 2)..], samples[i]);
        return bytes;
    }
}
