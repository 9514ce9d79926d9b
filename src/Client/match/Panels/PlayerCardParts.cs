using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Content.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

/// <summary>The parts of a player card that every card of the match shows the same way.</summary>
internal static class PlayerCardParts
{
    /// <summary>The avatar picture, round in its holder.</summary>
    public static Image Avatar(GameObject holder, OwnerInfo.PlayerInfo card)
    {
        card.AvatarImg = UiFactory.Image(holder, null, Color.White, raycast: true);
        card.AvatarImg.PreserveAspect = true;
        return card.AvatarImg;
    }

    /// <summary>The nickname on one line, with the VIP look.</summary>
    public static void Nickname(GameObject parent, Vector2 topCentre, float width, OwnerInfo.PlayerInfo card)
    {
        var nickname = UiFactory.At("Nickname", parent, UiFactory.TopCenter, topCentre, new Vector2(width, 44));
        card.NicknameView = MatchServices.Widgets.NicknameView(nickname, TypeSizes.Body, HorizontalAlignment.Center);
    }

    /// <summary>The row under the name: the level star on the reading side, the flag in the middle, the side's checker.</summary>
    public static void Details(GameObject parent, Vector2 topCentre, float width, OwnerInfo.PlayerInfo card)
    {
        var row = UiFactory.At("Details", parent, UiFactory.TopCenter, topCentre, new Vector2(width, 56));
        var level = UiFactory.At("Level", row, UiFactory.MiddleRight, Vector2.Zero, new Vector2(56, 56));
        UiFactory.Image(level, Look.Sprite(SpritePaths.LevelBadge), Color.White);
        var levelNumber = UiFactory.Fill("Number", level);
        levelNumber.Transform.OffsetMin = new Vector2(12, 14);
        levelNumber.Transform.OffsetMax = new Vector2(-12, -10);
        card.LevelText = UiFactory.Label(levelNumber, TypeSizes.Caption, Look.Ink, FontFace.Bold, wrap: false, shrinkToFit: true);
        card.RemoteFlagLoader = MatchServices.Widgets.FlagLoader(UiFactory.At("Flag", row, UiFactory.Middle, Vector2.Zero, new Vector2(66, 44)));
        var checker = UiFactory.At("Checker", row, UiFactory.MiddleLeft, Vector2.Zero, new Vector2(50, 50));
        card.CheckerImg = UiFactory.Image(checker, null, Color.White);
        card.CheckerImg.PreserveAspect = true;
    }
}
