/*
 * Checks the built-in art catalogue from the outside: its pictures decode and show something, its
 * music loops, and its keys cover what boards, skins, offers and flags need. The fixture generates
 * every asset of the default catalogue once, and the picture and music theories then look up their
 * bytes by key. The theory keys come from the static default catalogue, because member data is
 * read without a fixture instance. The remaining tests ask the catalogue, the themes or the
 * painters directly, and one builds its own catalogue for a custom theme.
 */
using System.Buffers.Binary;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using SkiaSharp;

namespace Backgammon.Client.Tests.Art;

/// <summary>
/// xUnit creates one instance for the whole test class, so the cost of painting and rendering
/// everything is paid once and not per theory case.
/// </summary>
public sealed class RemoteArtFixture
{
    /// <summary>
    /// Property initialisers run before the constructor body, so both the catalogue and the
    /// dictionary exist when the loop starts. A key without bytes would store null here and surface
    /// in the test for that key.
    /// </summary>
    public RemoteArtFixture() =>
        Parallel.ForEach(Catalogue.Keys, key => Bytes[key] = Catalogue.GetBytes(key)!);

    public RemoteArtCatalogue Catalogue { get; } = RemoteArtCatalogue.Default;

    /// <summary>
    /// Concurrent because the parallel loop in the constructor writes to it from several threads.
    /// </summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> Bytes { get; } = new();
}

public sealed class RemoteArtTests(RemoteArtFixture fixture) : IClassFixture<RemoteArtFixture>
{
    /// <summary>
    /// Each suffix is appended to a theme name to form a full key, such as "Bronze" + "/board" =
    /// "Bronze/board".
    /// </summary>
    private static readonly string[] BoardSuffixes =
    [
        "/board", "/board_demo", "/board_close_one", "/board_close_two", "/board_close_three", "/board_close_four",
        "/checker_one_front", "/checker_one_side", "/checker_two_front", "/checker_two_side", "/music",
    ];

    /// <summary>
    /// Ordinal sorting gives the cases the same order on each run and under any culture.
    /// </summary>
    public static TheoryData<string> PictureKeys() => [.. RemoteArtCatalogue.Default.Entries.Where(e => e.Kind == RemoteAssetKind.Sprite).Select(e => e.Key).Order(StringComparer.Ordinal)];

    public static TheoryData<string> MusicKeys() => [.. RemoteArtCatalogue.Default.Entries.Where(e => e.Kind == RemoteAssetKind.AudioClip).Select(e => e.Key).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(PictureKeys))]
    public void Every_picture_key_is_a_png_of_its_size_with_visible_content(string key)
    {
        var entry = fixture.Catalogue.Find(key)!;
        // Decode returns null for data it can't read, so the null check must come before the size
        // is read.
        using var bitmap = SKBitmap.Decode(fixture.Bytes[key]);
        Assert.NotNull(bitmap);
        Assert.Equal((entry.Width, entry.Height), (bitmap.Width, bitmap.Height));
        // PictureStats reads four bytes a pixel in the order red, green, blue, alpha, so the
        // bitmap is brought to that layout whatever the decoder chose.
        using var straight = bitmap.Copy(SKColorType.Rgba8888);
        var pixels = SkiaPixels.ToStraightRgba(straight);
        // The stride is counted in pixels, not bytes, since PictureStats multiplies by 4 itself; a
        // tightly packed picture therefore passes its width.
        PictureStats.Of(pixels, bitmap.Width, 0, 0, bitmap.Width, bitmap.Height).AssertVisible(key);
        Assert.Equal("image/png", entry.MediaType);
    }

    [Theory]
    [MemberData(nameof(MusicKeys))]
    public void Every_board_music_is_a_seamless_mono_wav_loop(string key)
    {
        var wav = fixture.Bytes[key];
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // In a WAV header the channel count sits at byte 22 and the sample rate at byte 24, both
        // little-endian.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(MusicStyle.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // The samples follow a 44-byte header at two bytes each, so a 48-byte file would hold (48
        // - 44) / 2 = 2 samples.
        var samples = new short[(wav.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        // The text before the first slash is the theme name: "Bronze/music" gives "Bronze".
        var theme = BoardThemes.Find(key[..key.IndexOf('/', StringComparison.Ordinal)])!;
        // Samples divided by the rate give seconds, compared after rounding to two decimals
        // because a loop holds a whole number of samples.
        Assert.Equal(theme.Music.LoopSeconds, (double)samples.Length / MusicStyle.SampleRate, 2);
        SoundAssert.SeamlessLoop(samples, key);
    }

    [Fact]
    public void Every_board_has_every_key_the_match_and_lobby_load()
    {
        foreach (var theme in BoardThemes.All)
            foreach (var suffix in BoardSuffixes)
                Assert.True(fixture.Catalogue.Contains(theme.Name + suffix), $"Missing {theme.Name}{suffix}.");
        Assert.Contains(BoardThemes.All, t => t.Name == BoardThemes.Educational);
    }

    [Theory]
    [InlineData("IR")]
    [InlineData("US")]
    [InlineData("GB")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("TR")]
    [InlineData("AE")]
    [InlineData("CA")]
    public void Flags_are_keyed_by_the_lower_case_country_code(string country)
    {
        Assert.True(fixture.Catalogue.Contains("flags/" + country.ToLowerInvariant()));
        // Lookup is case-sensitive: the country list holds "IR" while the key is "flags/ir", so
        // callers must lower the code first.
        Assert.False(fixture.Catalogue.Contains("flags/" + country));
        Assert.Contains(country, RemoteArtContent.Countries);
    }

    [Fact]
    public void Every_skin_and_offer_has_its_shop_and_match_pictures()
    {
        foreach (var skin in RemoteArtContent.Skins)
            foreach (var key in new[] { "dices_icon/" + skin.Name, "cups_icon/" + skin.Name, skin.Name + "_dice/dices", skin.Name + "_cup/cup" })
                Assert.True(fixture.Catalogue.Contains(key), $"Missing {key}.");
        foreach (var offer in RemoteArtContent.Offers)
        {
            Assert.True(fixture.Catalogue.Contains(offer.BundleName + "/background"));
            Assert.True(fixture.Catalogue.Contains(offer.BundleName + "/preview"));
        }
        Assert.Contains(fixture.Catalogue.Keys, k => k.StartsWith("emoji/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("flags/xx")]
    [InlineData("Bronze/board_close_five")]
    [InlineData("../Bronze/board")]
    [InlineData("bronze/board")]
    public void Unknown_keys_have_no_asset(string key)
    {
        // Near misses count as unknown too: a wrong case or a path prefix is not normalised, and
        // the answer is null rather than an exception.
        Assert.False(fixture.Catalogue.Contains(key));
        Assert.Null(fixture.Catalogue.GetBytes(key));
    }

    /// <summary>
    /// Assert.Same compares references, so equal bytes painted a second time would fail.
    /// </summary>
    [Fact]
    public void The_same_key_returns_the_same_bytes_without_repainting() =>
        Assert.Same(fixture.Catalogue.GetBytes("flags/ir"), fixture.Catalogue.GetBytes("flags/ir"));

    [Fact]
    public void A_new_board_theme_gets_the_whole_key_set()
    {
        // The copy keeps the third theme's other settings; the new name alone must be enough to
        // produce the keys checked below.
        var custom = BoardThemes.All[2] with { Name = "Tabriz", FrameMaterial = Material.Felt, FieldMaterial = Material.Marble };
        var catalogue = new RemoteArtCatalogue([custom], [], []);
        foreach (var suffix in BoardSuffixes) Assert.True(catalogue.Contains("Tabriz" + suffix), suffix);
        using var board = SKBitmap.Decode(catalogue.GetBytes("Tabriz/board"));
        Assert.Equal((RemoteArtCatalogue.BoardWidth, RemoteArtCatalogue.BoardHeight), (board.Width, board.Height));
    }

    [Fact]
    public void Board_themes_sound_different()
    {
        var styles = BoardThemes.All.Select(t => t.Music).ToList();
        // Two themes may share a root note or a tempo, but not both.
        Assert.Equal(styles.Count, styles.Select(s => (s.RootMidi, s.Bpm)).Distinct().Count());
        Assert.True(styles.Select(s => s.Lead).Distinct().Count() >= 4);
    }

    [Theory]
    [InlineData("zz")]
    [InlineData("IR")]
    public void A_flag_or_emoji_that_is_not_drawn_is_refused_by_name(string name)
    {
        // The painters need a live canvas even though they are expected to throw. "IR" shows that
        // the flag painter does not lower the name itself.
        using var bitmap = new SKBitmap(10, 10);
        using var canvas = new SKCanvas(bitmap);
        Assert.Throws<ArgumentException>(() => FlagPainter.Paint(canvas, new SKRect(0, 0, 10, 10), name));
        Assert.Throws<ArgumentException>(() => EmojiPainter.Paint(canvas, new SKRect(0, 0, 10, 10), name));
    }
}
