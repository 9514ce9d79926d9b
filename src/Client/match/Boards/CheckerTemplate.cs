/*
 * Prepares the template from which checkers are made. Create loads the sounds and pictures and
 * builds the animation controller once, and the builder function captures them, so checkers made
 * from one template share them. Each run of that function makes a fresh root with ring, body and
 * glow children, then adds and wires the components. The result has no face or owner until
 * Checker.Init supplies them.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Boards;

/// <summary>The stored template of one checker: its body, the ring of its hit shock and the glow of its blink and cheer.</summary>
internal static class CheckerTemplate
{
    public const string Path = "Match/Checker";

    private static readonly Color ShockColor = new(1f, 0.85f, 0.55f, 1f);

    public static Template Create()
    {
        // The bear-off sound goes into the controller as a clip event; the other three are handed
        // to the Checker, which plays them itself.
        var controller = CheckerAnimations.Create(Clip(SoundNames.BearOff));
        var captured = Clip(SoundNames.CheckerHitPlayer);
        var capturedOpponent = Clip(SoundNames.CheckerHitOpponent);
        var dropped = Clip(SoundNames.CheckerDrop);
        var ring = Resources.Load<Sprite>(SpritePaths.Destination);
        var glow = Resources.Load<Sprite>(SpritePaths.DiceRing);
        return new Template(Path, parent =>
        {
            // Checker scales this root for its row while the clips scale the body inside it, so
            // the two multiply: a hop's 1.12 in the bottom row shows as 1.12 * 0.83, about 0.93.
            var root = UiFactory.At("Checker", parent!, UiFactory.Middle, Vector2.Zero, new Vector2(BoardLayout.CheckerSize, BoardLayout.CheckerSize));
            var shock = UiFactory.Fill(CheckerAnimations.Shock, root);
            UiFactory.Image(shock, ring, ShockColor);
            shock.SetActive(false);
            var body = UiFactory.Fill(CheckerAnimations.Body, root);
            var bodyImage = UiFactory.Image(body, null, Color.White);
            // The view from above and the edge-on view share this box but differ in shape, so the
            // aspect is kept to avoid stretching.
            bodyImage.PreserveAspect = true;
            var glowObject = UiFactory.Fill(CheckerAnimations.Glow, root);
            UiFactory.Image(glowObject, glow, Color.White);
            glowObject.SetActive(false);

            var checker = root.AddComponent<Checker>();
            checker.BodyImage = bodyImage;
            checker.CheckerCapturedPlayerClip = captured;
            checker.CheckerCapturedOpponentClip = capturedOpponent;
            checker.CheckerDroppedClip = dropped;
            // Sits on the Animator's own object to receive the PlaySound event of the bear-off
            // clip.
            root.AddComponent<AnimationEvents>();
            var animator = root.AddComponent<Animator>();
            animator.KeepStateOnDisable = true;
            animator.Controller = controller;
            checker.Animator = animator;
            return root;
        });
    }

    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>(SoundNames.Path(name));
}
