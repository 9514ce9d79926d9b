/*
 * Checks the reusable screen controls: progress bar, toggle, switch button, lockable button,
 * full-screen sprite, animation events and safe area. Apart from the sprite's size calculation,
 * the tests build small object trees in a ScreenWorld, run frames or clicks by hand, and read
 * positions, flags and events. Sounds are checked by asking SoundManager which clip it holds an
 * entry for. Frames last 0.1 seconds unless a test passes another length.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.Controls;

[Collection(EngineCollection.Name)]
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Two separate clips let a test tell which sound a tap started, since SoundManager is asked
    /// for the entry by clip.
    /// </summary>
    private static readonly AudioClip Usable = new("usable", new short[800], 8000, 1);
    private static readonly AudioClip Unusable = new("unusable", new short[800], 8000, 1);

    private readonly ScreenWorld _screen = new();

    /// <summary>
    /// The teaching-match check is a static delegate that outlives the test, so it is set back
    /// here; otherwise taps in later tests would be refused.
    /// </summary>
    public void Dispose()
    {
        AppServices.IsTeachingMatchRunning = static () => false;
        _screen.Dispose();
    }

    /// <summary>
    /// Fractions are cut off, so 0.456 shows 45. The float 0.29 lies slightly below 0.29, so
    /// cutting its exact product with 100 would give 28; the cases 29 and 57 guard against that.
    /// Values outside 0 to 1 are clamped, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, "PERCENTAGE|100")]
    [InlineData(0.456f, "PERCENTAGE|45")]
    [InlineData(0.29f, "PERCENTAGE|29")]
    [InlineData(0.57f, "PERCENTAGE|57")]
    [InlineData(-0.2f, "PERCENTAGE|0")]
    [InlineData(float.NaN, "PERCENTAGE|0")]
    public void The_progress_label_shows_whole_percent_of_the_clamped_value(float value, string shown)
    {
        var obj = new GameObject("Progress");
        var bar = obj.AddComponent<CircularProgressBar>();
        bar.PercentageText = obj.AddComponent<Label>();

        bar.Value = value;

        Assert.Equal(shown, bar.PercentageText.Text);
    }

    [Fact]
    public void Setting_a_switch_to_its_current_state_raises_nothing_and_plays_nothing()
    {
        var (toggle, _) = NewToggle();
        var changes = new List<bool>();
        toggle.OnStateChanged.AddListener(changes.Add);

        // The toggle from NewToggle starts switched off, so this call asks for the state it
        // already has.
        toggle.SetActive(false);

        Assert.Empty(changes);
        Assert.Empty(SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Sound)!);
    }

    [Fact]
    public void A_silent_change_without_animation_raises_the_event_and_places_the_handle_at_once()
    {
        var (toggle, handle) = NewToggle();
        var changes = new List<bool>();
        toggle.OnStateChanged.AddListener(changes.Add);

        // The second argument silences the sound and the third turns the animation off. Listeners
        // are still told, and the handle reaches its end without a frame being run.
        toggle.SetActive(true, true, false);

        Assert.Equal([true], changes);
        Assert.Empty(SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Sound)!);
        Assert.Equal(new Vector2(-40, 3), handle.AnchoredPosition);
    }

    /// <summary>
    /// The handle travels from 40 to -40 in 0.2 seconds at an even speed. The click itself lets 0.1
    /// seconds pass, which puts the handle at 0; another 0.05 gives -20, and the last two steps
    /// overshoot the time but stop at -40.
    /// </summary>
    [Fact]
    public void A_tap_slides_the_handle_over_a_fifth_of_a_second_with_the_usable_sound()
    {
        var (toggle, handle) = NewToggle();

        _screen.Click("Canvas/Switch");
        Assert.True(toggle.Active);
        Assert.Equal(Usable, SoundManager.Instance!.GetSoundAudio(Usable)?.Clip);

        Assert.Equal(0f, handle.AnchoredPosition.X, 3);
        _screen.Frame(0.05);
        Assert.Equal(-20f, handle.AnchoredPosition.X, 3);
        _screen.Frames(2, 0.05);
        Assert.Equal(new Vector2(-40, 3), handle.AnchoredPosition);
    }

    [Fact]
    public void A_tap_during_the_teaching_match_plays_the_unusable_sound_and_changes_nothing()
    {
        var (toggle, _) = NewToggle();
        // Set after the toggle is built and before the tap: the tap consults this delegate, and a
        // refusal plays the other clip while leaving the state alone.
        AppServices.IsTeachingMatchRunning = static () => true;

        _screen.Click("Canvas/Switch");

        Assert.False(toggle.Active);
        Assert.NotNull(SoundManager.Instance!.GetSoundAudio(Unusable));
        Assert.Null(SoundManager.Instance.GetSoundAudio(Usable));
    }

    /// <summary>
    /// The second tap falls within the 1 second delay and is dropped without flipping the state.
    /// The third comes after it, so the listener sees true, then false. The listener reads On
    /// itself, which proves that the flip happens before the event.
    /// </summary>
    [Fact]
    public void A_switch_button_flips_before_its_listeners_run_and_ignores_taps_inside_its_delay()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new GameObject("Switch", canvas);
        obj.Transform.SizeDelta = new Vector2(200, 100);
        obj.AddComponent<Image>().RaycastTarget = true;
        var button = obj.AddComponent<SwitchButton>();
        button.DelayNeeded = true;
        button.Delay = 1f;
        var seen = new List<bool>();
        button.OnClick.AddListener(() => seen.Add(button.On));
        _screen.Frame();

        _screen.Click("Canvas/Switch");
        _screen.Frames(4);
        _screen.Click("Canvas/Switch");
        _screen.Frames(6);
        _screen.Click("Canvas/Switch");

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_lockable_button_shows_its_lock_exactly_when_it_cannot_be_pressed()
    {
        var obj = new GameObject("Play");
        var lockable = obj.AddComponent<LockableButton>();
        lockable.Button = obj.AddComponent<Button>();
        lockable.LockImgObj = new GameObject("Lock", obj);

        // SetLock(true) shows the lock image and also disables the button.
        lockable.SetLock(true);
        Assert.True(lockable.LockImgObj.ActiveSelf);
        Assert.False(lockable.Button.Interactable);

        // SetInteractable changes the button alone, so the lock image stays visible on a button
        // that can be pressed. Only SetLock(false) hides it again.
        lockable.SetInteractable(true);
        Assert.True(lockable.LockImgObj.ActiveSelf);
        Assert.True(lockable.Button.Interactable);

        lockable.SetLock(false);
        Assert.False(lockable.LockImgObj.ActiveSelf);
    }

    /// <summary>
    /// With OnAtRight false the off end is at x = 40 and the on end at -40; with true they swap.
    /// The handle starts at 0, so its position after the first frame must come from the toggle and
    /// not from the setup. The y value 3 stays untouched.
    /// </summary>
    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, -40)]
    public void A_switch_shows_its_knob_at_its_states_end_from_its_first_frame_mirrored_for_left_to_right_reading(bool onAtRight, float offX)
    {
        var (toggle, handle) = NewToggle(onAtRight, handleX: 0);

        Assert.Equal(new Vector2(offX, 3), handle.AnchoredPosition);
        toggle.SetActive(true, true, false);
        Assert.Equal(new Vector2(-offX, 3), handle.AnchoredPosition);
    }

    /// <summary>
    /// Builds a switch that can be clicked, which takes a canvas above it and an image that accepts
    /// raycasts. The fields are all set before the frame runs, because the first frame places the
    /// handle from them.
    /// </summary>
    private (ToggleButton, RectTransform) NewToggle(bool onAtRight = false, float handleX = 40)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new GameObject("Switch", canvas);
        obj.Transform.SizeDelta = new Vector2(160, 80);
        obj.AddComponent<Image>().RaycastTarget = true;
        var handleObj = new GameObject("Handle", obj);
        // A track 160 wide, a handle of 70 and a padding of 10 fit the expected ends: (160 - 70 -
        // 10) / 2 = 40 on either side of the centre.
        handleObj.Transform.SizeDelta = new Vector2(70, 70);
        handleObj.Transform.AnchoredPosition = new Vector2(handleX, 3);
        var toggle = obj.AddComponent<ToggleButton>();
        toggle.HandleRectTransform = handleObj.Transform;
        toggle.HandleImage = handleObj.AddComponent<Image>();
        toggle.Padding = 10;
        toggle.OnAtRight = onAtRight;
        toggle.UsableAudioClip = Usable;
        toggle.UnusableAudioClip = Unusable;
        _screen.Frame();
        return (toggle, handleObj.Transform);
    }
}

/// <summary>
/// Tests a pure size calculation, so it needs neither a ScreenWorld nor the engine collection.
/// </summary>
public sealed class FullScreenSpriteTests
{
    /// <summary>
    /// The larger of the two ratios scales both sides. For 1000 x 1000 in 1920 x 1080 that is 1.92,
    /// giving 1920 x 1920; for 2000 x 500 it is 2.16, giving 4320 x 1080. A sprite with zero width
    /// has no ratio and takes the size of the view.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1920, 1080, 1920, 1080)]
    [InlineData(1000, 1000, 1920, 1080, 1920, 1920)]
    [InlineData(2000, 500, 1920, 1080, 4320, 1080)]
    [InlineData(0, 500, 1920, 1080, 1920, 1080)]
    public void The_sprite_covers_the_view_cropped_on_one_axis(float sw, float sh, float vw, float vh, float w, float h) =>
        Assert.Equal(new Vector2(w, h), FullScreenSprite.CoverSize(new Vector2(sw, sh), new Vector2(vw, vh)));
}

[Collection(EngineCollection.Name)]
public sealed class AnimationEventsTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Named_events_of_an_animation_play_and_stop_sounds_and_remove_the_parent()
    {
        var clip = new AudioClip("loop", new short[8000], 8000, 1);
        var parent = new GameObject("Popup");
        var obj = new GameObject("Effect", parent);
        var animator = obj.AddComponent<Animator>();
        obj.AddComponent<AnimationEvents>();
        var controller = new AnimatorController("Effect");
        // The events name their methods through nameof, which ties them to AnimationEvents at
        // compile time, and the clip travels along as the event's argument.
        controller.DefaultState = controller.AddState("Play", new AnimationClip("Play", 1f)
            .Event(0.05f, nameof(AnimationEvents.PlaySoundWithRepeat), clip)
            .Event(0.5f, nameof(AnimationEvents.StopSound), clip)
            .Event(0.9f, nameof(AnimationEvents.RemoveParent)));
        animator.Controller = controller;

        // The checks fall between the events: 0.3 seconds is after the start at 0.05, 0.6 is after
        // the stop at 0.5, and 1.1 is after the removal at 0.9.
        _screen.Frames(3);
        var entry = SoundManager.Instance!.GetSoundAudio(clip)!;
        Assert.True(entry.Loop);
        _screen.Frames(3);
        // A stopped sound may still be on its way out, so either an entry that is stopping or one
        // no longer playing is accepted.
        Assert.True(entry.Stopping || !entry.IsPlaying);
        _screen.Frames(5);

        // The event destroys the parent "Popup", not just the object that carries the animation.
        Assert.True(parent.IsDestroyed);
    }
}

[Collection(EngineCollection.Name)]
public sealed class SafeAreaTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// On a 2000 x 1000 screen, x = 200 and width 1700 leave 200 on the left and 100 on the right;
    /// the larger, 200 / 2000 = 0.1, is used on both sides so the content stays centred. A safe
    /// area of zero size gives no inset.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2000, 1000, 0, 0)]
    [InlineData(100, 0, 1800, 1000, 0.05f, 0)]
    [InlineData(200, 0, 1700, 1000, 0.1f, 0)]
    [InlineData(0, 50, 2000, 900, 0, 0.05f)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void The_larger_inset_of_each_pair_applies_to_both_sides(float x, float y, float w, float h, float a, float b)
    {
        _screen.World.Application.ScreenSize = new Vector2(2000, 1000);
        _screen.World.Application.SafeArea = new Rect(x, y, w, h);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var fitted = new GameObject("Safe", canvas);
        fitted.AddComponent<SafeArea>();
        var cover = new GameObject("Cover", fitted);
        cover.Transform.StretchToParent();
        cover.AddComponent<SafeAreaInverse>().CoverDirection = SafeAreaInverse.Direction.Horizontal;

        _screen.Frame();

        Assert.Equal(a, fitted.Transform.AnchorMin.X, 4);
        Assert.Equal(b, fitted.Transform.AnchorMin.Y, 4);
        Assert.Equal(1 - a, fitted.Transform.AnchorMax.X, 4);
        Assert.Equal(1 - b, fitted.Transform.AnchorMax.Y, 4);
        // With a width of 0 the expected value below would divide by zero, so the cover is not
        // checked in that case.
        if (w <= 0) return;
        // For a width of 1800 the cover starts at -(2000 / 1800 - 1), about -0.111, which reaches
        // left beyond its inset parent. The vertical anchor stays 0 because the direction is
        // Horizontal.
        Assert.Equal(-(2000 / w - 1), cover.Transform.AnchorMin.X, 4);
        Assert.Equal(0, cover.Transform.AnchorMin.Y, 4);
    }
}
