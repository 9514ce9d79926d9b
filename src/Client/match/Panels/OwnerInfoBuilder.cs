/*
 * Assembles a player's panel as a tree of UI objects and wires the components that run it. Build
 * puts the animator on the holder and the visible parts under a Body child, which the animations
 * fade and slide; the chat bubble and the statistics card hang from the holder itself, outside
 * that fade. Glow, ring, reserve badge, loading cover and connection mark each get a FlagFade on
 * the same animator, so the flags that OwnerInfo and its Timer set reach them without direct
 * references.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

/// <summary>
/// Builds a side's panel into a placed holder of <see cref="Size"/>: the avatar in its clock ring, the name, the
/// level, flag and checker, with the chat bubble and the statistics card opening towards the board.
/// </summary>
public static class OwnerInfoBuilder
{
    public static readonly Vector2 Size = new(260, 340);
    private const float AvatarSize = 150;
    /// <summary>
    /// Ring and avatar share one centre, so (196 - 150) / 2 = 23 units of the clock stay visible
    /// around the picture.
    /// </summary>
    private const float RingSize = 196;
    private const float AvatarTop = 118;
    private static readonly Color RingColor = Palette.GoldLight.ToEngine();

    /// <param name="holder">The panel's placed object, <see cref="Size"/> large.</param>
    /// <param name="blackOwner">The opponent's panel.</param>
    /// <param name="towardsRight">Whether the bubble and the card open to the panel's right.</param>
    public static OwnerInfo Build(GameObject holder, bool blackOwner, bool towardsRight)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var animator = holder.AddComponent<Animator>();
        // Flags such as Player_Info and Turn_In are set once per event, and OwnerInfo.OnEnable
        // raises none but Opponent again, so the animator has to hold the others over a disabled
        // panel.
        animator.KeepStateOnDisable = true;
        animator.Controller = OwnerInfoAnimations.Controller;
        var body = UiFactory.Fill(OwnerInfoAnimations.Body, holder);
        // Matches the alpha of the Hidden state, so the panel is not seen before it is first
        // shown.
        body.AddComponent<CanvasGroup>().Alpha = 0;

        var turn = UiFactory.Fill("TurnGlow", body, -7);
        UiFactory.Image(turn, Look.Sprite(SpritePaths.PanelDark), Look.Gold);
        Fade(turn, animator, OwnerInfo.TurnInFlag);
        UiFactory.Image(UiFactory.Fill("Frame", body), Look.Sprite(SpritePaths.PanelDark), Color.White);

        return UiFactory.Wired<OwnerInfo>(holder, info =>
        {
            // Must come before the call to Card, which reads info.Animator for its fades and
            // asserts that it is not null.
            info.Animator = animator;
            info.BlackOwner = blackOwner;
            info.OwnerTurnAudioClip = Clip(SoundNames.OwnerTurn);
            info.Clock = Clock(body, animator);
            info.Card = Card(body, info);
            info.ChatBubble = ChatBubbleBuilder.Build(holder, towardsRight);
            info.ProfileStats = ProfileStatsBuilder.Build(holder, towardsRight);
        });
    }

    private static OwnerInfo.Timer Clock(GameObject body, Animator animator)
    {
        var ring = UiFactory.At("Clock", body, UiFactory.TopCenter, new Vector2(0, -AvatarTop), new Vector2(RingSize, RingSize), UiFactory.Middle);
        UiFactory.Image(ring, Look.Sprite(SpritePaths.ClockTrack), Color.White);
        var fill = UiFactory.Image(UiFactory.Fill("Fill", ring), Look.Sprite(SpritePaths.ClockRing), RingColor);
        // As a filled image the ring is cut to an arc by FillAmount, which the timer lowers from 1
        // to 0 as the turn time runs out.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigins.Radial360Top;
        fill.FillClockwise = false;
        fill.FillAmount = 0;
        Fade(fill.GameObject, animator, OwnerInfo.TurnInFlag);

        // The ring's lower edge lies at -118 - 98 = -216, so the badge is centred at -210, across
        // that edge.
        var reserve = UiFactory.At("Reserve", body, UiFactory.TopCenter, new Vector2(0, -AvatarTop - RingSize / 2 + 6), new Vector2(110, 46), UiFactory.Middle);
        UiFactory.Image(reserve, Look.Sprite(SpritePaths.Badge), Color.White);
        // Timer.Count raises this flag when the turn time is spent and StopTimer drops it, so the
        // badge belongs to the reserve phase alone.
        Fade(reserve, animator, OwnerInfo.Timer.TimerGlobalFlag);

        var clock = ring.AddComponent<OwnerInfo.Timer>();
        clock.TimerFillImg = fill;
        clock.GlobalTimerText = UiFactory.Label(UiFactory.Fill("Seconds", reserve, 4), TypeSizes.Body, Color.White, FontFace.Bold, wrap: false, shrinkToFit: true);
        clock.Animator = animator;
        clock.TimerTicClip = Clip(SoundNames.TimerTic);
        clock.TimerTacClip = Clip(SoundNames.TimerTac);
        clock.GlobalTimerClip = Clip(SoundNames.ReserveLoop);
        clock.GlobalTimerTenSecondClip = Clip(SoundNames.ReserveTenSeconds);
        clock.GlobalTimerEndClip = Clip(SoundNames.ReserveEnd);
        return clock;
    }

    private static OwnerInfo.PlayerInfo Card(GameObject body, OwnerInfo info)
    {
        var card = body.AddComponent<OwnerInfo.PlayerInfo>();
        var avatar = UiFactory.At("Avatar", body, UiFactory.TopCenter, new Vector2(0, -AvatarTop), new Vector2(AvatarSize, AvatarSize), UiFactory.Middle);
        var avatarButton = avatar.AddComponent<Button>();
        // The avatar image is created with raycast on and serves as the button's target, so the
        // picture itself takes the tap.
        avatarButton.TargetGraphic = PlayerCardParts.Avatar(avatar, card);
        avatarButton.OnClick.AddListener(info.OnAvatarBtnClicked);

        // Covers the avatar from the tap that asks for statistics until the answer arrives or
        // OwnerInfo gives up waiting after 5 seconds.
        var loading = UiFactory.Fill("Loading", avatar);
        UiFactory.Image(loading, null, Look.Dim);
        var spinner = UiFactory.At("Spinner", loading, UiFactory.Middle, Vector2.Zero, new Vector2(80, 80));
        UiFactory.Image(spinner, Look.Spinner, Color.White);
        spinner.AddComponent<Spinner>();
        Fade(loading, info.Animator!, OwnerInfo.LoadingFlag);

        // Centred 62 units right of and above the avatar's centre, about 88 away: outside the
        // picture's radius of 75 and on the ring, whose radius is 98.
        var lost = UiFactory.At("ConnectionLost", body, UiFactory.TopCenter, new Vector2(62, -AvatarTop + 62), new Vector2(64, 64), UiFactory.Middle);
        UiFactory.Image(lost, Look.Sprite(SpritePaths.ConnectionLost), Color.White);
        Fade(lost, info.Animator!, OwnerInfo.ConnectionLostFlag);

        PlayerCardParts.Nickname(body, new Vector2(0, -240), Size.X - 24, card);
        PlayerCardParts.Details(body, new Vector2(0, -292), Size.X - 40, card);
        return card;
    }

    private static void Fade(GameObject part, Animator animator, string flag)
    {
        // The flag has to be one that OwnerInfoAnimations declares on the controller.
        var fade = part.AddComponent<FlagFade>();
        fade.Animator = animator;
        fade.Flag = flag;
    }

    /// <summary>
    /// The result may be null; the timer then counts the clip's length as zero.
    /// </summary>
    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>(SoundNames.Path(name));
}
