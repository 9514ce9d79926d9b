namespace Backgammon.Rules;

/// <summary>How big a win is; the value is the coefficient a result counts for on the series score.</summary>
public enum WinKind : byte
{
    /// <summary>The loser has borne off at least one checker.</summary>
    Single = 1,

    /// <summary>The loser has borne off none.</summary>
    Gammon = 2,

    /// <summary>A gammon with a loser checker still on its bar or in the winner's home board.</summary>
    Backgammon = 3,
}
