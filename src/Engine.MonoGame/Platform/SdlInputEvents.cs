using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Backgammon.Engine.Input;
using Backgammon.Engine.MonoGame.Input;

namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>
/// Watches SDL's event stream for mouse buttons and typed text. Polled button state misses a press and release
/// that both fall between two frames (a touchpad tap), and MonoGame's text event carries one UTF-16 unit, which
/// cuts characters beyond the basic plane (emoji) in half; the raw events keep both whole and in order.
/// </summary>
internal sealed unsafe class SdlInputEvents : IDisposable
{
    private const int TextBytes = 32;

    private readonly object _gate = new();
    private readonly List<MouseButtonChange> _buttons = new();
    private readonly StringBuilder _text = new();
    private GCHandle _self;

    private SdlInputEvents() => _self = GCHandle.Alloc(this);

    /// <summary>Starts watching; null (logged) when SDL's event watch is unavailable, so callers use MonoGame's input.</summary>
    public static SdlInputEvents? TryStart()
    {
        var watch = new SdlInputEvents();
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

    /// <summary>Moves the button changes and text seen since the last call into the given collections.</summary>
    public void Drain(List<MouseButtonChange> buttons, StringBuilder text)
    {
        lock (_gate)
        {
            buttons.AddRange(_buttons);
            _buttons.Clear();
            text.Append(_text);
            _text.Clear();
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
        // An exception must not unwind into SDL: that would end the process.
        try
        {
            if (GCHandle.FromIntPtr(userData).Target is not SdlInputEvents watch) return 0;
            var type = *(uint*)sdlEvent;
            if (type is SdlNative.MouseButtonDown or SdlNative.MouseButtonUp) watch.OnButton((SdlNative.MouseButtonEvent*)sdlEvent);
            else if (type == SdlNative.TextInput) watch.OnText((SdlNative.TextInputEvent*)sdlEvent);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Reading an SDL input event");
        }
        return 0;
    }

    private void OnButton(SdlNative.MouseButtonEvent* e)
    {
        if (e->Which == SdlNative.TouchMouseId) return;
        PointerButton? button = e->Button switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
        if (button is null) return;
        lock (_gate)
            _buttons.Add(new MouseButtonChange(button.Value, e->Type == SdlNative.MouseButtonDown, e->X, e->Y));
    }

    private void OnText(SdlNative.TextInputEvent* e)
    {
        var bytes = new ReadOnlySpan<byte>(e->Text, TextBytes);
        var end = bytes.IndexOf((byte)0);
        var text = Encoding.UTF8.GetString(end < 0 ? bytes : bytes[..end]);
        lock (_gate)
            _text.Append(text);
    }
}
