/*
 * Builds two animator controllers in code, one for the whole matchmaking screen and one for its
 * board card. MatchMake drives the first with triggers: Open starts the entrance, the hand-over
 * turns the opponent's card, and Close picks the exit or the cancelled way out. The clips address
 * objects by the names and places in MatchMakeBuilder, so both must stay in step. Pose supplies
 * the resting layout and Slide the travel of the two player cards; the state clips add their own
 * curves on top.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.MainScene.MatchMaking;

/// <summary>
/// The matchmaking screen's moves: the cards slide in and the opponent's searching figure flicks through faces,
/// the found opponent turns over, and the cards leave either way; the cancel button drops away last.
/// </summary>
public static class MatchMakeAnimations
{
    private const float EnterSeconds = 0.5f;
    private const float FoundSeconds = 0.45f;
    private const float LeaveSeconds = 0.35f;
    /// <summary>
    /// Seconds each face stays up while searching.
    /// </summary>
    private const float ShuffleStep = 0.12f;
    /// <summary>
    /// Horizontal distance from a player card's place to where it waits unseen, to the minus side
    /// for white and the plus side for black.
    /// </summary>
    private const float OffScreen = 1500;
    private const float CancelDrop = 260;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("MatchMake");
        var hidden = c.AddState("Hidden", Hidden());
        var enter = c.AddState("Enter", Enter());
        var searching = c.AddState("Searching", Searching());
        var found = c.AddState("Found", Found());
        var cancelled = c.AddState("Cancelled", Leave("Cancelled"));
        var exit = c.AddState("Exit", Leave("Exit"));
        var gone = c.AddState("Gone", Gone());
        c.DefaultState = hidden;

        // Hidden, Found and Gone have no transitions of their own, so they hold until one of these
        // three triggers fires. The constants come from MatchMake, which sets the same triggers.
        c.AnyState.AddTransition(enter).WhenTrigger(MatchMake.OpponentEnterTrigger);
        c.AnyState.AddTransition(cancelled).WhenTrigger(MatchMake.OpponentCancelledTrigger);
        c.AnyState.AddTransition(exit).WhenTrigger(MatchMake.OpponentExitTrigger);
        // A match found before the cards are in (the teaching match, a quick pairing) turns its card over once they are.
        enter.AddTransition(found).AfterExitTime().WhenTrigger(MatchMake.OpponentFoundedTrigger);
        // This one needs no trigger: it is the way on when no match has come by the end of Enter,
        // and Searching then waits for the found trigger.
        enter.AddTransition(searching).AfterExitTime();
        searching.AddTransition(found).WhenTrigger(MatchMake.OpponentFoundedTrigger);
        // MatchMake.Close sets this trigger right after the cancelled or exit one, and only those
        // two states lead to Gone.
        cancelled.AddTransition(gone).WhenTrigger(MatchMake.CancelButtonExitTrigger);
        exit.AddTransition(gone).WhenTrigger(MatchMake.CancelButtonExitTrigger);
        return c;
    }

    /// <summary>The board card: a spinner until the demo picture is in, then the picture fades up.</summary>
    public static AnimatorController BoardCard()
    {
        var c = new AnimatorController("BoardCard");
        // A zero-length clip serves as a still pose: picture transparent, spinner on.
        var waiting = c.AddState("Waiting", new AnimationClip("Waiting", 0)
            .Alpha("Window/Picture", new Keyframe<float>(0, 0))
            .Active("Window/Spinner", new Keyframe<bool>(0, true)));
        var preview = c.AddState("Preview", new AnimationClip("Preview", 0.3f)
            .Alpha("Window/Picture", new Keyframe<float>(0, 0, Interpolation.EaseOut), new Keyframe<float>(0.3f, 1))
            .Scale("Window/Picture", new Keyframe<Vector2>(0, new Vector2(0.92f, 0.92f), Interpolation.EaseOut), new Keyframe<Vector2>(0.3f, Vector2.One))
            .Active("Window/Spinner", new Keyframe<bool>(0, false)));
        c.DefaultState = waiting;
        // BoardInfo fires this from its load callback, after it has set the sprite, so the fade
        // starts with the new picture in place.
        c.AnyState.AddTransition(preview).WhenTrigger(BoardInfo.BoardPreviewTrigger);
        return c;
    }

    /// <summary>
    /// Besides the away pose, this sets the cancel button to full alpha at its own place, the two
    /// values that Gone animates.
    /// </summary>
    private static AnimationClip Hidden() => Pose(new AnimationClip("Hidden", 0), 0, known: false)
        .Alpha(MatchMakeBuilder.CancelName, new Keyframe<float>(0, 1))
        .AnchoredPosition(MatchMakeBuilder.CancelName, new Keyframe<Vector2>(0, MatchMakeBuilder.CancelPlace));

    private static AnimationClip Enter()
    {
        var clip = new AnimationClip("Enter", EnterSeconds);
        Slide(clip, EnterSeconds, leaving: false);
        // The parts come in staggered: the board card fades from 0.1 s, the versus sign grows from
        // 0.2 s, overshoots to 1.2 at 0.4 s and settles at 0.5 s, and the searching text fades
        // from 0.25 s. The opponent's card starts on its unknown side.
        return clip
            .Scale(MatchMakeBuilder.VersusName, new Keyframe<Vector2>(0.2f, Vector2.Zero, Interpolation.EaseOut), new Keyframe<Vector2>(0.4f, new Vector2(1.2f, 1.2f)),
                new Keyframe<Vector2>(EnterSeconds, Vector2.One))
            .Alpha(MatchMakeBuilder.BoardCardName, new Keyframe<float>(0.1f, 0), new Keyframe<float>(EnterSeconds, 1))
            .Alpha(MatchMakeBuilder.SearchingName, new Keyframe<float>(0.25f, 0), new Keyframe<float>(EnterSeconds, 1))
            .Active(MatchMakeBuilder.KnownName, new Keyframe<bool>(0, false))
            .Active(MatchMakeBuilder.UnknownName, new Keyframe<bool>(0, true));
    }

    /// <summary>The figure flicks through the avatars while the medallion breathes.</summary>
    private static AnimationClip Searching()
    {
        // Stepping by 7 keeps neighbouring avatars apart: ids 0, 1, 2 show avatars 0, 7, 14 at 0,
        // 0.12 and 0.24 s, wrapped by the avatar count. Each avatar comes up once per loop as long
        // as that count is not a multiple of 7.
        var faces = Enumerable.Range(0, SpritePaths.AvatarCount)
            .Select(id => new Keyframe<Sprite?>(id * ShuffleStep, Look.Sprite(SpritePaths.Avatar(id * 7 % SpritePaths.AvatarCount))))
            .ToArray();
        // One step past the last key, so the last face also gets its 0.12 s before the loop
        // restarts.
        var length = SpritePaths.AvatarCount * ShuffleStep;
        // The versus sign starts and ends at scale one, which keeps the loop free of a jump.
        return Pose(new AnimationClip("Searching", length) { Loop = true }, 1, known: false)
            .Sprite(MatchMakeBuilder.UnknownAvatarName, faces)
            .Scale(MatchMakeBuilder.VersusName, new Keyframe<Vector2>(0, Vector2.One), new Keyframe<Vector2>(length / 2, new Vector2(1.08f, 1.08f), Interpolation.EaseInOut),
                new Keyframe<Vector2>(length, Vector2.One, Interpolation.EaseInOut));
    }

    /// <summary>The opponent's card turns over: it narrows to an edge, shows the real player, and opens again.</summary>
    private static AnimationClip Found() => Pose(new AnimationClip("Found", FoundSeconds), 1, known: true)
        .Scale(MatchMakeBuilder.BlackOwnerName, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(0.15f, new Vector2(0.02f, 1.05f)),
            new Keyframe<Vector2>(0.3f, new Vector2(1.1f, 1.1f), Interpolation.EaseOut), new Keyframe<Vector2>(FoundSeconds, Vector2.One))
        .Active(MatchMakeBuilder.KnownName, new Keyframe<bool>(0, false), new Keyframe<bool>(0.15f, true))
        .Active(MatchMakeBuilder.UnknownName, new Keyframe<bool>(0, true), new Keyframe<bool>(0.15f, false))
        .Alpha(MatchMakeBuilder.SearchingName, new Keyframe<float>(0, 1), new Keyframe<float>(0.2f, 0));

    /// <summary>
    /// Both ways out share this motion and differ only in the state's name. The clip leaves the
    /// known and unknown sides alone, so the opponent's card slides out showing whichever side it
    /// had; the searching text goes dark at once.
    /// </summary>
    private static AnimationClip Leave(string name)
    {
        var clip = new AnimationClip(name, LeaveSeconds);
        Slide(clip, LeaveSeconds, leaving: true);
        return clip
            .Alpha(MatchMakeBuilder.BoardCardName, new Keyframe<float>(0, 1), new Keyframe<float>(LeaveSeconds, 0))
            .Alpha(MatchMakeBuilder.SearchingName, new Keyframe<float>(0, 0))
            .Scale(MatchMakeBuilder.VersusName, new Keyframe<Vector2>(0, Vector2.One, Interpolation.EaseIn), new Keyframe<Vector2>(LeaveSeconds, Vector2.Zero));
    }

    /// <summary>
    /// Keeps the cards where Leave took them while the cancel button fades and falls 260 units in
    /// 0.35 s.
    /// </summary>
    private static AnimationClip Gone() => Pose(new AnimationClip("Gone", LeaveSeconds), 0, known: false)
        .Alpha(MatchMakeBuilder.CancelName, new Keyframe<float>(0, 1, Interpolation.EaseIn), new Keyframe<float>(LeaveSeconds, 0))
        .AnchoredPosition(MatchMakeBuilder.CancelName, new Keyframe<Vector2>(0, MatchMakeBuilder.CancelPlace, Interpolation.EaseIn),
            new Keyframe<Vector2>(LeaveSeconds, MatchMakeBuilder.CancelPlace - new Vector2(0, CancelDrop)));

    /// <summary>Everything in place (1) or away (0), the opponent's card shown as found or still searching.</summary>
    private static AnimationClip Pose(AnimationClip clip, float shown, bool known)
    {
        // Positions and the versus scale are all or nothing: a value under 1 counts as away, while
        // the alphas take the number itself. Searching and Found add curves afterwards for paths
        // already set here, such as the versus scale, and rely on the later curve taking effect.
        var away = shown < 1;
        return clip
            .AnchoredPosition(MatchMakeBuilder.WhiteOwnerName, new Keyframe<Vector2>(0, away ? MatchMakeBuilder.WhitePlace - new Vector2(OffScreen, 0) : MatchMakeBuilder.WhitePlace))
            .AnchoredPosition(MatchMakeBuilder.BlackOwnerName, new Keyframe<Vector2>(0, away ? MatchMakeBuilder.BlackPlace + new Vector2(OffScreen, 0) : MatchMakeBuilder.BlackPlace))
            .Scale(MatchMakeBuilder.BlackOwnerName, new Keyframe<Vector2>(0, Vector2.One))
            .Scale(MatchMakeBuilder.VersusName, new Keyframe<Vector2>(0, away ? Vector2.Zero : Vector2.One))
            .Alpha(MatchMakeBuilder.BoardCardName, new Keyframe<float>(0, shown))
            .Alpha(MatchMakeBuilder.SearchingName, new Keyframe<float>(0, known ? 0 : shown))
            .Active(MatchMakeBuilder.KnownName, new Keyframe<bool>(0, known))
            .Active(MatchMakeBuilder.UnknownName, new Keyframe<bool>(0, !known));
    }

    /// <summary>The two player cards move between their places and the window's sides, in or out.</summary>
    private static void Slide(AnimationClip clip, float seconds, bool leaving)
    {
        var white = MatchMakeBuilder.WhitePlace;
        var black = MatchMakeBuilder.BlackPlace;
        var whiteAway = white - new Vector2(OffScreen, 0);
        var blackAway = black + new Vector2(OffScreen, 0);
        // Leaving swaps the ends of the same path, so the cards go out the side they came in.
        var (whiteFrom, whiteTo) = leaving ? (white, whiteAway) : (whiteAway, white);
        var (blackFrom, blackTo) = leaving ? (black, blackAway) : (blackAway, black);
        // Cards slow down as they arrive and speed up as they leave.
        var ease = leaving ? Interpolation.EaseIn : Interpolation.EaseOut;
        // White moves first and black follows a fifth of the time later. For the 0.5 s entrance
        // white travels from 0 to 0.4 s and black from 0.1 to 0.5 s, so the slide fills the clip
        // exactly; pass the clip's own length as seconds.
        clip.AnchoredPosition(MatchMakeBuilder.WhiteOwnerName, new Keyframe<Vector2>(0, whiteFrom, ease), new Keyframe<Vector2>(seconds * 0.8f, whiteTo));
        clip.AnchoredPosition(MatchMakeBuilder.BlackOwnerName, new Keyframe<Vector2>(seconds * 0.2f, blackFrom, ease), new Keyframe<Vector2>(seconds, blackTo));
    }
}
