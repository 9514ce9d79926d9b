using System.Collections.Concurrent;
using System.Net;

namespace Backgammon.Client.Tests.LiveOps;

/// <summary>How one scripted answer misbehaves.</summary>
public enum Answer
{
    /// <summary>The published bytes, status 200.</summary>
    Good,
    Empty,
    NotFound,
    ServerError,

    /// <summary>The first half of the published bytes.</summary>
    Truncated,

    /// <summary>The published bytes with one byte changed: the length is right, the hash is not.</summary>
    Damaged,

    /// <summary>The connection breaks while the body is being read.</summary>
    Dropped,

    /// <summary>No answer until the request is cancelled.</summary>
    Hang,
}

/// <summary>
/// An HTTP content server in memory: serves published files by path and, for a path given a script, answers
/// each request with the script's next misbehaviour instead. Records every path asked for.
/// </summary>
public sealed class FakeContentServer : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Answer>> _scripts = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly object _holdLock = new();
    private Func<string, bool> _held = static _ => false;
    private TaskCompletionSource _enoughOpen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _holdCount;
    private int _open;

    public const string Host = "http://content.test";

    public IReadOnlyList<string> Requests => [.. _requests];

    public bool Down { get; set; }

    /// <summary>Runs before each request is answered, with its path: a test changes the client's world there.</summary>
    public Action<string>? Receiving { get; set; }

    public void Publish(string path, byte[] bytes) => _files[path] = bytes;

    public void Unpublish(string path) => _files.TryRemove(path, out _);

    public byte[] Published(string path) => _files[path];

    public IEnumerable<string> PublishedPaths => _files.Keys;

    public void Script(string path, params Answer[] answers) => _scripts[path] = new ConcurrentQueue<Answer>(answers);

    public int CountRequests(string path) => _requests.Count(r => r == path);

    /// <summary>The most requests of the held paths that were open at once.</summary>
    public int MostOpen { get; private set; }

    /// <summary>Answers to the paths picked wait until <paramref name="count"/> of them are open at once, or two seconds pass.</summary>
    public void HoldUntilOpen(Func<string, bool> paths, int count)
    {
        lock (_holdLock)
        {
            _held = paths;
            _holdCount = count;
            _enoughOpen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        _requests.Enqueue(path);
        Receiving?.Invoke(path);
        if (Down) throw new HttpRequestException("Connection refused", new IOException("refused"));
        Task? gate = null;
        lock (_holdLock)
        {
            if (_held(path))
            {
                MostOpen = Math.Max(MostOpen, ++_open);
                if (_open >= _holdCount) _enoughOpen.TrySetResult();
                gate = _enoughOpen.Task;
            }
        }
        if (gate is null) return await AnswerAsync(path, cancellationToken);
        try
        {
            await Task.WhenAny(gate, Task.Delay(TimeSpan.FromSeconds(2), cancellationToken));
            return await AnswerAsync(path, cancellationToken);
        }
        finally
        {
            lock (_holdLock) _open--;
        }
    }

    private async Task<HttpResponseMessage> AnswerAsync(string path, CancellationToken cancellationToken)
    {
        var answer = _scripts.TryGetValue(path, out var script) && script.TryDequeue(out var next) ? next : Answer.Good;
        if (!_files.TryGetValue(path, out var bytes) && answer == Answer.Good) return new HttpResponseMessage(HttpStatusCode.NotFound);
        bytes ??= [];
        switch (answer)
        {
            case Answer.Hang:
                await Task.Delay(Timeout.Infinite, cancellationToken);
                throw new InvalidOperationException("unreachable");
            case Answer.NotFound:
                return new HttpResponseMessage(HttpStatusCode.NotFound);
            case Answer.ServerError:
                return new HttpResponseMessage(HttpStatusCode.InternalServerError);
            case Answer.Empty:
                return Ok([]);
            case Answer.Truncated:
                return Ok(bytes[..(bytes.Length / 2)]);
            case Answer.Damaged:
                var damaged = (byte[])bytes.Clone();
                damaged[damaged.Length / 2] ^= 0x01;
                return Ok(damaged);
            case Answer.Dropped:
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new BreakingStream(bytes)) };
            default:
                return Ok(bytes);
        }
    }

    private static HttpResponseMessage Ok(byte[] bytes) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) };

    /// <summary>Gives the first half of the bytes, then fails as a reset connection does.</summary>
    private sealed class BreakingStream(byte[] bytes) : MemoryStream(bytes[..(bytes.Length / 2)])
    {
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var read = await base.ReadAsync(buffer, cancellationToken);
            return read > 0 ? read : throw new IOException("The connection was reset by the peer.");
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = base.Read(buffer, offset, count);
            return read > 0 ? read : throw new IOException("The connection was reset by the peer.");
        }
    }
}
