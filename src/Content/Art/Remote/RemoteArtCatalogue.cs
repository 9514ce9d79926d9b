using System.Collections.Concurrent;
using Backgammon.Content.Art.Sound;
using SkiaSharp;

namespace Backgammon.Content.Art;

public enum RemoteAssetKind
{
    Sprite,
    AudioClip,
}

/// <summary>One remote asset: its key, kind, picture size (0 for sounds), media type and generator.</summary>
public sealed record RemoteArtEntry(string Key, RemoteAssetKind Kind, int Width, int Height, Func<byte[]> Generate)
{
    public string MediaType => Kind == RemoteAssetKind.Sprite ? "image/png" : "audio/wav";
}

/// <summary>
/// Every remote asset the client asks the content server for, keyed exactly as requested, generated on
/// first use and kept in memory after that. The content server serves straight from here.
/// </summary>
public sealed class RemoteArtCatalogue
{
    public const int BoardWidth = 1600;
    public const int BoardHeight = 1040;
    /// <summary>Checker pictures match the board picture's own scale: a front fills a point, 15 sides fill a tray.</summary>
    public const int CheckerSize = 96;
    public const int CheckerSideWidth = 104;
    public const int CheckerSideHeight = 26;

    public static readonly IReadOnlyList<string> CloseUpSuffixes = ["/board_close_one", "/board_close_two", "/board_close_three", "/board_close_four"];

    /// <summary>The four preview close-ups: which scene, and the part of the board (fractions) shown.</summary>
    private static readonly (BoardScene Scene, SKRect View)[] CloseUps =
    [
        (BoardScene.Racing, new SKRect(0.52f, 0.42f, 1.0f, 1.0f)),
        (BoardScene.Opening, new SKRect(0.0f, 0.0f, 0.48f, 0.58f)),
        (BoardScene.Racing, new SKRect(0.28f, 0.2f, 0.72f, 0.8f)),
        (BoardScene.Opening, new SKRect(0.5f, 0.22f, 0.95f, 0.78f)),
    ];

    private readonly Dictionary<string, RemoteArtEntry> _entries;
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _cache = new(StringComparer.Ordinal);

    public RemoteArtCatalogue(IEnumerable<BoardTheme> boards, IEnumerable<SkinItem> skins, IEnumerable<OfferTheme> offers)
    {
        _entries = new Dictionary<string, RemoteArtEntry>(StringComparer.Ordinal);
        foreach (var board in boards) AddBoard(board);
        foreach (var item in skins) AddSkin(item);
        foreach (var name in EmojiPainter.Names)
            Add("emoji/" + name, 256, 256, (c, r) => EmojiPainter.Paint(c, r, name));
        foreach (var code in FlagPainter.Codes)
            Add("flags/" + code, 96, 64, (c, r) => FlagPainter.Paint(c, r, code));
        foreach (var offer in offers)
        {
            Add(offer.BundleName + "/background", 1280, 640, (c, r) => OfferPainter.Background(c, r, offer));
            Add(offer.BundleName + "/preview", 640, 360, (c, r) => OfferPainter.Preview(c, r, offer));
        }
    }

    /// <summary>The catalogue of the shipped content.</summary>
    public static RemoteArtCatalogue Default { get; } = new(BoardThemes.All, RemoteArtContent.Skins, RemoteArtContent.Offers);

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public IReadOnlyCollection<RemoteArtEntry> Entries => _entries.Values;

    public bool Contains(string key) => _entries.ContainsKey(key);

    public RemoteArtEntry? Find(string key) => _entries.GetValueOrDefault(key);

    /// <summary>The asset's bytes (PNG or WAV), generated once per key; null for a key not in the catalogue.</summary>
    public byte[]? GetBytes(string key) =>
        _entries.TryGetValue(key, out var entry) ? _cache.GetOrAdd(key, _ => new Lazy<byte[]>(entry.Generate)).Value : null;

    /// <summary>
    /// Generates every picture not generated yet, largest first, a few at a time. A <see cref="GetBytes"/> of a
    /// picture in progress waits for that generation rather than starting its own. A picture that fails is
    /// reported and the others go on.
    /// </summary>
    public Task WarmPicturesAsync(int parallelism, Action<string, Exception> onFailure, CancellationToken cancellationToken)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(parallelism, 1);
        ArgumentNullException.ThrowIfNull(onFailure);
        var pictures = _entries.Values
            .Where(static e => e.Kind == RemoteAssetKind.Sprite)
            .OrderByDescending(static e => (long)e.Width * e.Height)
            .Select(static e => e.Key)
            .ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancellationToken };
        return Parallel.ForEachAsync(pictures, options, (key, _) =>
        {
            try
            {
                GetBytes(key);
            }
            catch (Exception e)
            {
                onFailure(key, e);
            }
            return ValueTask.CompletedTask;
        });
    }

    /// <summary>Whether the asset's bytes are generated and kept.</summary>
    internal bool IsGenerated(string key) => _cache.TryGetValue(key, out var bytes) && bytes.IsValueCreated;

    private void AddBoard(BoardTheme theme)
    {
        var name = theme.Name;
        Add(name + "/board", BoardWidth, BoardHeight, (c, r) => BoardPainter.Paint(c, r, theme));
        Add(name + "/board_demo", 640, 416, (c, r) => BoardScene.Opening.Paint(c, r, theme));
        for (var i = 0; i < CloseUpSuffixes.Count; i++)
        {
            var view = CloseUps[i];
            Add(name + CloseUpSuffixes[i], 600, 450, (c, r) => CloseUp(c, r, theme, view));
        }
        Add(name + "/checker_one_front", CheckerSize, CheckerSize, (c, r) => CheckerPainter.Front(c, new SKPoint(r.MidX, r.MidY - 2), r.Width / 2 - 5, theme.CheckerOne, theme.Trim));
        Add(name + "/checker_two_front", CheckerSize, CheckerSize, (c, r) => CheckerPainter.Front(c, new SKPoint(r.MidX, r.MidY - 2), r.Width / 2 - 5, theme.CheckerTwo, theme.Trim));
        Add(name + "/checker_one_side", CheckerSideWidth, CheckerSideHeight, (c, r) => CheckerPainter.Side(c, r, theme.CheckerOne, theme.Trim));
        Add(name + "/checker_two_side", CheckerSideWidth, CheckerSideHeight, (c, r) => CheckerPainter.Side(c, r, theme.CheckerTwo, theme.Trim));
        _entries[name + "/music"] = new RemoteArtEntry(name + "/music", RemoteAssetKind.AudioClip, 0, 0,
            () => WavEncoder.Encode(Pcm.ToClip(name + "/music", MusicComposer.Loop(theme.Music), 0.7)));
    }

    private void AddSkin(SkinItem item)
    {
        Add("dices_icon/" + item.Name, 256, 256, (c, r) => DicePainter.Pair(c, r, item.Skin));
        Add(item.Name + "_dice/dices", 768, 128, (c, r) => DicePainter.FaceStrip(c, r, item.Skin));
        Add("cups_icon/" + item.Name, 256, 256, (c, r) => DicePainter.Cup(c, SKRect.Inflate(r, -24, -8), item.Skin));
        Add(item.Name + "_cup/cup", 200, 240, (c, r) => DicePainter.Cup(c, r, item.Skin));
    }

    private void Add(string key, int width, int height, Action<SKCanvas, SKRect> draw) =>
        _entries[key] = new RemoteArtEntry(key, RemoteAssetKind.Sprite, width, height, () => SkiaPixels.RenderPng(width, height, draw));

    private static void CloseUp(SKCanvas canvas, SKRect r, BoardTheme theme, (BoardScene Scene, SKRect View) closeUp)
    {
        var view = closeUp.View;
        var scale = Math.Max(r.Width / (view.Width * BoardWidth), r.Height / (view.Height * BoardHeight));
        var board = new SKRect(0, 0, BoardWidth * scale, BoardHeight * scale);
        var cx = (view.MidX * board.Width) - r.Width / 2;
        var cy = (view.MidY * board.Height) - r.Height / 2;
        cx = Math.Clamp(cx, 0, board.Width - r.Width);
        cy = Math.Clamp(cy, 0, board.Height - r.Height);
        canvas.Save();
        canvas.Translate(-cx, -cy);
        closeUp.Scene.Paint(canvas, board, theme);
        canvas.Restore();
    }
}
