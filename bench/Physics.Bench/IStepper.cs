namespace Varnhold.Bench.Physics;

/// <summary>One way of simulating the benchmark scene, stepped one fixed step at a time.</summary>
internal interface IStepper : IDisposable
{
    string Name { get; }

    void Step();

    /// <summary>Overlap events seen so far (to check that both sides do the same work).</summary>
    int Overlaps();
}
