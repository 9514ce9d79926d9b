namespace Backgammon.Client.Foundation;

/// <summary>The loading scene's start-up switch that a restart into it sets.</summary>
public interface ILoadingSceneControl
{
    /// <summary>After the content sync, show the no-connection box (whose retry connects) instead of connecting.</summary>
    bool ManualConnect { get; set; }
}

/// <summary>Keeps the switch until the loading scene takes over reading it.</summary>
internal sealed class LoadingSceneFlags : ILoadingSceneControl
{
    public bool ManualConnect { get; set; }
}
