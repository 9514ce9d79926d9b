namespace Backgammon.Client.Configurations;

/// <summary>A stored configuration file that is there but cannot be read, decrypted or parsed.</summary>
public sealed class ConfigurationFileException : Exception
{
    public ConfigurationFileException(string fileName, string reason, Exception? innerException = null)
        : base($"Configuration file '{fileName}' is damaged: {reason}", innerException)
    {
        FileName = fileName;
    }

    /// <summary>The stored file's local name, as the live-content sync writes it.</summary>
    public string FileName { get; }
}
