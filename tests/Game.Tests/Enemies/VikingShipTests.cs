using Varnhold.Battle;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Templates;
using Varnhold.Enemies.Vikings;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;

namespace Varnhold.Game.Tests.Enemies;

public class VikingShipTests
{
    private static StickmanVikingShip SendShip(BattleFixture fx)
    {
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        Resources.Register("Tests/Ship", VikingShipEnemies.Create(VikingShipEnemies.SHIP)!);
        var ship = new SpawnWrapperSO { ID = "Ship", Type = EnemyType.Boss, EnemyTemplate = new AssetReference { AssetGUID = "Tests/Ship" } };
        fx.Units.Add(ship);
        fx.Unit("G", EnemyType.Swordsman);
        fx.Start(BattleFixture.Wave("Ship"), BattleFixture.Wave("G"));
        fx.Step(1f);
        return fx.Spawner!.GetComponentInChildren<StickmanVikingShip>(true)!;
    }

    [Fact]
    public void Debug_ship()
    {
        using var fx = new BattleFixture();
        var ship = SendShip(fx);
        Assert.NotNull(ship);
        for (var i = 0; i < 12; i++)
        {
            fx.Step(1f);
            Console.WriteLine($"t={i} root={ship.Transform.Position} hull={ship.Ship!.Position} anchor={ship.Anchor!.Transform.Position} station={ship.ReachedInitialPosition} boss={ship.Boss?.Transform.Position}");
        }
    }
}
