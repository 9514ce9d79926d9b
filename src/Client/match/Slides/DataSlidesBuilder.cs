/*
 * Lays out the carousel from fixed sizes and then wires two components to it: SlidesScrollRect on
 * the view, which moves the content, and DataSlides on the holder, which fills the labels and
 * moves the marker. The slides are created in the order prize, stake, score; the carousel numbers
 * them by child order, and DataSlides picks titles and marker places by the same number. A change
 * of order here therefore has to be matched there.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Slides;

/// <summary>
/// Builds the info carousel into a placed holder of <see cref="Size"/>: a title line, three slides (the largest
/// prize, the stake, the series score with both sides' checkers) and the dots that mark the current one.
/// </summary>
public static class DataSlidesBuilder
{
    public static readonly Vector2 Size = new(320, 124);
    private const float SlideHeight = 60;

    public static DataSlides Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        UiFactory.Image(holder, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // 320 - 24 = 296, the width of the view and of each slide, so exactly one slide fills the
        // view at rest.
        var width = Size.X - 24;
        var title = UiFactory.At("Title", holder, UiFactory.TopCenter, new Vector2(0, -6), new Vector2(width, 34));
        var titleText = UiFactory.Label(title, TypeSizes.Caption, Look.Gold, FontFace.Bold, wrap: false, shrinkToFit: true);

        var view = UiFactory.At("Slides", holder, UiFactory.TopCenter, new Vector2(0, -38), new Vector2(width, SlideHeight));
        // The image is clear but takes raycasts, which gives the whole view a surface for the
        // touches that stop and release the carousel.
        UiFactory.Image(view, null, Color.Clear, raycast: true);
        // The content's left edge is pinned to the view's middle, so moving the content to minus a
        // slide's X centres that slide. The first slide sits at 148, and content at -148 brings it
        // to the middle; the third sits at 740 and needs -740. SlidesScrollRect relies on this
        // when it computes its destination.
        var content = UiFactory.At("Content", view, UiFactory.Middle, Vector2.Zero, new Vector2(3 * width, SlideHeight), UiFactory.MiddleLeft);
        var prize = Slide(content, "Prize", 0, width);
        var stake = Slide(content, "Stake", 1, width);
        var score = Slide(content, "Score", 2, width);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Content = content.Transform;

        var dots = UiFactory.At("Dots", holder, UiFactory.BottomCenter, new Vector2(0, 14), new Vector2(80, 16));
        // These offsets lie close to the X values of DataSlides.HandlePositions, which put the
        // marker over a dot; move both together.
        foreach (var x in (float[])[-24, 0, 24])
            UiFactory.Image(UiFactory.At("Dot", dots, UiFactory.Middle, new Vector2(x, 0), new Vector2(12, 12)), Look.Sprite(SpritePaths.ToggleHandle), Look.InkSoft);
        var handle = UiFactory.At("Handle", dots, UiFactory.Middle, Vector2.Zero, new Vector2(16, 16));
        UiFactory.Image(handle, Look.Sprite(SpritePaths.SliderHandle), Color.White);

        // The slides have to be in the content by now, because the carousel collects the content's
        // children in its Awake and does not look again by itself.
        var carousel = UiFactory.Wired<SlidesScrollRect>(view, carousel =>
        {
            carousel.ScrollRect = scroll;
            carousel.ContentRectTransform = content.Transform;
        });
        return UiFactory.Wired<DataSlides>(holder, slides =>
        {
            slides.TitleText = titleText;
            slides.MaxCoinText = Amount(prize);
            slides.EntranceCoinText = Amount(stake);
            UiFactory.Label(UiFactory.At("Colon", score, UiFactory.Middle, Vector2.Zero, new Vector2(30, SlideHeight)), TypeSizes.Heading, Look.Cream,
                FontFace.Bold, wrap: false, text: ":");
            (slides.WhiteOwnerCheckerImg, slides.WhiteOwnerWinText) = Side(score, "White", UiFactory.MiddleRight, -1);
            (slides.BlackOwnerCheckerImg, slides.BlackOwnerWinText) = Side(score, "Black", UiFactory.MiddleLeft, 1);
            slides.HandleRectTransform = handle.Transform;
            // The setter subscribes DataSlides to the carousel's slide event; without this
            // assignment the title and the marker would stay as built.
            slides.SlidesScrollRect = carousel;
        });
    }

    /// <summary>
    /// Places the slide's middle half a width past its left edge: with a width of 296, indexes 0, 1
    /// and 2 land at 148, 444 and 740.
    /// </summary>
    private static GameObject Slide(GameObject content, string name, int index, float width) =>
        UiFactory.At(name, content, UiFactory.MiddleLeft, new Vector2(width * (index + 0.5f), 0), new Vector2(width, SlideHeight), UiFactory.Middle);

    /// <summary>A coin and an amount beside it.</summary>
    private static Label Amount(GameObject slide)
    {
        UiFactory.Image(UiFactory.At("Coin", slide, UiFactory.Middle, new Vector2(70, 0), new Vector2(52, 52)), Look.Sprite(SpritePaths.Coin), Color.White);
        return UiFactory.Label(UiFactory.At("Amount", slide, UiFactory.Middle, new Vector2(-30, 0), new Vector2(160, SlideHeight)), TypeSizes.Heading, Look.Cream,
            FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true);
    }

    /// <summary>One side of the score: its checker at the outside, its count towards the middle.</summary>
    private static (Image Checker, Label Count) Side(GameObject slide, string side, Vector2 anchor, float inwards)
    {
        // The sign turns the offsets towards the middle from either edge: White hangs on the right
        // with -1, Black on the left with 1. The checker's middle is 36 from its edge and the
        // count's 84.
        var checker = UiFactory.At(side + "Checker", slide, anchor, new Vector2(inwards * 36, 0), new Vector2(48, 48), UiFactory.Middle);
        // No sprite is known yet; DataSlides.SetData supplies it or switches the image off.
        var image = UiFactory.Image(checker, null, Color.White);
        image.PreserveAspect = true;
        var count = UiFactory.At(side + "Wins", slide, anchor, new Vector2(inwards * 84, 0), new Vector2(64, SlideHeight), UiFactory.Middle);
        return (image, UiFactory.Label(count, TypeSizes.Heading, Look.Cream, FontFace.Bold, wrap: false, shrinkToFit: true));
    }
}
