/*
 * Checks that a static method marked with StaticReset runs both when an EngineHost is created and
 * when it is disposed, using a field that is dirtied before each.
 */
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Tests.Loop;

public sealed class StaticResetsTests
{
    private static int _leftOver;

    [StaticReset]
    private static void ResetLeftOver() => _leftOver = 0;

    [Fact]
    public void A_marked_reset_runs_when_a_host_starts_and_when_it_ends()
    {
        _leftOver = 7;
        using (new EngineHost())
        {
            Assert.Equal(0, _leftOver);
            _leftOver = 3;
        }
        Assert.Equal(0, _leftOver);
        // The registry lists a reset by its type's full name and method name.
        Assert.Contains(typeof(StaticResetsTests).FullName + ".ResetLeftOver", StaticResets.Names);
    }
}
