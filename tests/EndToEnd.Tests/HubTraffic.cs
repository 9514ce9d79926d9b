using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Backgammon.EndToEnd.Tests;

/// <summary>
/// The hub calls the game sends, read off the wire: each connection's HTTP upgrade to the hub, then its WebSocket
/// frames (unmasked) and the JSON hub messages in them. Pings, the handshake and every other HTTP request pass unnoted.
/// </summary>
public sealed class HubTraffic
{
    private const byte RecordSeparator = 0x1E;
    private const int Invocation = 1;
    private const int StreamInvocation = 4;

    private readonly ConcurrentQueue<string> _invocations = new();

    /// <summary>The hub methods called so far, in the order they were sent on each connection.</summary>
    public IReadOnlyList<string> Invocations => [.. _invocations];

    /// <summary>What hears one new connection's bytes towards the server.</summary>
    public Action<ReadOnlyMemory<byte>> Connection() => new Reader(_invocations).Feed;

    private sealed class Reader(ConcurrentQueue<string> invocations)
    {
        private readonly List<byte> _pending = [];
        private readonly List<byte> _message = [];
        private bool _headersRead;
        private bool _isHub;

        public void Feed(ReadOnlyMemory<byte> bytes)
        {
            lock (_pending)
            {
                _pending.AddRange(bytes.Span);
                if (!_headersRead && !ReadHeaders()) return;
                while (_isHub && ReadFrame())
                {
                }
                if (!_isHub) _pending.Clear();
            }
        }

        private bool ReadHeaders()
        {
            var text = Encoding.ASCII.GetString([.. _pending]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0) return false;
            _headersRead = true;
            _isHub = text.StartsWith("GET /GameHub", StringComparison.Ordinal) && text.Contains("Upgrade: websocket", StringComparison.OrdinalIgnoreCase);
            _pending.RemoveRange(0, end + 4);
            return true;
        }

        // One client frame, when all of it has arrived: FIN and opcode, masked length, the mask, the payload.
        private bool ReadFrame()
        {
            if (_pending.Count < 2) return false;
            var fin = (_pending[0] & 0x80) != 0;
            var opcode = _pending[0] & 0x0F;
            long length = _pending[1] & 0x7F;
            var offset = 2;
            if (length == 126)
            {
                if (_pending.Count < 4) return false;
                length = (_pending[2] << 8) | _pending[3];
                offset = 4;
            }
            else if (length == 127)
            {
                if (_pending.Count < 10) return false;
                length = 0;
                for (var i = 2; i < 10; i++) length = (length << 8) | _pending[i];
                offset = 10;
            }
            if (_pending.Count < offset + 4 + length) return false;
            var mask = _pending.GetRange(offset, 4);
            var payload = _pending.GetRange(offset + 4, (int)length);
            for (var i = 0; i < payload.Count; i++) payload[i] ^= mask[i % 4];
            _pending.RemoveRange(0, offset + 4 + (int)length);
            if (opcode is 0 or 1)
            {
                _message.AddRange(payload);
                if (fin) ReadMessages();
            }
            return true;
        }

        private void ReadMessages()
        {
            var start = 0;
            for (var i = 0; i < _message.Count; i++)
            {
                if (_message[i] != RecordSeparator) continue;
                Note(_message.GetRange(start, i - start).ToArray());
                start = i + 1;
            }
            _message.RemoveRange(0, start);
        }

        private void Note(byte[] json)
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (!root.TryGetProperty("type", out var type) || type.GetInt32() is not (Invocation or StreamInvocation)) return;
            invocations.Enqueue(root.GetProperty("target").GetString() ?? "");
        }
    }
}
