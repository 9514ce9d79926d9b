namespace Backgammon.LocalServer.Match;

/// <summary>A seat the server plays itself. The match calls these through its gate; the driver acts later, on its own timers.</summary>
internal interface ISeatDriver
{
    /// <summary>Its turn began: roll, or declare the bar closed.</summary>
    void TurnStarted();

    /// <summary>Its dice are rolled: play them.</summary>
    void DiceRolled();

    /// <summary>The match ended; a rematch may be asked for while the opponent can pay.</summary>
    void MatchEnded(bool opponentCanPay);

    /// <summary>The seat leaves: nothing it planned happens any more.</summary>
    void Stop();
}
