using System.Globalization;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;
using ConfiguredBoard = Backgammon.Content.Configurations.Boards.Board;

namespace Backgammon.Client.MainScene.BoardPreview;

/// <summary>The stand under the centred board: its lights take the board's glow colour and its front shows the entrance coins.</summary>
public sealed class Pedestal : Component
{
    public const string GlowFlag = "Glow";
    public const string CoinFlag = "Coin";
    public const string TutorialTitleKey = "TUTORIAL_TITLE";
    public const string EntranceCoinKey = "BOARD_ENTRANCE_COIN_AMOUNT";

    private readonly int _coinHash = Animator.StringToHash(CoinFlag);
    private readonly int _glowHash = Animator.StringToHash(GlowFlag);
    private Animator? _animator;

    public Label? CoinConstraintText { get; set; }

    /// <summary>The lights; each keeps its own alpha and takes the board's colour.</summary>
    public List<Image> LightImages { get; set; } = [];

    /// <summary>The coin pile, shown only with the entrance coins.</summary>
    public GameObject? CoinsObj { get; set; }

    public void ShowData(ConfiguredBoard board, bool ignoreEntranceCoin)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var light in LightImages) light.Color = board.Color.WithAlpha(light.Color.A);
        var animator = Animator;
        animator?.SetBool(_glowHash, true);
        animator?.SetBool(_coinHash, true);
        CoinsObj?.SetActive(!ignoreEntranceCoin);
        if (CoinConstraintText is null) return;
        CoinConstraintText.Text = ignoreEntranceCoin
            ? TextLookup.Format(TutorialTitleKey)
            : TextLookup.Format(EntranceCoinKey, board.Coin.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Lights and coins go out; the colours, the text and the pile stay for the next time.</summary>
    public void Clear()
    {
        var animator = Animator;
        animator?.SetBool(_glowHash, false);
        animator?.SetBool(_coinHash, false);
    }

    // Found once; a call that comes before the first activation still reaches the flags.
    private Animator? Animator => _animator ??= GetComponent<Animator>();
}
