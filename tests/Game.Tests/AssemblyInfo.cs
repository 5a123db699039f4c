// The engine has one static current loop, so tests must not run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
