/*
 * Builds the nickname as two stretched labels under one holder, hands both to a NicknameView on
 * that holder and returns it in the non-VIP state, so the caller only has to set the text and the
 * VIP flag.
 */
using Backgammon.Client.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Client.MainScene.PlayerWidgets;

/// <summary>Fills a holder with a one-line nickname and its gilded VIP copy, one step below and behind it.</summary>
public static class NicknameViewBuilder
{
    private static readonly Vector2 MaskOffset = new(0, -3);

    public static NicknameView Build(GameObject holder, float size, HorizontalAlignment alignment)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var view = holder.AddComponent<NicknameView>();
        // The gold copy is created before the main label, which keeps it behind; swapped, gold
        // would cover the name.
        var mask = UiFactory.Fill("NicknameMask", holder);
        mask.Transform.AnchoredPosition = MaskOffset;
        view.NicknameMaskText = UiFactory.Label(mask, size, Look.Gold, FontFace.Bold, alignment, wrap: false, shrinkToFit: true);
        view.NicknameText = UiFactory.Label(UiFactory.Fill("Nickname", holder), size, NicknameView.DefaultColor, FontFace.Bold, alignment,
            wrap: false, shrinkToFit: true);
        view.SetVip(false);
        return view;
    }
}
