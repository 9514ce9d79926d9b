/*
 * Builds the object trees that the clips of DiceAnimations move: a root with the component and its
 * Animator, and below it the pictured bodies. Bodies start switched off and are turned on by the
 * clips, while the root stays active to receive triggers. FacesOf cuts a skin's strip into the
 * face list that Pair takes.
 */
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Dice;

/// <summary>Builds a pair of dice from six face pictures and a cup from its picture, over the board's frame.</summary>
internal static class DiceBuilder
{
    private static readonly Vector2 CupSize = new(150, 180);

    /// <summary>
    /// Faces run from value 1 upwards; a value beyond the end of a shorter list shows no picture.
    /// </summary>
    public static Dices Pair(string name, GameObject parent, IReadOnlyList<Sprite?> faces)
    {
        var root = UiFactory.Fill(name, parent);
        var dices = root.AddComponent<Dices>();
        dices.Faces = faces;
        dices.LeftDiceBody = Die(DiceAnimations.Left, root, faces);
        dices.RightDiceBody = Die(DiceAnimations.Right, root, faces);
        var animator = root.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = DiceAnimations.PairController();
        dices.Animator = animator;
        return dices;
    }

    public static Cup Cup(string name, GameObject parent, Sprite? picture)
    {
        var root = UiFactory.Fill(name, parent);
        var body = UiFactory.At(DiceAnimations.CupBody, root, UiFactory.Middle, Vector2.Zero, CupSize);
        UiFactory.Image(body, picture, Color.White).PreserveAspect = true;
        body.SetActive(false);
        var cup = root.AddComponent<Cup>();
        // Cup itself acts only on its ready event, so the shake clip's PlaySound event needs
        // another receiver on this object.
        root.AddComponent<AnimationEvents>();
        var animator = root.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = DiceAnimations.CupController(Resources.Load<AudioClip>(SoundNames.Path(SoundNames.DiceShake)));
        cup.Animator = animator;
        return cup;
    }

    /// <summary>The six faces of a skin's strip, value 1 at the left.</summary>
    public static IReadOnlyList<Sprite?> FacesOf(Sprite strip)
    {
        // Faces are squares as high as the strip, so the strip must be at least six times as wide
        // as high. With a height of 100 and X at 0, value 3 is cut at X 200.
        var size = strip.PixelRect.Height;
        var faces = new Sprite?[6];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = new Sprite($"{strip.Name} {i + 1}", strip.Texture,
                new Rect(strip.PixelRect.X + i * size, strip.PixelRect.Y, size, size));
        return faces;
    }

    private static Image Die(string name, GameObject parent, IReadOnlyList<Sprite?> faces)
    {
        var die = UiFactory.At(name, parent, UiFactory.Middle, Vector2.Zero, new Vector2(DiceAnimations.DieSize, DiceAnimations.DieSize));
        // Face 1 is only a start; with an empty list the die has no picture until a throw sets
        // one.
        var image = UiFactory.Image(die, faces.Count > 0 ? faces[0] : null, Color.White);
        image.PreserveAspect = true;
        die.SetActive(false);
        return image;
    }
}
