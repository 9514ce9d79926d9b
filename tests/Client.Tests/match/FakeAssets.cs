/*
 * Stands in for the remote loader and its catalogue. LoadAssetAsync stores a source for each
 * request and hands out its unfinished handle; Succeed or Fail later looks up that source by key
 * and type and completes it. Releasing a handle adds its key to Released.
 */
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Tests.Matches;

/// <summary>A remote-asset system whose keys a test names and whose loads complete when the test says so.</summary>
public sealed class FakeAssets : IAssetLoader, IResourceLocator
{
    /// <summary>
    /// Sources are kept as object because their asset types differ. Finished loads stay in the
    /// list, so Requested is the full history in order, repeats included.
    /// </summary>
    private readonly List<(string Key, Type Type, object Source)> _loads = new();

    public HashSet<string> Catalogue { get; } = new(StringComparer.Ordinal);

    public List<string> Released { get; } = new();

    public IReadOnlyList<string> Requested => _loads.Select(static l => l.Key).ToList();

    public IReadOnlyList<IResourceLocator> ResourceLocators => [this];

    public string LocatorId => "fake";

    public IEnumerable<string> Keys => Catalogue;

    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        // The catalogue is not consulted here: a key missing from it still gets a handle, and only
        // Locate reports it as absent.
        var source = new AssetHandleSource<T>(_ => Released.Add(key));
        _loads.Add((key, typeof(T), source));
        return source.Handle;
    }

    public bool Locate(string key, Type type, out IReadOnlyList<ResourceLocation> locations)
    {
        locations = Catalogue.Contains(key) ? [new ResourceLocation(key, type, new string('0', 64), new string('0', 64))] : [];
        return locations.Count > 0;
    }

    /// <summary>Completes the oldest load of the key that is still running.</summary>
    public void Succeed<T>(string key, T asset) where T : class => Pending<T>(key).SetResult(asset);

    public void Fail<T>(string key, Exception failure) where T : class => Pending<T>(key).SetFailure(failure);

    public bool IsRunning(string key) => _loads.Exists(l => l.Key == key && !Handle(l.Source).IsDone);

    /// <summary>
    /// Key and type must both match; with no unfinished load, First throws and the test fails
    /// there.
    /// </summary>
    private AssetHandleSource<T> Pending<T>(string key) where T : class =>
        (AssetHandleSource<T>)_loads.First(l => l.Key == key && l.Type == typeof(T) && !Handle(l.Source).IsDone).Source;

    /// <summary>
    /// The type argument is unknown here, so the property is read by reflection.
    /// </summary>
    private static AssetHandle Handle(object source) => (AssetHandle)source.GetType().GetProperty(nameof(AssetHandleSource<object>.Handle))!.GetValue(source)!;

    /// <summary>
    /// Four bytes per pixel: 768 by 128 needs 393,216.
    /// </summary>
    public static Sprite Picture(string name, int width, int height) =>
        new(name, new Texture(name, width, height, new byte[width * height * 4]));
}
