/*
 * Splits one localized string on '|' into tips and writes one to the label on its own object,
 * keeping the position in Settings so the next showing continues from there.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>Shows one loading tip; successive launches walk through the tips in order and wrap around.</summary>
public sealed class Tips : Component
{
    public const string TipsKey = "LOADING_TIP";

    private Label? _tipText;
    private bool _canRefresh;

    protected override void Awake() => _tipText = GetComponent<Label>();

    protected override void Start()
    {
        ShowOneTip();
        _canRefresh = true;
    }

    protected override void OnEnable()
    {
        // Until Start has shown the first tip, enabling does nothing, so one launch does not use
        // up two tips.
        if (_canRefresh) ShowOneTip();
    }

    internal void ShowOneTip()
    {
        var tips = TextLookup.Text(TipsKey).Split('|');
        var index = Settings.GetTipIndex();
        // With 5 tips, showing the last stores 5, which is out of range on the next call and
        // becomes 0.
        if (index < 0 || index >= tips.Length) index = 0;
        if (_tipText is not null) _tipText.Text = tips[index];
        Settings.SetTipIndex(index + 1);
    }
}
