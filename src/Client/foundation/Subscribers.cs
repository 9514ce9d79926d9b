using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Raises a handler list one subscriber at a time: a subscriber that throws is logged with the event's name
/// and the rest still hear the event, so one faulty screen cannot silence the others or stop a restart.
/// </summary>
public static class Subscribers
{
    public static void RaiseEach<T>(string eventName, T? handlers, Action<T> call) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(call);
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{eventName} subscriber {handler.Method.DeclaringType?.Name}.{handler.Method.Name}");
            }
        }
    }
}
