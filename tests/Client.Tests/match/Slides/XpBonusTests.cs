/*
 * Checks how XP bonus toasts queue up: awards given together appear one after another in order,
 * and an award made while the toast's object is inactive is kept for later. xUnit builds a fresh
 * instance for each test, so the constructor lays out a new toast on its own canvas and runs one
 * frame before the test calls Show. The tests then advance time through _ui and read AmountText,
 * Showing and Pending.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Slides;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Matches.Slides;

[Collection(EngineCollection.Name)]
public sealed class XpBonusTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();
    private readonly XpBonus _toast;
    private readonly List<string> _shown = [];

    public XpBonusTests()
    {
        _toast = XpBonusBuilder.Build(UiFactory.At("XpBonus", _ui.Canvas, UiFactory.Middle, Vector2.Zero, XpBonusBuilder.Size));
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Notes the text only when it differs from the last one noted, so a toast that stays up for
    /// many frames counts once, while one that came back after another would add an extra entry.
    /// </summary>
    private void RunNoting(double seconds)
    {
        for (var i = 0; i < seconds / 0.1; i++)
        {
            _ui.Frame();
            var text = _toast.AmountText!.Text;
            if (_shown.Count == 0 || _shown[^1] != text) _shown.Add(text);
        }
    }

    [Fact]
    public void Three_awards_together_show_as_three_toasts_in_their_order_each_once()
    {
        _toast.Show(1);
        _toast.Show(2);
        _toast.Show(3);

        RunNoting(8);

        Assert.Equal(["COMPETITION_BONUS_XP|1", "COMPETITION_BONUS_XP|2", "COMPETITION_BONUS_XP|3"], _shown);
        Assert.False(_toast.Showing);
        Assert.Equal(0, _toast.Pending);
    }

    [Fact]
    public void Each_toast_waits_for_the_one_before_to_end()
    {
        _toast.Show(1);
        _toast.Show(2);
        _ui.Run(1.5);

        Assert.Equal("COMPETITION_BONUS_XP|1", _toast.AmountText!.Text);
        Assert.Equal(1, _toast.Pending);
        _ui.Run(0.6);
        Assert.Equal("COMPETITION_BONUS_XP|2", _toast.AmountText.Text);
    }

    /// <summary>
    /// With the animator disabled no animation can end the toast, so elapsed time must: 5 is still
    /// up after 2.4 s and 6 has replaced it by 2.6 s.
    /// </summary>
    [Fact]
    public void A_toast_whose_animation_never_ends_lets_the_next_one_through()
    {
        _toast.Animator!.Enabled = false;
        _toast.Show(5);
        _toast.Show(6);

        _ui.Run(2.4);
        Assert.Equal("COMPETITION_BONUS_XP|5", _toast.AmountText!.Text);
        _ui.Run(0.2);
        Assert.Equal("COMPETITION_BONUS_XP|6", _toast.AmountText.Text);
        _ui.Run(3);
        Assert.False(_toast.Showing);
    }

    [Fact]
    public void An_award_while_the_match_screen_is_hidden_shows_when_it_is_back()
    {
        _toast.GameObject.SetActive(false);
        _toast.Show(4);
        Assert.Equal(1, _toast.Pending);

        _toast.GameObject.SetActive(true);
        _ui.Frame();

        Assert.Equal("COMPETITION_BONUS_XP|4", _toast.AmountText!.Text);
        Assert.True(_toast.Showing);
    }
}
