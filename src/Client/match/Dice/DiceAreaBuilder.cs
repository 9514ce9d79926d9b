/*
 * Lays a dice layer over the whole board and fills its DicesManager with the built-in cup and
 * pair, the sounds and the rings. The cup and pair come from DiceBuilder, and the ring positions
 * from the same Resting that the roll clips end on. Afterwards the manager alone decides which
 * rings show.
 */
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art.Sound;
using Backgammon.Engine;
using Backgammon.Engine.Audio;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Dice;

/// <summary>Builds the dice manager over the board: the built-in cup and dice, and the rings under the local player's dice.</summary>
internal static class DiceAreaBuilder
{
    public const string RingsName = "TipRings";

    public static DicesManager Build(GameObject board)
    {
        var root = UiFactory.Fill("Dice", board);
        var manager = root.AddComponent<DicesManager>();
        // Order matters: Dices looks up a value at index value - 1.
        var faces = Enumerable.Range(1, 6).Select(static v => Resources.Load<Sprite>(SpritePaths.Dice(v))).ToList();
        manager.DefaultCup = DiceBuilder.Cup("DefaultCup", root, Resources.Load<Sprite>(SpritePaths.Cup));
        manager.DefaultDices = DiceBuilder.Pair("DefaultDices", root, faces);
        manager.DicesRollClip = SoundNames.DiceRolls.Select(static name => Resources.Load<AudioClip>(SoundNames.Path(name))).ToList();
        manager.DicesDoubleClip = Resources.Load<AudioClip>(SoundNames.Path(SoundNames.DiceDouble));

        // Created after the cup and dice to be the later sibling; the manager moves it last again
        // when a dice skin loads.
        var rings = UiFactory.Fill(RingsName, root);
        // Only the right side needs rings, since the manager shows them for White alone and throws
        // White's dice there.
        var (left, right) = DiceAnimations.Resting(leftSide: false);
        manager.LeftDiceRingsObj = Rings("Left", rings, left);
        manager.RightDiceRingsObj = Rings("Right", rings, right);
        manager.TipRingsTransform = rings;
        foreach (var ring in manager.LeftDiceRingsObj.Concat(manager.RightDiceRingsObj)) ring.SetActive(false);
        return manager;
    }

    // Ring 0 hugs the die; ring 1, wider, stands for the second die of the same face on a double.
    private static List<GameObject> Rings(string side, GameObject parent, Vector2 at)
    {
        var sprite = Resources.Load<Sprite>(SpritePaths.DiceRing);
        var rings = new List<GameObject>(2);
        for (var i = 0; i < 2; i++)
        {
            // Ring 0 measures 110 × 1.35 = 148.5 units and ring 1 110 × 1.65 = 181.5.
            var size = DiceAnimations.DieSize * (1.35f + 0.3f * i);
            var ring = UiFactory.At(side + "Ring" + i, parent, UiFactory.Middle, at, new Vector2(size, size));
            UiFactory.Image(ring, sprite, Color.White);
            rings.Add(ring);
        }
        return rings;
    }
}
