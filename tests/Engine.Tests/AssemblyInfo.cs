// The engine keeps one current loop per process, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Several processes can each run a share of this assembly's tests side by side (see tests/run).
[assembly: TestFramework("Varnhold.Tests.Sharding.ShardedTestFramework", "Varnhold.Tests.Sharding")]
