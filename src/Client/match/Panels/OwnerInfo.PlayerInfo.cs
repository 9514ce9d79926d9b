using Backgammon.Client.Foundation;
using System.Globalization;
using Backgammon.Client.Art;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Panels;

public sealed partial class OwnerInfo
{
    /// <summary>A match panel's player card: avatar, flag, nickname with the VIP look, level and the side's checker.</summary>
    public sealed class PlayerInfo : Component
    {
        public Image? AvatarImg { get; set; }

        public IFlagLoader? RemoteFlagLoader { get; set; }

        public Image? CheckerImg { get; set; }

        public INicknameView? NicknameView { get; set; }

        public Label? LevelText { get; set; }

        public long HId { get; private set; }

        /// <summary>The given nickname, or the guest name built from the id when none was given.</summary>
        public string Nickname { get; private set; } = "";

        public int Level { get; private set; }

        public short AvatarId { get; private set; }

        public string? CountryCode { get; private set; }

        public bool Vip { get; private set; }

        public void SetData(long hId, string? nickname, int level, short avatarId, string? countryCode, bool vip, Sprite? checkerSprite)
        {
            HId = hId;
            Nickname = PlayerNames.Display(hId, nickname);
            AvatarId = avatarId;
            CountryCode = countryCode;
            Vip = vip;
            NicknameView?.SetNickname(Nickname);
            NicknameView?.SetVip(vip);
            SetLevel(level);
            if (CheckerImg is not null)
            {
                CheckerImg.Sprite = checkerSprite;
                CheckerImg.Enabled = checkerSprite is not null;
            }
            // An id without a built-in picture leaves the avatar empty rather than showing another player's face.
            if (AvatarImg is not null)
            {
                AvatarImg.Sprite = Resources.Load<Sprite>(SpritePaths.Avatar(avatarId));
                AvatarImg.Enabled = AvatarImg.Sprite is not null;
            }
            RemoteFlagLoader?.Load(countryCode);
        }

        public void SetLevel(int level)
        {
            Level = level;
            if (LevelText is not null) LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
