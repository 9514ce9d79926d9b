/*
 * Calls SDL only when the wish differs from the last one recorded, and stops calling for good once
 * the library or export proves missing.
 */
namespace Backgammon.Engine.MonoGame.Platform;

/// <summary>Keeps the desktop's screen saver in step with the game's keep-awake wish.</summary>
internal sealed class ScreenSaver
{
    /// <summary>
    /// Null until the first Apply, so that call reaches SDL whichever value it carries.
    /// </summary>
    private bool? _keptAwake;
    private bool _failed;

    public void Apply(bool keepAwake)
    {
        if (_failed || _keptAwake == keepAwake) return;
        _keptAwake = keepAwake;
        try
        {
            if (keepAwake) SdlNative.SDL_DisableScreenSaver();
            else SdlNative.SDL_EnableScreenSaver();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            Log.Warning($"Cannot control the screen saver: {e.Message}");
        }
    }
}
