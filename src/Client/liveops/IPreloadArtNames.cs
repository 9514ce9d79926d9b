namespace Backgammon.Client.LiveOps;

/// <summary>
/// What the first screens show, read from the configuration holders: every board's name in file order and
/// the first dice and cup skins. Each read may throw when its configuration is missing or damaged.
/// </summary>
public interface IPreloadArtNames
{
    IReadOnlyList<string> BoardNames();

    string FirstDiceName();

    string FirstCupName();
}
