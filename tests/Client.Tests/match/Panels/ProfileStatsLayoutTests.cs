using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.Match.Panels;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches.Panels;

[Collection(EngineCollection.Name)]
public sealed class ProfileStatsLayoutTests : IDisposable
{
    private const string Card = "Screen/Black/ProfileStats/Card";
    private readonly MatchUiWorld _ui = new();
    private readonly Language? _language = LanguagesData.CurrentLanguge;

    public void Dispose()
    {
        LanguagesData.CurrentLanguge = _language;
        _ui.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cards_rows_run_in_the_reading_direction_of_the_language(bool rightToLeft)
    {
        LanguagesData.CurrentLanguge = new Language { IsoCode = rightToLeft ? "fa" : "en", IsRtl = rightToLeft };
        var holder = UiFactory.At("Black", _ui.Canvas, UiFactory.TopLeft, new Vector2(40, -40), OwnerInfoBuilder.Size, UiFactory.TopLeft);
        var panel = OwnerInfoBuilder.Build(holder, blackOwner: true, towardsRight: true);
        panel.Card!.SetData(MatchUiWorld.LocalId, "Arash", 7, 5, "IR", vip: false, checkerSprite: null);
        panel.Show(instant: true);
        _ui.Frame();
        panel.ShowProfileStats(new PlayerProfileStats
        {
            HId = MatchUiWorld.LocalId, FirstOpen = "03/21/2024", WinRate = 62, TotalWins = 40, HighestConsecutiveWin = 5, LastResults = [true, false],
            FavoriteBoards = ["Gold", "Silver"],
        });
        _ui.Run(0.5);
        Canvas.ForceUpdateCanvases();
        var forward = rightToLeft ? -1 : 1;
        float X(string path) => _ui.Screen.Get(Card + "/" + path).Transform.WorldRect.Center.X;
        void InReadingOrder(params float[] xs)
        {
            for (var i = 1; i < xs.Length; i++) Assert.True((xs[i] - xs[i - 1]) * forward > 0, $"Item {i} at {xs[i]} stands before item {i - 1} at {xs[i - 1]}.");
        }

        InReadingOrder(X("Figures/WinRate"), X("Figures/TotalWins"), X("Figures/BestStreak"));
        InReadingOrder(X("FirstOpen/Caption"), X("FirstOpen/Date"));
        InReadingOrder(X("FavoriteBoards/Board0"), X("FavoriteBoards/Board1"), X("FavoriteBoards/Board2"));
        var results = _ui.Screen.Get(Card + "/LastGames/Results").Children.Select(static c => c.Transform.WorldRect.Center.X).ToArray();
        Assert.True(results.Length >= 2);
        InReadingOrder(results);
        var alignment = rightToLeft ? Engine.Text.HorizontalAlignment.Right : Engine.Text.HorizontalAlignment.Left;
        Assert.Equal(alignment, _ui.Screen.Get(Card + "/FirstOpen/Caption").GetComponent<Label>()!.Style.Horizontal);
    }
}
