/*
 * Assembles the main menu's object tree in code, once per call, and hands back the handles that
 * others drive later. Build lays out the top bar, the centre area, the more panel and the bottom
 * bar in that order, because the bottom bar's last button needs the panel it opens. Navigation
 * stays outside: buttons run the delegates passed in MainMenuActions, so nothing here knows which
 * screen follows. The badges are created invisible, and the store and news ones are wired to
 * components that control them, while the chat badge is returned to the caller.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Client.MainScene.MorePopups;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Client.Match;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.MainMenu;

/// <summary>What the scene's controller drives of the main menu.</summary>
public sealed record MainMenuParts(ICoinCounter? Coins, IGemCounter? Gems, GameObject NewChatBadge, GameObject Centre, MorePopup More);

/// <summary>What the main menu's buttons lead to; the scene's controller supplies them.</summary>
public sealed record MainMenuActions(
    Action Store, Action Rewards, Action Friends, Action Chat, Action Profile, Action RateUs, Action SocialNetworks, Action Settings);

/// <summary>
/// The main menu around the board carousel: the player (avatar, nickname, level) and the two balances along the
/// top, the screens' buttons along the bottom with their badges, and the more panel above its button. The top
/// corners and the bottom strip hold to the screen's edges, so the menu fits 16:9 and 4:3 alike.
/// </summary>
public static class MainMenuBuilder
{
    public const string TopBarName = "TopBar";
    public const string BottomBarName = "BottomBar";
    public const string CentreName = "Centre";
    /// <summary>
    /// The 150-unit avatar sits 14 below the top edge, which leaves another 14 beneath it: 14 + 150
    /// + 14 = 178.
    /// </summary>
    public const float TopBarHeight = 178;
    public const float BottomBarHeight = 160;
    /// <summary>
    /// Six buttons take 1056 units; with five gaps of 8, row padding of 60 and strip insets of 40,
    /// the bottom bar needs 1196 units of width before the buttons no longer fit.
    /// </summary>
    private const float ButtonWidth = 176;

    public static MainMenuParts Build(GameObject menu, MainMenuActions actions)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(actions);
        var (coins, gems) = TopBar(menu, actions);
        var centre = UiFactory.Fill(CentreName, menu);
        // The centre is inset by both bar heights, so a menu 1080 units high leaves it 1080 - 160
        // - 178 = 742. The top offset is negative because it is measured upwards from the top
        // edge.
        centre.Transform.OffsetMin = new Vector2(0, BottomBarHeight);
        centre.Transform.OffsetMax = new Vector2(0, -TopBarHeight);
        var more = MorePopupBuilder.Build(menu, actions, BottomBarHeight);
        var newChatBadge = BottomBar(menu, actions, more);
        // The bottom bar was added after the panel and would otherwise draw over it.
        more.GameObject.SetAsLastSibling();
        return new MainMenuParts(coins, gems, newChatBadge, centre, more);
    }

    private static (ICoinCounter?, IGemCounter?) TopBar(GameObject menu, MainMenuActions actions)
    {
        // The anchors span the full width of the top edge, so a width delta of 0 means as wide as
        // the menu, and the pivot at the top makes the bar's height grow downwards.
        var bar = UiFactory.Box(TopBarName, menu, new Rect(0, 1, 1, 0));
        bar.Transform.Pivot = new Vector2(0.5f, 1);
        bar.Transform.SizeDelta = new Vector2(0, TopBarHeight);

        var avatar = UiFactory.At("Avatar", bar, UiFactory.TopLeft, new Vector2(36, -14), new Vector2(150, 150));
        AvatarBuilder.Build(avatar);
        // The image comes from AvatarBuilder, so this must follow its Build call; if no image were
        // there, the next line would throw.
        var face = avatar.GetComponent<Image>()!;
        face.RaycastTarget = true;
        var profile = avatar.AddComponent<Button>();
        profile.TargetGraphic = face;
        profile.OnClick.AddListener(actions.Profile);

        var plate = UiFactory.At("PlayerPlate", bar, UiFactory.TopLeft, new Vector2(168, -34), new Vector2(500, 112));
        UiFactory.Image(plate, Look.Sprite(SpritePaths.PanelDark), Color.White);
        // The plate starts at 168 while the avatar reaches to 36 + 150 = 186. Going first among
        // the siblings puts the plate behind the avatar in that overlap of 18 units.
        plate.SetAsFirstSibling();
        NicknameBuilder.Build(UiFactory.At("Nickname", plate, UiFactory.TopLeft, new Vector2(40, -6), new Vector2(440, 56)), TypeSizes.Heading,
            HorizontalAlignment.Left);
        LevelBuilder.Build(UiFactory.At("Level", plate, UiFactory.BottomLeft, new Vector2(40, 6), new Vector2(330, 50)));

        var coins = MainSceneServices.Counters.Coins(UiFactory.At("Coins", bar, UiFactory.TopRight, new Vector2(-60, -52), new Vector2(300, 72)));
        // The coin counter covers 60 to 360 units from the right edge, so starting at 430 leaves a
        // gap of 70 between the two.
        var gems = MainSceneServices.Counters.Gems(UiFactory.At("Gems", bar, UiFactory.TopRight, new Vector2(-430, -52), new Vector2(250, 72)));
        return (coins, gems);
    }

    /// <summary>The strip of screen buttons, first in reading order Store, Rewards, Friends, Chat, Profile, More.</summary>
    /// <returns>The chat button's new-message badge, hidden.</returns>
    private static GameObject BottomBar(GameObject menu, MainMenuActions actions, MorePopup more)
    {
        var bar = UiFactory.Box(BottomBarName, menu, new Rect(0, 0, 1, 0));
        bar.Transform.Pivot = new Vector2(0.5f, 0);
        bar.Transform.SizeDelta = new Vector2(0, BottomBarHeight);
        var strip = UiFactory.Fill("Strip", bar);
        strip.Transform.OffsetMin = new Vector2(20, 10);
        strip.Transform.OffsetMax = new Vector2(-20, -8);
        UiFactory.Image(strip, Look.Sprite(SpritePaths.PanelDark), Color.White);
        var row = strip.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        // The strip is 160 - 10 - 8 = 142 high; the 4 above and below leave 134, exactly a
        // button's height.
        row.Padding = new RectOffset(30, 30, 4, 4);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout leaves the buttons at the size MenuButton gives them and only shares out
        // spare width between them.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        // Buttons are added in reading order for either direction; only their placement is
        // mirrored. The direction is read here once, so a later change of it needs the menu built
        // again.
        row.ReverseArrangement = ReadingDirection.IsRightToLeft;

        var store = MenuButton(strip, "StoreBtn", SpritePaths.StoreIcon, "MENU_STORE", actions.Store);
        strip.AddComponent<StoreNotification>().NotificationIconObj = Badge(store, TextLookup.Text("BADGE_NEW"));
        MenuButton(strip, "RewardsBtn", SpritePaths.RewardsIcon, "MENU_REWARDS", actions.Rewards);
        MenuButton(strip, "FriendsBtn", SpritePaths.FriendsIcon, "MENU_FRIENDS", actions.Friends);
        var chat = MenuButton(strip, "ChatBtn", SpritePaths.ChatIcon, "MENU_CHAT", actions.Chat);
        var newChat = Badge(chat, "");
        var profile = MenuButton(strip, "ProfileBtn", SpritePaths.ProfileIcon, "MENU_PROFILE", actions.Profile);
        NewsBadge(profile);
        MenuButton(strip, "MoreBtn", SpritePaths.MoreIcon, "MENU_MORE", more.Open);
        return newChat;
    }

    /// <summary>
    /// Builds one button of fixed size, as the row does not size its children. The icon's 98 and
    /// the caption's 36 fill the height of 134 without overlap, so changing one means changing the
    /// others.
    /// </summary>
    private static GameObject MenuButton(GameObject row, string name, string icon, string captionKey, Action onClick)
    {
        var holder = new GameObject(name, row);
        holder.Transform.SizeDelta = new Vector2(ButtonWidth, 134);
        var face = UiFactory.At("Icon", holder, UiFactory.TopCenter, Vector2.Zero, new Vector2(98, 98));
        var image = UiFactory.Image(face, Look.Sprite(icon), Color.White, raycast: true);
        image.PreserveAspect = true;
        var caption = UiFactory.At("Caption", holder, UiFactory.BottomCenter, Vector2.Zero, new Vector2(ButtonWidth, 36));
        UiFactory.Label(caption, TypeSizes.Caption, Look.Cream, FontFace.Bold, wrap: false, shrinkToFit: true, text: TextLookup.Text(captionKey));
        var button = holder.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return holder;
    }

    /// <summary>A red badge on the icon's top corner, hidden until its owner shows it.</summary>
    private static GameObject Badge(GameObject button, string text)
    {
        // Without text the badge is a 40 by 40 dot and gets no label; with text it widens to 84.
        var badge = UiFactory.At("Badge", button, UiFactory.TopRight, new Vector2(-14, 2), new Vector2(text.Length == 0 ? 40 : 84, 40));
        UiFactory.Image(badge, Look.Sprite(SpritePaths.Badge), Color.White);
        if (text.Length > 0) UiFactory.Label(UiFactory.Fill("Text", badge, 4), TypeSizes.Badge, Color.White, FontFace.Bold, wrap: false, shrinkToFit: true, text: text);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The news badge: it grows in while the flag "Enter" is set and shrinks away when it is cleared.</summary>
    private static void NewsBadge(GameObject button)
    {
        var holder = UiFactory.At("NewsBadge", button, UiFactory.TopRight, new Vector2(-14, 2), new Vector2(40, 40));
        // The clips address this child by the name "Dot", so renaming it here alone would break
        // the animation. Scaling a child leaves the holder, which carries the animator, at full
        // size.
        var dot = UiFactory.Fill("Dot", holder);
        UiFactory.Image(dot, Look.Sprite(SpritePaths.Badge), Color.White);
        dot.Transform.LocalScale = Vector2.Zero;
        var controller = new AnimatorController("NewsBadge").AddBool(NewsPopup.EnterFlag);
        var hidden = controller.AddState("Hidden", new AnimationClip("NewsHidden").Scale("Dot", new Keyframe<Vector2>(0, Vector2.Zero)));
        // The dot overshoots to 1.25 at 0.2 s and settles at 1 by 0.32 s.
        var shown = controller.AddState("Shown", new AnimationClip("NewsShown")
            .Scale("Dot", new Keyframe<Vector2>(0, Vector2.Zero, Interpolation.EaseOut), new Keyframe<Vector2>(0.2f, new Vector2(1.25f, 1.25f)),
                new Keyframe<Vector2>(0.32f, Vector2.One)));
        var leaving = controller.AddState("Leaving", new AnimationClip("NewsLeaving")
            .Scale("Dot", new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(0.15f, Vector2.Zero)));
        controller.DefaultState = hidden;
        hidden.AddTransition(shown).WhenBool(NewsPopup.EnterFlag);
        // Leaving needs no way back to Hidden, since its clip already ends at scale zero. This
        // transition lets the badge grow again from there, or even while it is still shrinking.
        leaving.AddTransition(shown).WhenBool(NewsPopup.EnterFlag);
        shown.AddTransition(leaving).WhenBool(NewsPopup.EnterFlag, false);
        var animator = holder.AddComponent<Animator>();
        // Unscaled time keeps the badge moving when the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = controller;
        UiFactory.Wired<NewsPopup>(holder, news => news.Animator = animator);
    }
}
