// Managers keep class-level state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
