/*
 * Builds the coin counter inside a holder that the caller has already sized, taking the icon's
 * size and the label's insets from the holder's height. The label, the pulse animator and the
 * attractor on the icon are made first, because the wiring callback at the end hands them to the
 * CoinInventory.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Store.Counters;

/// <summary>Fills a holder with the coin counter: a dark pill with the amount and the coin at its right end.</summary>
public static class CoinInventoryBuilder
{
    public static CoinInventory Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var height = holder.Transform.SizeDelta.Y;
        UiFactory.Image(holder, Look.Sprite(SpritePaths.SliderTrack), Color.White);
        // A holder 80 high gets a 100 by 100 icon shifted 20 to the right, and the label below is
        // inset 32 on the left and 88 on the right.
        var icon = UiFactory.At("Icon", holder, UiFactory.MiddleRight, new Vector2(height * 0.25f, 0), new Vector2(height * 1.25f, height * 1.25f));
        UiFactory.Image(icon, Look.Sprite(SpritePaths.Coin), Color.White);
        var amount = UiFactory.Fill("Amount", holder);
        amount.Transform.OffsetMin = new Vector2(height * 0.4f, 0);
        amount.Transform.OffsetMax = new Vector2(-height * 1.1f, 0);

        var amountText = UiFactory.Label(amount, TypeSizes.Body, Look.Gold, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "0");
        var animator = holder.AddComponent<Animator>();
        // Unscaled time keeps the pulse running while game time is slowed or stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = FlyIn.Pulse("CoinInventory", "Icon");
        var attractor = FlyIn.Add(icon, Look.Sprite(SpritePaths.CoinParticle), animator);
        // The label has to be set before the counter is first enabled: StartCount returns without
        // one, and later enables write the balance directly instead of counting.
        var counter = UiFactory.Wired<CoinInventory>(holder, counter =>
        {
            counter.CoinAmountText = amountText;
            counter.CoinEnterAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.CoinEnter));
            counter.CoinExitAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.CoinExit));
            counter.Animator = animator;
            counter.ParticleAttractor = attractor;
        });
        return counter;
    }
}
