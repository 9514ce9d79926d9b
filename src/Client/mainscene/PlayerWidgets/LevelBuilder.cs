/*
 * Builds the level widget with proportions taken from the holder's height: a square star at the
 * right end and a bar filling the rest. The slider only displays progress, and Level writes to it
 * and to the number.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>Fills a holder with the level star and its number at one end and the experience bar beside it.</summary>
public static class LevelBuilder
{
    public static Level Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The holder must have its size by now, since a height of 0 would collapse the star and
        // the bar.
        var height = holder.Transform.SizeDelta.Y;
        var star = UiFactory.At("Star", holder, UiFactory.MiddleRight, Vector2.Zero, new Vector2(height, height));
        UiFactory.Image(star, Look.Sprite(SpritePaths.LevelBadge), Color.White);
        var number = UiFactory.Fill("Number", star);
        // For a height of 100 the number gets a box of 60 by 60, sitting 2 above the star's
        // centre.
        number.Transform.OffsetMin = new Vector2(height * 0.2f, height * 0.22f);
        number.Transform.OffsetMax = new Vector2(-height * 0.2f, -height * 0.18f);

        var bar = UiFactory.Fill("Experience", holder);
        // Stretches across the holder at mid height. For a height of 100 the bar is 32 thick and
        // stops 90 short of the right edge, so it reaches 10 into the star's square and leaves no
        // gap.
        bar.Transform.AnchorMin = new Vector2(0, 0.5f);
        bar.Transform.AnchorMax = new Vector2(1, 0.5f);
        bar.Transform.OffsetMin = new Vector2(0, -height * 0.16f);
        bar.Transform.OffsetMax = new Vector2(-height * 0.9f, height * 0.16f);
        UiFactory.Image(bar, Look.Sprite(SpritePaths.SliderTrack), Color.White);
        var fill = UiFactory.Fill("Fill", UiFactory.Fill("FillArea", bar));
        UiFactory.Image(fill, Look.Sprite(SpritePaths.SliderFill), Color.White);
        var slider = bar.AddComponent<Slider>();
        // Players can't drag it. It fills from right to left, so progress grows away from the
        // star.
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.Direction = SliderDirection.RightToLeft;
        slider.FillRect = fill.Transform;

        var levelText = UiFactory.Label(number, TypeSizes.Caption, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        // Level's OnEnable writes the number and the bar at once, so the references are set inside
        // the callback.
        return UiFactory.Wired<Level>(holder, level =>
        {
            level.LevelText = levelText;
            level.ExpSlider = slider;
            level.XpEnterAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.XpEnter));
            level.XpExitAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.XpExit));
            // The star is the target that the flying particles are attached to.
            FlyIn.Attach(level, star, Look.Sprite(SpritePaths.StarParticle));
        });
    }
}
