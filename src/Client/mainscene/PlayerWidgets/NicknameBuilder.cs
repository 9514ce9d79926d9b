using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Text;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>Fills a holder with the main menu's nickname of the player.</summary>
public static class NicknameBuilder
{
    public static Nickname Build(GameObject holder, float size, HorizontalAlignment alignment)
    {
        var view = NicknameViewBuilder.Build(holder, size, alignment);
        return UiFactory.Wired<Nickname>(holder, nickname => nickname.NicknameView = view);
    }
}
