/*
 * Checks that the rows of the statistics card run in the reading direction of the language, once
 * left to right and once right to left. It builds a panel for the local player, fills it with
 * statistics, lets layout settle and compares the horizontal centres of neighbouring parts through
 * ReadingLanguage.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Tests.Localization;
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
    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cards_rows_run_in_the_reading_direction_of_the_language(bool rightToLeft)
    {
        // Set before the panel is built, so that it is built under this language; it is disposed
        // when the test method ends.
        using var reading = new ReadingLanguage(rightToLeft);
        var holder = UiFactory.At("Black", _ui.Canvas, UiFactory.TopLeft, new Vector2(40, -40), OwnerInfoBuilder.Size, UiFactory.TopLeft);
        var panel = OwnerInfoBuilder.Build(holder, blackOwner: true, towardsRight: true);
        // The local player's own id makes the last games visible, which the results row below
        // needs.
        panel.Card!.SetData(MatchUiWorld.LocalId, "Arash", 7, 5, "IR", vip: false, checkerSprite: null);
        panel.Show(instant: true);
        _ui.Frame();
        panel.ShowProfileStats(new PlayerProfileStats
        {
            HId = MatchUiWorld.LocalId, FirstOpen = "03/21/2024", WinRate = 62, TotalWins = 40, HighestConsecutiveWin = 5, LastResults = [true, false],
            FavoriteBoards = ["Gold", "Silver"],
        });
        _ui.Run(0.5);
        // World rectangles are read next, so layout must be up to date.
        Canvas.ForceUpdateCanvases();
        float X(string path) => _ui.Screen.Get(Card + "/" + path).Transform.WorldRect.Center.X;

        reading.AssertInReadingOrder(X("Figures/WinRate"), X("Figures/TotalWins"), X("Figures/BestStreak"));
        reading.AssertInReadingOrder(X("FirstOpen/Caption"), X("FirstOpen/Date"));
        // Two favourite boards are given, but the third slot keeps its place in the row and is
        // checked as well.
        reading.AssertInReadingOrder(X("FavoriteBoards/Board0"), X("FavoriteBoards/Board1"), X("FavoriteBoards/Board2"));
        var results = _ui.Screen.Get(Card + "/LastGames/Results").Children.Select(static c => c.Transform.WorldRect.Center.X).ToArray();
        // With fewer than two marks the order check would pass without proving anything.
        Assert.True(results.Length >= 2);
        reading.AssertInReadingOrder(results);
        var alignment = rightToLeft ? Engine.Text.HorizontalAlignment.Right : Engine.Text.HorizontalAlignment.Left;
        Assert.Equal(alignment, _ui.Screen.Get(Card + "/FirstOpen/Caption").GetComponent<Label>()!.Style.Horizontal);
    }
}
