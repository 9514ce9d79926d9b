namespace Backgammon.Client.Platform;

/// <summary>Opens web pages outside the game.</summary>
public interface IWebBrowser
{
    void Open(Uri address);
}
