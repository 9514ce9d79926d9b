/*
 * Assembles each control from plain objects, images and components and hands back the component
 * that the match code drives. Undo and Confirm share Round for the face, press area and icon, and
 * leave their holder hidden until the turn input shows it. Switch builds a track, a handle and a
 * caption, and wires them into one ToggleButton.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>Builds the local turn's controls: the undo and confirm buttons and the labelled switches of the match.</summary>
internal static class TurnButtons
{
    private static readonly Vector2 RoundSize = new(132, 132);
    private static readonly Color LineColor = Palette.GoldLight.ToEngine();
    private static readonly Color Cream = Palette.Cream.ToEngine();

    /// <summary>The undo button; its object is the holder the turn input shows and hides.</summary>
    public static Button Undo(GameObject parent, Vector2 anchor, Vector2 position)
    {
        // The Button is added to this same object, so hiding the holder takes the face and the
        // icon with it.
        var holder = UiFactory.At("RevertMoveBtn", parent, anchor, position, RoundSize, UiFactory.Middle);
        var button = Round(holder, ButtonTone.Yellow, SpritePaths.UndoIcon);
        holder.SetActive(false);
        return button;
    }

    /// <summary>The confirm button with the line that empties while it waits to press itself.</summary>
    public static ConfirmMovesButton Confirm(GameObject parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiFactory.At("ConfirmMovesBtn", parent, anchor, position, RoundSize, UiFactory.Middle);
        var button = Round(holder, ButtonTone.Green, SpritePaths.ConfirmIcon);
        // Anchored at the middle of the holder's bottom edge and set 18 below it; the width is 132
        // less 12, so 120.
        var line = UiFactory.At("TimerLine", holder, new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(RoundSize.X - 12, 10));
        var lineImage = UiFactory.Image(line, null, LineColor);
        // A filled image can be drawn in part, which lets the line shorten horizontally without
        // resizing its object.
        lineImage.Type = ImageType.Filled;
        lineImage.FillMethod = FillMethod.Horizontal;
        var confirm = holder.AddComponent<ConfirmMovesButton>();
        // The references are set before the holder is hidden; the component needs both the button
        // and its line.
        confirm.ConfirmMovesBtn = button;
        confirm.TimerLineImage = lineImage;
        holder.SetActive(false);
        return confirm;
    }

    /// <summary>A sliding switch with its caption; it starts off.</summary>
    public static ToggleButton Switch(string name, GameObject parent, Vector2 anchor, Vector2 position, string captionKey)
    {
        // The 112 wide track is anchored right and the 180 wide caption left, which together take
        // 292 of the 300.
        var root = UiFactory.At(name, parent, anchor, position, new Vector2(300, 64), UiFactory.Middle);
        var track = UiFactory.At("Track", root, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(112, 56));
        var trackImage = UiFactory.Image(track, Resources.Load<Sprite>(SpritePaths.ToggleOff), Color.White, raycast: true);
        var handle = UiFactory.At("Handle", track, UiFactory.Middle, Vector2.Zero, new Vector2(52, 52));
        UiFactory.Image(handle, Resources.Load<Sprite>(SpritePaths.ToggleHandle), Color.White);
        // The toggle sits on the track, whose image takes the touches, not on the root with the
        // caption.
        var toggle = track.AddComponent<ToggleButton>();
        // This field gets the track's image, not the handle's: the on and off sprites are pictures
        // of the track, and the handle is only moved through its transform.
        toggle.HandleImage = trackImage;
        toggle.HandleRectTransform = handle.Transform;
        toggle.OnSprite = Resources.Load<Sprite>(SpritePaths.ToggleOn);
        toggle.OffSprite = Resources.Load<Sprite>(SpritePaths.ToggleOff);
        toggle.UsableAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.ToggleOn));
        toggle.UnusableAudioClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.Ignored));
        toggle.Padding = 8;
        // The on side is mirrored for right-to-left languages.
        toggle.OnAtRight = !ReadingDirection.IsRightToLeft;
        var caption = UiFactory.At("Caption", root, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(180, 64));
        var label = UiFactory.Label(caption, TypeSizes.Caption, Cream, FontFace.Bold, HorizontalAlignment.Right);
        // A long translation stays on one line and shrinks, down to 0.6 of the caption size,
        // instead of wrapping out of the 64 high row.
        label.Style = label.Style with { Wrap = false, BestFitMinSize = TypeSizes.Caption * 0.6f };
        caption.AddComponent<LocalizedText>().Key = captionKey;
        return toggle;
    }

    private static Button Round(GameObject holder, ButtonTone tone, string icon)
    {
        var face = UiFactory.Image(holder, Resources.Load<Sprite>(SpritePaths.Button(tone)), Color.White, raycast: true);
        var button = holder.AddComponent<Button>();
        // The face is both the graphic the button acts on and the area that takes touches.
        button.TargetGraphic = face;
        // The icon measures 0.6 of 132, about 79 a side, and sits 4 above the middle; preserving
        // its aspect keeps a picture that isn't square from being stretched.
        var glyph = UiFactory.At("Icon", holder, UiFactory.Middle, new Vector2(0, 4), RoundSize * 0.6f);
        UiFactory.Image(glyph, Resources.Load<Sprite>(icon), Color.White).PreserveAspect = true;
        return button;
    }
}
