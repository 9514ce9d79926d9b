using System.Security.Cryptography;

namespace Backgammon.LocalServer.Match;

/// <summary>The chance of the matches: dice, who starts, and the server bots' pauses and picks.</summary>
internal interface IMatchRandom
{
    /// <summary>One die, 1 to 6, uniform.</summary>
    byte Die();

    /// <summary>Whether the first seat of a match starts.</summary>
    bool FirstSeatStarts();

    /// <summary>An integer from 0 up to, not including, <paramref name="bound"/>.</summary>
    int Below(int bound);

    /// <summary>A pause between the two lengths.</summary>
    TimeSpan Between(TimeSpan shortest, TimeSpan longest);
}

/// <summary>Dice and starters no player can predict; the rest from the shared generator.</summary>
internal sealed class SystemMatchRandom : IMatchRandom
{
    public byte Die() => (byte)RandomNumberGenerator.GetInt32(1, 7);

    public bool FirstSeatStarts() => RandomNumberGenerator.GetInt32(2) == 0;

    public int Below(int bound) => Random.Shared.Next(bound);

    public TimeSpan Between(TimeSpan shortest, TimeSpan longest) =>
        shortest + ((longest - shortest) * Random.Shared.NextDouble());
}
