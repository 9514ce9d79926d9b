/*
 * Checks the dice of a match table without a display: the rolls and their use marks, the throw
 * with its sound and turn input, the strip of last rolls, and the remote skins. The constructor
 * writes an encrypted item configuration and installs a fake asset loader before it starts the
 * table, and Dispose takes the loader out again. A test then calls the dice manager, moves time on
 * with Screen.Frames(count, seconds) and reads the state the manager exposes. Skin loads stay
 * pending until the test completes them through the fake, so the order of load, throw and clear is
 * under its control.
 */
using Backgammon.Client.Configurations.VirtualItems;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Match.Boards;
using Backgammon.Client.Match.Dice;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.RemoteAssets;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Tests.Matches;

[Collection(EngineCollection.Name)]
public sealed class DiceTests : IDisposable
{
    /// <summary>
    /// Has to match the key the manager builds from the item's name: requesting dice 2, named
    /// "Ruby" in the configuration below, is expected to ask for exactly this string.
    /// </summary>
    private const string RubyKey = "Ruby_dice/dices";
    private const string RubyCupKey = "Ruby_cup/cup";
    private const string GoldenKey = "Golden_dice/dices";

    private readonly MatchTable _table = new();
    private readonly FakeAssets _assets = new();

    public DiceTests()
    {
        var folder = _table.Screen.World.Application.PersistentDataPath;
        // File.WriteAllText creates the file but not its folder, so the folder has to exist first.
        Directory.CreateDirectory(folder);
        // Ids are what the tests pass in: dice 2 is Ruby, 3 Golden, 4 Onyx, and cup 102 is Ruby.
        File.WriteAllText(Path.Combine(folder, VirtualItemsData.ConfigurationFileName), Crypto.EncryptStringAES(ManagementInfo.EncryptionKey, """
            {"Version": 1,
             "Dices": [{"Id": 1, "Name": "Classic", "Default": true}, {"Id": 2, "Name": "Ruby"}, {"Id": 3, "Name": "Golden"}, {"Id": 4, "Name": "Onyx"}],
             "Cups": [{"Id": 102, "Name": "Ruby"}]}
            """));
        // Onyx is left out on purpose, which makes dice 4 a configured item without a remote
        // picture.
        _assets.Catalogue.UnionWith([RubyKey, RubyCupKey, GoldenKey]);
        RemoteAssets.Loader = _assets;
        _table.Start();
    }

    public void Dispose()
    {
        // The loader is static, so without the reset this test's fake would still be installed for
        // whatever runs next.
        RemoteAssets.Reset();
        _table.Dispose();
    }

    private DicesManager Dice => _table.Dice;

    [Fact]
    public void A_double_gives_four_dice_and_each_face_of_the_strip_stands_for_two_of_them()
    {
        // Two equal faces count as four moves, so [4, 4] is exported as four dice of value 4.
        Dice.SetDices(OwnerColor.White, [4, 4], instant: true, ignoreAutoGuidance: true);
        _table.Screen.Frame();

        Assert.Equal([4, 4, 4, 4], Dice.ExportForDetector()!.Select(static d => (int)d.Number));
        var strip = Dice.WhiteOwnerLastDices!;
        // The strip draws only two dice for the four moves: the first mark half uses the left one,
        // the second uses it up, and the right one stays untouched for the remaining two.
        Dice.MarkDiceAsUsed(OwnerColor.White, 4);
        Assert.True(strip.RowTwoLeftDice!.IsHalfUsed);
        Assert.False(strip.RowTwoLeftDice.IsFullUsed);
        Dice.MarkDiceAsUsed(OwnerColor.White, 4);
        Assert.True(strip.RowTwoLeftDice.IsFullUsed);
        Assert.False(strip.RowTwoRightDice!.IsHalfUsed || strip.RowTwoRightDice.IsFullUsed);
    }

    [Fact]
    public void Marks_for_the_other_player_change_nothing()
    {
        Dice.SetDices(OwnerColor.White, [3, 5], instant: true, ignoreAutoGuidance: true);

        // The roll belongs to White, so a mark for Black is dropped even though a free 3 is there.
        Dice.MarkDiceAsUsed(OwnerColor.Black, 3);

        Assert.All(Dice.ExportForDetector()!, static d => Assert.False(d.Used));
    }

    [Fact]
    public void An_undo_frees_the_last_used_die_of_the_value()
    {
        Dice.SetDices(OwnerColor.White, [6, 6], instant: true, ignoreAutoGuidance: true);
        Dice.MarkDiceAsUsed(OwnerColor.White, 6);
        Dice.MarkDiceAsUsed(OwnerColor.White, 6);

        // The two marks took the dice at index 0 and 1. The undo gets only a value, searches for
        // the last used 6 and frees index 1, which leaves three free dice.
        Dice.MarkDiceAsUnused(6);

        Assert.Equal([true, false, false, false], Dice.ExportForDetector()!.Select(static d => d.Used));
        Assert.Equal((byte)6, Dice.GetBiggestActiveDiceNumber());
        Assert.Equal(3, Dice.GetActiveDicesCount());
    }

    [Fact]
    public void Queries_without_dice_answer_none_false_or_empty()
    {
        // Callers have to tell the empty answers apart: without a roll the count of active dice is
        // null and not 0, while the distinct numbers are an empty sequence.
        Assert.Null(Dice.ExportForDetector());
        Assert.Null(Dice.GetBiggestActiveDiceNumber());
        Assert.Empty(Dice.GetDistinctActiveDicesNumber());
        Assert.False(Dice.IsUnusedDiceExist());
        Assert.Null(Dice.GetActiveDicesCount());
    }

    /// <summary>
    /// The cases cover a face below 1, a face above 6, one die too few and one die too many.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 3 })]
    [InlineData(new byte[] { 7, 1 })]
    [InlineData(new byte[] { 2 })]
    [InlineData(new byte[] { 2, 3, 4 })]
    public void Faces_that_are_no_roll_are_not_shown(byte[] faces)
    {
        Dice.SetDices(OwnerColor.White, faces, instant: false, ignoreAutoGuidance: false);

        Assert.Null(Dice.CurrentDices);
        Assert.False(DicesManager.IsValidRoll(faces));
    }

    [Fact]
    public void The_local_players_throw_shakes_the_cup_lands_on_the_rolled_faces_and_starts_the_turn_input()
    {
        _table.Lay("1:15", "1:15");
        // The watcher has to be in place before the throw, or the rolling sound could be missed.
        var rolls = SoundRolls();

        Dice.SetDices(OwnerColor.White, [5, 2], instant: false, ignoreAutoGuidance: false);
        // The roll is already current before any frame has run; the animation only catches up with
        // it.
        Assert.Equal(2, Dice.CurrentDices!.Count);
        // 40 frames of 0.05 s are 2 s, enough for the throw to end and the turn input to start.
        _table.Screen.Frames(40, 0.05);

        var pair = Dice.DefaultDices!;
        Assert.Equal(((byte)5, (byte)2), pair.Values);
        // Faces is zero based: index 4 holds the picture of a 5 and index 1 that of a 2.
        Assert.Same(pair.Faces[4], pair.LeftDiceBody!.Sprite);
        Assert.Same(pair.Faces[1], pair.RightDiceBody!.Sprite);
        Assert.True(_table.Guidance.IsInputActive);
        Assert.True(rolls() > 0);
        Assert.True(Dice.RightDiceRingsObj[0].ActiveSelf && Dice.LeftDiceRingsObj[0].ActiveSelf);
    }

    [Fact]
    public void A_resync_shows_the_faces_at_once_without_sound_or_input_and_the_next_roll_starts_the_input_again()
    {
        _table.Lay("1:15", "1:15");
        var rolls = SoundRolls();

        // With both flags set the roll is placed without a throw: three frames, 0.15 s, suffice
        // for the face to show, and guidance stays off.
        Dice.SetDices(OwnerColor.White, [6, 1], instant: true, ignoreAutoGuidance: true);
        _table.Screen.Frames(3, 0.05);

        Assert.Same(Dice.DefaultDices!.Faces[5], Dice.DefaultDices.LeftDiceBody!.Sprite);
        Assert.False(_table.Guidance.IsInputActive);
        Assert.Equal(0, rolls());
        // Shows that the flags hold for one call only and do not leave guidance switched off for
        // later rolls.
        Dice.SetDices(OwnerColor.White, [3, 1], instant: false, ignoreAutoGuidance: false);
        _table.Screen.Frames(40, 0.05);
        Assert.True(_table.Guidance.IsInputActive);
    }

    [Fact]
    public void The_opponents_throw_starts_no_input_and_the_teaching_match_starts_none_either()
    {
        _table.Lay("1:15", "1:15");
        Dice.SetDices(OwnerColor.Black, [6, 1], instant: false, ignoreAutoGuidance: false);
        _table.Screen.Frames(40, 0.05);
        Assert.False(_table.Guidance.IsInputActive);

        // A throw by White normally starts the input, as the test of the local player's throw
        // shows, so the false below comes from this switch.
        AppServices.IsTeachingMatchRunning = static () => true;
        Dice.SetDices(OwnerColor.White, [6, 1], instant: false, ignoreAutoGuidance: false);
        _table.Screen.Frames(40, 0.05);
        Assert.False(_table.Guidance.IsInputActive);
    }

    [Fact]
    public void The_strip_moves_the_previous_roll_up_with_its_marks()
    {
        Dice.SetDices(OwnerColor.Black, [2, 5], instant: true, ignoreAutoGuidance: true);
        // One mark uses up a die of a mixed roll completely, unlike a double, where a strip die
        // needs two.
        Dice.MarkDiceAsUsed(OwnerColor.Black, 5);

        // The new roll takes row two and pushes 2 and 5 up to row one, where the 5 must still be
        // shown as used.
        Dice.SetDices(OwnerColor.Black, [6, 3], instant: false, ignoreAutoGuidance: false);
        _table.Screen.Frames(20, 0.05);

        var strip = Dice.BlackOwnerLastDices!;
        Assert.Equal(((byte?)2, (byte?)5), (strip.RowOneLeftDice!.DiceNumber, strip.RowOneRightDice!.DiceNumber));
        Assert.True(strip.RowOneRightDice.IsFullUsed);
        Assert.Equal(((byte?)6, (byte?)3), (strip.RowTwoLeftDice!.DiceNumber, strip.RowTwoRightDice!.DiceNumber));
    }

    [Fact]
    public void The_rings_follow_the_free_dice_of_a_double()
    {
        // A double has two rings on each die, one per free move. The first mark puts out only
        // index 1 on the left, so three rings stay lit for the three moves left.
        Dice.SetDices(OwnerColor.White, [2, 2], instant: true, ignoreAutoGuidance: true);
        _table.Screen.Frames(3, 0.05);
        Assert.True(Dice.LeftDiceRingsObj.Concat(Dice.RightDiceRingsObj).All(static r => r.ActiveSelf));

        Dice.MarkDiceAsUsed(OwnerColor.White, 2);

        Assert.False(Dice.LeftDiceRingsObj[1].ActiveSelf);
        Assert.True(Dice.LeftDiceRingsObj[0].ActiveSelf && Dice.RightDiceRingsObj[1].ActiveSelf && Dice.RightDiceRingsObj[0].ActiveSelf);
    }

    [Fact]
    public void Two_requests_of_one_skin_start_one_load_and_unknown_skins_are_ignored()
    {
        Dice.ChangeDice(OwnerColor.White, 2);
        Dice.ChangeDice(OwnerColor.White, 2);
        // A request by the other player for the same skin joins the load that is already running.
        Dice.ChangeDice(OwnerColor.Black, 2);
        Dice.ChangeDice(OwnerColor.White, 4);
        Dice.ChangeDice(OwnerColor.White, 99);
        // Golden could be loaded, so it is the missing owner alone that makes this request count
        // for nothing.
        Dice.ChangeDice(OwnerColor.None, 3);

        // Onyx (4) has no remote picture and 99 is no skin: the request for Ruby stands.
        Assert.Equal([RubyKey], _assets.Requested);
        // The pair holds the skin in use first and the one waiting second; null stands for the
        // built-in dice or for no request.
        Assert.Equal((null, 2), Dice.DiceSkinOf(OwnerColor.White));
    }

    [Fact]
    public void A_skin_takes_over_at_its_players_next_throw_and_not_during_the_throw_under_way()
    {
        Dice.SetDices(OwnerColor.White, [4, 1], instant: false, ignoreAutoGuidance: false);
        Dice.ChangeDice(OwnerColor.White, 2);
        // The picture arrives while the throw is running, so the skin is ready but has to wait.
        // Its 768 by 128 pixels give six faces of 128 by 128.
        _assets.Succeed(RubyKey, FakeAssets.Picture("ruby", 768, 128));
        _table.Screen.Frames(40, 0.05);
        Assert.Equal((null, 2), Dice.DiceSkinOf(OwnerColor.White));
        Assert.Same(Dice.DefaultDices!.Faces[3], Dice.DefaultDices.LeftDiceBody!.Sprite);

        Dice.SetDices(OwnerColor.White, [6, 2], instant: false, ignoreAutoGuidance: false);
        _table.Screen.Frames(40, 0.05);

        Assert.Equal((2, null), Dice.DiceSkinOf(OwnerColor.White));
        // A skin has its own Dices component beside the built-in one; Single also fails if a
        // second copy was created.
        var skin = Dice.GameObject.GetComponentsInChildren<Dices>().Single(d => d != Dice.DefaultDices);
        Assert.Equal("ruby 6", skin.LeftDiceBody!.Sprite!.Name);
        Assert.False(Dice.DefaultDices.LeftDiceBody.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_skin_is_tried_again_at_the_next_throw_while_the_built_in_dice_show()
    {
        Dice.ChangeDice(OwnerColor.White, 2);
        _assets.Fail<Sprite>(RubyKey, new RemoteAssetException("gone"));

        // The next throw repeats the failed request, hence the key appears twice in Requested.
        // That second load is still pending, so the built-in face of the 4, index 3, is shown.
        Dice.SetDices(OwnerColor.White, [4, 1], instant: true, ignoreAutoGuidance: true);
        _table.Screen.Frame();

        Assert.Equal([RubyKey, RubyKey], _assets.Requested);
        Assert.Equal((null, 2), Dice.DiceSkinOf(OwnerColor.White));
        Assert.Same(Dice.DefaultDices!.Faces[3], Dice.DefaultDices.LeftDiceBody!.Sprite);
    }

    [Fact]
    public void A_skin_that_fails_for_a_full_disk_asks_once_for_space()
    {
        var boxes = new FakeScreens();
        AppServices.Screens = boxes;
        Dice.ChangeCup(OwnerColor.White, 102);
        _assets.Fail<Sprite>(RubyCupKey, FullDisk.Cache());

        // After an ordinary failure this throw would load again. A full disk withdraws the request
        // instead, so there is one box, one load and no waiting skin.
        Dice.SetDices(OwnerColor.White, [4, 1], instant: false, ignoreAutoGuidance: false);

        Assert.Single(boxes.Boxes);
        Assert.Equal(Backgammon.Client.Foundation.Ui.TextLookup.Text("MESSAGEBOX_INSUFFICIENT_DISK_SPACE"), boxes.Boxes[0].InfoText);
        Assert.Equal([RubyCupKey], _assets.Requested);
        Assert.Equal((null, null), Dice.CupSkinOf(OwnerColor.White));
    }

    [Fact]
    public void Clearing_releases_loaded_skins_and_running_loads_release_themselves_when_done()
    {
        Dice.ChangeDice(OwnerColor.White, 2);
        Dice.ChangeDice(OwnerColor.Black, 3);
        _assets.Succeed(RubyKey, FakeAssets.Picture("ruby", 768, 128));

        // Ruby is loaded and Golden still running at this point. Clear can release only Ruby at
        // once; Golden is released when its load completes, and it must not create dice any more.
        Dice.Clear();
        _table.Screen.Frame();

        Assert.Equal([RubyKey], _assets.Released);
        Assert.Equal(0, Dice.SkinLoaderCount);
        _assets.Succeed(GoldenKey, FakeAssets.Picture("golden", 768, 128));
        Assert.Equal([RubyKey, GoldenKey], _assets.Released);
        Assert.DoesNotContain(Dice.GameObject.GetComponentsInChildren<Dices>(includeInactive: true), d => d != Dice.DefaultDices);
    }

    [Fact]
    public void A_bought_skin_loses_one_use_per_match()
    {
        var player = Singleton<GameManager>.Instance!.PlayerData;
        player.VirtualItems = new Runtime.Network.Messages.DataModels.Profile.VirtualItems
        {
            Dices = [new Runtime.Network.Messages.DataModels.Profile.PurchasedItem { Id = 2, UsesLeft = 5 }],
        };

        // The first call takes 5 uses down to 4 and notes id 2 as used. The second finds the id
        // noted and changes nothing, and id 0 has no effect.
        Dice.DecrementWhiteOwnerDiceUsesLeft(2);
        Dice.DecrementWhiteOwnerDiceUsesLeft(2);
        Dice.DecrementWhiteOwnerDiceUsesLeft(0);

        Assert.Equal(4, player.VirtualItems.Dices[0].UsesLeft);
        Assert.Equal([2], Dice.WhiteOwnerUsedDicesId);
        // Emptying the list of used ids stands for a new match, so the next call counts again and
        // leaves 3.
        Dice.SetWhiteOwnerUsedDicesId([]);
        Dice.DecrementWhiteOwnerDiceUsesLeft(2);
        Assert.Equal(3, player.VirtualItems.Dices[0].UsesLeft);
    }

    /// <summary>
    /// Returns a reader for a running count that goes up in each frame for each sound entry holding
    /// a roll clip. One sound heard over several frames counts several times, so only zero or more
    /// than zero is meaningful. Needs a started table, because it uses SoundManager.Instance.
    /// </summary>
    private static Func<int> SoundRolls()
    {
        var clips = Content.Art.Sound.SoundNames.DiceRolls.Select(static n => Resources.Load<AudioClip>(Content.Art.Sound.SoundNames.Path(n))).ToHashSet();
        var heard = 0;
        var sound = SoundManager.Instance!;
        var watcher = new GameObject("RollWatcher").AddComponent<Watcher>();
        watcher.Check = () =>
        {
            foreach (var audio in sound.GetAudioTypeDictionary(AudioType.Sound)!.Values)
                if (clips.Contains(audio.Clip)) heard++;
        };
        return () => heard;
    }

    /// <summary>
    /// Lets a test run a check in the engine's own frame loop; without a Check it does nothing.
    /// </summary>
    private sealed class Watcher : Component
    {
        public Action? Check { get; set; }

        protected override void LateUpdate() => Check?.Invoke();
    }
}
