namespace Backgammon.Client.Foundation;

/// <summary>Every manager type whose <see cref="Singleton{T}"/> state was touched, so one reset forgets them all.</summary>
internal static class Singletons
{
    private static readonly object Gate = new();
    private static readonly List<Action> Forgets = [];

    public static void Track(Action forget)
    {
        lock (Gate) Forgets.Add(forget);
    }

    /// <summary>Forgets every instance and quit flag, as in a fresh process.</summary>
    public static void ForgetAll()
    {
        Action[] forgets;
        lock (Gate) forgets = Forgets.ToArray();
        foreach (var forget in forgets) forget();
    }
}
