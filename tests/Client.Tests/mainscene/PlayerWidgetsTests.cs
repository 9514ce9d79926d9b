/*
 * Exercises the flag, nickname, avatar and level widgets against a simulated UI world. xUnit
 * constructs the class anew for each test, so each starts with its own MatchUiWorld and disposes
 * it at the end. A test builds one widget on the world's canvas, changes the player or settles an
 * asset request by hand, steps frames, and reads what the widget shows. The moment of each step
 * matters: several assertions sit deliberately between a change and the next frame.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Client.Tests.Matches;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.RemoteAssets;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>
/// Test classes in the same xUnit collection don't run in parallel with each other, so their engine
/// use can't overlap.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PlayerWidgetsTests : IDisposable
{
    private readonly MatchUiWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Steps one frame before returning, so the loader has already lived through a frame when a
    /// test calls Load.
    /// </summary>
    private RemoteFlagLoader Flag()
    {
        var loader = RemoteFlagLoaderBuilder.Build(UiFactory.At("Flag", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(96, 64)));
        _ui.Frame();
        return loader;
    }

    /// <summary>
    /// The null-forgiving marks mean that a loader without any sprite throws here and fails the
    /// test; even the placeholder has to be a real sprite.
    /// </summary>
    private string Shown(RemoteFlagLoader loader) => loader.FlagImg!.Sprite!.Name;

    [Fact]
    public void A_country_code_asks_for_its_lower_case_key_and_shows_the_flag_once_it_arrives()
    {
        _ui.Assets.Catalogue.Add("flags/ir");
        var loader = Flag();

        loader.Load("IR");
        // No frame has passed since Load, so the request goes out within the call itself while the
        // placeholder stays up.
        Assert.Equal(SpritePaths.UnknownFlag, Shown(loader));
        Assert.Equal(["flags/ir"], _ui.Assets.Requested);

        _ui.Assets.Succeed("flags/ir", FakeAssets.Picture("iran", 6, 4));
        _ui.Frame();
        Assert.Equal("iran", Shown(loader));
    }

    /// <summary>
    /// The empty and null codes give no country to ask for, while ZZ is a filled-in code whose key
    /// was never added to the catalogue. All three must stop before the download.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("ZZ")]
    public void An_empty_code_or_one_without_a_flag_keeps_the_unknown_flag_and_downloads_nothing(string? code)
    {
        var loader = Flag();

        loader.Load(code);
        _ui.Run(5);

        Assert.Equal(SpritePaths.UnknownFlag, Shown(loader));
        Assert.Empty(_ui.Assets.Requested);
    }

    /// <summary>
    /// The answers arrive in reverse order: France, the current choice, first, and the outdated
    /// Germany afterwards. A loader that simply applied whatever arrives last would end on Germany.
    /// </summary>
    [Fact]
    public void Of_two_quick_loads_only_the_second_flag_is_ever_shown_and_the_first_is_given_back()
    {
        _ui.Assets.Catalogue.UnionWith(["flags/de", "flags/fr"]);
        var loader = Flag();

        loader.Load("DE");
        loader.Load("FR");
        _ui.Assets.Succeed("flags/fr", FakeAssets.Picture("france", 6, 4));
        _ui.Frame();
        _ui.Assets.Succeed("flags/de", FakeAssets.Picture("germany", 6, 4));
        // The extra frames give a late Germany time to show up wrongly. Only its key may be
        // released, because the French flag is still on display.
        _ui.Frames(3);

        Assert.Equal("france", Shown(loader));
        Assert.Equal(["flags/de"], _ui.Assets.Released);
    }

    /// <summary>
    /// Brackets each retry between two checks. The first comes more than 0.9 but at most 1.2 after
    /// the failure; the second is still absent 1.5 after the next failure and present by 2.2, so
    /// the wait has grown.
    /// </summary>
    [Fact]
    public void A_failed_flag_is_asked_for_again_later_and_less_often_each_time()
    {
        _ui.Assets.Catalogue.Add("flags/se");
        var loader = Flag();
        loader.Load("SE");

        _ui.Assets.Fail<Sprite>("flags/se", new RemoteAssetException("server answered 500"));
        _ui.Run(0.9);
        Assert.Single(_ui.Assets.Requested);
        _ui.Run(0.3);
        Assert.Equal(2, _ui.Assets.Requested.Count);
        _ui.Assets.Fail<Sprite>("flags/se", new RemoteAssetException("server answered 500"));
        _ui.Run(1.5);
        Assert.Equal(2, _ui.Assets.Requested.Count);
        _ui.Run(0.7);
        Assert.Equal(3, _ui.Assets.Requested.Count);
        Assert.Equal(SpritePaths.UnknownFlag, Shown(loader));
        // One release for each of the two failures; the third request is still pending and
        // therefore still held.
        Assert.Equal(["flags/se", "flags/se"], _ui.Assets.Released);
    }

    /// <summary>
    /// Unlike a server error, this failure isn't retried: a run of 40, far beyond the retry waits
    /// of the test above, still leaves a single request.
    /// </summary>
    [Fact]
    public void A_full_disk_ends_the_load_with_the_unknown_flag()
    {
        _ui.Assets.Catalogue.Add("flags/se");
        var loader = Flag();
        loader.Load("SE");

        _ui.Assets.Fail<Sprite>("flags/se", FullDisk.Cache());
        _ui.Run(40);

        Assert.Single(_ui.Assets.Requested);
        Assert.Equal(SpritePaths.UnknownFlag, Shown(loader));
        Assert.Equal(["flags/se"], _ui.Assets.Released);
    }

    /// <summary>
    /// The download finishes only after its loader is gone. The check accepts a release at
    /// destruction or on arrival, but demands exactly one.
    /// </summary>
    [Fact]
    public void A_destroyed_loader_gives_back_the_flag_that_was_still_downloading()
    {
        _ui.Assets.Catalogue.Add("flags/it");
        var loader = Flag();
        loader.Load("IT");

        GameObject.Destroy(loader.GameObject);
        _ui.Frame();
        _ui.Assets.Succeed("flags/it", FakeAssets.Picture("italy", 6, 4));

        Assert.Equal(["flags/it"], _ui.Assets.Released);
    }

    /// <summary>
    /// The VIP look has three parts that must switch together: text colour, gradient, and a second
    /// mask text that carries the same nickname. Switching off has to clear the gradient as well as
    /// restore the colour.
    /// </summary>
    [Fact]
    public void The_vip_look_switches_on_and_back_to_the_default_colour()
    {
        var view = NicknameViewBuilder.Build(UiFactory.At("Name", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(300, 50)), 30, Engine.Text.HorizontalAlignment.Center);
        view.SetNickname("Sara");
        view.SetVip(true);
        Assert.Equal(Color.White, view.NicknameText!.Color);
        Assert.Equal(NicknameView.VipGradient, view.NicknameText.Gradient);
        Assert.True(view.NicknameMaskText!.GameObject.ActiveSelf);
        Assert.Equal("Sara", view.NicknameMaskText.Text);

        view.SetVip(false);

        Assert.Equal(new Color(0.9529f, 0.8039f, 0.7254f, 1), view.NicknameText.Color);
        Assert.Null(view.NicknameText.Gradient);
        Assert.False(view.NicknameMaskText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_nickname_follows_the_profile_with_the_guest_name_and_the_vip_look()
    {
        _ui.Player.Update(new Runtime.Network.Messages.Response.Profile.PlayerProfile { HId = MatchUiWorld.LocalId, Nickname = "" });
        var nickname = NicknameBuilder.Build(UiFactory.At("Name", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(300, 50)), 30,
            Engine.Text.HorizontalAlignment.Center);
        Assert.Equal("GUEST_NICKNAME|100200", nickname.NicknameView!.NicknameText!.Text);
        Assert.False(nickname.NicknameView.NicknameMaskText!.GameObject.ActiveSelf);

        // No frame is stepped before the check, so the widget has to react to the player's change
        // directly.
        _ui.Player.Nickname = "Darya";
        _ui.Player.Vip = true;
        Assert.Equal(("Darya", true), (nickname.NicknameView.NicknameText.Text, nickname.NicknameView.NicknameMaskText.GameObject.ActiveSelf));

        // While inactive the widget keeps its old text; activating it must pick up the change it
        // missed, again without a frame.
        nickname.GameObject.SetActive(false);
        _ui.Player.Nickname = "Mina";
        Assert.Equal("Darya", nickname.NicknameView.NicknameText.Text);
        nickname.GameObject.SetActive(true);
        Assert.Equal("Mina", nickname.NicknameView.NicknameText.Text);
    }

    /// <summary>
    /// Vip is never set here, so the gradient can come only from the role.
    /// </summary>
    [Fact]
    public void An_admin_reads_as_vip_in_the_menu_nickname()
    {
        _ui.Player.Update(new Runtime.Network.Messages.Response.Profile.PlayerProfile
        {
            HId = MatchUiWorld.LocalId, Nickname = "Boss", Role = Runtime.Network.Messages.DataModels.Profile.Role.Admin,
        });
        var nickname = NicknameBuilder.Build(UiFactory.At("Name", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(300, 50)), 30,
            Engine.Text.HorizontalAlignment.Center);

        Assert.Equal(NicknameView.VipGradient, nickname.NicknameView!.NicknameText!.Gradient);
    }

    [Fact]
    public void A_changed_avatar_leaves_with_the_old_picture_and_comes_in_with_the_new_one()
    {
        var avatar = AvatarBuilder.Build(UiFactory.At("Avatar", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(160, 160)));
        // Lets the opening animation pass, so that the states checked below belong to the change
        // of avatar.
        _ui.Run(0.5);
        Assert.Equal((4, SpritePaths.Avatar(4)), (avatar.AvatarId, avatar.AvatarImg!.Sprite!.Name));

        _ui.Player.AvatarId = 9;
        // One short frame is enough to start the exit but not to finish it, which is why the old
        // picture must still be there. Swapping the sprite at once would fail here.
        _ui.Frame(0.05);
        Assert.True(avatar.Animator!.IsInState(Avatar.ExitTrigger));
        Assert.Equal(SpritePaths.Avatar(4), avatar.AvatarImg.Sprite!.Name);

        _ui.Run(0.3, 0.05);
        Assert.True(avatar.Animator.IsInState(Avatar.EnterTrigger));
        Assert.Equal((9, SpritePaths.Avatar(9)), (avatar.AvatarId, avatar.AvatarImg.Sprite!.Name));
    }

    /// <summary>
    /// Level 3 with 60 experience stands exactly half way, and negative experience is held at an
    /// empty bar instead of going below zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(3, 60, 0.5f)]
    [InlineData(2, -5, 0f)]
    public void The_level_widget_shows_the_level_and_how_far_the_bar_has_come(int level, int experience, float bar)
    {
        _ui.Player.Update(new Runtime.Network.Messages.Response.Profile.PlayerProfile { HId = MatchUiWorld.LocalId, Level = level, Experience = experience });
        var widget = LevelBuilder.Build(UiFactory.At("Level", _ui.Canvas, UiFactory.Middle, Vector2.Zero, new Vector2(300, 64)));

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), widget.LevelText!.Text);
        Assert.Equal(bar, widget.ExpSlider!.Value);
    }

    [Fact]
    public void Experience_flies_in_and_the_bar_catches_up_when_the_first_star_arrives()
    {
        var widget = LevelBuilder.Build(UiFactory.At("Level", _ui.Canvas, UiFactory.TopRight, new Vector2(-200, -60), new Vector2(300, 64)));
        _ui.Frame();
        _ui.Player.AddExperience(100);
        // The player already has the experience, but the label must wait for the stars; it still
        // reads 3 right after CollectExperience too.
        Assert.Equal("3", widget.LevelText!.Text);

        widget.CollectExperience(new Vector2(400, 300));
        Assert.Equal("3", widget.LevelText.Text);
        var arrived = RunUntil(() => widget.LevelText.Text == "4");

        Assert.True(arrived, "the level caught up");
        // RunUntil stops on the first frame that shows level 4, so the trigger is checked at the
        // moment of arrival.
        Assert.True(widget.Animator!.IsTriggerSet("Plus"));
        // Being in Idle isn't enough: a still pending Idle trigger would mean that the animator
        // has a transition left to take.
        Assert.True(RunUntil(() => widget.Animator.IsInState("Idle") && !widget.Animator.IsTriggerSet("Idle")), "the widget settles");
    }

    /// <summary>
    /// Steps at most 100 frames of 0.05, a simulated 5 in total, so a condition that never comes
    /// true fails the test instead of hanging it. The condition is tested before each frame and
    /// once more at the end, so success on the last frame counts.
    /// </summary>
    private bool RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 100 && !condition(); i++) _ui.Frame(0.05);
        return condition();
    }
}
