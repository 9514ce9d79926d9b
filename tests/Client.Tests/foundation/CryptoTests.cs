/*
 * Pins the output of the Crypto helpers: two AES string variants, the MD5 of a text and the
 * checksum of a file. Fixed answers are compared in both directions, so data written earlier stays
 * readable, while round trips and failure cases cover what the tables leave out. TryOpen turns a
 * failed decryption into null, and TempFile supplies real files for the checksums.
 */
using System.Security.Cryptography;
using System.Text;
using Backgammon.Client.Foundation;
using Backgammon.Content;

namespace Backgammon.Client.Tests.Foundation;

public sealed class CryptoTests
{
    /// <summary>
    /// Sixteen ASCII characters give sixteen UTF-8 bytes, a length AES takes directly as a 128-bit
    /// key.
    /// </summary>
    private const string Key = "0123456789abcdef";

    // Frozen answers made with another implementation (openssl enc, zero IV, PKCS#7), so a change of mode,
    // padding, IV or key derivation breaks them.
    public static TheoryData<string, string> RawKeyAnswers => new()
    {
        { "Hello", "xqkuF4FDmucSdb410R0HPw==" },
        { "سلام دنیا", "t1s0R5bysas9g8V+p8i1F9meJFHB8tOcVJkOkFR3WPk=" },
        { "", "N3Ii4GGpJMWRzZwn6hY+1A==" },
    };

    /// <summary>
    /// The text Hello has another cipher here than in RawKeyAnswers although the key string is the
    /// same, because this variant derives the AES key from it first.
    /// </summary>
    public static TheoryData<string, string> Sha256KeyAnswers => new()
    {
        { "Hello", "6vHLreMKzW1cCF8TE3z2xQ==" },
        { "{\"Boards\":[]}", "mEpobvXrZWuk8vniy0N2IA==" },
    };

    [Theory]
    [MemberData(nameof(RawKeyAnswers))]
    public void Raw_key_variant_matches_the_frozen_answers_both_ways(string plain, string cipher)
    {
        // With a constant IV the same key and text give the same cipher, which is what lets it be
        // compared as a string.
        Assert.Equal(cipher, Crypto.EncryptStringAES(Key, plain));
        Assert.Equal(plain, Crypto.DecryptStringAES(Key, cipher));
    }

    [Theory]
    [MemberData(nameof(Sha256KeyAnswers))]
    public void Sha256_key_variant_matches_the_frozen_answers_both_ways(string plain, string cipher)
    {
        Assert.Equal(cipher, Crypto.EncryptStringAES_SHA256(Key, plain));
        Assert.Equal(plain, Crypto.DecryptStringAES_SHA256(Key, cipher));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain ascii")]
    [InlineData("تخته نرد ۱۲۳ — mixed متن")]
    [InlineData("a text long enough to span several sixteen-byte blocks of the cipher, exactly or not")]
    public void Both_variants_round_trip_and_do_not_open_each_other(string text)
    {
        var raw = Crypto.EncryptStringAES(Key, text);
        var derived = Crypto.EncryptStringAES_SHA256(Key, text);

        Assert.Equal(text, Crypto.DecryptStringAES(Key, raw));
        Assert.Equal(text, Crypto.DecryptStringAES_SHA256(Key, derived));
        Assert.NotEqual(raw, derived);
        // A wrong key nearly always breaks the padding and throws, but by chance the padding can
        // look valid and give garbage. Comparing with the text accepts both outcomes, where
        // expecting an exception would fail now and then.
        Assert.NotEqual(text, TryOpen(() => Crypto.DecryptStringAES_SHA256(Key, raw)));
        Assert.NotEqual(text, TryOpen(() => Crypto.DecryptStringAES(Key, derived)));
    }

    [Fact]
    public void A_leading_byte_order_mark_is_not_part_of_the_opened_text()
    {
        // Encrypts with Aes directly, so that the three mark bytes EF BB BF are certain to stand
        // before the braces in the plain data.
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        var withMark = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{}")).ToArray();
        var cipher = Convert.ToBase64String(aes.EncryptCbc(withMark, new byte[16], PaddingMode.PKCS7));

        Assert.Equal("{}", Crypto.DecryptStringAES(Key, cipher));
    }

    [Fact]
    public void Malformed_input_and_wrong_keys_raise_to_the_caller()
    {
        // Throws wants exactly FormatException, while ThrowsAny also accepts types derived from
        // CryptographicException. "AAAA" is valid Base64 but decodes to three bytes, less than one
        // cipher block, and "short" is five bytes, which is no AES key size.
        Assert.Throws<FormatException>(() => Crypto.DecryptStringAES(Key, "not base64!"));
        Assert.ThrowsAny<CryptographicException>(() => Crypto.DecryptStringAES(Key, "AAAA"));
        Assert.ThrowsAny<CryptographicException>(() => Crypto.EncryptStringAES("short", "x"));
    }

    /// <summary>
    /// The non-ASCII row pins the encoding as well: ASCII text has the same bytes in ASCII and
    /// UTF-8, so the other rows could not show a change between them.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("سلام", "78903c575b0dda53c4a7644a2dd36d0e")]
    public void Md5_of_text_is_lower_case_hex(string text, string digest) =>
        Assert.Equal(digest, Crypto.EncryptStringMD5(text));

    [Theory]
    [InlineData(Crypto.HashAlgorithm.MD5, "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData(Crypto.HashAlgorithm.SHA1, "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData(Crypto.HashAlgorithm.SHA256, "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData(Crypto.HashAlgorithm.SHA384, "cb00753f45a35e8bb5a03d699ac65007272c32ab0eded1631a8b605a43ff5bed8086072ba1e7cc2358baeca134c825a7")]
    [InlineData(Crypto.HashAlgorithm.SHA512, "ddaf35a193617abacc417349ae20413112e6fa4e89a97ea20a9eeee64b55d39a2192992a274fc1a836ba3c23a3feebbd454d4423643ce80e2a9ac94fa54ca49f")]
    public void File_checksums_use_the_named_digest(Crypto.HashAlgorithm algorithm, string digest)
    {
        using var file = new TempFile("abc"u8.ToArray());

        Assert.Equal(digest, Crypto.GetChecksum(algorithm, file.Path));
    }

    [Fact]
    public void Checksum_of_an_empty_file_is_the_digest_of_nothing_and_of_no_file_is_empty()
    {
        using var file = new TempFile([]);

        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, file.Path));
        // A missing file, an empty path and null all give an empty text and no exception, so a
        // caller has to test for that before comparing digests.
        Assert.Equal("", Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, file.Path + ".missing"));
        Assert.Equal("", Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, ""));
        Assert.Equal("", Crypto.GetChecksum(Crypto.HashAlgorithm.MD5, null));
    }

    /// <summary>
    /// Only cryptographic failures become null; another exception, such as a FormatException, still
    /// fails the test.
    /// </summary>
    private static string? TryOpen(Func<string> open)
    {
        try
        {
            return open();
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private sealed class TempFile : IDisposable
    {
        public TempFile(byte[] contents)
        {
            // The new GUID gives each instance a file of its own, so tests running at the same
            // time do not share one.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "crypto-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(Path, contents);
        }

        public string Path { get; }

        public void Dispose() => File.Delete(Path);
    }
}
