/*
 * Stacks three spawned walkers in one tower and follows its health, the storeys' heights and its
 * death as they die one after another. The tower and the events component sit on the same root
 * object, and the tower's death is counted through those events. After a storey dies, time is
 * stepped before heights are read, because the storeys above need time to come down.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public class CharacterTowerTests
{
    [Fact]
    public void A_tower_sums_its_storeys_health_drops_the_upper_ones_when_one_dies_and_dies_with_the_last()
    {
        using var fx = new CharacterFixture();
        var root = new SceneObject("Tower");
        root.AddComponent<CharacterEvents>();
        var tower = root.AddComponent<CharacterTower>();
        var storeys = new List<Character>();
        for (var i = 0; i < 3; i++)
        {
            var c = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Walker));
            tower.AddCharacters(c);
            storeys.Add(c);
        }
        var towerDied = 0;
        root.GetComponent<CharacterEvents>()!.OnDie += _ => towerDied++;
        fx.Step(0.1f);

        Assert.Equal([0f, 3f, 6f], storeys.ConvertAll(c => c.Transform.LocalPosition.Y));
        Assert.Equal(300f, tower.HP.Value);
        // The middle one dies of a hit far above its health: the tower loses only that storey's health.
        storeys[1].TakeHealthHit(500f, new DamageInfo(), out _, true, true);
        Assert.Equal(200f, tower.HP.Value);
        fx.Step(0.65f);
        Assert.Equal(3f, storeys[2].Transform.LocalPosition.Y, 3);

        storeys[0].Die();
        fx.Step(0.65f);
        Assert.Equal(0f, storeys[2].Transform.LocalPosition.Y, 3);
        Assert.Equal(0, towerDied);
        storeys[2].Die();
        Assert.Equal(1, towerDied);
        Assert.Null(tower.Transform.Parent);
    }
}
