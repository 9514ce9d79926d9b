/*
 * Feeds raw key, pointer and text events to the static InputSystem and checks what game code reads
 * back. Events are queued as they arrive and show in the Get methods only after the next Step, so
 * a test sends events, steps, then asserts. The back press is the exception: it is raised inside
 * KeyPressed itself. Input state belongs to the current world, which is why each test runs on its
 * own TestWorld.
 */
using Backgammon.Engine.Input;

namespace Backgammon.Engine.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Key_is_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        InputSystem.KeyPressed(Key.A);
        Assert.False(InputSystem.GetKey(Key.A)); // applies with the next frame
        _test.Step();
        Assert.True(InputSystem.GetKeyDown(Key.A));
        Assert.True(InputSystem.GetKey(Key.A));
        _test.Step();
        Assert.False(InputSystem.GetKeyDown(Key.A));
        Assert.True(InputSystem.GetKey(Key.A));
        InputSystem.KeyReleased(Key.A);
        _test.Step();
        Assert.True(InputSystem.GetKeyUp(Key.A));
        Assert.False(InputSystem.GetKey(Key.A));
        _test.Step();
        Assert.False(InputSystem.GetKeyUp(Key.A));
    }

    [Fact]
    public void Press_and_release_between_frames_are_both_seen()
    {
        // Both events land in the same frame, so down and up read true together while held reads
        // false. Pointer id -1 acts as the mouse, the right button is index 1, and the position is
        // that of the last event, (7, 8).
        InputSystem.PointerPressed(-1, new Vector2(5, 6), PointerButton.Right);
        InputSystem.PointerReleased(-1, new Vector2(7, 8), PointerButton.Right);
        InputSystem.KeyPressed(Key.Enter);
        InputSystem.KeyReleased(Key.Enter);
        _test.Step();
        Assert.True(InputSystem.GetMouseButtonDown(1));
        Assert.True(InputSystem.GetMouseButtonUp(1));
        Assert.False(InputSystem.GetMouseButton(1));
        Assert.True(InputSystem.GetKeyDown(Key.Enter));
        Assert.True(InputSystem.GetKeyUp(Key.Enter));
        Assert.Equal(new Vector2(7, 8), InputSystem.MousePosition);
    }

    [Fact]
    public void Held_key_repeats_do_not_count_as_new_presses()
    {
        InputSystem.KeyPressed(Key.Backspace);
        _test.Step();
        // A second press with no release between is what a held key's auto-repeat looks like; it
        // must leave the key held without a new down.
        InputSystem.KeyPressed(Key.Backspace);
        _test.Step();
        Assert.False(InputSystem.GetKeyDown(Key.Backspace));
        Assert.True(InputSystem.GetKey(Key.Backspace));
    }

    [Fact]
    public void Escape_presses_back_once_per_press()
    {
        var backs = 0;
        _test.World.Application.BackPressed += () => backs++;
        InputSystem.KeyPressed(Key.Escape);
        // Counted as a repeat, so still one back press. No Step is needed before the assert,
        // because the event is raised during the call; only a release arms it again.
        InputSystem.KeyPressed(Key.Escape);
        Assert.Equal(1, backs);
        InputSystem.KeyReleased(Key.Escape);
        InputSystem.KeyPressed(Key.Escape);
        Assert.Equal(2, backs);
    }

    [Fact]
    public void A_throwing_back_handler_is_logged_and_the_key_still_counts()
    {
        _test.World.Application.BackPressed += () => throw new InvalidOperationException("no screen");
        // The handler's exception must not escape this call or stop the key from being queued; it
        // ends up in the error log instead.
        InputSystem.KeyPressed(Key.Escape);
        _test.Step();
        Assert.True(InputSystem.GetKeyDown(Key.Escape));
        Assert.Contains(_test.Errors, m => m.Contains("no screen", StringComparison.Ordinal));
    }

    [Fact]
    public void Touches_are_counted_while_held_and_mouse_buttons_ignore_them()
    {
        InputSystem.PointerPressed(0, new Vector2(1, 1), PointerButton.Left);
        InputSystem.PointerPressed(1, new Vector2(2, 2), PointerButton.Left);
        _test.Step();
        Assert.Equal(2, InputSystem.TouchCount);
        // Pointer ids 0 and 1 are touches, so their left presses raise TouchCount but leave mouse
        // button 0 alone.
        Assert.False(InputSystem.GetMouseButton(0));
        InputSystem.PointerReleased(0, new Vector2(1, 1), PointerButton.Left);
        // A cancelled touch leaves the count just as a released one does.
        InputSystem.PointerCancelled(1);
        _test.Step();
        Assert.Equal(0, InputSystem.TouchCount);
    }

    [Fact]
    public void Typed_text_is_kept_for_one_frame_in_order()
    {
        InputSystem.TextEntered("سل");
        InputSystem.TextEntered("am");
        // Empty text adds nothing; the pieces sent before one Step are joined in order of arrival.
        InputSystem.TextEntered("");
        _test.Step();
        Assert.Equal("سلam", InputSystem.InputString);
        _test.Step();
        Assert.Equal(string.Empty, InputSystem.InputString);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Unknown_mouse_buttons_read_as_not_pressed(int button)
    {
        _test.Step();
        // An index with no button reads false and must not throw.
        Assert.False(InputSystem.GetMouseButton(button));
        Assert.False(InputSystem.GetMouseButtonDown(button));
    }

    [Fact]
    public void Keys_outside_the_enum_are_ignored()
    {
        // Values past both ends of the enum are tried, 999 and -1, for writing as well as reading,
        // so neither may index out of range.
        InputSystem.KeyPressed((Key)999);
        InputSystem.KeyReleased((Key)(-1));
        _test.Step();
        Assert.False(InputSystem.GetKey((Key)999));
        Assert.False(InputSystem.GetKeyDown((Key)(-1)));
    }

    [Fact]
    public void A_new_world_starts_with_no_input_held()
    {
        InputSystem.KeyPressed(Key.LeftShift);
        _test.Step();
        Assert.True(InputSystem.GetKey(Key.LeftShift));
        // Shift is never released, so only a fresh state for the new world can make it read as up.
        // This world is disposed at the end of the method, before the outer one, which keeps the
        // log sinks nested.
        using var next = new TestWorld();
        next.Step();
        Assert.False(InputSystem.GetKey(Key.LeftShift));
    }

    [Fact]
    public void Clipboard_defaults_to_memory_and_null_text_is_empty()
    {
        // Clipboard.Current is static and not restored by TestWorld, so the test puts it back
        // itself, even when an assert fails.
        var previous = Clipboard.Current;
        try
        {
            // Assigning null selects the in-memory clipboard, so the next line can use Current
            // without a null check.
            Clipboard.Current = null!;
            Clipboard.Current.SetText("code 1234");
            Assert.Equal("code 1234", Clipboard.Current.GetText());
            Clipboard.Current.SetText(null!);
            Assert.Equal(string.Empty, Clipboard.Current.GetText());
        }
        finally
        {
            Clipboard.Current = previous;
        }
    }
}
