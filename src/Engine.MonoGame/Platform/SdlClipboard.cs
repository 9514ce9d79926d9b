using System.Runtime.InteropServices;
using Backgammon.Engine.Input;

namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>
/// The desktop clipboard through the SDL2 library MonoGame already ships and loads. Falls back to an
/// in-process clipboard, once and with a log line, when the library or its clipboard is unavailable.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private readonly InMemoryClipboard _fallback = new();
    private bool _failed;

    public string GetText()
    {
        if (_failed) return _fallback.GetText();
        try
        {
            var pointer = SdlNative.SDL_GetClipboardText();
            if (pointer == IntPtr.Zero) return string.Empty;
            try
            {
                return Marshal.PtrToStringUTF8(pointer) ?? string.Empty;
            }
            finally
            {
                SdlNative.SDL_free(pointer);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Fail(e);
            return _fallback.GetText();
        }
    }

    public void SetText(string text)
    {
        text ??= string.Empty;
        _fallback.SetText(text);
        if (_failed) return;
        try
        {
            if (SdlNative.SDL_SetClipboardText(text) != 0) Log.Warning("The system clipboard refused the text; it is kept in the game only.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        _failed = true;
        Log.Warning($"System clipboard unavailable; using an in-game clipboard. ({e.Message})");
    }
}
