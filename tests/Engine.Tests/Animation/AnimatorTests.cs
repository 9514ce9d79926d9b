/*
 * Checks how an Animator plays the states of an AnimatorController: when events fire, which
 * transitions are taken, what tracks write to their targets, and what disabling resets. A typical
 * test builds a controller, through Single when one clip is enough, hands it to NewAnimator, steps
 * frames with _world.Step and reads the animator, its targets or the log. Clips from Recorded
 * append to _fired, so event order and count can be compared. The first frame enters the start
 * state at time 0, so n frames of step s reach (n - 1) * s.
 */
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _fired = new();

    public void Dispose() => _world.Dispose();

    private Animator NewAnimator(AnimatorController controller, string name = "animated")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private AnimationClip Recorded(string name, float length, bool loop, params float[] eventTimes)
    {
        var clip = new AnimationClip(name, length) { Loop = loop };
        foreach (var t in eventTimes) clip.Event(t, (_, e) => _fired.Add($"{name}@{e.Time}"));
        return clip;
    }

    /// <summary>
    /// The frames run well past the 1 s clip, to 2.9, 2.7 and about 2.98 s. With a step of 0.3 no
    /// frame lands on 0.5 or 1, so events must fire when a frame passes them, and frames after the
    /// end must add nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1, 30)]
    [InlineData(0.3, 10)]
    [InlineData(1 / 60.0, 180)]
    public void Events_of_a_one_shot_clip_fire_once_including_the_start_and_the_end(double step, int frames)
    {
        NewAnimator(Single(Recorded("Enter", 1f, loop: false, 0f, 0.5f, 1f)));
        _world.Step(step, frames);
        Assert.Equal(["Enter@0", "Enter@0.5", "Enter@1"], _fired);
    }

    [Theory]
    [InlineData(0.1, 25)]
    [InlineData(0.25, 10)]
    [InlineData(0.3, 9)]
    public void Events_of_a_loop_fire_once_per_pass(double step, int frames)
    {
        // The first frame enters the state at time 0; each later frame advances by the step.
        var elapsed = step * (frames - 1);
        // Pass k starts at k seconds and ends at k + 1, so both 2.4 s and 2.25 s give three starts
        // and two ends. The 1e-9 keeps a product that rounds to just under a whole number from
        // losing a pass.
        var passesStarted = (int)Math.Floor(elapsed + 1e-9) + 1;
        var passesEnded = (int)Math.Floor(elapsed + 1e-9);
        NewAnimator(Single(Recorded("Spin", 1f, loop: true, 0f, 0.5f, 1f)));
        _world.Step(step, frames);
        Assert.Equal(passesStarted, _fired.Count(f => f == "Spin@0"));
        Assert.Equal(passesEnded, _fired.Count(f => f == "Spin@1"));
        Assert.InRange(_fired.Count(f => f == "Spin@0.5"), passesEnded, passesStarted);
    }

    [Fact]
    public void Events_fire_in_the_frame_that_reaches_them()
    {
        var animator = NewAnimator(Single(Recorded("Enter", 1f, loop: false, 0.35f)));
        // Four frames reach 0.3 s, short of 0.35; the fifth goes to 0.4 and crosses it. The clip
        // lasts 1 s, so normalized time equals seconds.
        _world.Step(0.1, 4);
        Assert.Empty(_fired);
        _world.Step(0.1);
        Assert.Equal(["Enter@0.35"], _fired);
        Assert.Equal(0.4f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void A_trigger_that_no_transition_takes_stays_set_until_taken_or_reset()
    {
        var controller = new AnimatorController("c");
        var idle = controller.AddState("Idle");
        var open = controller.AddState("Open", new AnimationClip("open", 1f));
        var shown = controller.AddState("Shown");
        idle.AddTransition(open).WhenBool("Ready");
        open.AddTransition(shown).WhenTrigger("Show");
        var animator = NewAnimator(controller);

        animator.SetTrigger("Show");
        _world.Step(0.1, 5);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsTriggerSet("Show"));

        animator.SetBool("Ready", true);
        // One frame takes one transition: Show is already set when Open is entered, yet Shown
        // comes a frame later, and taking that transition clears the trigger.
        _world.Step();
        Assert.True(animator.IsInState("Open"));
        _world.Step();
        Assert.True(animator.IsInState("Shown"));
        Assert.False(animator.IsTriggerSet("Show"));

        animator.SetTrigger("Show");
        animator.ResetTrigger("Show");
        Assert.False(animator.IsTriggerSet("Show"));
    }

    /// <summary>
    /// Rows are flag, count and expected state. Greater and Less are strict, so a count of 2 stays
    /// in Idle while 3 leaves it, and 0 stays while -1 leaves. For true and 3 just Flagged matches,
    /// because Many also needs the flag to be false.
    /// </summary>
    public static TheoryData<bool, int, string> FlagAndCountCases => new()
    {
        { false, 0, "Idle" },
        { true, 0, "Flagged" },
        { false, 3, "Many" },
        { true, 3, "Flagged" },
        { false, 2, "Idle" },
        { false, -1, "Negative" },
    };

    [Theory]
    [MemberData(nameof(FlagAndCountCases))]
    public void Transitions_follow_flags_and_integers_in_the_order_added(bool flag, int count, string expected)
    {
        var controller = new AnimatorController("c");
        var idle = controller.AddState("Idle");
        idle.AddTransition(controller.AddState("Flagged")).WhenBool("Flag");
        idle.AddTransition(controller.AddState("Many")).WhenInt("Count", AnimatorConditionMode.Greater, 2).WhenBool("Flag", false);
        idle.AddTransition(controller.AddState("Negative")).WhenInt("Count", AnimatorConditionMode.Less, 0);
        var animator = NewAnimator(controller);
        animator.SetBool("Flag", flag);
        animator.SetInteger("Count", count);
        _world.Step();
        Assert.Equal(expected, animator.GetCurrentStateName());
        Assert.Equal(flag, animator.GetBool("Flag"));
        Assert.Equal(count, animator.GetInteger(Animator.StringToHash("Count")));
    }

    [Fact]
    public void Any_state_transitions_win_and_restart_the_current_state_only_when_allowed()
    {
        var controller = new AnimatorController("sections");
        var menu = controller.AddState("MainMenu", Recorded("menu", 1f, loop: false, 0f));
        var store = controller.AddState("Store", Recorded("store", 1f, loop: false, 0f));
        menu.AddTransition(store).WhenTrigger("Store");
        controller.AnyState.AddTransition(menu).WhenTrigger("MainMenu");
        controller.AnyState.AddTransition(store).WhenTrigger("Shop").CanTransitionToSelf = false;
        var animator = NewAnimator(controller);
        _world.Step();
        Assert.Equal(["menu@0"], _fired);

        animator.SetTrigger("MainMenu");
        // MainMenu is already current, so it restarts: its event at 0 fires a second time and the
        // trigger is used up.
        _world.Step();
        Assert.Equal(["menu@0", "menu@0"], _fired);
        Assert.False(animator.IsTriggerSet("MainMenu"));

        animator.SetTrigger("Store");
        _world.Step();
        Assert.True(animator.IsInState("Store"));
        // Store is current and this transition may not re-enter it, so three frames bring no
        // second store@0 and Shop stays set.
        animator.SetTrigger("Shop");
        _world.Step(0.1, 3);
        Assert.True(animator.IsInState("Store"));
        Assert.True(animator.IsTriggerSet("Shop"));
        Assert.Equal(["menu@0", "menu@0", "store@0"], _fired);

        // Shop is still pending. The first frame leaves Store for MainMenu; from there Shop leads
        // to a different state, so the second frame takes it and clears it.
        animator.SetTrigger("MainMenu");
        _world.Step();
        Assert.True(animator.IsInState("MainMenu"));
        _world.Step();
        Assert.True(animator.IsInState("Store"), "the trigger left set fires once it leads elsewhere");
        Assert.False(animator.IsTriggerSet("Shop"));
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip_and_for_their_conditions()
    {
        var controller = new AnimatorController("c");
        var enter = controller.AddState("Enter", Recorded("enter", 0.5f, loop: false, 0.5f));
        var idle = controller.AddState("Idle", new AnimationClip("idle", 1f) { Loop = true });
        var exit = controller.AddState("Exit");
        enter.AddTransition(idle).AfterExitTime();
        idle.AddTransition(exit).AfterExitTime(0.5f).WhenBool("Leave");
        var animator = NewAnimator(controller);

        // Five frames bring the 0.5 s clip to 0.4. The sixth reaches 0.5, where the end event
        // fires and the move to Idle happens in the same frame.
        _world.Step(0.1, 5);
        Assert.True(animator.IsInState("Enter"));
        _world.Step(0.1);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(["enter@0.5"], _fired);

        // Eight frames put Idle at 0.8, already past 0.5 when Leave becomes true. Six more reach
        // 1.4 without leaving; the seventh gets to 1.5, the exit time of the second pass, with the
        // condition met.
        _world.Step(0.1, 8);
        animator.SetBool("Leave", true);
        _world.Step(0.1, 6);
        Assert.True(animator.IsInState("Idle"), "waits for the next pass to reach its exit time");
        _world.Step(0.1);
        Assert.True(animator.IsInState("Exit"));
    }

    [Fact]
    public void Tracks_drive_position_scale_rotation_colour_alpha_active_sprite_and_custom_properties()
    {
        var sprite = new Sprite("open", Texture.White);
        // The first argument is a path from the animator's object: empty for the object itself, a
        // name for a child. Alpha on Tint lands in the colour's A, since that component is no
        // IAlphaTarget, while Group has its own Alpha. Missing/Child matches no object and must
        // log no error.
        var clip = new AnimationClip("all", 1f)
            .AnchoredPosition("", new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1, new Vector2(100, 50)))
            .Scale("", new Keyframe<Vector2>(0, Vector2.One), new Keyframe<Vector2>(1, new Vector2(3, 3)))
            .Rotation("", new Keyframe<float>(0, 0), new Keyframe<float>(1, 90))
            .Color("Tint", new Keyframe<Color>(0, Color.Black), new Keyframe<Color>(1, Color.White))
            .Alpha("Group", new Keyframe<float>(0, 0), new Keyframe<float>(1, 1))
            .Alpha("Tint", new Keyframe<float>(0.5f, 0.25f))
            .Active("Badge", new Keyframe<bool>(0, false), new Keyframe<bool>(0.5f, true))
            .Sprite("Tint", new Keyframe<Sprite?>(0, null), new Keyframe<Sprite?>(0.5f, sprite))
            .Property<Fill, float>("Group", static (f, v) => f.Amount = v, static (a, b, t) => a + (b - a) * t,
                new Keyframe<float>(0, 1), new Keyframe<float>(1, 0))
            .Scale("Missing/Child", new Keyframe<Vector2>(0, Vector2.Zero));
        var animator = NewAnimator(Single(clip));
        var root = animator.GameObject;
        var tint = new GameObject("Tint", root).AddComponent<Tint>();
        var group = new GameObject("Group", root).AddComponent<Group>();
        var fill = group.GameObject.AddComponent<Fill>();
        var badge = new GameObject("Badge", root);

        _world.Step();
        Assert.False(badge.ActiveSelf);
        // The first frame sits at time 0, so two steps of 0.25 make 0.5. Linear tracks are
        // halfway, and Active and Sprite have just switched at their 0.5 keys. Tint's alpha of
        // 0.25 comes from its alpha track, not from the colour track.
        _world.Step(0.25, 2);

        Assert.Equal(new Vector2(50, 25), root.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(2, 2), root.Transform.LocalScale);
        Assert.Equal(45f, root.Transform.LocalRotation, 4);
        Assert.Equal(0.5f, tint.Color.R, 4);
        Assert.Equal(0.25f, tint.Color.A, 4);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.5f, fill.Amount, 4);
        Assert.True(badge.ActiveSelf);
        Assert.Same(sprite, tint.Sprite);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// At time t the expected shares of 100 fit t * t for EaseIn, 1 - (1 - t)^2 for EaseOut and
    /// 3t^2 - 2t^3 for EaseInOut: at 0.25 that is 0.1875 - 0.03125 = 0.15625. Step holds the first
    /// key until the next, and times outside the keys clamp to the end values.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 25f)]
    [InlineData(Interpolation.EaseIn, 0.5f, 25f)]
    [InlineData(Interpolation.EaseOut, 0.5f, 75f)]
    [InlineData(Interpolation.EaseInOut, 0.25f, 15.625f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 2f, 100f)]
    public void Interpolation_shapes_the_way_between_keys(Interpolation interpolation, float time, float expected)
    {
        var curve = AnimationCurve.Float(new(0, 0, interpolation), new(1, 100));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void A_loop_wraps_its_pose_and_counts_passes_in_normalized_time()
    {
        var clip = new AnimationClip("spin", 1f) { Loop = true }
            .Rotation("", new Keyframe<float>(0, 0), new Keyframe<float>(1, 360));
        var animator = NewAnimator(Single(clip));
        // Ten steps after the entry frame make 2.5 s. Normalized time keeps the two whole passes,
        // while the pose uses the remaining 0.5, which is 180 of 360 degrees.
        _world.Step(0.25, 11);
        Assert.Equal(2.5f, animator.NormalizedTime, 4);
        Assert.Equal(180f, animator.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// Eleven frames of 0.1 make 1 s of real time on a 2 s clip. Normal multiplies by the time
    /// scale, so 0.5 gives 0.5 s, or 0.25 of the clip; UnscaledTime ignores the scale of 0 and
    /// reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 0.5f)]
    public void Update_mode_chooses_scaled_or_real_time(AnimatorUpdateMode mode, float timeScale, float expectedNormalized)
    {
        var animator = NewAnimator(Single(new AnimationClip("c", 2f)));
        animator.UpdateMode = mode;
        Time.TimeScale = timeScale;
        _world.Step(0.1, 11);
        Assert.Equal(expectedNormalized, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Animator_and_state_speed_multiply()
    {
        var controller = new AnimatorController("c");
        controller.AddState("Fast", new AnimationClip("c", 4f), speed: 2f);
        var animator = NewAnimator(controller);
        animator.Speed = 1.5f;
        // The speeds make 2 * 1.5 = 3, so 1 s of frames plays 3 s of the 4 s clip.
        _world.Step(0.1, 11);
        Assert.Equal(0.75f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Named_events_reach_handlers_and_receivers_and_unhandled_ones_warn_once()
    {
        var clip = new AnimationClip("c", 1f) { Loop = true }
            .Event(0.5f, "OnEnterDone", "payload")
            .Event(0.6f, "Nobody");
        var animator = NewAnimator(Single(clip));
        var receiver = animator.GameObject.AddComponent<Receiver>();
        var disabled = animator.GameObject.AddComponent<Receiver>();
        disabled.Enabled = false;
        object? handled = null;
        animator.AddEventHandler("OnEnterDone", e => handled = e.Parameter);

        // These frames reach 2.4 s and pass 0.5, 0.6, 1.5 and 1.6. A handler for OnEnterDone does
        // not keep the event from the receiver on the same object.
        _world.Step(0.1, 25);

        Assert.Equal("payload", handled);
        Assert.Equal(["OnEnterDone", "Nobody", "OnEnterDone", "Nobody"], receiver.Received);
        Assert.Empty(disabled.Received);
        // With this receiver off as well, the frames up to 3.4 s pass 2.5 and 2.6. OnEnterDone
        // still has its handler; Nobody has no taker left and logs the warning.
        receiver.Enabled = false;
        _world.Step(0.1, 10);
        Assert.Single(_world.Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("'Nobody'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both events lie at 0.1, which the second frame reaches. The exception goes to the log and
    /// not to the caller of Step, so the second event still runs.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_logged_and_later_handlers_still_run()
    {
        var clip = new AnimationClip("c", 1f)
            .Event(0.1f, (_, _) => throw new InvalidOperationException("handler broke"))
            .Event(0.1f, (_, e) => _fired.Add("second"));
        NewAnimator(Single(clip));
        _world.Step(0.1, 3);
        Assert.Equal(["second"], _fired);
        Assert.Contains(_world.Errors, e => e.Contains("handler broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fifth frame reaches 1 s, where both events are due. The first switches the object off,
    /// so the second is dropped although it belongs to the same frame.
    /// </summary>
    [Fact]
    public void An_event_that_deactivates_its_object_ends_the_frames_remaining_events()
    {
        var clip = new AnimationClip("c", 1f)
            .Event(1f, (a, _) => a.GameObject.SetActive(false))
            .Event(1f, (_, _) => _fired.Add("after"));
        var animator = NewAnimator(Single(clip));
        _world.Step(0.25, 5);
        Assert.False(animator.GameObject.ActiveSelf);
        Assert.Empty(_fired);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void An_event_that_destroys_its_object_is_safe()
    {
        var clip = new AnimationClip("c", 1f).Event(1f, (a, _) => GameObject.Destroy(a.GameObject));
        var animator = NewAnimator(Single(clip));
        _world.Step(0.25, 6);
        Assert.True(animator.IsDestroyed);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Disabling_resets_state_and_parameters_unless_asked_to_keep_them()
    {
        var controller = new AnimatorController("c").AddBool("Lit", defaultValue: true);
        var idle = controller.AddState("Idle");
        idle.AddTransition(controller.AddState("On")).WhenTrigger("Go");
        var animator = NewAnimator(controller);
        animator.SetTrigger("Go");
        animator.SetBool("Lit", false);
        _world.Step();
        Assert.True(animator.IsInState("On"));

        // Switching the object off and on returns it to Idle without a stepped frame, and Lit goes
        // back to its declared default of true, not the false set above.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.GetBool("Lit"));

        animator.KeepStateOnDisable = true;
        animator.SetTrigger("Go");
        _world.Step();
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.True(animator.IsInState("On"));
    }

    /// <summary>
    /// The controller gains a parameter and a transition while an animator runs on it. The default
    /// must be readable at once, and the next frame must take the new transition.
    /// </summary>
    [Fact]
    public void Parameters_declared_after_the_animator_started_read_their_defaults()
    {
        var controller = new AnimatorController("c");
        var idle = controller.AddState("Idle");
        var animator = NewAnimator(controller);
        _world.Step();
        controller.AddBool("Lit", defaultValue: true);
        idle.AddTransition(controller.AddState("On")).WhenBool("Lit");
        Assert.True(animator.GetBool("Lit"));
        _world.Step();
        Assert.True(animator.IsInState("On"));
    }

    [Fact]
    public void Play_switches_state_and_unknown_names_only_warn()
    {
        var controller = new AnimatorController("c");
        controller.AddState("Idle");
        controller.AddState("Roll", Recorded("roll", 2f, loop: false, 1f, 1.5f));
        var animator = NewAnimator(controller);
        _world.Step();
        // Play changes the state at once. The 0.5 is a fraction of the 2 s clip, so Roll starts at
        // 1 s and its event there fires on the next frame, with 1.5 still ahead.
        animator.Play("Roll", 0.5f);
        Assert.True(animator.IsInState("Roll"));
        _world.Step();
        Assert.Equal(["roll@1"], _fired);
        // Nope is neither a state nor a parameter: Roll stays current, the bool reads false, and
        // the three calls leave two warnings in all.
        animator.Play("Nope");
        animator.SetTrigger("Nope");
        Assert.False(animator.GetBool("Nope"));
        _world.Step();
        Assert.True(animator.IsInState("Roll"));
        Assert.Equal(2, _world.Logged.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Controllers_reject_clashing_parameters_and_states()
    {
        var controller = new AnimatorController("c").AddTrigger("Go");
        var state = controller.AddState("A");
        Assert.Throws<ArgumentException>(() => controller.AddState("A"));
        Assert.Throws<ArgumentException>(() => state.AddTransition(state).WhenBool("Go"));
        Assert.Throws<InvalidOperationException>(() => controller.AnyState.AddTransition(state).AfterExitTime());
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("short", 1f).Event(2f, "late"));
    }

    /// <summary>
    /// An animator starts in the state added first, so with a single state the clip plays from the
    /// first frame.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    private sealed class Tint : Component, IColorTarget, ISpriteTarget
    {
        public Color Color { get; set; } = Color.White;
        public Sprite? Sprite { get; set; }
    }

    private sealed class Group : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Implements no target interface, so the clip reaches Amount through the setter passed to
    /// Property.
    /// </summary>
    private sealed class Fill : Component
    {
        public float Amount { get; set; }
    }

    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public List<string> Received { get; } = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) => Received.Add(animationEvent.Name!);
    }
}
