using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using Backgammon.Client.Foundation;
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

    /// <summary>
    /// The action that raises the field's current subscribers with <paramref name="payload"/> on the main loop, each
    /// even when an earlier one throws; it does nothing if they are gone by then.
    /// </summary>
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

    /// <summary>Binds a method of the hub contract to the <see cref="NetEvents"/> field of the same name and payload.</summary>
    /// <exception cref="InvalidOperationException">The method takes more than one record, or has no such field.</exception>
    internal static ServerMethod For(MethodInfo contractMethod)
    {
        var parameters = contractMethod.GetParameters();
        if (parameters.Length > 1)
            throw new InvalidOperationException($"{contractMethod.Name} takes {parameters.Length} arguments; a hub method carries one record or none.");
        var payloadType = parameters.Length == 0 ? null : parameters[0].ParameterType;
        var handlerType = payloadType is null ? typeof(Action) : typeof(Action<>).MakeGenericType(payloadType);
        var field = typeof(NetEvents).GetField(contractMethod.Name, BindingFlags.Public | BindingFlags.Static);
        if (field is null || field.FieldType != handlerType)
            throw new InvalidOperationException($"{nameof(NetEvents)} has no field {contractMethod.Name} of type {handlerType.Name}.");
        return payloadType is null
            ? new WithoutPayload(contractMethod.Name, field)
            : (ServerMethod)Activator.CreateInstance(typeof(WithPayload<>).MakeGenericType(payloadType), contractMethod.Name, field)!;
    }

    private sealed class WithoutPayload : ServerMethod
    {
        private readonly FieldInfo _field;
        private readonly Action _raise;

        public WithoutPayload(string name, FieldInfo field) : base(name, null)
        {
            _field = field;
            _raise = () => Subscribers.RaiseEach(Name, Handlers(), static handler => handler());
        }

        public override bool HasSubscribers => Handlers() is not null;

        public override Action Dispatch(object? payload) =>
            payload is null ? _raise : throw new ArgumentException($"{Name} carries no argument.", nameof(payload));

        private Action? Handlers() => (Action?)_field.GetValue(null);
    }

    private sealed class WithPayload<T>(string name, FieldInfo field) : ServerMethod(name, typeof(T))
        where T : class
    {
        public override bool HasSubscribers => Handlers() is not null;

        public override Action Dispatch(object? payload) =>
            payload is T record
                ? () => Subscribers.RaiseEach(Name, Handlers(), handler => handler(record))
                : throw new ArgumentException($"{Name} carries a {typeof(T).Name}, not {payload?.GetType().Name ?? "null"}.", nameof(payload));

        private Action<T>? Handlers() => (Action<T>?)field.GetValue(null);
    }
}
