/*
 * Tests the carousel of three slides that shows the score, stake and prize of a match. The fixture
 * builds it alone in a UI world, and the tests step time and compare the title, the marker and the
 * content's position. A cycle is made of a 5 second stay and a half-second glide for each slide,
 * and the tests' times are built from these two numbers. The carousel moves the content and keeps
 * the index, while the title and marker have to follow what is in view, so they are checked
 * separately.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Slides;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Input;

namespace Backgammon.Client.Tests.Matches.Slides;

[Collection(EngineCollection.Name)]
public sealed class DataSlidesTests : IDisposable
{
    private const string Frame = "Screen/DataSlides";
    private readonly MatchUiWorld _ui = new();
    private readonly DataSlides _slides;

    public DataSlidesTests()
    {
        _slides = DataSlidesBuilder.Build(UiFactory.At("DataSlides", _ui.Canvas, UiFactory.Middle, Vector2.Zero, DataSlidesBuilder.Size));
        _ui.Frame();
    }

    public void Dispose() => _ui.Dispose();

    private SlidesScrollRect Carousel => _slides.SlidesScrollRect!;

    private float ContentX => Carousel.ContentRectTransform!.AnchoredPosition.X;

    /// <summary>
    /// The content moves against the slides, so the offset that brings a slide into view is that
    /// slide's own position with its sign turned. Later slides therefore have smaller values.
    /// </summary>
    private float SlideX(int index) => -Carousel.Slides[index].AnchoredPosition.X;

    [Fact]
    public void A_resumed_series_of_two_to_one_shows_it_and_a_win_worth_two_makes_it_four()
    {
        // The stake comes before the prize, and the last two numbers are the wins a resumed series
        // starts from. Later wins are added by their worth: 2 + 2 = 4 for white and 1 + 1 = 2 for
        // black.
        _slides.SetData(100, 300, FakeAssets.Picture("one", 4, 4), FakeAssets.Picture("two", 4, 4), 2, 1);

        Assert.Equal(("2", "1"), (_ui.Text(Frame + "/Slides/Content/Score/WhiteWins"), _ui.Text(Frame + "/Slides/Content/Score/BlackWins")));
        _slides.IncrementWhiteOwnerWinCount(2);
        _slides.IncrementBlackOwnerWinCount(1);

        Assert.Equal((4, 2), (_slides.WhiteOwnerWinCount(), _slides.BlackOwnerWinCount()));
        Assert.Equal("4", _ui.Text(Frame + "/Slides/Content/Score/WhiteWins"));
        Assert.Equal("100", _ui.Text(Frame + "/Slides/Content/Stake/Amount"));
        Assert.Equal("300", _ui.Text(Frame + "/Slides/Content/Prize/Amount"));
    }

    [Fact]
    public void A_match_without_a_known_stake_shows_a_dash_and_a_rematch_its_new_prize()
    {
        // A null stake or prize is an unknown amount and reads "-", not "0". SetMaxCoin then
        // replaces the prize alone.
        _slides.SetData(null, null, null, null, 0, 0);

        Assert.Equal("-", _ui.Text(Frame + "/Slides/Content/Stake/Amount"));
        Assert.Equal("-", _ui.Text(Frame + "/Slides/Content/Prize/Amount"));
        _slides.SetMaxCoin(450);
        Assert.Equal("450", _ui.Text(Frame + "/Slides/Content/Prize/Amount"));
    }

    [Fact]
    public void The_cycle_glides_to_each_slide_in_half_a_second_stays_five_and_comes_back_to_the_first_after_the_third()
    {
        _slides.StartScrollingFromFirstSlide();
        Assert.Equal("COMPETITION_SLIDE_ONE_TITLE", _ui.Text(Frame + "/Title"));
        Assert.Equal(new Vector2(-23, -0.4f), _slides.HandleRectTransform!.AnchoredPosition);

        // At 5.5 seconds the first glide is just about to land, so the content isn't exactly on
        // the second slide yet; by 6 seconds it is.
        _ui.Run(5.5);
        Assert.NotEqual(SlideX(1), ContentX);
        _ui.Run(0.5);
        Assert.Equal(SlideX(1), ContentX, 3);
        Assert.Equal("COMPETITION_SLIDE_TWO_TITLE", _ui.Text(Frame + "/Title"));

        // The arrivals come about every 5.5 seconds, near 5.5, 11 and 16.5. Checking at 6, 12 and
        // 18 therefore always meets a resting slide.
        _ui.Run(6);
        Assert.Equal("COMPETITION_SLIDE_THREE_TITLE", _ui.Text(Frame + "/Title"));
        Assert.Equal(new Vector2(24.5f, -0.4f), _slides.HandleRectTransform.AnchoredPosition);
        _ui.Run(6);
        Assert.Equal("COMPETITION_SLIDE_ONE_TITLE", _ui.Text(Frame + "/Title"));
        Assert.Equal(SlideX(0), ContentX, 3);
    }

    [Fact]
    public void The_title_and_the_marker_always_name_the_slide_that_fills_most_of_the_view()
    {
        string[] titles = ["COMPETITION_SLIDE_ONE_TITLE", "COMPETITION_SLIDE_TWO_TITLE", "COMPETITION_SLIDE_THREE_TITLE"];
        Vector2[] markers = [new(-23, -0.4f), new(0.48f, -0.4f), new(24.5f, -0.4f)];
        _slides.StartScrollingFromFirstSlide();
        var changes = 0;
        var shown = _ui.Text(Frame + "/Title");

        // Three whole cycles, the wrap from the last slide back to the first included, in 30 frames a second.
        for (var frame = 0; frame < 3 * 3 * 5.5 * 30; frame++)
        {
            _ui.Frame(1.0 / 30);
            var distances = Enumerable.Range(0, 3).Select(i => Math.Abs(ContentX - SlideX(i))).ToArray();
            var nearest = Array.IndexOf(distances, distances.Min());
            // Around the halfway point two slides are nearly equally close, and either title would
            // be right. Frames where they differ by less than one unit are skipped.
            if (distances.Where((_, i) => i != nearest).Min() - distances[nearest] < 1) continue;
            // The way back from the last slide to the first passes over the middle one, which is not announced.
            var expected = nearest == 1 && Carousel.CurrentIndex == 0 ? 2 : nearest;
            Assert.Equal(titles[expected], _ui.Text(Frame + "/Title"));
            Assert.Equal(markers[expected], _slides.HandleRectTransform!.AnchoredPosition);
            // Counts the changes, so the loop can't pass with a title that never moves.
            if (shown != titles[expected]) changes++;
            shown = titles[expected];
        }

        // Three cycles of three slides give nine changes. The ninth falls in the last glide, at
        // the very end of the loop, so eight are enough.
        Assert.True(changes >= 8, $"The title changed {changes} times in three cycles.");
    }

    [Fact]
    public void A_press_during_a_glide_stops_it_where_it_is_and_the_release_brings_the_nearest_slide_in()
    {
        _slides.StartScrollingFromFirstSlide();
        // Uses up the stay on the first slide. The loop after it steps frame by frame until the
        // content has moved, and one more frame puts it clearly into the glide.
        _ui.Run(5);
        while (Math.Abs(ContentX - SlideX(0)) < 0.01f) _ui.Frame();
        _ui.Frame();
        var midway = ContentX;
        // The bounds look reversed because the second slide's offset is the smaller one. The
        // margin of one unit proves that the press comes between the slides.
        Assert.InRange(midway, SlideX(1) + 1, SlideX(0) - 1);

        var centre = _ui.Screen.Get(Frame + "/Slides").Transform.WorldRect.Center;
        InputSystem.PointerMoved(InputSystem.MousePointerId, centre);
        InputSystem.PointerPressed(InputSystem.MousePointerId, centre, PointerButton.Left);
        // Longer than the rest of the glide would take, so an unchanged position means that the
        // press really holds the content.
        _ui.Run(1);
        Assert.Equal(midway, ContentX);

        InputSystem.PointerReleased(InputSystem.MousePointerId, centre, PointerButton.Left);
        _ui.Frame();
        // On an exact tie the earlier slide is expected.
        var nearest = Math.Abs(midway - SlideX(0)) <= Math.Abs(midway - SlideX(1)) ? 0 : 1;
        Assert.Equal(nearest, Carousel.CurrentIndex);
        _ui.Run(0.5);
        Assert.Equal(SlideX(nearest), ContentX, 3);
        // After the release a full stay and glide begin again. The nearest slide is 0 or 1, so the
        // next index is simply one more and no wrap is involved.
        _ui.Run(5.5);
        Assert.Equal(nearest + 1, Carousel.CurrentIndex);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(200)]
    public void A_slide_number_that_is_no_slides_changes_nothing(byte number)
    {
        // Starts from the second slide, number 1 counted from zero, so that a fall back to the
        // first one would be noticed too. Of the numbers tried, 3 is the first past the end and
        // 200 is far beyond it.
        _slides.OnSlideNumberChanged(1);

        _slides.OnSlideNumberChanged(number);

        Assert.Equal("COMPETITION_SLIDE_TWO_TITLE", _ui.Text(Frame + "/Title"));
        Assert.Equal(new Vector2(0.48f, -0.4f), _slides.HandleRectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Jumping_moves_on_one_slide_and_wraps_after_the_last()
    {
        _slides.StartScrollingFromFirstSlide();
        // No frames run between the jumps, so the index has to change with the call itself and not
        // when the glide arrives: 0, 1, 2 and then 0 again.
        Carousel.JumpToNextSlide();
        Carousel.JumpToNextSlide();
        Assert.Equal(2, Carousel.CurrentIndex);

        Carousel.JumpToNextSlide();

        Assert.Equal(0, Carousel.CurrentIndex);
    }
}
