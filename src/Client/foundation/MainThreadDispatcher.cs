using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.Scenes;

namespace Backgammon.Client.Foundation;

/// <summary>
/// The one road from other threads onto the main loop: work enqueued from any thread runs in the next
/// drain, in enqueue order. While the game is expired (a restart is under way) work is dropped until the
/// next scene becomes active.
/// </summary>
public sealed class MainThreadDispatcher : Singleton<MainThreadDispatcher>
{
    private static readonly Queue<IEnumerator> _executionQueue = new();
    private static readonly object _executionQueueLock = new();
    private static volatile bool _gameExpired;

    private SceneManager? _sceneManager;

    /// <summary>Queues a routine to start on the dispatcher; callable from any thread.</summary>
    public void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        lock (_executionQueueLock)
        {
            if (_gameExpired) return;
            _executionQueue.Enqueue(routine);
        }
    }

    /// <summary>Queues a callback for the main loop; callable from any thread.</summary>
    public void Enqueue(Action callback) => Enqueue(ActionWrapper(callback));

    /// <summary>Queues a callback and completes with true once it ran, or with its exception.</summary>
    public Task<bool> EnqueueAsync(Action callback)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(() =>
        {
            try
            {
                callback();
                completion.TrySetResult(true);
            }
            catch (Exception e)
            {
                completion.TrySetException(e);
            }
        });
        return completion.Task;
    }

    /// <summary>Raised before a restart: stops the dispatcher's routines and drops queued and later work.</summary>
    public void OnGameExpired()
    {
        StopAllRoutines();
        lock (_executionQueueLock)
        {
            _gameExpired = true;
            _executionQueue.Clear();
        }
    }

    /// <summary>The new scene is active: work is queued and run again.</summary>
    public void OnActiveSceneChanged(Scene previous, Scene next) => _gameExpired = false;

    protected override void OnEnable()
    {
        _sceneManager = World.Current.SceneManager;
        _sceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        GameManager.OnGameExpired += OnGameExpired;
    }

    protected override void OnDisable()
    {
        GameManager.OnGameExpired -= OnGameExpired;
        if (_sceneManager is not null) _sceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        _sceneManager = null;
    }

    protected override void Update()
    {
        // One item at a time under the lock, run outside it: game code never holds up a worker thread's
        // Enqueue, and work that an item enqueues on the main loop still runs in this same drain.
        while (TryDequeue(out var routine)) StartRoutine(routine);
    }

    private static bool TryDequeue(out IEnumerator routine)
    {
        lock (_executionQueueLock)
        {
            if (_gameExpired || _executionQueue.Count == 0)
            {
                routine = null!;
                return false;
            }
            routine = _executionQueue.Dequeue();
            return true;
        }
    }

    private static IEnumerator ActionWrapper(Action? callback)
    {
        callback?.Invoke();
        yield return null;
    }

    /// <summary>Empties the queue and lifts the barrier, as in a fresh process.</summary>
    internal static void ResetQueue()
    {
        lock (_executionQueueLock)
        {
            _executionQueue.Clear();
            _gameExpired = false;
        }
    }
}
