namespace Backgammon.Engine.RemoteAssets;

/// <summary>A download of remote content failed; <see cref="WebRequestError"/> says how, as a sentence.</summary>
public sealed class RemoteAssetException(string webRequestError, Exception? inner = null)
    : Exception("Remote asset download failed: " + webRequestError, inner)
{
    /// <summary>The message a failed write into the cache carries; the inner exception says why it failed.</summary>
    public const string UnableToWriteData = "Unable to write data";

    public string WebRequestError { get; } = webRequestError;
}

/// <summary>A key that no catalogue holds for the asked asset type.</summary>
public sealed class InvalidKeyException(string key, Type type)
    : Exception($"No remote asset of type {type.Name} under the key '{key}'.")
{
    public string Key { get; } = key;
}
