/*
 * Builds the main scene's canvas with one centred card and gives its four labels to a
 * MainPlaceholder on the root. No text is set here: the labels are created empty and reached
 * through the placeholder's fields. Amount builds the coin and gem rows alike, differing in name,
 * icon and position.
 */
using Backgammon.Client.Art;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Scenes;

/// <summary>"Main": for now the player's card (name, level, coins and gems) over the background.</summary>
public sealed class Main : ISceneBuilder
{
    public const string Name = "Main";

    public void Build(Scene scene)
    {
        var root = SceneUi.Root("MainCanvas");
        var card = SceneUi.At("PlayerCard", root, Vector2.Half, Vector2.Zero, new Vector2(900, 520));
        SceneUi.Image(card, SceneUi.SpriteAt(SpritePaths.Popup), Color.White);
        var placeholder = root.AddComponent<MainPlaceholder>();

        var nickname = SceneUi.At("Nickname", card, Vector2.Half, new Vector2(0, 150), new Vector2(780, 100));
        placeholder.NicknameText = SceneUi.Label(nickname, TypeSizes.Title, SceneUi.Ink, FontFace.Bold, wrap: false);
        var level = SceneUi.At("Level", card, Vector2.Half, new Vector2(0, 50), new Vector2(780, 70));
        placeholder.LevelText = SceneUi.Label(level, TypeSizes.Heading, SceneUi.Ink, wrap: false);
        // The two rows mirror each other around the middle: centres 360 apart and 250 wide, they
        // leave 110 between them.
        placeholder.CoinText = Amount(card, "Coins", SpritePaths.Coin, new Vector2(-180, -110));
        placeholder.GemText = Amount(card, "Gems", SpritePaths.Gem, new Vector2(180, -110));
    }

    /// <summary>
    /// Builds an icon at the left edge and a number at the right, and returns the number's label.
    /// The 80 and 160 widths take 240 of the row's 250, so they fit side by side.
    /// </summary>
    private static Label Amount(GameObject card, string name, string icon, Vector2 position)
    {
        var row = SceneUi.At(name, card, Vector2.Half, position, new Vector2(250, 90));
        var iconObj = SceneUi.At("Icon", row, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80, 80));
        SceneUi.Image(iconObj, SceneUi.SpriteAt(icon), Color.White);
        var text = SceneUi.At("Amount", row, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(160, 80));
        return SceneUi.Label(text, TypeSizes.Heading, SceneUi.Ink, FontFace.Bold, wrap: false);
    }
}
