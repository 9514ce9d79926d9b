using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Backgammon.Protocol;

namespace Backgammon.Client.Network;

/// <summary>
/// One server-to-client hub method: its name, its payload record (none when it carries no argument) and its
/// <see cref="NetEvents"/> field. The connection reads the argument, tests for subscribers on its own thread and
/// queues <see cref="Dispatch"/>'s action for the main loop.
/// </summary>
public abstract class ServerMethod
{
    private protected ServerMethod(string name, Type? payloadType)
    {
        Name = name;
        PayloadType = payloadType;
    }

    /// <summary>The hub method name, spelled as the server sends it.</summary>
    public string Name { get; }

    /// <summary>The record the method carries, or null for a method without argument.</summary>
    public Type? PayloadType { get; }

    /// <summary>Whether the method's field has a subscriber at this moment; messages nobody listens to are dropped before queueing.</summary>
    public abstract bool HasSubscribers { get; }

    /// <summary>The action that raises the field's current subscribers with <paramref name="payload"/> on the main loop; it does nothing if they are gone by then.</summary>
    /// <exception cref="ArgumentException">The payload is not the method's record (or is given to a method without one).</exception>
    public abstract Action Dispatch(object? payload);

    /// <summary>Reads the invocation's one argument as the method's record; false with the reason when it does not fit.</summary>
    public bool TryReadPayload(JsonElement argument, [NotNullWhen(true)] out object? payload, [NotNullWhen(false)] out string? error)
    {
        if (PayloadType is null)
        {
            payload = null;
            error = $"{Name} carries no argument.";
            return false;
        }
        if (ProtocolJson.TryDeserialize(argument, PayloadType, out payload, out error))
            return true;
        error = $"{Name}: {error}";
        return false;
    }

    internal static ServerMethod Of(string name, Func<Action?> subscribers) => new WithoutPayload(name, subscribers);

    internal static ServerMethod Of<T>(string name, Func<Action<T>?> subscribers) where T : class => new WithPayload<T>(name, subscribers);

    private sealed class WithoutPayload : ServerMethod
    {
        private readonly Func<Action?> _subscribers;
        private readonly Action _raise;

        public WithoutPayload(string name, Func<Action?> subscribers) : base(name, null)
        {
            _subscribers = subscribers;
            _raise = () => _subscribers()?.Invoke();
        }

        public override bool HasSubscribers => _subscribers() is not null;

        public override Action Dispatch(object? payload) =>
            payload is null ? _raise : throw new ArgumentException($"{Name} carries no argument.", nameof(payload));
    }

    private sealed class WithPayload<T>(string name, Func<Action<T>?> subscribers) : ServerMethod(name, typeof(T))
        where T : class
    {
        public override bool HasSubscribers => subscribers() is not null;

        public override Action Dispatch(object? payload) =>
            payload is T record
                ? () => subscribers()?.Invoke(record)
                : throw new ArgumentException($"{Name} carries a {typeof(T).Name}, not {payload?.GetType().Name ?? "null"}.", nameof(payload));
    }
}
