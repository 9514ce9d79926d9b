/*
 * Assembles the whole board object tree under a given parent and returns its Board component with
 * its references filled in. Build makes the root, then calls Place for each PlaceSpec from
 * BoardLayout, and Place adds that place's hint, slots, landing ring and hit mark. Sizes and
 * positions come from BoardLayout and BoardGeometry, measured from the board's centre with y up.
 * Hints, marks and the floating checker start hidden and are shown later through Point or the
 * Board.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Boards;

/// <summary>Builds the board: its picture, the 28 places with their slots and marks, the floating checker and both pip counters.</summary>
internal static class BoardBuilder
{
    public const string PlacesName = "Places";
    public const string FloatingName = "FloatingChecker";

    private static readonly Color PipText = Palette.Cream.ToEngine();
    private static readonly Vector2 PipSize = new(150, 56);

    public static Board Build(GameObject parent)
    {
        var root = UiFactory.At("Board", parent, UiFactory.Middle, Vector2.Zero, new Vector2(BoardLayout.Width, BoardLayout.Height));
        var board = root.AddComponent<Board>();
        board.BoardImage = UiFactory.Image(root, null, Color.White, raycast: true);
        board.CheckerTemplate = CheckerTemplate.Create();
        board.NoMoveClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.NoMove));

        var places = UiFactory.Fill(PlacesName, root);
        // One controller is shared by the places, while each place gets its own Animator to run
        // it.
        var pointAnimations = PointAnimations.Create();
        // The list keeps the layout's order: index 0 is White's bar, 1 to 24 White's points, 25
        // White's tray, 26 Black's bar and 27 Black's tray. ToList creates the objects now, once;
        // a lazy sequence would build them again at each enumeration.
        board.Points = BoardLayout.Places.Select(place => Place(places, place, pointAnimations)).ToList();

        // It must share its parent with the places, because Point reports drag positions in that
        // parent's frame. Its size is that of a checker in the bottom row: 112 * 0.83, about 93
        // units.
        var floating = UiFactory.At(FloatingName, places, UiFactory.Middle, Vector2.Zero,
            new Vector2(BoardLayout.CheckerSize, BoardLayout.CheckerSize) * BoardLayout.RowScale(PointSide.Bottom));
        var floatingImage = UiFactory.Image(floating, null, new Color(1, 1, 1, 0.85f));
        floatingImage.PreserveAspect = true;
        floating.SetActive(false);
        board.FloatingChecker = floatingImage;

        board.WhiteOwnerPipCounterText = PipCounter("WhitePips", root, bottom: true);
        board.BlackOwnerPipCounterText = PipCounter("BlackPips", root, bottom: false);
        return board;
    }

    private static Point Place(GameObject parent, PlaceSpec place, AnimatorController animations)
    {
        var obj = UiFactory.At(place.Name, parent, UiFactory.Middle, place.Area.Center, place.Area.Size);
        // The clear picture draws nothing but gives the place's full area something for presses
        // and drops to hit.
        UiFactory.Image(obj, null, Color.Clear, raycast: true);
        var point = obj.AddComponent<Point>();
        point.Type = place.Type;
        point.Side = place.Side;
        point.WhiteNumber = place.WhiteNumber;
        point.BlackNumber = place.BlackNumber;
        point.HintObject = Hint(obj, place);
        // Slots have no size because they serve only as anchors: a checker parented to one rests
        // at anchored position zero. Their positions are relative to the centre of the place's
        // area.
        point.PlaceHolders = place.Slots.Select((slot, i) => UiFactory.At("Slot" + i, obj, UiFactory.Middle, slot, Vector2.Zero)).ToList();

        var ringSize = BoardLayout.CheckerSize * 1.05f;
        // The ring starts on the first slot, and Point.SetDestinationHintActive moves it to the
        // slot the next checker will take.
        var destination = UiFactory.At(PointAnimations.Destination, obj, UiFactory.Middle, place.Slots[0], new Vector2(ringSize, ringSize));
        UiFactory.Image(destination, Resources.Load<Sprite>(SpritePaths.Destination), Color.White);
        destination.SetActive(false);
        point.DestinationObject = destination;
        // The hit mark stays on the first slot, since a checker that can be hit stands alone
        // there.
        var swords = UiFactory.At(PointAnimations.Swords, obj, UiFactory.Middle, place.Slots[0], new Vector2(64, 64));
        UiFactory.Image(swords, Resources.Load<Sprite>(SpritePaths.Swords), Color.White);
        swords.SetActive(false);
        // Only trays have this glow, which matches Point.PlayHomeEffectAnimation ignoring other
        // types.
        if (place.Type == PointType.Home)
        {
            var glow = UiFactory.Fill(PointAnimations.HomeGlow, obj);
            UiFactory.Image(glow, Resources.Load<Sprite>(SpritePaths.Glow), new Color(1f, 0.9f, 0.6f, 1f));
            glow.SetActive(false);
        }

        var animator = obj.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = animations;
        point.Animator = animator;
        return point;
    }

    // A point glows along its triangle; a bar or a tray glows round its first slot.
    private static GameObject Hint(GameObject placeObject, PlaceSpec place)
    {
        GameObject hint;
        if (place.Type == PointType.Normal)
        {
            // HintArea is in board units but the hint is a child of the place, so the area's
            // centre is subtracted. With a triangle centred at y -300 in an area centred at -250,
            // the hint sits at -50.
            var centre = place.HintArea.Center - place.Area.Center;
            hint = UiFactory.At("Hint", placeObject, UiFactory.Middle, centre, place.HintArea.Size);
            // The same picture serves both rows, so it is turned round for the top one.
            if (place.Side == PointSide.Top) hint.Transform.LocalRotation = 180;
            UiFactory.Image(hint, Resources.Load<Sprite>(SpritePaths.PointHint), Color.White);
        }
        else
        {
            var size = place.Area.Width * 1.1f;
            hint = UiFactory.At("Hint", placeObject, UiFactory.Middle, place.Slots[0], new Vector2(size, size));
            UiFactory.Image(hint, Resources.Load<Sprite>(SpritePaths.Destination), Color.White);
        }
        hint.SetActive(false);
        return hint;
    }

    // Each side's count sits outside the frame beside its own home tray.
    private static Label PipCounter(string name, GameObject board, bool bottom)
    {
        var tray = BoardGeometry.TrayArea(top: !bottom);
        var x = (tray.MidX - 0.5f) * BoardLayout.Width;
        // Half the board, half the pill (28) and a gap of 6 put the pill's centre 34 units past
        // the edge, so it covers 6 to 62 units outside. BoardFit.Extent has to allow for that
        // room.
        var y = (bottom ? -1 : 1) * (BoardLayout.Height / 2 + PipSize.Y / 2 + 6);
        var pill = UiFactory.At(name, board, UiFactory.Middle, new Vector2(x, y), PipSize);
        UiFactory.Image(pill, Resources.Load<Sprite>(SpritePaths.PanelDark), Color.White);
        var text = UiFactory.Fill("Count", pill);
        return UiFactory.Label(text, TypeSizes.Caption, PipText, FontFace.Bold);
    }
}
