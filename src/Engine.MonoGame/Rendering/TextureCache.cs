using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Backgammon.Engine.Rendering.Texture;

namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>
/// GPU copies of engine textures: uploaded (premultiplied) on first use, re-uploaded when the texture's
/// version changes, released once unused for a while so regenerated art does not pile up in video memory.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const long EvictAfterFrames = 600;
    private const long SweepEveryFrames = 300;

    // The HiDef limit. MonoGame does not check it and GL then samples undefined texels instead of failing.
    private const int MaxSize = 4096;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineTexture> _failed = new(ReferenceEqualityComparer.Instance);
    private byte[] _scratch = [];
    private long _frame;

    public TextureCache(GraphicsDevice device) => _device = device;

    /// <summary>The GPU copy, or null when the device cannot hold this texture (logged once; its quads are skipped).</summary>
    public Texture2D? Get(EngineTexture texture)
    {
        if (_failed.Contains(texture)) return null;
        if (texture.Width > MaxSize || texture.Height > MaxSize)
        {
            _failed.Add(texture);
            Log.Error($"Texture '{texture}' is larger than {MaxSize} pixels a side and is not drawn.");
            return null;
        }
        try
        {
            return GetOrUpload(texture);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
        {
            _failed.Add(texture);
            Log.Error($"Texture '{texture}' cannot be uploaded and is not drawn: {e.Message}");
            return null;
        }
    }

    private Texture2D GetOrUpload(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Upload(entry.Gpu, texture);
                entry.Version = texture.Version;
            }
        }
        else
        {
            var gpu = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
            Upload(gpu, texture);
            entry = new Entry(gpu, texture.Version);
            _entries.Add(texture, entry);
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Called once per frame; drops textures no frame has drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        List<EngineTexture>? stale = null;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) (stale ??= new()).Add(texture);
        if (stale is null) return;
        foreach (var texture in stale)
        {
            _entries[texture].Gpu.Dispose();
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
    }

    private void Upload(Texture2D gpu, EngineTexture texture)
    {
        var pixels = texture.Pixels;
        if (_scratch.Length < pixels.Length) _scratch = new byte[pixels.Length];
        Premultiply.Rgba(pixels, _scratch);
        gpu.SetData(_scratch, 0, pixels.Length);
    }

    private sealed class Entry(Texture2D gpu, int version)
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = version;

        public long LastUsed { get; set; }
    }
}
