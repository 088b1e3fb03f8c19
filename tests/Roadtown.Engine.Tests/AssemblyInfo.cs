// Hosts reset process-wide fields, so tests that create them run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
