using Backgammon.Client.Match;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene;

/// <summary>The gem counter that gems fly into.</summary>
public interface IGemCounter
{
    /// <summary>Plays the gem fly-in from a world position; the caller has already raised the balance.</summary>
    void CollectGems(Vector2 fromPosition);
}

/// <summary>The store's coin and gem counters, built into holders the lobby's screens have placed and sized.</summary>
public interface IBalanceCounters
{
    ICoinCounter? Coins(GameObject holder);

    IGemCounter? Gems(GameObject holder);
}

/// <summary>No counters are composed: each use is reported and the holder stays empty.</summary>
internal sealed class AbsentBalanceCounters : IBalanceCounters
{
    public ICoinCounter? Coins(GameObject holder) => Missing<ICoinCounter>("coin counter");

    public IGemCounter? Gems(GameObject holder) => Missing<IGemCounter>("gem counter");

    private static T? Missing<T>(string counter) where T : class
    {
        Foundation.MissingServices.Report("the store's " + counter);
        return null;
    }
}
