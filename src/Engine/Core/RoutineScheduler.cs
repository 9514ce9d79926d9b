/*
 * Runs routines in two passes per frame: RunFrame tests each waiting routine and steps those that
 * are ready, and RunEndOfFrame steps those that asked for the end of the frame. Start runs the
 * first step itself. Whenever a step leaves a routine running, Track files it by the wait that
 * Suspend recorded. A routine stopped from outside stays filed until a pass reaches it and drops
 * it.
 */
using System.Collections;

namespace Backgammon.Engine;

/// <summary>Resumes routines once per frame after Update, and at the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Added-up frame times can fall just short of a deadline; with this margin a deadline of 2.0
    /// is met at 1.9999995.
    /// </summary>
    private const double TimeTolerance = 1e-6;
    private List<Routine> _waiting = new();
    private List<Routine> _spare = new();
    private readonly List<Routine> _endOfFrame = new();

    public int Count => _waiting.Count + _endOfFrame.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        World.EnsureMainThread("start a routine");
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // The caller gets a stopped routine instead of null, so another routine can yield it and
        // simply continues.
        if (owner.IsDestroyed || !owner.IsEnabledState)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.GameObject?.Path}' is inactive.");
            routine.Stop();
            return routine;
        }
        (owner.Routines ??= new List<Routine>()).Add(routine);
        // The routine is in the owner's list before its first step, so a StopAll made during that
        // step reaches it.
        routine.Step(this);
        if (routine.IsRunning) Track(routine);
        else owner.Routines.Remove(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.Routines is null) return;
        // Stopping only marks the routines; their entries in the waiting lists go when the next
        // pass meets them.
        foreach (var r in owner.Routines) r.Stop();
        owner.Routines.Clear();
    }

    /// <summary>Records what the routine waits for; false means it continues at once.</summary>
    public bool Suspend(Routine routine, object? yielded)
    {
        // Clears what the previous wait left behind, so its condition, routine or task is not kept
        // alive.
        routine.Condition = null;
        routine.Awaited = null;
        routine.AwaitedTask = null;
        switch (yielded)
        {
            case null:
                routine.Kind = WaitKind.Frame;
                routine.ResumeFrame = Time.FrameCount + 1;
                return true;
            case WaitForSeconds w:
                routine.Kind = WaitKind.ScaledTime;
                routine.Deadline = Time.TimeSinceStart + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                routine.Kind = WaitKind.RealTime;
                routine.Deadline = Time.UnscaledTime + w.Seconds;
                return true;
            case WaitUntil w:
                return SuspendOnCondition(routine, w.Condition, negated: false);
            case WaitWhile w:
                return SuspendOnCondition(routine, w.Condition, negated: true);
            case WaitForEndOfFrame:
                routine.Kind = WaitKind.EndOfFrame;
                return true;
            case WaitForFrames w:
                routine.Kind = WaitKind.Frame;
                // Zero or negative counts still wait one frame. Yielding 3 in frame 10 resumes in
                // frame 13.
                routine.ResumeFrame = Time.FrameCount + Math.Max(1, w.Frames);
                return true;
            case WaitForTask w:
                // A failed or cancelled task counts as completed too, so the routine resumes and
                // has to look at the outcome itself.
                if (w.Task.IsCompleted) return false;
                routine.Kind = WaitKind.Task;
                routine.AwaitedTask = w.Task;
                return true;
            case Routine other:
                // A routine that was stopped ends the wait just like one that ran to its end.
                if (!other.IsRunning) return false;
                routine.Kind = WaitKind.Routine;
                routine.Awaited = other;
                return true;
            case IEnumerator nested:
                // Returning false keeps Step looping, so the nested iterator takes its first step
                // at once.
                routine.Push(nested);
                return false;
            default:
                // Any other value waits one frame, as null does.
                routine.Kind = WaitKind.Frame;
                routine.ResumeFrame = Time.FrameCount + 1;
                return true;
        }
    }

    // A condition that already holds lets the routine continue at once, wherever it yielded.
    private static bool SuspendOnCondition(Routine routine, Func<bool> condition, bool negated)
    {
        routine.Kind = WaitKind.Condition;
        routine.Condition = condition;
        routine.ConditionNegated = negated;
        // False has two causes: the condition already holds, or it threw and IsReady stopped the
        // routine. Step's loop tells them apart by checking IsRunning.
        return !IsReady(routine) && routine.IsRunning;
    }

    /// <summary>Runs after Update: resumes every routine whose wait is over.</summary>
    public void RunFrame()
    {
        // Routines started or re-queued during this pass land in the fresh list and wait for the next frame.
        var current = _waiting;
        // The swap also keeps Track from adding to the list that is being walked, which would
        // break the loop.
        _waiting = _spare;
        _spare = current;
        foreach (var routine in current)
        {
            if (!routine.IsRunning) { Forget(routine); continue; }
            // Re-adding in walking order keeps waiting routines in their relative order.
            if (!IsReady(routine)) { _waiting.Add(routine); continue; }
            routine.Step(this);
            if (routine.IsRunning) Track(routine);
            else Forget(routine);
        }
        // This list is the spare for the next swap and must be empty by then.
        current.Clear();
    }

    public void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Works on a copy, because a step may yield another end-of-frame wait or start a routine
        // that does; those wait for the next call.
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var routine in batch)
        {
            if (!routine.IsRunning) { Forget(routine); continue; }
            routine.Step(this);
            if (routine.IsRunning) Track(routine);
            else Forget(routine);
        }
    }

    private void Track(Routine routine)
    {
        if (routine.Kind == WaitKind.EndOfFrame) _endOfFrame.Add(routine);
        else _waiting.Add(routine);
    }

    /// <summary>
    /// Also keeps the owner's list from growing with routines that have ended.
    /// </summary>
    private static void Forget(Routine routine) => routine.Owner.Routines?.Remove(routine);

    private static bool IsReady(Routine routine)
    {
        switch (routine.Kind)
        {
            case WaitKind.Frame:
                return Time.FrameCount >= routine.ResumeFrame;
            case WaitKind.ScaledTime:
                return Time.TimeSinceStart >= routine.Deadline - TimeTolerance;
            case WaitKind.RealTime:
                return Time.UnscaledTime >= routine.Deadline - TimeTolerance;
            case WaitKind.Condition:
                try
                {
                    // WaitUntil is ready when the condition gives true, WaitWhile (negated) when
                    // it gives false.
                    return routine.Condition!() != routine.ConditionNegated;
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Routine wait condition failed");
                    // A throwing condition would throw again each frame, so the routine ends here.
                    // During RunFrame it is filed once more and dropped in the next pass.
                    routine.Stop();
                    return false;
                }
            case WaitKind.Routine:
                return !routine.Awaited!.IsRunning;
            case WaitKind.Task:
                return routine.AwaitedTask!.IsCompleted;
            default:
                return true;
        }
    }
}
