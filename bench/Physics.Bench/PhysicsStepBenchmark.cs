using BenchmarkDotNet.Attributes;

namespace Varnhold.Bench.Physics;

/// <summary>
/// One fixed step of a busy scene: 100 dynamic circles bouncing in a closed box through 300 sensors, and 20 hanging
/// ten-part hinge chains. Nothing is allowed to sleep, so every step does the full work.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmark
{
    private EngineScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new EngineScene(1);
        // Past the first contacts and pool growth: measure the steady state.
        for (var i = 0; i < 300; i++)
        {
            _scene.Step();
        }
    }

    /// <summary>Overlap hooks the sensors received so far (to see that they are busy).</summary>
    public int OverlapEvents() => _scene.Overlaps();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>One frame of 0.02 s: exactly one fixed step.</summary>
    [Benchmark]
    public void Step() => _scene.Step();
}
