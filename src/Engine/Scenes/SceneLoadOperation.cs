/*
 * Carries the state of one scene load from SceneManager, which advances it and ends it with Finish
 * or Fail, to callers that poll, await or subscribe.
 */
namespace Backgammon.Engine.Scenes;

/// <summary>An asynchronous scene load: progress 0..0.9 while building, 1 when active.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>
    /// Awaiting code is resumed asynchronously, so it does not run inside Finish or Fail.
    /// </summary>
    private readonly TaskCompletionSource<Scene> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    /// <summary>While false the load stops at 0.9 and the new scene waits to be activated.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public Task<Scene> Task => _completion.Task;

    public event Action<SceneLoadOperation>? Completed;

    internal Scene? Scene { get; set; }

    internal int FramesBuilt { get; set; }

    internal void Finish(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        _completion.TrySetResult(scene);
        // A throwing handler is logged here, so it cannot break the manager's frame step.
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Scene '{SceneName}' completion handler");
        }
    }

    internal void Fail(Exception e)
    {
        // Completed is not raised on failure; the exception reaches callers through Task.
        IsDone = true;
        _completion.TrySetException(e);
    }
}
