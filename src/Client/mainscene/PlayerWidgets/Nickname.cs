using Backgammon.Client.Foundation;
using Backgammon.Engine;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>The main menu's nickname of the player, with the VIP look while the player is VIP (or an admin).</summary>
public sealed class Nickname : Component
{
    public NicknameView? NicknameView { get; set; }

    public void OnNicknameChanged() => NicknameView?.SetNickname(Singleton<GameManager>.Required?.PlayerData.Nickname ?? "");

    public void OnVipChanged() => NicknameView?.SetVip(Singleton<GameManager>.Required?.PlayerData.Vip ?? false);

    protected override void OnEnable()
    {
        PlayerData.OnNicknameChanged += OnNicknameChanged;
        PlayerData.OnVipChanged += OnVipChanged;
        OnNicknameChanged();
        OnVipChanged();
    }

    protected override void OnDisable()
    {
        PlayerData.OnNicknameChanged -= OnNicknameChanged;
        PlayerData.OnVipChanged -= OnVipChanged;
    }
}
