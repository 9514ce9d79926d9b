/*
 * Checks that work queued for the main loop runs there and in the expected frame: awaits in
 * components, Post and Send on the world's context, and awaits in callbacks the host triggers
 * between frames. The test thread plays the main loop by calling Step, which drains the queued
 * work. Tests therefore start something, step the world, and compare frame numbers and thread ids
 * recorded by the component or lambda that continued.
 */
namespace Backgammon.Engine.Tests.Core;

public sealed class MainLoopSynchronizationContextTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Await_inside_a_frame_continues_on_the_main_loop_in_a_later_frame()
    {
        var host = new GameObject("host").AddComponent<AsyncHost>();
        // The option keeps SetResult from running continuations inline on the thread that
        // completes the task.
        var worker = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        host.Work = worker.Task;
        _world.Step();
        Assert.Equal(1, host.StartedFrame);

        var completer = new Thread(() => worker.SetResult(7));
        completer.Start();
        Assert.True(completer.Join(TimeSpan.FromSeconds(10)));
        // The task is complete, but its continuation waits in the queue until the next step drains
        // it.
        Assert.Null(host.ResultFrame);

        _world.Step();
        Assert.Equal(2, host.ResultFrame);
        Assert.Equal(7, host.Result);
        Assert.Equal(_world.World.MainThreadId, host.ContinuationThread);
    }

    [Fact]
    public void Work_posted_while_draining_runs_next_frame_and_failures_are_logged()
    {
        var context = _world.World.SynchronizationContext;
        var ran = new List<string>();
        // Queued first, so the item after it runs only if the exception is caught per item.
        context.Post(_ => throw new InvalidOperationException("posted failure"), null);
        context.Post(_ =>
        {
            ran.Add($"first@{Time.FrameCount}");
            // Posted during a drain, so it waits for the next frame and logs second@2. If the same
            // drain took it, work that posts itself again would never let the frame end.
            context.Post(_ => ran.Add($"second@{Time.FrameCount}"), null);
        }, null);
        _world.Step(0.1, 2);
        Assert.Equal(["first@1", "second@2"], ran);
        Assert.Contains(_world.Errors, e => e.Contains("posted failure", StringComparison.Ordinal));
    }

    [Fact]
    public void Send_from_another_thread_runs_on_the_main_loop_and_waits_for_it()
    {
        var context = _world.World.SynchronizationContext;
        var ranOn = -1;
        // Send blocks the pool thread until the main loop has run the callback, so this thread
        // must keep stepping; simply waiting for the sender would deadlock.
        var sender = Task.Run(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _world.Step();
            return sender.IsCompleted;
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(_world.World.MainThreadId, ranOn);
    }

    public static TheoryData<string> HostCalls => new() { "pause", "resume", "quit", "back" };

    [Theory]
    [MemberData(nameof(HostCalls))]
    public void Await_in_game_code_the_host_calls_between_frames_continues_on_the_main_loop(string call)
    {
        var listener = new GameObject("listener").AddComponent<HostCallListener>();
        var application = _world.World.Application;
        application.BackPressed += listener.OnBack;
        _world.Step();
        // Resuming needs a paused application. The step after it lets the pause callback's own
        // await finish before the resume is tested.
        if (call == "resume") application.SetPaused(true);
        _world.Step();
        var previous = SynchronizationContext.Current;
        // Represents the host's own context. The application call must install the main loop's
        // context around the callbacks and put this one back; if this one stayed current,
        // Task.Yield would continue on the thread pool.
        var outside = new SynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(outside);
        try
        {
            switch (call)
            {
                case "pause":
                    application.SetPaused(true);
                    break;
                case "resume":
                    application.SetPaused(false);
                    break;
                case "quit":
                    application.Quit();
                    break;
                default:
                    application.PressBack();
                    break;
            }
            Assert.Same(outside, SynchronizationContext.Current);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Null(listener.ResumedFrame);
        _world.Step();
        Assert.Equal(call, listener.Heard);
        Assert.Equal(Time.FrameCount, listener.ResumedFrame);
        Assert.Equal(_world.World.MainThreadId, listener.ContinuationThread);
    }

    private sealed class AsyncHost : Component
    {
        public Task<int>? Work { get; set; }
        public long StartedFrame { get; private set; }
        public long? ResultFrame { get; private set; }
        public int Result { get; private set; }
        public int ContinuationThread { get; private set; }

        /// <summary>
        /// The override must return void, hence async void. The await captures the context that is
        /// current during the frame, and the rest of the method is posted there.
        /// </summary>
        protected internal override async void Start()
        {
            StartedFrame = Time.FrameCount;
            Result = await Work!;
            ResultFrame = Time.FrameCount;
            ContinuationThread = Environment.CurrentManagedThreadId;
        }
    }

    private sealed class HostCallListener : Component
    {
        public string? Heard { get; private set; }
        public long? ResumedFrame { get; private set; }
        public int ContinuationThread { get; private set; }

        public void OnBack() => Continue("back");

        protected internal override void OnApplicationPause(bool paused) => Continue(paused ? "pause" : "resume");

        protected internal override void OnApplicationQuit() => Continue("quit");

        private async void Continue(string heard)
        {
            Heard = heard;
            // Clears the frame left by an earlier call, so that in the resume case the value from
            // the pause before it is not mistaken for the new one.
            ResumedFrame = null;
            await Task.Yield();
            ResumedFrame = Time.FrameCount;
            ContinuationThread = Environment.CurrentManagedThreadId;
        }
    }
}
