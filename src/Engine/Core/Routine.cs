/*
 * Drives an iterator, and the iterators it yields, as a stack. Step advances the top one until the
 * scheduler's Suspend reports a real wait or the stack runs empty. The scheduler records that wait
 * in Kind and the fields beside it and later tests them.
 */
using System.Collections;

namespace Backgammon.Engine;

/// <summary>A running iterator routine owned by a component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; set; }
    /// <summary>
    /// Measured on the scaled or the unscaled clock, depending on Kind.
    /// </summary>
    internal double Deadline { get; set; }
    internal long ResumeFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal bool ConditionNegated { get; set; }
    internal Routine? Awaited { get; set; }
    internal Task? AwaitedTask { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs steps until the routine yields something that waits, or ends.</summary>
    internal void Step(RoutineScheduler scheduler)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on '{Owner.GameObject?.Path}' ({Owner.GetType().Name}) failed");
                // A failure in a nested iterator ends the whole routine; the outer iterators do
                // not get to handle it.
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // and the Pop below would throw.
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                    return;
                }
                // The iterator that yielded the finished one carries on in the same step, without
                // losing a frame.
                continue;
            }
            if (scheduler.Suspend(this, top.Current)) return;
        }
    }

    internal void Push(IEnumerator nested) => _stack.Push(nested);
}

internal enum WaitKind
{
    None,
    Frame,
    ScaledTime,
    RealTime,
    Condition,
    EndOfFrame,
    Routine,
    Task,
}
