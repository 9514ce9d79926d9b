using Backgammon.Rules;
using Backgammon.Client.Match.Boards;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>One move of the local player's turn, kept until the turn is confirmed so it can be undone or replayed.</summary>
public sealed class UnconfirmedMove
{
    public required Point FromPoint { get; set; }

    public required Point ToPoint { get; set; }

    /// <summary>The die values the move consumed, in step order; 0 for a step that consumed none.</summary>
    public List<byte> UsedDicesNumber { get; set; } = new();

    /// <summary>The places whose opposing checker the move hit.</summary>
    public List<Point> HitPoints { get; set; } = new();

    /// <summary>The single-die steps in play order.</summary>
    public List<Move> Moves { get; set; } = new();

    /// <summary>Made by the automatic bear-off; never undone.</summary>
    public bool AutoMove { get; set; }
}
