/*
 * Decodes a downloaded byte array in memory into an engine asset chosen by the requested type.
 * Decode sends AudioClip to a hand-written RIFF chunk walk and everything else through Skia,
 * wrapping the texture in a Sprite unless a Texture was asked for. No state is kept between calls,
 * and content that is rejected raises InvalidDataException naming the key.
 */
using System.Buffers.Binary;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Engine.RemoteAssets;

/// <summary>Turns downloaded bytes into assets: PNG (or any image Skia reads) into sprites, 16-bit PCM WAV into clips.</summary>
internal static class AssetDecoder
{
    public static object Decode(string key, Type type, byte[] bytes)
    {
        if (type == typeof(AudioClip)) return DecodeWav(key, bytes);
        var texture = DecodeImage(key, bytes);
        return type == typeof(Texture) ? texture : new Sprite(key, texture);
    }

    private static Texture DecodeImage(string key, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"Asset '{key}' is not a readable image.");
        using var decoded = SKBitmap.Decode(codec) ?? throw new InvalidDataException($"Asset '{key}' is not a readable image.");
        // Fixes the layout at four bytes per pixel with straight alpha, whatever format the image
        // decoded to.
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        using (var target = new SKBitmap(info))
        {
            if (!decoded.CopyTo(target, SKColorType.Rgba8888)) throw new InvalidDataException($"Asset '{key}' could not be converted to RGBA.");
            // Copied out because the bitmap's memory is released at the end of this block.
            target.GetPixelSpan().CopyTo(pixels);
        }
        return new Texture(key, info.Width, info.Height, pixels);
    }

    private static AudioClip DecodeWav(string key, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Asset '{key}' is not a WAVE file.");
        int channels = 0, sampleRate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            // The sum is done in long so a huge declared size cannot wrap past the check; a
            // truncated chunk ends the walk.
            if (size < 0 || body + (long)size > span.Length) break;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(span[body..]) != 1) throw new InvalidDataException($"Asset '{key}' is not PCM.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format fields are still zero if no fmt chunk came first, so such a file
                // fails here.
                if (bits != 16 || channels is not (1 or 2) || sampleRate <= 0)
                    throw new InvalidDataException($"Asset '{key}' is not 16-bit mono or stereo PCM.");
                // Drops a trailing partial frame: 11 bytes of stereo give 5 samples, then 2
                // frames, so 4 samples.
                var samples = new short[size / 2 / channels * channels];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(body + i * 2)..]);
                return new AudioClip(key, samples, sampleRate, channels);
            }
            // Chunks are padded to even length: a 5-byte body at 20 puts the next header at 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"Asset '{key}' has no sound data.");
    }
}
