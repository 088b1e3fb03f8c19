// Hosts share the game's process-wide fields, so tests that create them run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
