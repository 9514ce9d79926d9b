using System.Reflection;
using System.Runtime.InteropServices;

namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>The few SDL2 calls MonoGame does not wrap, bound to the very library file MonoGame loads.</summary>
internal static unsafe partial class SdlNative
{
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint TextInput = 0x303;

    /// <summary>The "which" of mouse events SDL synthesises from touches.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    private const string Library = "SDL2";

    static SdlNative() => NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);

    /// <summary>Sets an SDL hint on the running library (the process environment is no longer read by then).</summary>
    public static void TrySetHint(string name, string value)
    {
        try
        {
            if (SDL_SetHint(name, value) == 0) Log.Warning($"SDL ignored the hint {name}={value}.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Could not set the SDL hint {name}: {e.Message}");
        }
    }

    /// <summary>The video driver SDL runs on, or null when its video part did not start.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    /// <summary>A hint's value, from SDL_SetHint or the environment; null when unset.</summary>
    public static string? Hint(string name) => Marshal.PtrToStringUTF8(SDL_GetHint(name));

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    // These return SDL's own strings, which must not be freed: marshalled by hand.
    [LibraryImport(Library)]
    private static partial IntPtr SDL_GetCurrentVideoDriver();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SDL_GetHint(string name);

    [LibraryImport(Library)]
    public static partial void SDL_DisableScreenSaver();

    [LibraryImport(Library)]
    public static partial void SDL_EnableScreenSaver();

    [LibraryImport(Library)]
    public static partial IntPtr SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    public static partial void SDL_free(IntPtr memory);

    [LibraryImport(Library)]
    public static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    public static partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    /// <summary>SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct MouseButtonEvent
    {
        public uint Type;
        public uint Timestamp;
        public uint WindowId;
        public uint Which;
        public byte Button;
        public byte State;
        public byte Clicks;
        public byte Padding;
        public int X;
        public int Y;
    }

    /// <summary>SDL_TextInputEvent: type, timestamp, windowID, then up to 32 bytes of UTF-8, zero-terminated when shorter.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct TextInputEvent
    {
        public uint Type;
        public uint Timestamp;
        public uint WindowId;
        public fixed byte Text[32];
    }

    // MonoGame loads SDL2 from the package's native folder under its own file name; point ours at the same file.
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) =>
        name == Library && TryLoad(out var handle) ? handle : IntPtr.Zero;

    /// <summary>A handle to the SDL2 file MonoGame uses, for looking up further exports.</summary>
    public static bool TryLoad(out IntPtr handle)
    {
        foreach (var candidate in Candidates())
            if (NativeLibrary.TryLoad(candidate, typeof(SdlNative).Assembly, null, out handle)) return true;
        handle = IntPtr.Zero;
        return false;
    }

    private static IEnumerable<string> Candidates()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x64",
            Architecture.Arm64 => "arm64",
            Architecture.X86 => "x86",
            _ => "arm",
        };
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }
}
