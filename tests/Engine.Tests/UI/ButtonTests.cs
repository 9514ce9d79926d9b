/*
 * Checks when a Button reports a click and how it tints its image, using simulated pointer input.
 * The constructor builds one button covering (100, 100) to (300, 180) and counts its OnClick calls
 * in _clicks. A test queues moves, presses and releases on the fixture, steps frames so that they
 * take effect, then reads the count or the tint. xUnit creates a new instance for each test case,
 * so the count starts at zero, and Dispose tears the fixture down afterwards.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var image = UiFixture.Panel("Ok", _ui.Canvas.GameObject, 100, 100, 200, 80);
        _button = image.GameObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Click_inside_invokes_once()
    {
        _ui.Click(150, 120);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Release_outside_the_button_is_not_a_click()
    {
        _ui.Press(150, 120);
        // This frame lets the press land on the button before the pointer leaves, so the release
        // is what happens outside.
        _ui.Step();
        _ui.Move(600, 600);
        _ui.Release(600, 600);
        _ui.Step();
        Assert.Equal(0, _clicks);
    }

    public static TheoryData<string> Blockers => new() { "not interactable", "group not interactable", "inactive", "disabled", "event system off" };

    /// <summary>
    /// The strings are both the case names and the keys of the switch below, so a new blocker needs
    /// an entry in both places; one without a switch case would leave the button clickable and fail
    /// the count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blockers))]
    public void Blocked_buttons_do_not_click(string blocker)
    {
        switch (blocker)
        {
            case "not interactable": _button.Interactable = false; break;
            case "group not interactable": _ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "inactive": _button.GameObject.SetActive(false); break;
            case "disabled": _button.Enabled = false; break;
            case "event system off": _ui.EventSystem.Enabled = false; break;
        }
        _ui.Click(150, 120);
        Assert.Equal(0, _clicks);
        // Separates the reasons. The two interactable cases leave the button active and enabled
        // but not interactable, so the right side is true. Inactive and disabled make
        // IsActiveAndEnabled false, and with the event system off the button itself is still
        // interactable, so those three give false.
        Assert.Equal(blocker is "not interactable" or "group not interactable", !_button.IsInteractable() && _button.IsActiveAndEnabled);
    }

    [Fact]
    public void Tint_follows_hover_press_and_interactable()
    {
        var image = _button.GetComponent<Image>()!;
        _ui.Move(150, 120);
        _ui.Step();
        Assert.Equal(Color.White, image.CurrentTint); // the fade has just begun
        _ui.Step();
        Assert.Equal(ColorBlock.Default.HighlightedColor, image.CurrentTint);
        _ui.Press(150, 120);
        // Two frames are needed, as with the hover above: the first starts the fade and the second
        // reaches the pressed colour.
        _ui.Step(frames: 2);
        Assert.Equal(ColorBlock.Default.PressedColor, image.CurrentTint);
        _button.Interactable = false;
        _ui.Step();
        Assert.Equal(ColorBlock.Default.DisabledColor, image.CurrentTint);
        Assert.Equal(Color.White, image.Color); // the game's own colour is untouched
    }

    [Fact]
    public void Right_button_does_not_click()
    {
        _ui.Move(150, 120);
        _ui.Press(150, 120, button: PointerButton.Right);
        _ui.Release(150, 120, button: PointerButton.Right);
        _ui.Step();
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Disabling_the_event_system_during_a_press_lets_go_without_a_click()
    {
        var log = new List<string>();
        _button.GameObject.AddComponent<EventProbe>().Log = log;
        _ui.Press(150, 120);
        _ui.Step();
        _ui.EventSystem.Enabled = false;
        // The release arrives while the event system is off, so it must not turn into a click once
        // the system is enabled again.
        _ui.Release(150, 120);
        _ui.Step();
        _ui.EventSystem.Enabled = true;
        _ui.Step();
        Assert.Equal(0, _clicks);
        // Selection entries are filtered out, leaving the pointer sequence. Up and Exit must both
        // appear, which shows the press was closed and not left hanging.
        Assert.Equal(["Ok:Enter", "Ok:Down", "Ok:InitDrag", "Ok:Up", "Ok:Exit"], log.Where(l => !l.Contains("Select", StringComparison.Ordinal)));
    }
}
