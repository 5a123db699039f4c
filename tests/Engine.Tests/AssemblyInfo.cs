// The engine keeps one current loop per process, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
