using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.PlayerWidgets;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.MatchMaking;

public sealed partial class MatchMake
{
    /// <summary>A player's card on the matchmaking screen: avatar, country flag, nickname with the VIP look and level.</summary>
    public sealed class PlayerInfo : Component
    {
        public Image? AvatarImg { get; set; }

        public RemoteFlagLoader? RemoteFlagLoader { get; set; }

        public NicknameView? NicknameView { get; set; }

        public Label? LevelText { get; set; }

        public void SetData(string nickname, int level, int avatarId, string? countryCode, bool vip)
        {
            NicknameView?.SetNickname(nickname);
            NicknameView?.SetVip(vip);
            if (LevelText is not null) LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
            // An avatar id the game has no picture for shows the unknown player rather than an empty disc.
            var avatar = avatarId is >= 0 and < SpritePaths.AvatarCount ? SpritePaths.Avatar(avatarId) : SpritePaths.UnknownPlayer;
            if (AvatarImg is not null) AvatarImg.Sprite = Look.Sprite(avatar);
            RemoteFlagLoader?.Load(countryCode);
        }
    }
}
