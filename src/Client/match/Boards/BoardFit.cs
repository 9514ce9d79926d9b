using Backgammon.Engine;

namespace Backgammon.Client.Match.Boards;

/// <summary>Scales the board to the largest size its holder fits, whatever the window's shape.</summary>
public sealed class BoardFit : Component
{
    private int _fittedVersion = -1;

    public RectTransform? Board { get; set; }

    /// <summary>The board's own size in board units, with the room its counters take above and below it.</summary>
    public Vector2 Extent { get; set; } = new(BoardLayout.Width, BoardLayout.Height);

    protected override void LateUpdate()
    {
        var version = Transform.Version;
        if (version == _fittedVersion || Board is null) return;
        _fittedVersion = version;
        var area = Transform.Rect.Size;
        if (area.X <= 0 || area.Y <= 0) return;
        var scale = Math.Min(area.X / Extent.X, area.Y / Extent.Y);
        Board.LocalScale = new Vector2(scale, scale);
    }
}
