using Backgammon.LocalServer.Match;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>Chance a test decides: queued dice and starters first, then a seeded generator; bot pauses at their longest.</summary>
internal sealed class ScriptedRandom(int seed = 7) : IMatchRandom
{
    private readonly Random _random = new(seed);
    private readonly Queue<byte> _dice = new();
    private readonly Queue<bool> _starters = new();

    public void QueueDice(params byte[] faces)
    {
        foreach (byte face in faces) _dice.Enqueue(face);
    }

    public void QueueStarter(bool firstSeat) => _starters.Enqueue(firstSeat);

    public byte Die() => _dice.TryDequeue(out var face) ? face : (byte)_random.Next(1, 7);

    public bool FirstSeatStarts() => _starters.TryDequeue(out var first) ? first : _random.Next(2) == 0;

    public int Below(int bound) => _random.Next(bound);

    public TimeSpan Between(TimeSpan shortest, TimeSpan longest) => longest;
}
