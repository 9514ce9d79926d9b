/*
 * Exercises the lobby's board carousel: the order of its boards, their scale and height by
 * distance from the centre, snapping, taps, unlocking, the teaching match and the loading of
 * close-up pictures. Start sets the player's profile, builds the preview popup and the carousel,
 * and delivers the close-ups unless told not to, so it must run before the helpers that read
 * Carousel. PlaceItem and Tap then bring the carousel into a state, and the lobby's frames move
 * time forward by chosen steps. Several tests watch the shared event system, which is switched off
 * while a snap or an opening runs and must come back on at the end.
 */
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.MainScene.BoardCarousel;
using Backgammon.Client.MainScene.BoardPreview;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.Tests.MainScene;

[Collection(EngineCollection.Name)]
public sealed class BoardCarouselTests : IDisposable
{
    private readonly LobbyWorld _lobby = new();

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Null until Start has run; the helpers below depend on it.
    /// </summary>
    private Boards Carousel { get; set; } = null!;

    private BoardPreviewPopup Preview { get; set; } = null!;

    /// <summary>
    /// Converts the world units in which tests state distances into the units of local positions.
    /// </summary>
    private float Unit => Carousel.WorldUnit;

    /// <summary>Builds the carousel for a player, runs its first frame and brings every close-up in.</summary>
    private Boards Start(int level = 1, int coins = 1000, bool loadPictures = true)
    {
        // The profile must be in place before the items are built, because an item takes its
        // locked state from the player's level at that time.
        _lobby.Profile(level, coins);
        Preview = BoardPreviewPopupBuilder.Build();
        Carousel = BoardCarouselBuilder.Build(_lobby.Canvas, Vector2.Zero, Preview, _lobby.EventSystem);
        // The close-ups have to be requested before they can be delivered, so a frame runs first.
        // The frame after the delivery lets the carousel react to the pictures.
        _lobby.Frame();
        if (loadPictures) LoadAllCloseUps();
        _lobby.Frame();
        return Carousel;
    }

    private void LoadAllCloseUps()
    {
        // ToList fixes the set of keys before the first delivery, so the loop does not depend on
        // changes to the request list. Requests that have already ended are skipped.
        foreach (var key in _lobby.Assets.Requested.Where(k => k.Contains("/board_close_", StringComparison.Ordinal) && _lobby.Assets.IsRunning(k)).ToList())
            _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 600, 450));
    }

    /// <summary>Moves the content so the item stands <paramref name="worldUnits"/> right of the centre, and lets the layout run.</summary>
    private void PlaceItem(int index, float worldUnits)
    {
        var content = Carousel.ScrollRect!.Content!;
        var item = Carousel.PlayableBoards[index].Transform;
        // An item stands at the content's X plus its own, and is centred when that sum equals
        // CentreOffset. Say the offset is 300, the item's X 700 and the unit 100: half a unit
        // gives 300 - 700 + 50 = -350, which puts the item at 350, 50 right of the centre.
        content.LocalPosition = content.LocalPosition with { X = Boards.CentreOffset - item.LocalPosition.X + worldUnits * Unit };
        // The step is tiny so that the layout runs while timed movement hardly advances.
        _lobby.Frame(0.0001);
    }

    private float ContentX => Carousel.ScrollRect!.Content!.LocalPosition.X;

    /// <summary>
    /// The content X at which the item is exactly centred; snap tests compare ContentX with it.
    /// </summary>
    private float CentredX(int index) => Boards.CentreOffset - Carousel.PlayableBoards[index].Transform.LocalPosition.X;

    private void Tap(int index)
    {
        // Calls the handler directly, so the tap does not pass through the event system and
        // arrives even while that is disabled.
        Carousel.PlayableBoards[index].OnBoardButtonClicked();
        _lobby.Frame(0.0001);
    }

    [Fact]
    public void Items_follow_the_shared_list_which_keeps_one_order_over_scene_starts()
    {
        var boards = """
            {"Version": 1, "Boards": [
              {"Name": "A", "Level": 1}, {"Name": "B", "Level": 1, "Intelligent": true},
              {"Name": "C", "Level": 1}, {"Name": "D", "Level": 1, "Intelligent": true}
            ]}
            """;
        _lobby.WriteBoards(boards);
        Start();
        var shared = BoardsData.Instance!.GetBoardsData();

        // The result is that of moving each intelligent board to the front in file order: B gives
        // B, A, C, D, and D then gives D, B, A, C.
        Assert.Equal(["D", "B", "A", "C"], shared.Select(b => b.Name));
        Assert.Equal(["BOARD_TITLE_D", "BOARD_TITLE_B", "BOARD_TITLE_A", "BOARD_TITLE_C"], Carousel.PlayableBoards.Select(b => b.TitleText!.Text));

        // The main scene starts again in the same process: a second carousel over the same shared list.
        var again = BoardCarouselBuilder.Build(_lobby.Canvas, Vector2.Zero, Preview, _lobby.EventSystem);
        _lobby.Frame();

        Assert.Same(shared, BoardsData.Instance.GetBoardsData());
        // Reordering the already ordered list would move D and then B to the front and end in B,
        // D, A, C, so the second build has to leave the order as it stands.
        Assert.Equal(["D", "B", "A", "C"], shared.Select(b => b.Name));
        Assert.Equal(4, again.PlayableBoards.Count);
    }

    /// <summary>
    /// X needs level 5. At level 1 it stops the walk after B has moved, so C stays behind it; at
    /// level 5 the walk passes X and C moves ahead of B.
    /// </summary>
    [Theory]
    [InlineData(1, "B,A,X,C")]
    [InlineData(5, "C,B,A,X")]
    public void Only_intelligent_boards_before_the_first_unreached_one_move_to_the_front(int level, string expected)
    {
        var file = new[] { Configured("A"), Configured("B", intelligent: true), Configured("X", level: 5), Configured("C", intelligent: true) };
        var shared = file.ToList();

        // Applied twice on purpose: the second call gets the already ordered list together with
        // the untouched file order and must give the same result.
        LobbyBoardOrder.Apply(shared, file, level);
        LobbyBoardOrder.Apply(shared, file, level);

        Assert.Equal(expected.Split(','), shared.Select(b => b.Name));
    }

    [Fact]
    public void A_board_farther_than_the_layout_distance_leaves_every_scale_and_height_as_it_was()
    {
        Start();
        PlaceItem(0, 0.3f);
        // Taken after a layout at a small distance, so the values compared later are those the
        // layout produced.
        var before = Carousel.PlayableBoards.Select(b => (b.Transform.LocalScale, b.Transform.LocalPosition.Y)).ToList();

        // Pulled past the first board: the nearest one stands beyond the layout distance.
        PlaceItem(0, Boards.LayoutDistance + 0.8f);

        // The first board still counts as nearest although it is out of layout range, since the
        // others stand even farther right.
        Assert.Equal(0, Carousel.GetNearestBoardIndex());
        Assert.Equal(before, Carousel.PlayableBoards.Select(b => (b.Transform.LocalScale, b.Transform.LocalPosition.Y)).ToList());
    }

    /// <summary>
    /// The snap times below fit a layout distance of 5.2 units, whose tenth is 0.52, so half a unit
    /// off the centre still counts as fully raised.
    /// </summary>
    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.5f)]
    public void A_board_within_a_tenth_of_the_layout_distance_is_fully_raised(float worldUnits)
    {
        Start();
        PlaceItem(1, worldUnits);

        var item = Carousel.PlayableBoards[1].Transform;
        Assert.Equal(new Vector2(1, 1), item.LocalScale);
        Assert.Equal(30, item.LocalPosition.Y, 3);
        // Two places from the raised board, this one has reached the lowest scale and height.
        var neighbour = Carousel.PlayableBoards[3].Transform;
        Assert.Equal(new Vector2(0.72f, 0.72f), neighbour.LocalScale);
        Assert.Equal(-30, neighbour.LocalPosition.Y, 3);
    }

    [Fact]
    public void Of_two_boards_at_the_same_distance_the_left_one_is_the_nearest()
    {
        Start();
        // Half the gap between boards 1 and 2, in world units. Moving board 1 that far left of the
        // centre leaves board 2 equally far to the right.
        var half = (Carousel.PlayableBoards[2].Transform.LocalPosition.X - Carousel.PlayableBoards[1].Transform.LocalPosition.X) / 2 / Unit;

        PlaceItem(1, -half);

        // Compared to two decimals, because the positions are floats and the two distances need
        // not match exactly.
        Assert.Equal(Carousel.PlayableBoards[1].XDistance, Carousel.PlayableBoards[2].XDistance, 2);
        Assert.Equal(1, Carousel.GetNearestBoardIndex());
    }

    /// <summary>
    /// With a layout distance of 5.2, a snap over 2.6 takes 2.6 / 5.2 * 0.3 = 0.15 seconds. The 6.0
    /// case would give about 0.35, but the time is capped at 0.3.
    /// </summary>
    [Theory]
    [InlineData(6.0f, 0.3)]
    [InlineData(5.2f, 0.3)]
    [InlineData(2.6f, 0.15)]
    public void A_snap_takes_its_distance_over_the_layout_distance_times_three_tenths_of_a_second(float worldUnits, double seconds)
    {
        Start();
        PlaceItem(3, worldUnits);

        Carousel.AttractBoard(3);
        var target = CentredX(3);
        var frames = 0;
        // Counts steps of a hundredth of a second until the content arrives. The limit of 100
        // keeps a snap that never arrives from hanging the run; the time check then fails with a
        // full second.
        while (Math.Abs(ContentX - target) > 0.01f && frames < 100)
        {
            _lobby.Frame(0.01);
            frames++;
        }

        Assert.Equal(seconds, frames * 0.01, 2);
    }

    [Fact]
    public void A_first_tap_on_a_side_board_centres_it_and_a_second_opens_its_preview_after_a_fifth_of_a_second()
    {
        Start(level: 5);
        PlaceItem(0, 0);

        Tap(1);
        _lobby.Frames(5);

        Assert.Equal(CentredX(1), ContentX, 2);
        Assert.False(Preview.GameObject.ActiveSelf);
        // The first tap makes the board the focused one, which is what lets the second tap open
        // the preview.
        Assert.Equal(1, Carousel.LastFocusedBoardIndex);

        Tap(1);
        // Input goes off at once and the preview is already filled, but it shows only after 0.2
        // seconds: it is still hidden after 0.15 and visible after 0.15 + 0.06 = 0.21.
        Assert.False(_lobby.EventSystem.Enabled);
        Assert.Equal("Bronze", Preview.Board?.Name);
        _lobby.Frame(0.15);
        Assert.False(Preview.GameObject.ActiveSelf);
        _lobby.Frame(0.06);

        Assert.True(Preview.GameObject.ActiveSelf);
        Assert.True(_lobby.EventSystem.Enabled);
    }

    [Fact]
    public void A_locked_board_answers_with_a_toast_naming_its_level()
    {
        // Board 2 needs level 3, so at level 1 it is locked. Alert and item texts carry that level
        // after the key.
        Start(level: 1);
        PlaceItem(2, 0);

        Tap(2);

        var alert = AlertManager.Instance!.CurrentAlert;
        Assert.NotNull(alert);
        Assert.Equal("ALERT_BOARD_LEVEL_CONSTRANT|3", alert.InfoText!.Text);
        Assert.False(Preview.GameObject.ActiveSelf);
        Assert.Equal("LEVEL_CONSTRAINT|3", Carousel.PlayableBoards[2].LevelText!.Text);
    }

    /// <summary>
    /// The walk from the left stops at the first board out of reach. At level 1, 50 coins pay for
    /// board 0 alone and 100 also for board 1, where the lock on board 2 ends it. With 5000 coins,
    /// level 5 stops before board 3 and level 9 reaches it.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0)]
    [InlineData(1, 100, 1)]
    [InlineData(5, 5000, 2)]
    [InlineData(9, 5000, 3)]
    public void The_first_entry_proposes_the_last_board_before_one_that_is_locked_or_too_dear(int level, int coins, int expected)
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Done = true, Suggested = true };
        Start(level, coins);

        Carousel.OnBoardsEnterDone();
        // Board 0 is already centred, so proposing it needs no snap and input stays on. For
        // another board input is off until the snap ends.
        Assert.Equal(expected == 0, _lobby.EventSystem.Enabled);
        _lobby.Frames(5);

        Assert.True(Carousel.BestBoardSuggested);
        Assert.Equal(CentredX(expected), ContentX, 2);
        Assert.Equal(expected, Carousel.LastFocusedBoardIndex);
        Assert.True(_lobby.EventSystem.Enabled);
    }

    [Fact]
    public void Without_a_tutorial_record_nothing_is_proposed_and_input_stays_on()
    {
        // The same profile with a finished tutorial would move to board 2, so it is the missing
        // record that holds the proposal back.
        Start(level: 5, coins: 5000);

        Carousel.OnBoardsEnterDone();
        _lobby.Frames(5);

        Assert.False(Carousel.BestBoardSuggested);
        Assert.True(_lobby.EventSystem.Enabled);
    }

    [Fact]
    public void Boards_reached_since_the_items_were_built_unlock_one_after_the_other_left_to_right()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Done = true, Suggested = true };
        // The large sum keeps prices out of the way, leaving the level as what locks boards 2 and
        // 3.
        Start(level: 1, coins: 100_000);
        Carousel.OnBoardsEnterDone();
        _lobby.Frames(5);
        Assert.True(Carousel.PlayableBoards[2].Locked && Carousel.PlayableBoards[3].Locked);

        // A level-up during a match, then the main menu again.
        _lobby.Profile(level: 9, coins: 100_000);
        // The items were built at level 1 and still show their locks; entering again compares them
        // with the new level.
        Carousel.OnBoardsEnterDone();
        Assert.False(_lobby.EventSystem.Enabled);
        _lobby.Frames(3);
        // The carousel moves to board 2 and unlocks it first, while board 3 waits its turn. Input
        // stays off over the whole sequence, between the two boards as well.
        Assert.Equal(CentredX(2), ContentX, 2);
        Assert.False(Carousel.PlayableBoards[2].Locked);
        Assert.True(Carousel.PlayableBoards[3].Locked);
        Assert.False(_lobby.EventSystem.Enabled);

        _lobby.Frames(15);
        Assert.Equal(CentredX(3), ContentX, 2);
        Assert.False(Carousel.PlayableBoards[3].Locked);
        _lobby.Frames(15);

        Assert.True(_lobby.EventSystem.Enabled);
        Assert.Equal(3, Carousel.LastFocusedBoardIndex);
    }

    [Fact]
    public void Hiding_the_carousel_in_the_middle_of_a_snap_gives_the_input_back()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Done = true, Suggested = true };
        Start(level: 5, coins: 5000);
        Carousel.OnBoardsEnterDone();
        // Stops the clock inside the snap, whose start has switched input off.
        _lobby.Frame(0.05);
        Assert.False(_lobby.EventSystem.Enabled);

        Carousel.GameObject.SetActive(false);

        // A hidden carousel cannot finish its snap, so hiding it has to switch input back on;
        // otherwise the menu would stay deaf to clicks.
        Assert.True(_lobby.EventSystem.Enabled);
    }

    [Fact]
    public void A_drag_that_starts_during_a_snap_stops_it_and_gives_the_input_back()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Done = true, Suggested = true };
        Start(level: 5, coins: 5000);
        Carousel.OnBoardsEnterDone();
        _lobby.Frame(0.05);
        // Read in the middle of the snap. The content must still be at exactly this X five frames
        // after the drag begins.
        var stoppedAt = ContentX;

        Carousel.OnScrollRectBeginDrag();
        _lobby.Frames(5);

        Assert.Equal(stoppedAt, ContentX);
        Assert.True(_lobby.EventSystem.Enabled);
    }

    [Fact]
    public void During_the_teaching_match_dragging_is_off_and_only_the_first_board_answers()
    {
        // The teaching match is marked as running and the tutorial as not done.
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, EducationalGame = true };
        Start(level: 5, coins: 5000);
        _lobby.Frames(5);

        Assert.False(Carousel.ScrollRect!.Horizontal);
        Assert.Equal(0, Carousel.LastFocusedBoardIndex);
        var hand = _lobby.Tutorial.Hand;
        var first = Carousel.PlayableBoards[0].Transform.Position;
        Assert.True(hand.GameObject.ActiveSelf);
        // The hand points at the first board from 0.2 units left of it and 2.5 units above it,
        // turned by its reverse scale.
        Assert.Equal(first.X - 0.2f * Unit, hand.Transform.Position.X, 1);
        Assert.Equal(first.Y + 2.5f * Unit, hand.Transform.Position.Y, 1);
        Assert.Equal(hand.ReverseScale, hand.Transform.LocalScale);

        // A tap on another board is ignored: the content stays centred on board 0.
        Tap(1);
        _lobby.Frames(5);
        Assert.Equal(CentredX(0), ContentX, 2);

        Tap(0);
        _lobby.Frames(3);
        Assert.True(Preview.GameObject.ActiveSelf);
        Assert.Equal("TUTORIAL_TITLE", Carousel.Pedestal!.CoinConstraintText!.Text);
    }

    [Fact]
    public void The_tutorial_call_is_heard_only_while_the_carousel_is_shown()
    {
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true };
        Start(level: 5, coins: 5000);
        // The carousel subscribes when shown and unsubscribes when hidden. A subscription left
        // behind would make one call run the reaction more than once after the carousel is shown
        // again.
        Assert.Equal(1, _lobby.Tutorial.Subscribers);
        Assert.True(Carousel.ScrollRect!.Horizontal);

        Carousel.GameObject.SetActive(false);
        Assert.Equal(0, _lobby.Tutorial.Subscribers);
        Carousel.GameObject.SetActive(true);
        // The record does not mark a teaching match here, so it is the call itself that switches
        // dragging off.
        _lobby.Tutorial.RaiseEducationalGameNeeded();
        _lobby.Frames(5);

        Assert.False(Carousel.ScrollRect.Horizontal);
        Assert.True(Carousel.BestBoardSuggested);

        // Back in the menu after the teaching match, the carousel scrolls again.
        _lobby.Tutorial.TutorialData = new TutorialData { Suggested = true, Done = true };
        // Showing the carousel again makes it read the new record, which lifts the drag lock.
        Carousel.GameObject.SetActive(false);
        Carousel.GameObject.SetActive(true);
        Assert.True(Carousel.ScrollRect.Horizontal);
    }

    [Fact]
    public void A_board_whose_close_ups_arrive_while_it_is_centred_takes_the_focus()
    {
        Start(loadPictures: false);
        // Board 0 is centred from the start but gets no focus until its close-ups are complete.
        Assert.Null(Carousel.LastFocusedBoardIndex);
        var keys = Board.CloseUpSuffixes.Select(s => "Educational" + s).ToList();

        // Three of the four pictures are not enough; the fourth, delivered below, gives the board
        // its focus and starts its animation.
        foreach (var key in keys.Take(3)) _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 600, 450));
        Assert.Null(Carousel.LastFocusedBoardIndex);
        _lobby.Assets.Succeed(keys[3], FakeAssets.Picture(keys[3], 600, 450));

        Assert.Equal(0, Carousel.LastFocusedBoardIndex);
        Assert.True(Carousel.PlayableBoards[0].Animator!.GetBool(Board.EnterHash));
        Assert.True(Carousel.PlayableBoards[0].Animator!.GetBool(Board.OpenHash));
    }

    [Fact]
    public void A_close_up_that_fails_keeps_its_board_from_entering()
    {
        Start(loadPictures: false);
        var keys = Board.CloseUpSuffixes.Select(s => "Bronze" + s).ToList();

        _lobby.Assets.Fail<Sprite>(keys[0], new InvalidOperationException("missing"));
        foreach (var key in keys.Skip(1)) _lobby.Assets.Succeed(key, FakeAssets.Picture(key, 600, 450));

        Assert.False(Carousel.PlayableBoards[1].Animator!.GetBool(Board.EnterHash));
        // The failed key was requested exactly once, so a failure is not followed by another try.
        Assert.Single(_lobby.Assets.Requested, keys[0]);
    }

    [Fact]
    public void A_destroyed_item_gives_back_its_loaded_close_ups_at_once_and_a_loading_one_when_it_arrives()
    {
        Start(loadPictures: false);
        var keys = Board.CloseUpSuffixes.Select(s => "Bronze" + s).ToList();
        // Leaves the four close-ups in different states before the item goes: the first loaded,
        // the second failed, the last two still loading.
        _lobby.Assets.Succeed(keys[0], FakeAssets.Picture(keys[0], 600, 450));
        _lobby.Assets.Fail<Sprite>(keys[1], new InvalidOperationException("missing"));

        GameObject.Destroy(Carousel.PlayableBoards[1].GameObject);
        _lobby.Frame();
        // The loaded picture is given back at once. The failed one has nothing to return, so its
        // key must not appear.
        Assert.Equal([keys[0]], _lobby.Assets.Released);

        // This picture arrives after its item is gone and has to be released on arrival, or it
        // would stay loaded with no owner.
        _lobby.Assets.Succeed(keys[2], FakeAssets.Picture(keys[2], 600, 450));
        _lobby.Assets.Fail<Sprite>(keys[3], new InvalidOperationException("missing"));

        Assert.Equal([keys[0], keys[2]], _lobby.Assets.Released);
    }

    /// <summary>
    /// Level 1 is the default, so a board is within reach unless a case asks for more.
    /// </summary>
    private static ConfiguredBoard Configured(string name, bool intelligent = false, short level = 1) =>
        new() { Name = name, Intelligent = intelligent, Level = level };
}
