/*
 * Connects the match and main scene to widgets built elsewhere in the client, so that they depend
 * on interfaces instead of the concrete builders. Each method hands the caller's holder or parent
 * to a builder or template, and the classes keep no state. GameComposition.ComposeServices
 * installs one of each.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Client.MainScene.ReportPopups;
using Backgammon.Client.Match;
using Backgammon.Client.Social.Profile;
using Backgammon.Client.Store.Counters;
using Backgammon.Engine;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Composition;

/// <summary>The lobby's own player widgets, built into the match's holders.</summary>
internal sealed class LobbyPlayerWidgets : IPlayerWidgets
{
    public INicknameView NicknameView(GameObject holder, float size, HorizontalAlignment alignment) =>
        NicknameViewBuilder.Build(holder, size, alignment);

    public IFlagLoader FlagLoader(GameObject holder) => RemoteFlagLoaderBuilder.Build(holder);

    public ILevelWidget Level(GameObject holder) => LevelBuilder.Build(holder);

    /// <summary>
    /// Uses the same builder as StoreBalanceCounters.Coins, so a change to CounterBuilder.Coins
    /// shows in both places.
    /// </summary>
    public ICoinCounter CoinCounter(GameObject holder) => CounterBuilder.Coins(holder);

    public IFavoriteBoard FavoriteBoard(GameObject holder) => FavoriteBoardBuilder.Build(holder);
}

/// <summary>The store's counters in the lobby's holders.</summary>
internal sealed class StoreBalanceCounters : IBalanceCounters
{
    public ICoinCounter Coins(GameObject holder) => CounterBuilder.Coins(holder);

    public IGemCounter Gems(GameObject holder) => CounterBuilder.Gems(holder);
}

/// <summary>The lobby's report popup, made under the caller's parent.</summary>
internal sealed class LobbyReportPopups : IReportPopups
{
    /// <summary>
    /// Loads the registered template, instantiates it under the parent and opens it in Game mode.
    /// If instantiating yields null, no popup opens and the caller isn't told.
    /// </summary>
    public void OpenMatchReport(GameObject parent, long hId, string nickname) =>
        RegisteredTemplates.Instantiate<ReportPopup>(RegisteredTemplates.Load(ReportPopupTemplate.Path), ReportPopupTemplate.Path, parent)
            ?.Open(hId, nickname, ReportPopup.Mode.Game);
}
