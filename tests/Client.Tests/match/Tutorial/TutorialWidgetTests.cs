/*
 * Tests the overlay's parts one at a time: spotlight, hand, mentor, dialog buttons and the button
 * guard for the teaching match. They come from an overlay that was made and then cleared, so no
 * step interferes. Most checks depend on frame counts, because sizes and animation states change
 * only as the headless screen advances; a different animation length would need different counts
 * here.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Matches.Tutorial;

[Collection(EngineCollection.Name)]
public sealed class TutorialWidgetTests : IDisposable
{
    private readonly TutorialWorld _world = new();
    private readonly TutorialManager _manager;

    public TutorialWidgetTests() => _manager = _world.Made();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 80, 70)]
    [InlineData(false, 50, 50)]
    public void The_spotlight_closes_in_from_twice_the_target_onto_its_centre(bool rectangular, float marginX, float marginY)
    {
        var canvas = new GameObject("Target canvas");
        UiFactory.Canvas(canvas, 0);
        var target = UiFactory.At("Target", canvas, UiFactory.BottomLeft, new Vector2(300, 200), new Vector2(120, 60), UiFactory.BottomLeft);
        // The uneven scale makes sure the spotlight measures the target as shown. For the
        // rectangular row that is 120 * 1.5 + 80 = 260 by 60 * 2 + 70 = 190, so it starts at 520
        // by 380.
        target.Transform.LocalScale = new Vector2(1.5f, 2f);
        _world.Screen.Frame();
        var expected = new Vector2(120 * 1.5f + marginX, 60 * 2f + marginY);
        var focus = _manager.Focus!;

        if (rectangular) focus.RectangularFocusTo(target.Transform);
        else focus.CircularFocusTo(target.Transform);

        var image = focus.FocusImgTransform!;
        Assert.Equal(expected * 2, image.SizeDelta);
        Assert.Same(rectangular ? focus.RectangularFocusSprite : focus.CircularFocusSprite, focus.FocusImg!.Sprite);
        // The rect's centre is carried through the target's transform, because the spotlight must
        // land on the middle and not on the pivot.
        var centre = target.Transform.LocalToWorld.Apply(target.Transform.Rect.Center);
        Assert.Equal(centre.X, image.Position.X, 2);
        Assert.Equal(centre.Y, image.Position.Y, 2);
        // This frame lands halfway, at 1.5 times the final size: 390 by 285 in the rectangular
        // row. The two frames after it run past the end, where the size must stop at the target's
        // and not shrink further.
        _world.Screen.Frame(0.075);
        Assert.Equal(expected * 1.5f, image.SizeDelta);
        _world.Screen.Frames(2, 0.05);
        Assert.Equal(expected, image.SizeDelta);
        Assert.True(_world.Shown("Focus"));
        focus.Hide();
        Assert.False(_world.Shown("Focus"));
    }

    /// <summary>
    /// Without a rotation the hand stands at 0, and mirroring is a negative X scale. The position
    /// must equal the spot in both rows, so neither may shift the fingertip.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1f, 0f)]
    [InlineData(true, -80f, -1f, -80f)]
    public void The_hand_puts_its_fingertip_on_the_spot_mirrored_and_turned_as_asked(bool reverse, float? rotation, float scaleX, float turned)
    {
        var hand = _manager.Hand!;

        hand.NearTouchTo(new Vector2(640, 300), reverse, rotation);
        _world.Screen.Frame();

        var transform = hand.GameObject.Transform;
        Assert.True(_world.Shown("Hand"));
        Assert.Equal(640, transform.Position.X, 2);
        Assert.Equal(300, transform.Position.Y, 2);
        Assert.Equal((scaleX, turned), (transform.LocalScale.X, transform.LocalRotation));
        Assert.True(hand.Animator!.IsInState("NearTouch"));
        hand.FarTouchTo(new Vector2(10, 10), false);
        _world.Screen.Frame();
        Assert.True(hand.Animator.IsInState("FarTouch"));
        hand.Hide();
        Assert.False(_world.Shown("Hand"));
    }

    [Fact]
    public void The_mentor_puts_on_its_glasses_the_first_time_only_and_is_ready_at_once_while_shown()
    {
        var mentor = _manager.Mentor!;
        var readies = 0;
        mentor.OnMentorReady += () => readies++;

        mentor.Show();
        // The first entrance includes putting on the glasses, so five frames are too few and
        // fifteen in all are enough.
        _world.Screen.Frames(5);
        Assert.Equal(0, readies);
        _world.Screen.Frames(10);
        Assert.Equal(1, readies);
        Assert.True(_world.Shown("Mentor/Figure/Glasses"));
        // Already in place, the mentor reports ready within the call itself, with no frame in
        // between.
        mentor.Show();
        Assert.Equal(2, readies);

        mentor.Hide();
        _world.Screen.Frames(10);
        Assert.False(_world.Shown("Mentor"));
        mentor.Show();
        // Six frames are enough this time because the glasses animation is not played again.
        _world.Screen.Frames(6);
        Assert.Equal(3, readies);
        Assert.False(mentor.Animator!.IsInState("WearGlasses"));
    }

    [Fact]
    public void A_mentor_called_back_while_it_leaves_comes_in_again_and_says_it_is_ready()
    {
        var mentor = _manager.Mentor!;
        var readies = 0;
        mentor.OnMentorReady += () => readies++;
        mentor.Show();
        _world.Screen.Frames(15);

        mentor.Hide();
        // A single frame keeps the mentor in the middle of leaving. Show must then bring it in
        // again and report ready a second time, or a step waiting for that event would never open
        // its popup.
        _world.Screen.Frame();
        mentor.Show();
        _world.Screen.Frames(10);

        Assert.True(_world.Shown("Mentor"));
        Assert.Equal(2, readies);
    }

    [Fact]
    public void A_dialog_with_one_answer_shows_only_that_button_and_no_answer_shows_the_continue_hint()
    {
        var dialog = _manager.DialogTipPopup!;
        var pressed = 0;

        dialog.ShowButtons(new TipButtonData { Text = "Go", OnClickAction = () => pressed++ }, null);

        Assert.True(dialog.GreenButton!.GameObject.ActiveSelf);
        Assert.False(dialog.RedButton!.GameObject.ActiveSelf);
        Assert.False(dialog.ContinueTextHolderObj!.ActiveSelf);
        // Pressing an answer runs its action and also puts the buttons away, which brings the
        // continue hint back.
        dialog.GreenButton.Button!.OnClick.Invoke();
        Assert.Equal(1, pressed);
        Assert.False(dialog.ButtonsHolderObj!.ActiveSelf);
        Assert.True(dialog.ContinueTextHolderObj.ActiveSelf);

        dialog.ShowButtons(null, null);
        Assert.False(dialog.ButtonsHolderObj.ActiveSelf);
        Assert.True(dialog.ContinueTextHolderObj.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_checked_button_does_its_work_only_outside_the_teaching_match(bool teaching, int worked)
    {
        // Changes only the strapper's record in memory, and that is enough for the teaching match
        // to count as running.
        _world.Strapper.TutorialData.EducationalGame = teaching;
        var obj = new GameObject("Checked");
        var button = obj.AddComponent<Button>();
        var check = obj.AddComponent<TutorialCheckButton>();
        var work = 0;
        // The work hangs on the guard's event and not on the button's click, so the guard decides
        // whether a click gets through.
        check.UsableEvent.AddListener(() => work++);

        button.OnClick.Invoke();

        Assert.Equal(worked, work);
        Assert.Equal(teaching, AppServices.IsTeachingMatchRunning());
    }
}
