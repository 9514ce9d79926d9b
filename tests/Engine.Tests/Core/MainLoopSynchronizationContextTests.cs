namespace Backgammon.Engine.Tests.Core;

public sealed class MainLoopSynchronizationContextTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Await_inside_a_frame_continues_on_the_main_loop_in_a_later_frame()
    {
        var host = new GameObject("host").AddComponent<AsyncHost>();
        var worker = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        host.Work = worker.Task;
        _world.Step();
        Assert.Equal(1, host.StartedFrame);

        var completer = new Thread(() => worker.SetResult(7));
        completer.Start();
        Assert.True(completer.Join(TimeSpan.FromSeconds(10)));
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
        context.Post(_ => throw new InvalidOperationException("posted failure"), null);
        context.Post(_ =>
        {
            ran.Add($"first@{Time.FrameCount}");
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
        var sender = Task.Run(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _world.Step();
            return sender.IsCompleted;
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(_world.World.MainThreadId, ranOn);
    }

    private sealed class AsyncHost : Component
    {
        public Task<int>? Work { get; set; }
        public long StartedFrame { get; private set; }
        public long? ResultFrame { get; private set; }
        public int Result { get; private set; }
        public int ContinuationThread { get; private set; }

        protected internal override async void Start()
        {
            StartedFrame = Time.FrameCount;
            Result = await Work!;
            ResultFrame = Time.FrameCount;
            ContinuationThread = Environment.CurrentManagedThreadId;
        }
    }
}
