using Backgammon.LocalServer.Publishing;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// Which emojis and preset messages a side may send in a match: ids of the chat configuration only, and at most
/// one every three seconds per side (the client holds itself to one every five).
/// </summary>
internal sealed class InMatchChat(ContentChat chat, TimeProvider time)
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(3);

    private readonly Dictionary<Seat, long> _lastSent = [];

    public bool MaySendEmoji(Seat seat, int id) => chat.IsEmoji(id) && TakeTurn(seat);

    public bool MaySendMessage(Seat seat, int id) => chat.IsMessage(id) && TakeTurn(seat);

    private bool TakeTurn(Seat seat)
    {
        long now = time.GetTimestamp();
        if (_lastSent.TryGetValue(seat, out long last) && time.GetElapsedTime(last, now) < Interval) return false;
        _lastSent[seat] = now;
        return true;
    }
}
