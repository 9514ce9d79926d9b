using System.Security.Cryptography;
using System.Text;
using Backgammon.Client.Foundation;
using Backgammon.Content;
using Backgammon.Content.Configurations;
using Backgammon.Engine;

namespace Backgammon.Client.Configurations;

/// <summary>
/// The one reading rule of the configuration holders: the stored file under the data folder, decrypted
/// with the content key, parsed as JSON into the holder's record.
/// </summary>
public static class ConfigurationFile
{
    /// <summary>
    /// The record of the stored file, or none when no such file is stored. A file that is there but cannot be
    /// read, decrypted or parsed throws <see cref="ConfigurationFileException"/>.
    /// </summary>
    public static T? Load<T>(string fileName) where T : class =>
        Load<T>(World.Current.Application.PersistentDataPath, ManagementInfo.EncryptionKey, fileName);

    /// <inheritdoc cref="Load{T}(string)"/>
    public static T? Load<T>(string folder, string key, string fileName) where T : class
    {
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path)) return null;

        string cipherText;
        try
        {
            cipherText = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationFileException(fileName, "it cannot be read", e);
        }

        string plainText;
        try
        {
            plainText = Crypto.DecryptStringAES(key, cipherText);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            throw new ConfigurationFileException(fileName, "it cannot be decrypted", e);
        }

        if (!ConfigurationRecords.TryRead<T>(plainText, out var record, out var error))
            throw new ConfigurationFileException(fileName, error);
        return record;
    }
}
