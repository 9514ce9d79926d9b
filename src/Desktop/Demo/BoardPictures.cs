using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using SkiaSharp;

namespace Backgammon.Desktop.Demo;

/// <summary>One board's pictures from the remote-art catalogue, decoded into engine sprites: the board, both checkers and a dice skin's six faces.</summary>
internal sealed record BoardPictures(Sprite Board, Sprite CheckerOne, Sprite CheckerTwo, IReadOnlyList<Sprite> DiceFaces)
{
    /// <summary>Paints and decodes everything; slow (the board alone takes about half a second), so callers run it off the main loop.</summary>
    public static BoardPictures Load(RemoteArtCatalogue catalogue, string board, string diceSkin)
    {
        var strip = Decode(catalogue, diceSkin + "_dice/dices");
        var face = strip.Height;
        var faces = Enumerable.Range(0, strip.Width / face)
            .Select(i => new Sprite($"{diceSkin} dice {i + 1}", strip, new Rect(i * face, 0, face, face)))
            .ToList();
        return new BoardPictures(
            new Sprite(board, Decode(catalogue, board + "/board")),
            new Sprite(board + " checker one", Decode(catalogue, board + "/checker_one_front")),
            new Sprite(board + " checker two", Decode(catalogue, board + "/checker_two_front")),
            faces);
    }

    private static Texture Decode(RemoteArtCatalogue catalogue, string key)
    {
        var png = catalogue.GetBytes(key) ?? throw new KeyNotFoundException($"The art catalogue has no '{key}'.");
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidDataException($"The picture '{key}' is not a readable PNG.");
        return new Texture(key, bitmap.Width, bitmap.Height, SkiaPixels.ToStraightRgba(bitmap));
    }
}
