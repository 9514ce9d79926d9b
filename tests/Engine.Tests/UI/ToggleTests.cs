/*
 * Checks that toggles in a group stay mutually exclusive, and when their listeners are told. The
 * constructor puts three toggles in one group, with T0, T1 and T2 starting at x 0, 200 and 400,
 * and records changes as "name=value" in a shared list. Tests then click at those positions or
 * call the toggles and the group directly, and compare both the states and the recorded changes.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly ToggleGroup _group;
    private readonly Toggle[] _toggles;
    private readonly List<string> _changes = new();

    public ToggleTests()
    {
        _group = UiFixture.Box("Group", _ui.Canvas.GameObject, 0, 0, 1000, 100).AddComponent<ToggleGroup>();
        _toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = UiFixture.Panel($"T{i}", _group.GameObject, i * 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
            toggle.Group = _group;
            var name = toggle.Name;
            toggle.OnValueChanged.AddListener(on => _changes.Add($"{name}={on}"));
            _toggles[i] = toggle;
        }
        // The group settles its starting state during this step. The list is cleared afterwards,
        // so each test sees only the changes it causes.
        _ui.Step();
        _changes.Clear();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The constructor never sets IsOn, so the first toggle being on is the group's own doing.
    /// </summary>
    [Fact]
    public void A_group_that_does_not_allow_switching_off_starts_with_the_first_on()
    {
        Assert.Equal([true, false, false], _toggles.Select(t => t.IsOn));
        Assert.Same(_toggles[0], _group.GetFirstActiveToggle());
    }

    /// <summary>
    /// x=250 falls inside T1. Listeners hear T0 go off before T1 comes on, so they are never told
    /// of two toggles being on together.
    /// </summary>
    [Fact]
    public void Clicking_another_toggle_turns_the_previous_one_off_first()
    {
        _ui.Click(250, 50);
        Assert.Equal([false, true, false], _toggles.Select(t => t.IsOn));
        Assert.Equal(["T0=False", "T1=True"], _changes);
        Assert.Same(_toggles[1], Assert.Single(_group.ActiveToggles()));
    }

    /// <summary>
    /// When switching off is not allowed, the click leaves no entry at all, not even an off
    /// followed by an on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_toggle_that_is_on_turns_it_off_only_when_allowed(bool allowSwitchOff, bool staysOn)
    {
        _group.AllowSwitchOff = allowSwitchOff;
        _ui.Click(50, 50);
        Assert.Equal(staysOn, _toggles[0].IsOn);
        Assert.Equal(staysOn ? [] : ["T0=False"], _changes);
    }

    /// <summary>
    /// The silence covers T0 as well, which the group turns off as a side effect.
    /// </summary>
    [Fact]
    public void Setting_without_notify_still_keeps_the_group_exclusive_but_tells_nobody()
    {
        _toggles[2].SetIsOnWithoutNotify(true);
        Assert.Equal([false, false, true], _toggles.Select(t => t.IsOn));
        Assert.Empty(_changes);
    }

    /// <summary>
    /// The mark takes on full alpha as soon as it is assigned to a toggle that is on. Turning off
    /// fades it instead, so frames must pass before alpha reaches 0.
    /// </summary>
    [Fact]
    public void SetAllTogglesOff_clears_even_without_switch_off_and_the_check_mark_fades()
    {
        var mark = UiFixture.Panel("Mark", _toggles[0].GameObject, 0, 0, 10, 10);
        _toggles[0].Graphic = mark;
        Assert.Equal(1f, mark.CurrentTint.A);
        _group.SetAllTogglesOff();
        Assert.False(_group.AnyTogglesOn());
        _ui.Step(frames: 2);
        Assert.Equal(0f, mark.CurrentTint.A);
    }

    /// <summary>
    /// Three clicks, an odd number, take the toggle from off to on. The fourth comes after
    /// Interactable is cleared and must change nothing.
    /// </summary>
    [Fact]
    public void Toggle_without_a_group_flips_on_each_click_and_not_when_non_interactable()
    {
        var lone = UiFixture.Panel("Lone", _ui.Canvas.GameObject, 1000, 0, 100, 100).GameObject.AddComponent<Toggle>();
        _ui.Step();
        _ui.Click(1050, 50);
        _ui.Click(1050, 50);
        _ui.Click(1050, 50);
        Assert.True(lone.IsOn);
        lone.Interactable = false;
        _ui.Click(1050, 50);
        Assert.True(lone.IsOn);
    }
}
