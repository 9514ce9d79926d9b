using System.Reflection;
using System.Runtime.InteropServices;
using Backgammon.Engine.Input;

namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>
/// The desktop clipboard through the SDL2 library MonoGame already ships and loads. Falls back to an
/// in-process clipboard, once and with a log line, when the library or its clipboard is unavailable.
/// </summary>
public sealed partial class SdlClipboard : IClipboard
{
    private const string Library = "SDL2";

    private readonly InMemoryClipboard _fallback = new();
    private bool _failed;

    static SdlClipboard() => NativeLibrary.SetDllImportResolver(typeof(SdlClipboard).Assembly, Resolve);

    public string GetText()
    {
        if (_failed) return _fallback.GetText();
        try
        {
            var pointer = SDL_GetClipboardText();
            if (pointer == IntPtr.Zero) return string.Empty;
            try
            {
                return Marshal.PtrToStringUTF8(pointer) ?? string.Empty;
            }
            finally
            {
                SDL_free(pointer);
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
            if (SDL_SetClipboardText(text) != 0) Log.Warning("The system clipboard refused the text; it is kept in the game only.");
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

    // MonoGame loads SDL2 from the package's native folder under its own file name; point ours at the same file.
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle)) return handle;
        return IntPtr.Zero;
    }

    private static IEnumerable<string> Candidates()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var rid = RuntimeInformation.RuntimeIdentifier;
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }

    [LibraryImport(Library)]
    private static partial IntPtr SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(IntPtr memory);
}
