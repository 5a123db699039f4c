
/*
 * Prints the name, active state and scale of the win screen's buttons after five seconds, then
 * ends with a failure.
 */
namespace Varnhold.Game.Tests.BattleEnd;

public class BattleEndDebugTests
{
    [Fact]
    public void Dbg()
    {
        using var fx = new BattleEndFixture();
        fx.Step(5f);
        var win = fx.Battle.Win;
        foreach (var b in win.LevelCompleteButtonsGO)
        {
            Console.WriteLine(b!.Name + " active " + b.ActiveInHierarchy + " scale " + b.Transform.LocalScale);
        }
        Assert.Fail("x");
    }
}
