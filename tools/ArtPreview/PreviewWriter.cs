/*
 * Renders the built-in art, the remote catalogue, the mock screens and the built-in sounds in that
 * order, and writes each result as a PNG or WAV with timings in the log. The art comes first
 * because the mocks are composed from its sprites and the remote pictures. Files placed straight
 * in the output folder need that folder to exist already, while those with nested names go through
 * Target, which creates their folders.
 */
using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.ArtPreview;

/// <summary>Writes every generated picture and sound to a folder, plus contact sheets to review them at a glance.</summary>
public static class PreviewWriter
{
    public static void WriteAll(string folder, TextWriter log)
    {
        var art = BuiltInArt.Build();
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"built-in art: {art.Pages.Count} pages in {art.Elapsed.TotalMilliseconds:F0} ms"));
        var builtIn = Path.Combine(folder, "built-in");
        foreach (var page in art.Pages) Save(Path.Combine(folder, "atlas-" + page.Texture.Name + ".png"), page.Texture);
        // Sprite paths may contain slashes, so each sprite is cut from its atlas page and lands in
        // a matching subfolder.
        foreach (var (path, sprite) in art.Sprites) File.WriteAllBytes(Target(builtIn, path + ".png"), Cut(sprite));

        var remote = RemoteArtCatalogue.Default;
        // Entries finish on several threads at once, so the timings are gathered in a concurrent
        // bag and sorted only after the loop.
        var slowest = new System.Collections.Concurrent.ConcurrentBag<(double Ms, string Key)>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Parallel.ForEach(remote.Entries, entry =>
        {
            // Times this entry's GetBytes call alone, before the file is written; the outer watch
            // measures the whole parallel run, so the single times can add up to more than its
            // total.
            var one = System.Diagnostics.Stopwatch.StartNew();
            var bytes = remote.GetBytes(entry.Key)!;
            slowest.Add((one.Elapsed.TotalMilliseconds, entry.Key));
            File.WriteAllBytes(Target(Path.Combine(folder, "remote"), entry.Key + (entry.Kind == RemoteAssetKind.Sprite ? ".png" : ".wav")), bytes);
        });
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{remote.Keys.Count} remote assets in {watch.Elapsed.TotalMilliseconds:F0} ms; slowest:"));
        foreach (var (ms, key) in slowest.OrderByDescending(s => s.Ms).Take(8))
            log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {key}: {ms:F0} ms"));

        using var mocks = new ScreenMocks(art, remote);
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720) })
        {
            var size = string.Create(CultureInfo.InvariantCulture, $"{w}x{h}");
            // The two plain samples use the themes at index 1 and 3, so the list needs at least
            // four; the loop below then adds one picture per theme.
            File.WriteAllBytes(Path.Combine(folder, $"match-{size}.png"), mocks.Match(w, h, BoardThemes.All[1], messageBox: false));
            File.WriteAllBytes(Path.Combine(folder, $"messagebox-{size}.png"), mocks.Match(w, h, BoardThemes.All[3], messageBox: true));
            foreach (var theme in BoardThemes.All)
                File.WriteAllBytes(Path.Combine(folder, $"match-{theme.Name}-{size}.png"), mocks.Match(w, h, theme, messageBox: false));
            File.WriteAllBytes(Path.Combine(folder, $"lobby-{size}.png"), mocks.Lobby(w, h));
            File.WriteAllBytes(Path.Combine(folder, $"settings-{size}.png"), mocks.Settings(w, h));
        }

        File.WriteAllBytes(Path.Combine(folder, "remote-sheet.png"), mocks.RemoteSheet());

        var sounds = Path.Combine(folder, "sounds");
        watch.Restart();
        var clips = BuiltInSounds.RenderAll();
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"built-in sounds in {watch.Elapsed.TotalMilliseconds:F0} ms"));
        File.WriteAllBytes(Path.Combine(folder, "sounds-sheet.png"), WaveformSheet.Render(clips));
        foreach (var clip in clips) File.WriteAllBytes(Target(sounds, clip.Name + ".wav"), WavEncoder.Encode(clip));
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{BuiltInSounds.Recipes.Count} sounds"));
    }

    /// <summary>
    /// Joins the paths and creates the parent folder, which does nothing when it already exists, so
    /// parallel callers may share one.
    /// </summary>
    private static string Target(string folder, string relative)
    {
        var path = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static void Save(string path, Texture texture) => File.WriteAllBytes(path, Encode(texture.Width, texture.Height, texture.Pixels));

    /// <summary>
    /// Copies the sprite row by row, because a row of the atlas page is wider than a row of the
    /// sprite. At 4 bytes a pixel, a sprite at (2, 3) on a page 512 wide starts at byte (3 * 512 +
    /// 2) * 4 = 6152.
    /// </summary>
    private static byte[] Cut(Sprite sprite)
    {
        var r = sprite.PixelRect;
        int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Array.Copy(sprite.Texture.Pixels, ((y0 + y) * sprite.Texture.Width + x0) * 4, pixels, y * w * 4, w * 4);
        return Encode(w, h, pixels);
    }

    /// <summary>
    /// Expects tightly packed RGBA rows with alpha not multiplied into the colours; declaring them
    /// premultiplied would change the look of translucent edges.
    /// </summary>
    private static byte[] Encode(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
