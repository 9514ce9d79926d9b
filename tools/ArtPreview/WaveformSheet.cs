/*
 * Renders a list of audio clips as one PNG, one row per clip, with name and duration on the left
 * and the waveform on the right. All rows share a time scale set by the longest clip, so widths
 * compare directly. Each pixel column shows the lowest and highest sample of its slice of frames.
 */
using Backgammon.Content.Art;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using SkiaSharp;

namespace Backgammon.ArtPreview;

/// <summary>Every clip's waveform envelope on one sheet, so clicks, cut tails and level jumps show at a glance.</summary>
public static class WaveformSheet
{
    public static byte[] Render(IReadOnlyList<AudioClip> clips)
    {
        const int width = 1800;
        const int row = 90;
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(BundledFonts.Get(FontFace.Regular)));
        return SkiaPixels.RenderPng(width, row * clips.Count, (canvas, _) =>
        {
            using var font = new SKFont(typeface, 16);
            using var ink = new SKPaint { Color = Palette.Cream, IsAntialias = true };
            using var wave = new SKPaint { Color = Palette.Gold, IsAntialias = false };
            using var axis = new SKPaint { Color = Palette.FeltLight };
            var longest = clips.Max(c => c.Length);
            for (var i = 0; i < clips.Count; i++)
            {
                var clip = clips[i];
                var top = i * row;
                using (var bg = new SKPaint { Color = i % 2 == 0 ? Palette.FeltDeep : Palette.Felt }) canvas.DrawRect(SKRect.Create(0, top, width, row), bg);
                var mid = top + row / 2f;
                canvas.DrawLine(260, mid, width, mid, axis);
                canvas.DrawText(clip.Name, 10, mid - 4, SKTextAlign.Left, font, ink);
                canvas.DrawText(clip.Length.ToString("0.00 s", System.Globalization.CultureInfo.InvariantCulture), 10, mid + 16, SKTextAlign.Left, font, ink);
                // The longest clip fills all 1540 columns to the right of the labels; one half as
                // long gets 770.
                var columns = (int)((width - 260) * clip.Length / longest);
                // The inner Max avoids dividing by zero when a very short clip rounds to no
                // columns; the outer one keeps at least one frame per column.
                var perColumn = Math.Max(1, clip.FrameCount / Math.Max(columns, 1));
                for (var x = 0; x < columns; x++)
                {
                    // Starting both at zero makes each stroke touch the midline, even when its
                    // samples all have one sign.
                    int lo = 0, hi = 0;
                    for (var s = x * perColumn; s < Math.Min(clip.FrameCount, (x + 1) * perColumn); s++)
                    {
                        lo = Math.Min(lo, clip.Samples[s]);
                        hi = Math.Max(hi, clip.Samples[s]);
                    }
                    // Full scale reaches half a row, so a sample of 16384 rises 22.5 pixels. The
                    // extra 1 keeps silence visible as a thin line.
                    canvas.DrawLine(260 + x, mid - hi / 32768f * row / 2, 260 + x, mid - lo / 32768f * row / 2 + 1, wave);
                }
            }
        });
    }
}
