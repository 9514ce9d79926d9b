using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Localization;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Scenes;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.Main;

/// <summary>"Main": for now the player's card (name, level, coins and gems) over the background.</summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public const string Name = "Main";

    public void Build(Scene scene)
    {
        var root = SceneRoot.Create("MainCanvas");
        var card = UiFactory.At("PlayerCard", root, UiFactory.Middle, Vector2.Zero, new Vector2(900, 520));
        UiFactory.Image(card, Look.Popup, Color.White);
        var placeholder = root.AddComponent<MainPlaceholder>();

        var nickname = UiFactory.At("Nickname", card, UiFactory.Middle, new Vector2(0, 150), new Vector2(780, 100));
        placeholder.NicknameText = UiFactory.Label(nickname, TypeSizes.Title, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        var level = UiFactory.At("Level", card, UiFactory.Middle, new Vector2(0, 50), new Vector2(780, 70));
        placeholder.LevelText = UiFactory.Label(level, TypeSizes.Heading, Look.Ink, wrap: false, shrinkToFit: true);
        placeholder.CoinText = Amount(card, "Coins", SpritePaths.Coin, new Vector2(-180, -110));
        placeholder.GemText = Amount(card, "Gems", SpritePaths.Gem, new Vector2(180, -110));
    }

    private static Label Amount(GameObject card, string name, string icon, Vector2 position)
    {
        var row = UiFactory.At(name, card, UiFactory.Middle, position, new Vector2(250, 90));
        var iconObj = UiFactory.At("Icon", row, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(80, 80));
        UiFactory.Image(iconObj, Look.Sprite(icon), Color.White);
        var text = UiFactory.At("Amount", row, UiFactory.MiddleRight, Vector2.Zero, new Vector2(160, 80));
        return UiFactory.Label(text, TypeSizes.Heading, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
    }
}
