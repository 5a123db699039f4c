using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Varnhold.Tests.Sharding;

/// <summary>
/// The xunit framework of the test assemblies: with <c>VARNHOLD_SHARD=k/n</c> set, a process runs only shard k of n
/// of the test cases it is given, so one assembly can run in several processes side by side (the game's state is
/// per process). Without it every case runs, as plain <c>dotnet test</c> expects.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    /// <inheritdoc/>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardedExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardedExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        private readonly string _assembly = assemblyName.Name ?? "";

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            var shard = ShardSpec.FromEnvironment();
            if (shard is null)
            {
                base.RunTestCases(testCases, executionMessageSink, executionOptions);
                return;
            }
            var durations = TestDurations.Load(Environment.GetEnvironmentVariable("VARNHOLD_TEST_DURATIONS"), _assembly);
            var mine = ShardPlanner.Pick(testCases.ToList(), static c => c.UniqueID, c => durations.For(c.DisplayName), shard.Value.Index, shard.Value.Count);
            base.RunTestCases(mine, executionMessageSink, executionOptions);
        }
    }
}
