namespace Backgammon.Engine.RemoteAssets;

/// <summary>What screens ask of a remote-asset system: which keys exist, and a load of one asset by key.</summary>
public interface IAssetLoader
{
    IReadOnlyList<IResourceLocator> ResourceLocators { get; }

    /// <summary>Starts loading the asset of type T under the key; the handle completes on the thread that started it.</summary>
    AssetHandle<T> LoadAssetAsync<T>(string key) where T : class;
}
