/*
 * Assembles the two-row roll history of a player and the single die face it is made from. Build
 * lays out both rows, fills each with two faces from Face, then attaches an animator running the
 * clip from Controller. Face stacks a picture and three shades made by Shade, which DiceGenerator
 * holds as its used and unusable looks. Object names matter here, because the clip finds the lower
 * row and its pictures by path.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Dice;

/// <summary>Builds a player's strip of the last two rolls, and the flat die faces the strip and the chooser share.</summary>
internal static class LastDicesBuilder
{
    public const float FaceSize = 56;
    private const float Gap = 8;

    private static readonly Color UsedShade = new(0.08f, 0.05f, 0.02f, 0.6f);
    private static readonly Color UnusableShade = new(0.55f, 0.1f, 0.08f, 0.55f);

    public static LastDices Build(string name, GameObject parent, Vector2 anchor, Vector2 position)
    {
        // With a face of 56 and a gap of 8 the square is 2 * 56 + 8 = 120 a side, so the two
        // 56-high rows pinned to its top and bottom leave 8 between them.
        var root = UiFactory.At(name, parent, anchor, position, new Vector2(2 * FaceSize + Gap, 2 * FaceSize + Gap), UiFactory.Middle);
        // The component is added before its faces exist, so its Awake may find them null; Clear
        // tolerates that, and Face clears each face itself.
        var strip = root.AddComponent<LastDices>();
        var rowOne = UiFactory.At("RowOne", root, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(2 * FaceSize + Gap, FaceSize), new Vector2(0.5f, 1));
        var rowTwo = UiFactory.At("RowTwo", root, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(2 * FaceSize + Gap, FaceSize), new Vector2(0.5f, 0));
        strip.RowOneLeftDice = Face("Left", rowOne, new Vector2(0, 0.5f), FaceSize);
        strip.RowOneRightDice = Face("Right", rowOne, new Vector2(1, 0.5f), FaceSize);
        strip.RowTwoLeftDice = Face("Left", rowTwo, new Vector2(0, 0.5f), FaceSize);
        strip.RowTwoRightDice = Face("Right", rowTwo, new Vector2(1, 0.5f), FaceSize);
        var animator = root.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = Controller();
        strip.Animator = animator;
        return strip;
    }

    /// <summary>A flat die face with its three looks: fully used, half used (one die of a double) and unusable.</summary>
    public static DiceGenerator Face(string name, GameObject parent, Vector2 anchor, float size)
    {
        var root = UiFactory.At(name, parent, anchor, Vector2.Zero, new Vector2(size, size));
        var face = root.AddComponent<DiceGenerator>();
        // Ordered by value, so index 0 holds the picture of a 1 and index 5 that of a 6.
        face.FaceSprites = Enumerable.Range(1, 6).Select(static v => Resources.Load<Sprite>(SpritePaths.Dice(v))).ToList();
        var faceObject = UiFactory.Fill("Face", root);
        face.FaceImage = UiFactory.Image(faceObject, null, Color.White);
        face.FaceImage.PreserveAspect = true;
        face.UsedFullObject = Shade("UsedFull", root, UsedShade, Vector2.One);
        face.UsedHalfObject = Shade("UsedHalf", root, UsedShade, new Vector2(1, 0.5f));
        face.UnusableObject = Shade("Unusable", root, UnusableShade, Vector2.One);
        // Comes last, once the picture and all three shades are assigned, so the face starts out
        // blank.
        face.Clear();
        return face;
    }

    private static GameObject Shade(string name, GameObject parent, Color color, Vector2 extent)
    {
        var shade = UiFactory.Fill(name, parent);
        shade.Transform.AnchorMax = extent;
        shade.Transform.OffsetMin = new Vector2(4, 4);
        // A full shade stays 4 inside the top edge; a half one, with extent.Y at 0.5, gets no top
        // inset and so ends exactly at mid-height.
        shade.Transform.OffsetMax = new Vector2(-4, extent.Y < 1 ? 0 : -4);
        UiFactory.Image(shade, null, color);
        return shade;
    }

    // A new roll slides up into the lower row while the previous one settles above it.
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("LastDices");
        var idle = controller.AddState("Idle");
        // The paths must match the names given in Build and Face. The row starts 56 * 0.6 = 33.6
        // below its place and arrives after 0.25 seconds, while only the pictures fade in, not the
        // shades.
        var update = controller.AddState(LastDices.UpdateTrigger, new AnimationClip("Update")
            .AnchoredPosition("RowTwo", new(0, new Vector2(0, -FaceSize * 0.6f), Interpolation.EaseOut), new(0.25f, Vector2.Zero))
            .Alpha("RowTwo/Left/Face", new Keyframe<float>(0, 0f), new Keyframe<float>(0.25f, 1f))
            .Alpha("RowTwo/Right/Face", new Keyframe<float>(0, 0f), new Keyframe<float>(0.25f, 1f)));
        // Leaving from any state lets a roll trigger the clip without waiting for Idle.
        controller.AnyState.AddTransition(update).WhenTrigger(LastDices.UpdateTrigger);
        update.AddTransition(idle).AfterExitTime();
        return controller;
    }
}
