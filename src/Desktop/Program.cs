namespace Backgammon.Desktop;

internal static class Program
{
    private static int Main(string[] args) =>
        new DesktopCommandLine(static settings => new CompositionRoot(settings).Run()).Parse(args).Invoke();
}
