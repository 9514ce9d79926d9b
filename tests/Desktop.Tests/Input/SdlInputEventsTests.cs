/*
 * Events are built byte by byte in SDL's memory layout, pushed with SDL's own function and read
 * back through SdlInputEvents.Drain. Setup order matters: the driver hint comes first, then the
 * Game that initialises SDL, then the watch, which must be running before anything is pushed.
 */
using System.Runtime.InteropServices;
using System.Text;
using Backgammon.Engine.Input;
using Backgammon.Engine.MonoGame.Input;
using Backgammon.Engine.MonoGame.Platform;
using Microsoft.Xna.Framework;

namespace Backgammon.Desktop.Tests.Input;

/// <summary>Pushes raw events through the SDL library MonoGame ships and checks what the watch reads from them.</summary>
public sealed unsafe class SdlInputEventsTests : IDisposable
{
    private readonly Game _game;
    private readonly SdlInputEvents _events;
    private readonly delegate* unmanaged[Cdecl]<byte*, int> _push;

    /// <summary>
    /// A static constructor runs before the first instance is made, so the hint is in place before
    /// SDL chooses a video driver. The offscreen driver lets the tests run without a display.
    /// </summary>
    static SdlInputEventsTests() => SdlNative.TrySetHint("SDL_VIDEODRIVER", "offscreen");

    public SdlInputEventsTests()
    {
        _game = new Game(); // initialises SDL's event queue
        _events = SdlInputEvents.TryStart() ?? throw new InvalidOperationException("The SDL event watch did not start.");
        Assert.True(SdlNative.TryLoad(out var sdl), "SDL2 could not be loaded.");
        _push = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(sdl, "SDL_PushEvent");
    }

    public void Dispose()
    {
        // The watch is taken down before the game whose SDL it listens to, the reverse of the
        // order in the constructor.
        _events.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Button_presses_and_releases_keep_order_button_and_position()
    {
        Push(MouseButton(SdlNative.MouseButtonDown, which: 0, button: 1, x: 12, y: 34));
        Push(MouseButton(SdlNative.MouseButtonDown, which: 0, button: 3, x: 56, y: 78));
        Push(MouseButton(SdlNative.MouseButtonUp, which: 0, button: 1, x: 90, y: 12));
        // This press carries the id SDL gives to mouse events made from touches, and the next one
        // uses button 4. Neither may appear in the result, which holds only the first three
        // events.
        Push(MouseButton(SdlNative.MouseButtonDown, which: SdlNative.TouchMouseId, button: 1, x: 1, y: 1));
        Push(MouseButton(SdlNative.MouseButtonDown, which: 0, button: 4, x: 1, y: 1));

        var (buttons, _) = Drain();

        Assert.Equal([
            new MouseButtonChange(PointerButton.Left, true, 12, 34),
            new MouseButtonChange(PointerButton.Right, true, 56, 78),
            new MouseButtonChange(PointerButton.Left, false, 90, 12),
        ], buttons);
    }

    [Theory]
    [InlineData("سلام")]
    [InlineData("😀")]
    [InlineData("پنج ۵ five 5 تا")]
    public void Text_arrives_whole_including_characters_beyond_the_basic_plane(string text)
    {
        Push(TextInput(text));

        Assert.Equal(text, Drain().Text);
    }

    private void Push(byte[] sdlEvent)
    {
        // The array is pinned so that it cannot move during the native call. SDL_PushEvent returns
        // 1 when the event was queued, and any other value fails the test here.
        fixed (byte* e = sdlEvent)
            Assert.Equal(1, _push(e));
    }

    private (List<MouseButtonChange> Buttons, string Text) Drain()
    {
        var buttons = new List<MouseButtonChange>();
        var text = new StringBuilder();
        _events.Drain(buttons, text);
        return (buttons, text.ToString());
    }

    // SDL_Event is a 56-byte union.
    private static byte[] MouseButton(uint type, uint which, byte button, int x, int y)
    {
        // The offsets are those of SDL_MouseButtonEvent: type at 0, mouse id at 12, button at 16,
        // pressed state at 17, click count at 18, x at 20 and y at 24. The timestamp at 4 and
        // window id at 8 stay zero.
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        BitConverter.TryWriteBytes(e.AsSpan(12), which);
        e[16] = button;
        e[17] = type == SdlNative.MouseButtonDown ? (byte)1 : (byte)0;
        e[18] = 1;
        BitConverter.TryWriteBytes(e.AsSpan(20), x);
        BitConverter.TryWriteBytes(e.AsSpan(24), y);
        return e;
    }

    private static byte[] TextInput(string text)
    {
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), SdlNative.TextInput);
        var bytes = Encoding.UTF8.GetBytes(text);
        // The text field starts at offset 12 and has 32 bytes, the last kept for the terminating
        // zero that the new array already holds. The limit counts UTF-8 bytes, not characters: the
        // emoji alone takes four.
        Assert.True(bytes.Length < 32, "An SDL text event holds at most 31 bytes.");
        bytes.CopyTo(e, 12);
        return e;
    }
}
