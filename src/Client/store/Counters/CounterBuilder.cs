/*
 * Builds the coin and gem counters through one generic method, so that they differ only in counter
 * type, sprites and sounds. The layout follows the holder's height, and the closing callback gives
 * the counter its label and clips and attaches the fly-in to the icon.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Client.Store.Counters;

/// <summary>Fills a holder with a balance counter: a dark pill with the amount and the currency at its right end.</summary>
public static class CounterBuilder
{
    public static CoinInventory Coins(GameObject holder) =>
        Build<CoinInventory>(holder, SpritePaths.Coin, SpritePaths.CoinParticle, SoundNames.CoinEnter, SoundNames.CoinExit);

    public static GemInventory Gems(GameObject holder) =>
        Build<GemInventory>(holder, SpritePaths.Gem, SpritePaths.GemParticle, SoundNames.GemEnter, SoundNames.GemExit);

    /// <summary>
    /// The BalanceCounter constraint is what lets the callback set the label and clips for either
    /// currency; another currency needs its own subclass and a call like the two above.
    /// </summary>
    private static T Build<T>(GameObject holder, string iconPath, string particlePath, string enterSound, string exitSound)
        where T : BalanceCounter, new()
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The holder must have its height by now: 64 gives an icon of 80 shifted 16 to the right,
        // and label insets of 25.6 and 70.4.
        var height = holder.Transform.SizeDelta.Y;
        UiFactory.Image(holder, Look.Sprite(SpritePaths.SliderTrack), Color.White);
        var icon = UiFactory.At("Icon", holder, UiFactory.MiddleRight, new Vector2(height * 0.25f, 0), new Vector2(height * 1.25f, height * 1.25f));
        UiFactory.Image(icon, Look.Sprite(iconPath), Color.White);
        var amount = UiFactory.Fill("Amount", holder);
        amount.Transform.OffsetMin = new Vector2(height * 0.4f, 0);
        amount.Transform.OffsetMax = new Vector2(-height * 1.1f, 0);

        // StartCount parses this text for its starting number, so the first count rises from 0 to
        // the balance.
        var amountText = UiFactory.Label(amount, TypeSizes.Heading, Look.Gold, FontFace.Bold, HorizontalAlignment.Center, wrap: false, shrinkToFit: true, text: "0");
        return UiFactory.Wired<T>(holder, counter =>
        {
            counter.AmountText = amountText;
            counter.EnterAudioClip = Resources.Load<AudioClip>(SoundNames.Path(enterSound));
            counter.ExitAudioClip = Resources.Load<AudioClip>(SoundNames.Path(exitSound));
            FlyIn.Attach(counter, icon, Look.Sprite(particlePath));
        });
    }
}
