/*
 * Keeps one list of animators per world and ticks it from the world's Animation phase. Each
 * animator stores its own index in RunnerSlot, so Remove needs no search, and the list and those
 * slots must change together. Remove leaves a null gap, which Tick skips and then closes after the
 * pass.
 */
namespace Backgammon.Engine.Animation;

/// <summary>Ticks a world's enabled animators once per frame in the Animation phase.</summary>
internal sealed class AnimatorRunner
{
    private static readonly WorldLocal<AnimatorRunner> Runners = new(static w => new AnimatorRunner(w));

    private readonly List<Animator?> _animators = new();
    private bool _hasGaps;

    private AnimatorRunner(World world) => world.Hook(FramePhase.Animation, Tick);

    public static AnimatorRunner For(World world) => Runners.For(world);

    public void Add(Animator animator)
    {
        animator.RunnerSlot = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(Animator animator)
    {
        var slot = animator.RunnerSlot;
        // After a removal the slot is -1, so removing the same animator again does nothing.
        if (slot < 0 || slot >= _animators.Count || !ReferenceEquals(_animators[slot], animator)) return;
        // Nulling keeps the other indices fixed, so an animator removed during Tick does not make
        // the loop skip its neighbour.
        _animators[slot] = null;
        animator.RunnerSlot = -1;
        _hasGaps = true;
    }

    private void Tick()
    {
        // Animators enabled during the pass (by an animation event) are ticked in it too.
        for (var i = 0; i < _animators.Count; i++)
            _animators[i]?.Tick();
        if (_hasGaps) Compact();
    }

    private void Compact()
    {
        // Slides survivors down in order: [A, null, C] becomes [A, C], with C's slot changing from
        // 2 to 1.
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var a = _animators[read];
            if (a is null) continue;
            a.RunnerSlot = write;
            _animators[write++] = a;
        }
        _animators.RemoveRange(write, _animators.Count - write);
        _hasGaps = false;
    }
}
