/*
 * Checks how the event system moves its single current selection, through presses and through
 * direct calls, and which select events objects receive. Pointer tests use panels with images,
 * since a press has to hit something, while the others use bare objects and call
 * SetSelectedGameObject. Small private components react to the events from inside the event
 * system's own calls.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class SelectionTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    private GameObject Root => _ui.Canvas.GameObject;

    /// <summary>
    /// Button is selected again before the last click; without that, the final null would already
    /// hold from the click on Background. The point (1500, 900) is on the screen but has no panel.
    /// </summary>
    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_empty_space_or_a_plain_image_deselects()
    {
        var button = UiFixture.Panel("Button", Root, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        UiFixture.Panel("Background", Root, 500, 0, 100, 100);
        _ui.Step();
        _ui.Click(50, 50);
        Assert.Equal(button.GameObject, _ui.EventSystem.CurrentSelectedGameObject);
        _ui.Click(550, 50);
        Assert.Null(_ui.EventSystem.CurrentSelectedGameObject);
        _ui.Click(50, 50);
        _ui.Click(1500, 900);
        Assert.Null(_ui.EventSystem.CurrentSelectedGameObject);
    }

    /// <summary>
    /// The press at (30, 30) hits Inner, a plain image, and counts as a press inside the selected
    /// Popup. The log shows a single Select and a single Deselect, so the selection was kept rather
    /// than dropped and set again.
    /// </summary>
    [Fact]
    public void A_selected_popup_stays_selected_when_pressed_on_itself_and_loses_selection_to_its_buttons()
    {
        var popup = UiFixture.Panel("Popup", Root, 0, 0, 400, 400).GameObject;
        var probe = popup.AddComponent<EventProbe>();
        probe.Log = _log;
        var inner = UiFixture.Panel("Inner", popup, 10, 10, 50, 50);
        var close = UiFixture.Panel("Close", popup, 300, 300, 50, 50).GameObject.AddComponent<Button>();
        _ui.Step();
        _ui.EventSystem.SetSelectedGameObject(popup);
        _ui.Click(30, 30);
        Assert.Equal(popup, _ui.EventSystem.CurrentSelectedGameObject);
        _ui.Click(320, 320);
        Assert.Equal(close.GameObject, _ui.EventSystem.CurrentSelectedGameObject);
        Assert.Equal(["Popup:Select", "Popup:Deselect"], _log.Where(l => l.Contains("elect", StringComparison.Ordinal)));
        _ = inner;
    }

    /// <summary>
    /// A tries to take the selection back while the change to B is still running. The nested call
    /// must not win or recurse: B ends up selected and a warning is logged.
    /// </summary>
    [Fact]
    public void Selecting_from_a_deselect_handler_is_refused_and_logged()
    {
        var a = new GameObject("A", Root);
        var b = new GameObject("B", Root);
        a.AddComponent<Reselector>();
        _ui.Step();
        _ui.EventSystem.SetSelectedGameObject(a);
        _ui.EventSystem.SetSelectedGameObject(b);
        Assert.Equal(b, _ui.EventSystem.CurrentSelectedGameObject);
        Assert.Contains(_ui.Test.Logged, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Two frames without a selection count nothing, then three frames with one count exactly 3.
    /// </summary>
    [Fact]
    public void Update_selected_runs_every_frame_on_the_selection_only()
    {
        var field = new GameObject("Field", Root).AddComponent<FrameCounter>();
        _ui.Step(frames: 2);
        Assert.Equal(0, field.Frames);
        _ui.EventSystem.SetSelectedGameObject(field.GameObject);
        _ui.Step(frames: 3);
        Assert.Equal(3, field.Frames);
    }

    /// <summary>
    /// The step gives the destruction time to take effect before the selection is read.
    /// </summary>
    [Fact]
    public void A_destroyed_selection_reads_as_none()
    {
        var a = new GameObject("A", Root);
        _ui.EventSystem.SetSelectedGameObject(a);
        GameObject.Destroy(a);
        _ui.Step();
        Assert.Null(_ui.EventSystem.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Calls back into the event system in the middle of a selection change, which is the case that
    /// has to be refused.
    /// </summary>
    private sealed class Reselector : Component, IDeselectHandler
    {
        public void OnDeselect(BaseEventData eventData) => eventData.EventSystem!.SetSelectedGameObject(GameObject);
    }

    private sealed class FrameCounter : Component, IUpdateSelectedHandler
    {
        public int Frames { get; private set; }

        public void OnUpdateSelected(BaseEventData eventData) => Frames++;
    }
}
