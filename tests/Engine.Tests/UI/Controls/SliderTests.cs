/*
 * Checks a slider's mapping between pointer position, value, and the anchors of its fill and
 * handle. The constructor builds the usual hierarchy of fill and handle areas stretched over a
 * square track, and a listener records raised values in a shared list. Tests either set properties
 * and read anchors at once, or simulate the pointer and step a frame so the input is processed.
 * The list lets them tell a correct final value from one reached through extra or missing
 * notifications.
 */
using Backgammon.Engine.UI;
using static Backgammon.Engine.Tests.UI.Controls.ControlFixtures;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class SliderTests : IDisposable
{
    // The track covers (100, 100)..(300, 300), so every direction has 200 units of travel.
    private readonly UiFixture _ui = new(800, 600);
    private readonly Slider _slider;
    private readonly List<float> _changes = new();

    public SliderTests()
    {
        var root = UiFixture.Panel("Slider", _ui.Canvas.GameObject, 100, 100, 200, 200).GameObject;
        var fillArea = new GameObject("Fill Area", root);
        // The areas cover the whole track, so an anchor fraction inside them equals the same
        // fraction of the 200 units of travel.
        fillArea.Transform.StretchToParent();
        var fill = new GameObject("Fill", fillArea);
        fill.Transform.StretchToParent();
        var handleArea = new GameObject("Handle Slide Area", root);
        handleArea.Transform.StretchToParent();
        var handle = new GameObject("Handle", handleArea);
        handle.AddComponent<Image>();
        handle.Transform.SizeDelta = new Vector2(20, 20);

        _slider = root.AddComponent<Slider>();
        _slider.FillRect = fill.Transform;
        _slider.HandleRect = handle.Transform;
        // Subscribed after the parts are assigned, so the list starts with changes made from here
        // on.
        _slider.OnValueChanged.AddListener(_changes.Add);
        _ui.Step(Frame);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Moves to the point, presses, and runs a frame so the slider sees the press. The button stays
    /// down, so only the press can cause the result.
    /// </summary>
    private void PressAt(float x, float y)
    {
        _ui.Move(x, y);
        _ui.Press(x, y);
        _ui.Step(Frame);
    }

    /// <summary>
    /// The points lie 60 units from the start of their direction, and 60 / 200 = 0.3. For
    /// RightToLeft that is (300 - 240) / 200. The other coordinate is 250, so reading the wrong
    /// axis would give 0.75 or 0.25.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 160, 250)]
    [InlineData(SliderDirection.RightToLeft, 240, 250)]
    [InlineData(SliderDirection.BottomToTop, 250, 160)]
    [InlineData(SliderDirection.TopToBottom, 250, 240)]
    public void Pressing_the_track_sets_the_value_along_the_direction(SliderDirection direction, float x, float y)
    {
        _slider.Direction = direction;
        _ui.Step(Frame);
        PressAt(x, y);
        Assert.Equal(0.3f, _slider.Value, 4);
        Assert.Equal([_slider.Value], _changes);
    }

    /// <summary>
    /// The fill runs from the starting edge to the value, so the reversed directions cover 0.7..1
    /// and not 0..0.3. The handle's two anchors meet at the value point.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 0.3f, 1f, 0.3f, 0.5f)]
    [InlineData(SliderDirection.RightToLeft, 0.7f, 0f, 1f, 1f, 0.7f, 0.5f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 0f, 1f, 0.3f, 0.5f, 0.3f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 0.7f, 1f, 1f, 0.5f, 0.7f)]
    public void The_fill_and_handle_follow_the_value(
        SliderDirection direction, float minX, float minY, float maxX, float maxY, float handleX, float handleY)
    {
        _slider.Direction = direction;
        _slider.Value = 0.3f;
        Assert.Equal(new Vector2(minX, minY), _slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), _slider.FillRect.AnchorMax);
        var handle = _slider.HandleRect!;
        // Only the handle's anchors along the direction are compared; the cross axis has its own
        // test below.
        var along = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? (handle.AnchorMin.X, handle.AnchorMax.X)
            : (handle.AnchorMin.Y, handle.AnchorMax.Y);
        var expected = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? handleX : handleY;
        Assert.Equal((expected, expected), along);
    }

    [Fact]
    public void A_filled_image_fill_shows_the_value_by_its_fill_amount()
    {
        // For a filled image the value goes into FillAmount and the anchors stay at full size.
        // Changing both would shorten the fill twice.
        var image = _slider.FillRect!.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        _slider.Value = 0.4f;
        Assert.Equal(0.4f, image.FillAmount, 4);
        Assert.Equal((Vector2.Zero, Vector2.One), (_slider.FillRect.AnchorMin, _slider.FillRect.AnchorMax));
    }

    [Fact]
    public void Anchors_across_the_axis_are_left_as_the_screen_set_them_until_the_axis_turns()
    {
        var handle = _slider.HandleRect!;
        // The cross-axis value of 0.5 stands for a setting made by the screen. Changes along the
        // horizontal axis, including reversing to 1 - 0.75 = 0.25, must leave it alone.
        handle.AnchorMin = new Vector2(0, 0.5f);
        handle.AnchorMax = new Vector2(0, 0.5f);
        _slider.Value = 0.75f;
        Assert.Equal((new Vector2(0.75f, 0.5f), new Vector2(0.75f, 0.5f)), (handle.AnchorMin, handle.AnchorMax));
        _slider.Direction = SliderDirection.RightToLeft;
        Assert.Equal((new Vector2(0.25f, 0.5f), new Vector2(0.25f, 0.5f)), (handle.AnchorMin, handle.AnchorMax));

        // Turning to the other axis spans the one it leaves.
        _slider.Direction = SliderDirection.TopToBottom;
        Assert.Equal((new Vector2(0, 0.25f), new Vector2(1, 0.25f)), (handle.AnchorMin, handle.AnchorMax));
    }

    [Fact]
    public void Dragging_the_handle_keeps_the_grab_point_under_the_pointer()
    {
        _slider.Value = 0.5f;
        _ui.Step(Frame);
        _changes.Clear();

        // At 0.5 the handle is centred on 200, so a press at 205 grabs it 5 units off centre.
        // Ending at 245 puts the centre at 240, and (240 - 100) / 200 = 0.7.
        Drag(_ui, new Vector2(205, 200), new Vector2(245, 200));

        Assert.Equal(0.7f, _slider.Value, 4);
        // 0.525 is the value of the press point itself, (205 - 100) / 200. Seeing it would mean
        // the handle jumped to the pointer when grabbed.
        Assert.DoesNotContain(0.525f, _changes);
    }

    [Fact]
    public void Dragging_past_the_ends_clamps()
    {
        // Both drags start on the track and end far outside it, so the value must hold at the end
        // of the range.
        Drag(_ui, new Vector2(150, 200), new Vector2(700, 200));
        Assert.Equal(1f, _slider.Value);
        Drag(_ui, new Vector2(150, 200), new Vector2(-50, 200));
        Assert.Equal(0f, _slider.Value);
    }

    [Fact]
    public void Whole_numbers_round_the_value_from_the_pointer()
    {
        _slider.MaxValue = 10;
        _slider.WholeNumbers = true;
        // The press lies at 74 / 200 = 0.37 of the track, or 3.7 out of 10, which rounds to 4. The
        // normalized value follows the rounded number and not the pointer.
        PressAt(174, 250);
        Assert.Equal(4f, _slider.Value);
        Assert.Equal(0.4f, _slider.NormalizedValue, 4);
    }

    [Fact]
    public void The_value_is_clamped_and_only_real_changes_are_raised()
    {
        // 5 is clamped to 1 and raised, so setting 1 again is no change. The silent set to 0.2
        // raises nothing, lowering the maximum pulls the value to 0.1 and raises it, and NaN ends
        // as 0. That leaves the three recorded values.
        _slider.Value = 5f;
        _slider.Value = 1f;
        _slider.SetValueWithoutNotify(0.2f);
        Assert.Equal(0.2f, _slider.Value);
        _slider.MaxValue = 0.1f;
        _slider.Value = float.NaN;

        Assert.Equal([1f, 0.1f, 0f], _changes);
    }

    [Fact]
    public void An_empty_range_reports_a_normalized_value_of_zero()
    {
        // Raising the minimum to 2 also lifts the value to 2. With equal limits the range is zero,
        // and the normalized value must be 0 where a plain division would give NaN.
        _slider.MinValue = 2f;
        _slider.MaxValue = 2f;
        Assert.Equal(2f, _slider.Value);
        Assert.Equal(0f, _slider.NormalizedValue);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        _slider.Interactable = false;
        // The same press gives 0.3 on an interactable slider, so an unchanged value and an empty
        // list show that the input was ignored.
        PressAt(160, 250);
        Assert.Equal(0f, _slider.Value);
        Assert.Empty(_changes);
    }
}
