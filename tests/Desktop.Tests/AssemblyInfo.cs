// The engine keeps one current world per process, and MonoGame one game, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
