using Backgammon.Client.Match;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>
/// A player's nickname with the VIP look: white over a gilded copy of itself, where other players read in
/// the warm default colour.
/// </summary>
public sealed class NicknameView : Component, INicknameView
{
    public static readonly Color DefaultColor = new(0.9529f, 0.8039f, 0.7254f, 1f);

    /// <summary>The VIP shade over the white text: pale gold at the top of the letters, deep gold at their feet.</summary>
    public static readonly VertexGradient VipGradient = new(new Color(1f, 0.96f, 0.78f), new Color(0.93f, 0.66f, 0.2f));

    public Label? NicknameText { get; set; }

    /// <summary>The second copy of the nickname behind the first, shown only for VIP players.</summary>
    public Label? NicknameMaskText { get; set; }

    /// <summary>The text as given: callers pass the display name, the guest name already in place of an empty one.</summary>
    public void SetNickname(string nickname)
    {
        if (NicknameText is not null) NicknameText.Text = nickname;
        if (NicknameMaskText is not null) NicknameMaskText.Text = nickname;
    }

    public void SetVip(bool value)
    {
        NicknameMaskText?.GameObject.SetActive(value);
        if (NicknameText is null) return;
        NicknameText.Gradient = value ? VipGradient : null;
        NicknameText.Color = value ? Color.White : DefaultColor;
    }
}
