/*
 * Composes the match, lobby and settings screens, and a sheet of remote thumbnails, each returned
 * as PNG bytes. The screen methods pass a drawing callback to Render, which scales the canvas
 * first, so their coordinates are all in 1920x1080 units whatever the target size. Later draws
 * cover earlier ones, so the order of statements is the layering. Built-in sprites come from one
 * shared dictionary, while remote pictures are decoded on request and disposed by the method that
 * asked. RemoteSheet bypasses Render and works in real pixels. Both typefaces are shared by the
 * text drawing and live until Dispose.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using SkiaSharp;

namespace Backgammon.ArtPreview;

/// <summary>
/// Mock screens composed from the real sprites and remote pictures at the game's 1920x1080 reference,
/// scaled to the target size as the canvas scaler would, so the whole look can be judged in one picture.
/// </summary>
public sealed class ScreenMocks(BuiltInArtSet art, RemoteArtCatalogue remote) : IDisposable
{
    /// <summary>
    /// A path without a sprite throws at the lookup, so a missing picture stops the preview instead
    /// of leaving a gap.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = art.Sprites.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
    private readonly SKTypeface _bold = SKTypeface.FromData(SKData.CreateCopy(BundledFonts.Get(FontFace.Bold)));
    private readonly SKTypeface _regular = SKTypeface.FromData(SKData.CreateCopy(BundledFonts.Get(FontFace.Regular)));

    /// <summary>
    /// Layers the table from back to front: background, top bar, board, checkers, cards, button and
    /// bubble. The message box must stay last, since its dimming has to cover all the rest.
    /// </summary>
    public byte[] Match(int width, int height, BoardTheme theme, bool messageBox) => Render(width, height, s =>
    {
        s.Draw(_sprites[SpritePaths.Background], new SKRect(0, 0, 1920, 1080));
        TopBar(s);
        // The height follows from the width of 1300 and the board's aspect, so the picture isn't
        // distorted and the fractions used in Checkers fit it.
        var board = new SKRect(330, 150, 330 + 1300, 150 + 1300 / BoardGeometry.Aspect);
        // The shadow is drawn before the board, 4 units narrower on each side and 8 units lower at
        // the bottom, so it shows mainly below the board, as if lit from above.
        using (var shadow = new SKPaint { Color = SKColors.Black.WithAlpha(0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) })
            s.Canvas.DrawRoundRect(new SKRect(board.Left + 4, board.Top + 16, board.Right - 4, board.Bottom + 8), 20, 20, shadow);
        using (var boardImage = Remote(theme.Name + "/board")) s.Canvas.DrawImage(boardImage, board, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        Checkers(s, board, theme);
        PlayerCard(s, new SKRect(40, 170, 300, 500), 7, "Opponent", 12, "tr", false);
        PlayerCard(s, new SKRect(40, 640, 300, 970), 2, "You", 8, "ir", true);
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Green)], new SKRect(1660, 700, 1890, 820), sliced: true);
        Text(s, "ROLL", new SKPoint(1775, 762), 40, SKColors.White, bold: true);
        s.DrawCentered(_sprites[SpritePaths.Bubble], new SKPoint(1775, 420));
        using (var emoji = Remote("emoji/Laugh")) s.Canvas.DrawImage(emoji, SKRect.Create(1725, 365, 100, 100));
        if (messageBox) MessageBox(s);
    });

    /// <summary>
    /// Draws the logo, four table cards, the play button and the two figures, which come last so
    /// that the hand lies over the button's corner.
    /// </summary>
    public byte[] Lobby(int width, int height) => Render(width, height, s =>
    {
        s.Draw(_sprites[SpritePaths.Background], new SKRect(0, 0, 1920, 1080));
        TopBar(s);
        s.DrawCentered(_sprites[SpritePaths.Logo], new SKPoint(960, 250), 0.62f);
        Text(s, "BACKGAMMON", new SKPoint(960, 354), 32, SKColors.White, bold: true);
        var themes = BoardThemes.All;
        // Shows the themes at index 1 to 4, so the list needs at least five.
        for (var i = 0; i < 4; i++)
        {
            // Cards are 380 wide at a step of 420, which leaves gaps of 40; the last one runs from
            // 1410 to 1790.
            var x = 150 + i * 420;
            var card = new SKRect(x, 470, x + 380, 830);
            s.Draw(_sprites[SpritePaths.Panel], card, sliced: true);
            using (var demo = Remote(themes[i + 1].Name + "/board_demo")) s.Canvas.DrawImage(demo, SKRect.Create(x + 30, 500, 320, 208), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            Text(s, themes[i + 1].Name, new SKPoint(x + 190, 748), 34, Palette.Ink, bold: true);
            s.DrawCentered(_sprites[SpritePaths.Coin], new SKPoint(x + 130, 790), 0.36f);
            // Sample prices grow with the square of the card's place: 500, 2,000, 4,500 and 8,000.
            // The invariant culture keeps the comma the same on every machine.
            Text(s, (500 * (i + 1) * (i + 1)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), new SKPoint(x + 210, 792), 30, Palette.InkSoft, bold: true);
        }
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Yellow)], new SKRect(760, 880, 1160, 1010), sliced: true);
        Text(s, "PLAY", new SKPoint(960, 942), 46, FrameStyles.ButtonLabel(ButtonTone.Yellow), bold: true);
        s.DrawCentered(_sprites[SpritePaths.Hand], new SKPoint(1130, 1000), 0.8f);
        s.DrawCentered(_sprites[SpritePaths.Mentor], new SKPoint(1750, 860), 0.7f);
    });

    /// <summary>A settings popup over the lobby: every control sprite in use, sliced to real sizes.</summary>
    public byte[] Settings(int width, int height) => Render(width, height, s =>
    {
        s.Draw(_sprites[SpritePaths.Background], new SKRect(0, 0, 1920, 1080));
        TopBar(s);
        // Covers the background and top bar with black at 0x90 of 0xFF, a bit over half opaque; it
        // has to precede the popup, which must stay bright.
        using (var dim = new SKPaint { Color = SKColors.Black.WithAlpha(0x90) }) s.Canvas.DrawRect(new SKRect(0, 0, 1920, 1080), dim);
        var box = new SKRect(510, 170, 1410, 960);
        s.Draw(_sprites[SpritePaths.Popup], box, sliced: true);
        s.Draw(_sprites[SpritePaths.PopupHeader], new SKRect(720, 126, 1200, 238), sliced: true);
        Text(s, "Settings", new SKPoint(960, 178), 42, Palette.Ink, bold: true);
        // Centred 20 units in from the popup's top right corner, so the button overhangs both
        // edges.
        s.DrawCentered(_sprites[SpritePaths.CloseButton], new SKPoint(1390, 190), 0.8f);
        Row(s, 300, "Music", on: true);
        Row(s, 400, "Sound", on: false);
        Text(s, "Nickname", new SKPoint(700, 500), 32, Palette.Ink, bold: true);
        s.Draw(_sprites[SpritePaths.InputField], new SKRect(820, 462, 1320, 538), sliced: true);
        Text(s, "Rostam", new SKPoint(900, 500), 30, Palette.Ink, bold: false);
        s.Draw(_sprites[SpritePaths.Checkbox], new SKRect(620, 570, 692, 642), sliced: true);
        s.DrawCentered(_sprites[SpritePaths.Checkmark], new SKPoint(656, 606));
        Text(s, "Show tips", new SKPoint(800, 606), 32, Palette.Ink, bold: true);
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Neutral)], new SKRect(620, 700, 940, 820), sliced: true);
        Text(s, "Support", new SKPoint(780, 758), 34, SKColors.White, bold: true);
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Red)], new SKRect(980, 700, 1300, 820), sliced: true);
        Text(s, "Log out", new SKPoint(1140, 758), 34, SKColors.White, bold: true);
        // Drawn after the red button because it overlaps that button's top right corner and sticks
        // out by 18 to the right and 10 above.
        s.Draw(_sprites[SpritePaths.Badge], new SKRect(1262, 690, 1318, 738), sliced: true);
        Text(s, "3", new SKPoint(1290, 712), 24, SKColors.White, bold: true);
        s.Draw(_sprites[SpritePaths.Tooltip], new SKRect(1080, 840, 1380, 930), sliced: true);
        Text(s, "Saved", new SKPoint(1230, 883), 28, SKColors.White, bold: false);
        s.DrawCentered(_sprites[SpritePaths.Spinner], new SKPoint(700, 885), 0.6f);
    });

    /// <summary>
    /// Draws one labelled switch centred on the height y. The handle sits 32 units from the track's
    /// end, half the track's height of 64, so it is as far from the end as from the top and bottom:
    /// at x 1226 when on and 1162 when off.
    /// </summary>
    private void Row(SpriteCanvas s, float y, string label, bool on)
    {
        Text(s, label, new SKPoint(700, y), 34, Palette.Ink, bold: true);
        var track = new SKRect(1130, y - 32, 1258, y + 32);
        s.Draw(_sprites[on ? SpritePaths.ToggleOn : SpritePaths.ToggleOff], track, sliced: true);
        s.DrawCentered(_sprites[SpritePaths.ToggleHandle], new SKPoint(on ? track.Right - 32 : track.Left + 32, y));
    }

    /// <summary>Every remote picture as a thumbnail on one sheet, keyed in reading order.</summary>
    public byte[] RemoteSheet()
    {
        // Ordinal order gives the same sheet whatever the machine's culture, and keeps keys with a
        // common prefix side by side.
        var entries = remote.Entries.Where(e => e.Kind == RemoteAssetKind.Sprite).OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        const int cell = 180;
        const int columns = 12;
        // Rounds up so that a part-filled last row still gets its space: 24 entries need 2 rows,
        // 25 need 3.
        var rows = (entries.Count + columns - 1) / columns;
        return SkiaPixels.RenderPng(columns * cell, rows * cell, (canvas, r) =>
        {
            using (var bg = new SKPaint { Color = Palette.CreamShade }) canvas.DrawRect(r, bg);
            using var font = new SKFont(_regular, 13);
            using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
            for (var i = 0; i < entries.Count; i++)
            {
                // The operators run from left to right, so entry 14 is in column 2 and row 1, at x
                // 360 and y 180.
                var x = i % columns * cell;
                var y = i / columns * cell;
                // Disposed at the end of each pass, so the decoded pictures don't pile up over the
                // whole catalogue.
                using var image = Remote(entries[i].Key);
                // The smaller of the two ratios fits the picture into 164 by 146 without
                // distortion, and enlarges pictures smaller than that. A 320 by 208 picture is
                // limited by its width, at 0.5125, and becomes 164 by about 107.
                var scale = Math.Min((cell - 16f) / image.Width, (cell - 34f) / image.Height);
                var w = image.Width * scale;
                var h = image.Height * scale;
                // Centres the picture in its area, which starts 8 below the cell's top and leaves
                // 26 at the bottom for the key.
                canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2, y + 8 + (cell - 34 - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText(entries[i].Key, x + 6, y + cell - 8, SKTextAlign.Left, font, ink);
            }
        });
    }

    /// <summary>
    /// Releases only the typefaces created here; the art and the catalogue belong to the caller. No
    /// screen with text can be drawn afterwards.
    /// </summary>
    public void Dispose()
    {
        _bold.Dispose();
        _regular.Dispose();
    }

    /// <summary>
    /// Draws the strip shared by all three screens, with fixed sample values.
    /// </summary>
    private void TopBar(SpriteCanvas s)
    {
        Counter(s, new SKRect(30, 24, 330, 104), SpritePaths.Coin, "12,500");
        Counter(s, new SKRect(360, 24, 620, 104), SpritePaths.Gem, "340");
        s.DrawCentered(_sprites[SpritePaths.Vip], new SKPoint(680, 62), 0.6f);
        s.DrawCentered(_sprites[SpritePaths.BackButton], new SKPoint(1850, 64), 0.9f);
        var track = new SKRect(1380, 48, 1760, 76);
        s.Draw(_sprites[SpritePaths.SliderTrack], track, sliced: true);
        // The fill ends 240 units into the track of 380, and the handle below is centred on the
        // same spot, so the two offsets must change together.
        s.Draw(_sprites[SpritePaths.SliderFill], new SKRect(track.Left, track.Top, track.Left + 240, track.Bottom), sliced: true);
        s.DrawCentered(_sprites[SpritePaths.SliderHandle], new SKPoint(track.Left + 240, track.MidY));
        s.DrawCentered(_sprites[SpritePaths.LevelBadge], new SKPoint(1320, 62), 0.9f);
        Text(s, "14", new SKPoint(1320, 68), 28, Palette.Ink, bold: true);
    }

    /// <summary>
    /// The icon is a key into the sprites. The value is centred 24 units right of the middle to
    /// leave room for the icon at the left end.
    /// </summary>
    private void Counter(SpriteCanvas s, SKRect r, string icon, string value)
    {
        s.Draw(_sprites[SpritePaths.PanelDark], r, sliced: true);
        s.DrawCentered(_sprites[icon], new SKPoint(r.Left + 44, r.MidY - 4), 0.5f);
        Text(s, value, new SKPoint(r.MidX + 24, r.MidY - 2), 34, SKColors.White, bold: true);
    }

    /// <summary>
    /// Places everything relative to the card's rectangle, so the same code serves both players;
    /// turn only decides whether the gold ring is added.
    /// </summary>
    private void PlayerCard(SpriteCanvas s, SKRect r, int avatar, string name, int level, string flag, bool turn)
    {
        s.Draw(_sprites[SpritePaths.PanelDark], r, sliced: true);
        s.DrawCentered(_sprites[SpritePaths.Avatar(avatar)], new SKPoint(r.MidX, r.Top + 100), 0.8f);
        using (var flagImage = Remote("flags/" + flag)) s.Canvas.DrawImage(flagImage, SKRect.Create(r.Right - 90, r.Top + 150, 60, 40));
        Text(s, name, new SKPoint(r.MidX, r.Top + 215), 32, SKColors.White, bold: true);
        s.DrawCentered(_sprites[SpritePaths.Star], new SKPoint(r.MidX - 40, r.Top + 262), 0.45f);
        Text(s, "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(r.MidX + 20, r.Top + 266), 26, Palette.CreamShade, bold: false);
        if (!turn) return;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Gold, StrokeCap = SKStrokeCap.Round };
        // The ring shares its centre with the avatar, 100 below the card's top. Angles count
        // clockwise from the right, so -90 starts at the top, and a sweep of 250 out of 360 leaves
        // the last part open, like a running turn timer.
        s.Canvas.DrawArc(SKRect.Create(r.MidX - 86, r.Top + 14, 172, 172), -90, 250, false, ring);
    }

    /// <summary>
    /// Turns the board geometry, given as fractions of the board, into canvas units by scaling with
    /// the drawn rectangle. The opening position supplies the stacks, and dice and borne-off
    /// checkers are added on top.
    /// </summary>
    private void Checkers(SpriteCanvas s, SKRect board, BoardTheme theme)
    {
        using var one = Remote(theme.Name + "/checker_one_front");
        using var two = Remote(theme.Name + "/checker_two_front");
        // The diameter is a fraction of the board's width and serves for both directions, so
        // checkers stay round although the board is not square.
        var d = BoardGeometry.CheckerDiameter * board.Width;
        foreach (var (number, (count, isOne)) in BoardScene.Opening.Points)
        {
            var p = BoardGeometry.Point(number);
            var x = board.Left + (p.Left + p.Right) / 2 * board.Width;
            var bottom = BoardGeometry.IsBottom(number);
            // Stacks start at the outer edge: the lower side of a bottom point, the upper side of
            // a top one.
            var edge = board.Top + (bottom ? p.Bottom : p.Top) * board.Height;
            for (var i = 0; i < count; i++)
            {
                // Centres lie half a diameter from the edge and then one diameter apart, so five
                // checkers on a top point sit at 0.5, 1.5, 2.5, 3.5 and 4.5 diameters below it.
                var y = bottom ? edge - d / 2 - i * d : edge + d / 2 + i * d;
                s.Canvas.DrawImage(isOne ? one : two, SKRect.Create(x - d / 2, y - d / 2, d, d), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
        var field = BoardGeometry.RightField;
        var cx = board.Left + (field.Left + field.Right) / 2 * board.Width;
        s.DrawCentered(_sprites[SpritePaths.Dice(6)], new SKPoint(cx - 60, board.MidY), 0.8f);
        s.DrawCentered(_sprites[SpritePaths.Dice(3)], new SKPoint(cx + 60, board.MidY), 0.8f);
        using var side = Remote(theme.Name + "/checker_one_side");
        // Stacks four checkers seen from the side in the lower tray, from its bottom up. Each is
        // 26 high and the first starts 30 above the tray's end, which leaves 4 free beneath; the
        // width is cut by 6 on either side.
        var tray = BoardGeometry.TrayArea(top: false);
        for (var i = 0; i < 4; i++)
            s.Canvas.DrawImage(side, SKRect.Create(board.Left + tray.Left * board.Width + 6, board.Top + tray.Bottom * board.Height - 30 - i * 26, tray.Width * board.Width - 12, 26));
    }

    /// <summary>
    /// Dims the finished screen, then draws the popup over it, so it must be called after
    /// everything else.
    /// </summary>
    private void MessageBox(SpriteCanvas s)
    {
        using (var dim = new SKPaint { Color = SKColors.Black.WithAlpha(0x90) }) s.Canvas.DrawRect(new SKRect(0, 0, 1920, 1080), dim);
        var box = new SKRect(560, 280, 1360, 800);
        s.Draw(_sprites[SpritePaths.Popup], box, sliced: true);
        s.Draw(_sprites[SpritePaths.PopupHeader], new SKRect(700, 236, 1220, 348), sliced: true);
        Text(s, "Free coins", new SKPoint(960, 288), 42, Palette.Ink, bold: true);
        s.DrawCentered(_sprites[SpritePaths.CoinPack(3)], new SKPoint(960, 460), 0.9f);
        Text(s, "Collect 200 coins now, or watch a video to double them.", new SKPoint(960, 580), 30, Palette.Ink, bold: false);
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Green)], new SKRect(640, 630, 940, 750), sliced: true);
        Text(s, "Collect", new SKPoint(790, 688), 36, SKColors.White, bold: true);
        s.Draw(_sprites[SpritePaths.Button(ButtonTone.Yellow)], new SKRect(980, 630, 1280, 750), sliced: true);
        s.DrawCentered(_sprites[SpritePaths.MovieIcon], new SKPoint(1050, 686), 0.9f);
        Text(s, "Watch", new SKPoint(1160, 688), 36, FrameStyles.ButtonLabel(ButtonTone.Yellow), bold: true);
        s.DrawCentered(_sprites[SpritePaths.CloseButton], new SKPoint(1340, 300), 0.8f);
    }

    /// <summary>
    /// Decodes a fresh image on each call, which the caller must dispose. An unknown key throws
    /// with the key as its message, which tells which picture is missing.
    /// </summary>
    private SKImage Remote(string key) => SKImage.FromEncodedData(remote.GetBytes(key) ?? throw new KeyNotFoundException(key));

    /// <summary>
    /// Centres one line of text on a point in both directions. Callers pass centre points, not
    /// baselines.
    /// </summary>
    private void Text(SpriteCanvas s, string text, SKPoint centre, float size, SKColor color, bool bold)
    {
        using var font = new SKFont(bold ? _bold : _regular, size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        var width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        // Ascent is negative in Skia because it lies above the baseline. With an ascent of -30 and
        // a descent of 8 the baseline falls 11 below the centre, so the text reaches 19 above and
        // 19 below it.
        var baseline = centre.Y - (metrics.Ascent + metrics.Descent) / 2;
        s.Canvas.DrawText(text, centre.X - width / 2, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// The scale must be set before drawing, as it affects only later calls. Each axis has its own
    /// factor: 1280x720 gives two thirds for both, while a size that isn't 16:9 would stretch the
    /// picture.
    /// </summary>
    private static byte[] Render(int width, int height, Action<SpriteCanvas> draw) => SkiaPixels.RenderPng(width, height, (canvas, _) =>
    {
        canvas.Scale(width / 1920f, height / 1080f);
        using var sprites = new SpriteCanvas(canvas);
        draw(sprites);
    });
}
