/*
 * Drives message boxes as a player would, through clicks and the back key on a simulated screen,
 * and checks which parts appear, which actions run and when the box goes. Show opens a box through
 * MessageBoxManager and steps one frame before handing it back. Button and ignore actions write to
 * a shared log, so one list comparison proves both that they ran and in which order. Closing takes
 * effect on a frame, which is why several tests step one before looking for the box.
 */
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Client.Tests.Localization;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Tests.Foundation.MessageBoxes;

[Collection(EngineCollection.Name)]
public sealed class MessageBoxTests : IDisposable
{
    private const string Window = "MessageBox/Window";
    /// <summary>
    /// Where the background is tapped: clear of the window, so the tap reaches the background and
    /// not the box lying over it.
    /// </summary>
    private static readonly Vector2 Beside = new(0.05f, 0.05f);
    private readonly ScreenWorld _screen = new();
    private readonly List<string> _log = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Six of the sixteen combinations. The last two have no button and so make wait boxes, one
    /// dismissable and one not.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> Compositions => new()
    {
        // title, ignorable, first button, second button
        { true, true, true, true },
        { true, false, true, false },
        { false, true, false, true },
        { false, false, true, true },
        { true, true, false, false },
        { false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Compositions))]
    public void The_box_shows_exactly_the_parts_its_data_asks_for(bool title, bool ignorable, bool first, bool second)
    {
        Show(new MessageData
        {
            TitleText = title ? "Title" : "",
            InfoText = "Body",
            Ignorable = ignorable ? new Ignorable() : null,
            ButtonOneData = first ? Button("one") : null,
            ButtonTwoData = second ? Button("two") : null,
        });

        // Having no button is what makes a wait box. For the row true, true, false, false the
        // title and close button exist, the button row is gone and Loading is active.
        var waitBox = !first && !second;
        Assert.Equal(title, _screen.Find(Window + "/Title") is not null);
        Assert.Equal(ignorable, _screen.Find(Window + "/CloseBtn") is not null);
        Assert.Equal(!waitBox, _screen.Find(Window + "/Buttons") is not null);
        Assert.Equal(first, _screen.Find(Window + "/Buttons/ButtonOne") is not null);
        Assert.Equal(second, _screen.Find(Window + "/Buttons/ButtonTwo") is not null);
        // Unlike the optional parts, Loading is fetched in both cases and told apart by its active
        // flag.
        Assert.Equal(waitBox, _screen.Get(Window + "/Loading").ActiveSelf);
        Assert.Equal("Body", _screen.Get(Window + "/Info").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_button_stands_where_the_language_of_the_box_starts_reading(bool rightToLeft)
    {
        // Set before the box is shown, because the order of the buttons follows the language in
        // force for the box.
        using var reading = new ReadingLanguage(rightToLeft);
        Show(new MessageData { ButtonOneData = Button("one"), ButtonTwoData = Button("two") });
        // Forces the layout through, so the positions read below are final.
        Canvas.ForceUpdateCanvases();

        reading.AssertInReadingOrder(
            _screen.Get(Window + "/Buttons/ButtonOne").Transform.WorldRect.Center.X,
            _screen.Get(Window + "/Buttons/ButtonTwo").Transform.WorldRect.Center.X);
    }

    [Fact]
    public void A_button_of_a_dismissable_box_runs_its_action_then_the_ignore_action_then_the_box_goes()
    {
        Show(new MessageData
        {
            Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("ignore") },
            ButtonOneData = Button("one"),
            ButtonTwoData = Button("two"),
        });

        _screen.Click(Window + "/Buttons/ButtonTwo");

        Assert.Equal(["two", "ignore"], _log);
        Assert.Null(_screen.Find("MessageBox"));
        // A handler left behind would go on taking back presses for a box that no longer exists.
        Assert.Empty(AndroidBackKeyManager.Instance!.Handlers);
    }

    [Fact]
    public void Tapping_twice_before_the_box_is_gone_runs_the_actions_once()
    {
        var box = Show(new MessageData
        {
            Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("ignore") },
            ButtonOneData = Button("one"),
        });
        var button = _screen.Get(Window + "/Buttons/ButtonOne").GetComponent<Button>()!;

        // Invoked directly with no frame between, so the box still exists when the second tap, the
        // back key and Close arrive. Of these four attempts only the first may run the actions.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        box.OnAndroidBackButtonClicked();
        box.Close();
        _screen.Frame();

        Assert.Equal(["one", "ignore"], _log);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void Button_data_shown_in_two_boxes_runs_once_per_press_and_leaves_the_first_box_alone()
    {
        // The same ButtonData object goes into both boxes. If showing it hooked the first box's
        // closing onto the data, the later press would log "first closed" as well as "shared".
        var shared = Button("shared");
        var first = Show(new MessageData { Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("first closed") }, ButtonOneData = shared });
        first.Close();
        _screen.Frame();
        // Drops whatever closing the first box logged, leaving only the effects of the press
        // below.
        _log.Clear();

        Show(new MessageData { ButtonOneData = shared });
        _screen.Click(Window + "/Buttons/ButtonOne");

        Assert.Equal(["shared"], _log);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Back_key_and_background_tap_close_only_a_dismissable_box(bool ignorable, bool closes)
    {
        // Both ways of dismissing go through the same steps, each with a box of its own.
        foreach (var close in new Action[] { _screen.PressBack, () => _screen.Click("MessageBox/Background", Beside) })
        {
            Show(new MessageData { Ignorable = ignorable ? new Ignorable { OnIgnoreAction = () => _log.Add("ignore") } : null });
            close();
            _screen.Frame();

            Assert.Equal(closes, _screen.Find("MessageBox") is null);
            // A box without Ignorable must survive the attempt and log nothing; a dismissable one
            // logs its ignore action once.
            Assert.Equal(closes ? ["ignore"] : [], _log);
            _log.Clear();
            // The box that refused to close is still there and would be found in the next round,
            // so it is destroyed by hand and a frame lets that take effect.
            foreach (var box in _screen.World.FindObjectsOfType<MessageBox>()) GameObject.Destroy(box.GameObject);
            _screen.Frame();
        }
    }

    [Fact]
    public void Of_two_priority_boxes_the_one_opened_last_takes_the_back_key()
    {
        // Both boxes have priority, so priority cannot decide between them and the order of
        // opening has to.
        var older = Show(new MessageData { PriorityMessage = true, Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("older") } });
        var newer = Show(new MessageData { PriorityMessage = true, Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("newer") } });

        _screen.PressBack();

        Assert.Equal(["newer"], _log);
        Assert.False(older.IsDestroyed);
        Assert.True(newer.IsDestroyed);
        Assert.Equal(MessageBox.PrioritySortingOrder, older.Canvas!.SortingOrder);
    }

    [Fact]
    public void An_ordinary_box_keeps_the_template_order_below_priority_boxes()
    {
        var box = Show(new MessageData { ButtonOneData = Button("one") });

        // An ordinary box does not change the sorting order it gets from the template, and that
        // value must stay lower for priority boxes to be drawn on top.
        Assert.Equal(MessageBoxTemplate.SortingOrder, box.Canvas!.SortingOrder);
        Assert.True(MessageBoxTemplate.SortingOrder < MessageBox.PrioritySortingOrder);
    }

    /// <summary>
    /// Green also serves the cast value 7, so a colour that is neither red nor yellow still gets a
    /// face rather than null.
    /// </summary>
    [Theory]
    [InlineData(ButtonColor.Green, "green")]
    [InlineData(ButtonColor.Red, "red")]
    [InlineData(ButtonColor.Yellow, "yellow")]
    [InlineData((ButtonColor)7, "green")]
    public void Each_colour_picks_its_face(ButtonColor color, string face)
    {
        var box = Show(new MessageData { ButtonOneData = Button("one") });
        // The sprites are named after their colours, so comparing names tells which field the
        // lookup chose.
        box.GreenBtnSprite = ScreenWorld.TestSprite("green", 4, 4);
        box.RedBtnSprite = ScreenWorld.TestSprite("red", 4, 4);
        box.YellowBtnSprite = ScreenWorld.TestSprite("yellow", 4, 4);

        Assert.Equal(face, box.GetDesireButtonSprite(color)!.Name);
    }

    [Fact]
    public void A_known_icon_shows_at_its_own_size_and_an_unknown_one_is_removed()
    {
        // The lookup path is a fixed prefix plus the button's IconName, so "Movie" finds this
        // sprite while "Nothing" has none registered. It must be registered before the box is
        // built.
        Resources.Register("MessageBox/Icons/SP_Icon_Movie", ScreenWorld.TestSprite("movie", 72, 60));
        Show(new MessageData
        {
            ButtonOneData = new ButtonData { Text = "watch", IconName = "Movie" },
            ButtonTwoData = new ButtonData { Text = "later", IconName = "Nothing" },
        });

        var icon = _screen.Get(Window + "/Buttons/ButtonOne/Content/Icon").GetComponent<Image>()!;
        Assert.Equal("movie", icon.Sprite!.Name);
        // The size comes from the 72 by 60 sprite, not from a size set in the template.
        Assert.Equal(new Vector2(72, 60), icon.Transform.Size);
        var text = _screen.Get(Window + "/Buttons/ButtonOne/Content/Text").Transform;
        // The text's right edge may touch the icon's left edge but not pass it.
        Assert.True(text.WorldRect.XMax <= icon.Transform.WorldRect.X, "the text stands clear of the icon");
        Assert.Null(_screen.Find(Window + "/Buttons/ButtonTwo/Content/Icon"));
        Assert.Equal("later", _screen.Get(Window + "/Buttons/ButtonTwo/Content/Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_wait_box_stays_until_its_caller_closes_it()
    {
        // With neither Ignorable nor buttons the player has no way out, so only the caller's Close
        // can end the box.
        var box = Show(new MessageData { InfoText = "Wait" });

        _screen.PressBack();
        _screen.Click("MessageBox/Background", Beside);
        Assert.False(box.IsDestroyed);

        box.Close();
        _screen.Frame();
        Assert.Null(_screen.Find("MessageBox"));
    }

    [Fact]
    public void A_throwing_action_still_closes_the_box()
    {
        Show(new MessageData
        {
            Ignorable = new Ignorable { OnIgnoreAction = () => _log.Add("ignore") },
            ButtonOneData = new ButtonData { Text = "boom", OnClickAction = () => throw new InvalidOperationException("caller bug") },
        });

        _screen.Click(Window + "/Buttons/ButtonOne");

        // The exception stops neither the ignore action nor the closing that follow it, so a
        // faulty caller cannot leave the player stuck behind the box.
        Assert.Equal(["ignore"], _log);
        Assert.Null(_screen.Find("MessageBox"));
    }

    private MessageBox Show(MessageData data)
    {
        // The manager's result is nullable; these tests expect a box, so a null would surface at
        // its first use.
        var box = MessageBoxManager.Instance!.ShowMessageBox(data)!;
        _screen.Frame();
        return box;
    }

    /// <summary>
    /// The name serves as both caption and log entry, and it is logged only when the action runs,
    /// not when the data is made.
    /// </summary>
    private ButtonData Button(string name) => new() { Text = name, OnClickAction = () => _log.Add(name) };
}
