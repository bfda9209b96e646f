// Engine state is class-level (as the game's managers are), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
