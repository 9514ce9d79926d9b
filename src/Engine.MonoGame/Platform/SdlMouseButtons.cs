using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Backgammon.Engine.Input;
using Backgammon.Engine.MonoGame.Input;

namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>
/// Watches SDL's event stream for mouse button changes. Polled button state misses a press and release that
/// both fall between two frames (a touchpad tap); the events keep every one, in order, with its position.
/// </summary>
internal sealed unsafe class SdlMouseButtons : IDisposable
{
    private readonly object _gate = new();
    private readonly List<MouseButtonChange> _pending = new();
    private GCHandle _self;

    private SdlMouseButtons() => _self = GCHandle.Alloc(this);

    /// <summary>Starts watching; null (logged) when SDL's event watch is unavailable, so callers poll instead.</summary>
    public static SdlMouseButtons? TryStart()
    {
        var watch = new SdlMouseButtons();
        try
        {
            SdlNative.SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(watch._self));
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"SDL event watch unavailable; mouse buttons are polled once per frame. ({e.Message})");
            watch._self.Free();
            return null;
        }
    }

    /// <summary>Moves the changes seen since the last call into <paramref name="into"/>.</summary>
    public void Drain(List<MouseButtonChange> into)
    {
        lock (_gate)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        SdlNative.SDL_DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    // SDL may push events from threads of its own; this only records them under the lock.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var e = (SdlNative.MouseButtonEvent*)sdlEvent;
        if (e->Type is not (SdlNative.MouseButtonDown or SdlNative.MouseButtonUp) || e->Which == SdlNative.TouchMouseId) return 0;
        PointerButton? button = e->Button switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
        if (button is null || GCHandle.FromIntPtr(userData).Target is not SdlMouseButtons watch) return 0;
        lock (watch._gate)
            watch._pending.Add(new MouseButtonChange(button.Value, e->Type == SdlNative.MouseButtonDown, e->X, e->Y));
        return 0;
    }
}
