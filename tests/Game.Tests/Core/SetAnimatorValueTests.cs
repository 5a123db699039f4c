/*
 * Checks that the random integer pick of an animator parameter avoids repeats and still ends when
 * only one value is possible.
 */
using Varnhold.Core.Components;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Core;

public sealed class SetAnimatorValueTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_pick_over_two_values_alternates_and_never_starts_at_zero()
    {
        // Both bounds are included and a pick never repeats the last one, so two values can only
        // alternate.
        var info = new SetAnimatorValue.ParamInfo { SetType = SetAnimatorValue.SetTypes.Random, Value1 = 0, Value2 = 1 };
        Assert.Equal([1, 0, 1, 0, 1], Enumerable.Range(0, 5).Select(_ => info.UniqueRandomInt()));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    public void Random_pick_over_a_single_value_returns_it_instead_of_looping(int low, int high)
    {
        // Bounds in reverse order, such as 5 and 2, give the low one. The second call matters
        // because the only candidate then equals the previous pick.
        var info = new SetAnimatorValue.ParamInfo { SetType = SetAnimatorValue.SetTypes.Random, Value1 = low, Value2 = high };
        Assert.Equal(low, info.UniqueRandomInt());
        Assert.Equal(low, info.UniqueRandomInt());
    }
}
