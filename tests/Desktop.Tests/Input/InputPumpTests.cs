/*
 * Checks how InputPump turns raw mouse, touch, key and text input into calls on an IInputSink.
 * Tests hand it key and text events as they would arrive, then call Frame, which runs one Pump
 * with the mouse and touch state of that moment. RecordingSink writes each call as a line of text,
 * so one list comparison covers the kind, order and position of events. Pointer -1 is the mouse,
 * and touches count up from 0.
 */
using Backgammon.Engine;
using Backgammon.Engine.Input;
using Backgammon.Engine.MonoGame.Input;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Microsoft.Xna.Framework.Input.Touch;
using ButtonState = Microsoft.Xna.Framework.Input.ButtonState;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Backgammon.Desktop.Tests.Input;

public class InputPumpTests
{
    /// <summary>
    /// Input has y growing downwards and the sink expects it growing upwards, so the expected y is
    /// 720 minus the input y: 20 becomes 700.
    /// </summary>
    private const int Height = 720;

    private readonly RecordingSink _sink = new();
    private readonly InputPump _pump;

    public InputPumpTests() => _pump = new InputPump(_sink);

    [Fact]
    public void Mouse_moves_are_reported_once_per_change_in_y_up_pixels()
    {
        Frame(Mouse(100, 20));
        Frame(Mouse(100, 20));
        Frame(Mouse(130, 700));
        Assert.Equal(["move -1 (100, 700)", "move -1 (130, 20)"], _sink.Events);
    }

    [Fact]
    public void Polled_button_transitions_become_presses_and_releases_at_the_pointer()
    {
        // No button list is passed here, so changes come from comparing each mouse state with the
        // one before. In the third frame the pointer moves and Left goes up together, and the move
        // is reported first so that the release lands at the new position.
        Frame(Mouse(10, 10));
        Frame(Mouse(10, 10, left: true, right: true));
        Frame(Mouse(50, 10, right: true));
        Frame(Mouse(50, 10, middle: true));
        Assert.Equal([
            "move -1 (10, 710)",
            "press -1 (10, 710) Left", "press -1 (10, 710) Right",
            "move -1 (50, 710)", "release -1 (50, 710) Left",
            "release -1 (50, 710) Right", "press -1 (50, 710) Middle",
        ], _sink.Events);
    }

    [Fact]
    public void Wheel_reports_notches_and_ignores_the_starting_counter()
    {
        // The counters are running totals with 120 to a notch, and the first frame only sets the
        // starting point. The second gives (0 + 120) / 120 = 1 across and (240 - 480) / 120 = -2
        // down.
        Frame(Mouse(0, 0, wheel: 480, horizontalWheel: -120));
        Frame(Mouse(0, 0, wheel: 240, horizontalWheel: 0));
        Assert.Equal(["move -1 (0, 720)", "scroll (0, 720) by (1, -2)"], _sink.Events);
    }

    [Fact]
    public void Key_events_keep_their_order_ignore_repeats_and_merge_keys_that_map_alike()
    {
        _pump.OnKeyDown(Keys.A);
        _pump.OnKeyDown(Keys.LeftShift);
        _pump.OnKeyDown(Keys.A);
        Frame();
        _pump.OnKeyUp(Keys.LeftShift);
        // D1 and NumPad1 map to one engine key, which goes down with the first of them and up only
        // when the last is let go. That is why "key up D1" comes after "key up A". PrintScreen
        // gives no event, and neither does Z, released without having been pressed.
        _pump.OnKeyDown(Keys.D1);
        _pump.OnKeyDown(Keys.NumPad1);
        _pump.OnKeyDown(Keys.PrintScreen);
        Frame();
        _pump.OnKeyUp(Keys.D1);
        _pump.OnKeyUp(Keys.A);
        Frame();
        _pump.OnKeyUp(Keys.NumPad1);
        _pump.OnKeyUp(Keys.Z);
        Frame();
        Assert.Equal([
            "key down A", "key down LeftShift",
            "key up LeftShift", "key down D1",
            "key up A",
            "key up D1",
        ], KeyEvents());
    }

    [Fact]
    public void A_tap_within_one_frame_is_both_pressed_and_released()
    {
        _pump.OnKeyDown(Keys.Enter);
        _pump.OnKeyUp(Keys.Enter);
        // Both button changes fall inside one frame, where comparing mouse states would see
        // nothing. The closing move to (0, 720) is the default mouse state, reported after the
        // listed changes.
        Frame(buttons: [new(PointerButton.Left, true, 40, 700), new(PointerButton.Left, false, 40, 700)]);
        Assert.Equal(["key down Enter", "key up Enter"], KeyEvents());
        Assert.Equal(["move -1 (40, 20)", "press -1 (40, 20) Left", "release -1 (40, 20) Left", "move -1 (0, 720)"], _sink.Events.Where(e => !e.StartsWith("key", StringComparison.Ordinal)));
    }

    [Fact]
    public void Losing_focus_lifts_held_keys_once()
    {
        _pump.OnKeyDown(Keys.Left);
        _pump.OnKeyDown(Keys.RightControl);
        Frame();
        // ReleaseKeys lifts both keys in the order they were pressed. The real key-up for Left
        // comes later and must not be reported a second time.
        _pump.ReleaseKeys();
        Frame();
        _pump.OnKeyUp(Keys.Left);
        Frame();
        Assert.Equal(["key down Left", "key down RightControl", "key up Left", "key up RightControl"], KeyEvents());
    }

    [Fact]
    public void Button_events_report_each_change_at_its_own_position_before_the_current_one()
    {
        Frame(Mouse(10, 10), buttons: []);
        // The second press of Right is a duplicate and is dropped along with its position, so no
        // move to x 120 appears. In the last frame Left is down in the mouse state but the list is
        // empty, and nothing is pressed: a list, even an empty one, takes the place of the polled
        // buttons.
        Frame(Mouse(300, 300), buttons: [new(PointerButton.Right, true, 100, 100), new(PointerButton.Right, true, 120, 100), new(PointerButton.Right, false, 200, 100)]);
        Frame(Mouse(300, 300, left: true), buttons: []);
        Assert.Equal([
            "move -1 (10, 710)",
            "move -1 (100, 620)", "press -1 (100, 620) Right", "move -1 (200, 620)", "release -1 (200, 620) Right", "move -1 (300, 420)",
        ], _sink.Events);
    }

    [Fact]
    public void Typed_text_is_passed_on_whole_without_control_characters()
    {
        // Text from both calls is gathered into a single event, and the second frame adds none.
        // The emoji is two UTF-16 units, and both must survive the filter that removes control
        // characters.
        _pump.OnTextInput("سلام\b\r");
        _pump.OnTextInput("\t\u007f😀!");
        Frame();
        Frame();
        Assert.Equal(["text سلام😀!"], _sink.Events.Where(e => e.StartsWith("text", StringComparison.Ordinal)));
    }

    [Fact]
    public void Touches_get_the_lowest_free_ids_and_reuse_them_after_release()
    {
        // The platform ids 900 and 77 become 0 and 1. Once 900 is released, id 0 is free and goes
        // to touch 5, while 77 keeps 1 throughout. The filter on -1 removes the mouse events from
        // the comparison.
        Frame(touches: [Touch(900, TouchLocationState.Pressed, 10, 20), Touch(77, TouchLocationState.Pressed, 30, 40)]);
        Frame(touches: [Touch(900, TouchLocationState.Released, 11, 21), Touch(77, TouchLocationState.Moved, 31, 41)]);
        Frame(touches: [Touch(5, TouchLocationState.Pressed, 50, 60), Touch(77, TouchLocationState.Moved, 31, 41)]);
        Assert.Equal([
            "press 0 (10, 700) Left", "press 1 (30, 680) Left",
            "release 0 (11, 699) Left", "move 1 (31, 679)",
            "press 0 (50, 660) Left", "move 1 (31, 679)",
        ], _sink.Events.Where(e => !e.Contains("-1", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_touch_that_disappears_without_a_release_is_cancelled()
    {
        Frame(touches: [Touch(3, TouchLocationState.Pressed, 10, 20)]);
        // An Invalid state has no release to report, so the sink gets a cancel. Id 0 must be freed
        // by it too, as the next touch shows by taking it again.
        Frame(touches: [Touch(3, TouchLocationState.Invalid, 10, 20)]);
        Frame(touches: [Touch(4, TouchLocationState.Pressed, 10, 20)]);
        Assert.Equal(["press 0 (10, 700) Left", "cancel 0", "press 0 (10, 700) Left"],
            _sink.Events.Where(e => !e.Contains("-1", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Leaving out the buttons passes null, which makes the pump read them from the mouse state.
    /// Leaving out the mouse puts it at (0, 0), which still logs a move, so tests of other input
    /// filter the list.
    /// </summary>
    private void Frame(MouseState? mouse = null, TouchLocation[]? touches = null, MouseButtonChange[]? buttons = null) =>
        _pump.Pump(mouse ?? Mouse(0, 0), new TouchCollection(touches ?? []), Height, buttons);

    private IEnumerable<string> KeyEvents() => _sink.Events.Where(e => e.StartsWith("key", StringComparison.Ordinal));

    /// <summary>
    /// MouseState takes its buttons in the order left, middle, right, unlike this helper's own
    /// parameters.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool left = false, bool right = false, bool middle = false, int wheel = 0, int horizontalWheel = 0) =>
        new(x, y, wheel, State(left), State(middle), State(right), ButtonState.Released, ButtonState.Released, horizontalWheel);

    private static ButtonState State(bool down) => down ? ButtonState.Pressed : ButtonState.Released;

    private static TouchLocation Touch(int id, TouchLocationState state, float x, float y) => new(id, state, new XnaVector2(x, y));

    private sealed class RecordingSink : IInputSink
    {
        public List<string> Events { get; } = new();

        public void PointerMoved(int pointerId, Vector2 position) => Events.Add($"move {pointerId} {P(position)}");

        public void PointerPressed(int pointerId, Vector2 position, PointerButton button) => Events.Add($"press {pointerId} {P(position)} {button}");

        public void PointerReleased(int pointerId, Vector2 position, PointerButton button) => Events.Add($"release {pointerId} {P(position)} {button}");

        public void PointerCancelled(int pointerId) => Events.Add($"cancel {pointerId}");

        public void Scrolled(Vector2 position, Vector2 delta) => Events.Add($"scroll {P(position)} by {P(delta)}");

        public void KeyPressed(Key key) => Events.Add($"key down {key}");

        public void KeyReleased(Key key) => Events.Add($"key up {key}");

        public void TextEntered(string text) => Events.Add($"text {text}");

        private static string P(Vector2 v) => $"({v.X}, {v.Y})";
    }
}
