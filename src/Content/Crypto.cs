using System.Security.Cryptography;
using System.Text;

namespace Backgammon.Content;

/// <summary>
/// String encryption of the live content and the support summary, and file checksums. AES-CBC with PKCS#7
/// padding and a zero IV, so the content server's files open with nothing but the key; cipher text is Base64.
/// </summary>
public static class Crypto
{
    /// <summary>Digests that <see cref="GetChecksum"/> can compute; chosen by name.</summary>
    public enum HashAlgorithm
    {
        MD5 = 0,
        SHA1 = 1,
        SHA256 = 2,
        SHA384 = 3,
        SHA512 = 4,
    }

    private static readonly byte[] ZeroIv = new byte[16];

    /// <summary>Opens Base64 cipher text made under the key string's own UTF-8 bytes.</summary>
    public static string DecryptStringAES(string key, string cipherText) => Decrypt(RawKey(key), cipherText);

    /// <summary>Opens Base64 cipher text made under the SHA-256 of the key string.</summary>
    public static string DecryptStringAES_SHA256(string key, string cipherText) => Decrypt(Sha256Key(key), cipherText);

    /// <summary>Encrypts under the key string's own UTF-8 bytes; the same text and key always give the same result.</summary>
    public static string EncryptStringAES(string key, string plainText) => Encrypt(RawKey(key), plainText);

    /// <summary>Encrypts under the SHA-256 of the key string.</summary>
    public static string EncryptStringAES_SHA256(string key, string plainText) => Encrypt(Sha256Key(key), plainText);

    /// <summary>The MD5 of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string EncryptStringMD5(string plainText)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(plainText)));
    }

    /// <summary>The digest of a file's contents as lower-case hex; "" when the path is empty or names no file.</summary>
    public static string GetChecksum(HashAlgorithm hashAlgorithm, string? filePath)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath)) return "";
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, FileOptions.SequentialScan);
        var digest = hashAlgorithm switch
        {
            HashAlgorithm.MD5 => MD5.HashData(stream),
            HashAlgorithm.SHA1 => SHA1.HashData(stream),
            HashAlgorithm.SHA256 => SHA256.HashData(stream),
            HashAlgorithm.SHA384 => SHA384.HashData(stream),
            HashAlgorithm.SHA512 => SHA512.HashData(stream),
            _ => throw new ArgumentOutOfRangeException(nameof(hashAlgorithm), hashAlgorithm, "Unknown hash algorithm."),
        };
        return Convert.ToHexStringLower(digest);
    }

    private static byte[] RawKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Encoding.UTF8.GetBytes(key);
    }

    private static byte[] Sha256Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return SHA256.HashData(Encoding.UTF8.GetBytes(key));
    }

    private static string Encrypt(byte[] key, string plainText)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), ZeroIv, PaddingMode.PKCS7));
    }

    private static string Decrypt(byte[] key, string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        using var aes = Aes.Create();
        aes.Key = key;
        var plain = aes.DecryptCbc(Convert.FromBase64String(cipherText), ZeroIv, PaddingMode.PKCS7);
        // Read as a text stream, as the files' makers expect: a leading byte-order mark is not part of the text.
        using var reader = new StreamReader(new MemoryStream(plain), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
