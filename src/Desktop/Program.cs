using Backgammon.Engine.MonoGame.Audio;

namespace Backgammon.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Before any other thread exists: it sets the native environment the audio library reads.
        AudioEnvironment.Prepare();
        return new DesktopCommandLine(static settings => new CompositionRoot(settings).Run()).Parse(args).Invoke();
    }
}
