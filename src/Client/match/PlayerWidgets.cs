using Backgammon.Client.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Match;

/// <summary>A nickname label with the VIP look.</summary>
public interface INicknameView
{
    void SetNickname(string nickname);

    void SetVip(bool value);
}

/// <summary>A player's country flag, loaded from the remote art.</summary>
public interface IFlagLoader
{
    /// <summary>Fire and forget: the unknown flag at once, the country's flag once it has loaded.</summary>
    void Load(string? countryCode);
}

/// <summary>The level widget that the experience flies into.</summary>
public interface ILevelWidget
{
    /// <summary>Plays the experience fly-in from a world position; the caller has already added the experience.</summary>
    void CollectExperience(Vector2 fromPosition);
}

/// <summary>The coin counter that the coins fly into.</summary>
public interface ICoinCounter
{
    /// <summary>Plays the coin fly-in from a world position; the caller has already raised the balance.</summary>
    void CollectCoins(Vector2 fromPosition);
}

/// <summary>One favourite-board thumbnail of a statistics card.</summary>
public interface IFavoriteBoard
{
    void FillData(string boardName);

    /// <summary>Releases the thumbnail (a load still running releases itself when it ends) and shows the question mark.</summary>
    void Clear();
}

/// <summary>Builds the lobby's player widgets into holders the match's templates have placed and sized.</summary>
public interface IPlayerWidgets
{
    INicknameView? NicknameView(GameObject holder, float size, HorizontalAlignment alignment);

    IFlagLoader? FlagLoader(GameObject holder);

    ILevelWidget? Level(GameObject holder);

    ICoinCounter? CoinCounter(GameObject holder);

    IFavoriteBoard? FavoriteBoard(GameObject holder);
}

/// <summary>The lobby's report popup.</summary>
public interface IReportPopups
{
    /// <summary>Makes the report popup under the parent and opens it on the player in the mode of a match report.</summary>
    void OpenMatchReport(GameObject parent, long hId, string nickname);
}

/// <summary>No lobby widgets are composed: each use is reported and the holder stays empty.</summary>
internal sealed class AbsentPlayerWidgets : IPlayerWidgets
{
    public INicknameView? NicknameView(GameObject holder, float size, HorizontalAlignment alignment) => Missing<INicknameView>("nickname view");

    public IFlagLoader? FlagLoader(GameObject holder) => Missing<IFlagLoader>("flag loader");

    public ILevelWidget? Level(GameObject holder) => Missing<ILevelWidget>("level widget");

    public ICoinCounter? CoinCounter(GameObject holder) => Missing<ICoinCounter>("coin counter");

    public IFavoriteBoard? FavoriteBoard(GameObject holder) => Missing<IFavoriteBoard>("favourite board");

    private static T? Missing<T>(string widget) where T : class
    {
        MissingServices.Report("the lobby's " + widget);
        return null;
    }
}

/// <summary>No report popup is composed: opening one is reported.</summary>
internal sealed class AbsentReportPopups : IReportPopups
{
    public void OpenMatchReport(GameObject parent, long hId, string nickname) => MissingServices.Report("the report popup");
}
