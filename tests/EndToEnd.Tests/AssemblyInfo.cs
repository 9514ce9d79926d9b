// The engine keeps one current world per process and the game its process-wide managers, so games run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
