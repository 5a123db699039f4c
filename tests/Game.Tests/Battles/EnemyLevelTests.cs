/*
 * Checks that enemy health and damage follow the level formulas, for each season definition file
 * and for the boss carried by the Viking ship. Definitions are spawned at a given level, the
 * fixture is stepped so that the equipment takes effect, and the resulting stats are compared with
 * values computed from the definition's own coefficients. The theory reads its cases from the
 * season folders, so a new definition file is tested without a change here.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Battle;
using Varnhold.Enemies.Vikings;
using Varnhold.Engine.Content;
using Varnhold.Game.Tests.Enemies;

namespace Varnhold.Game.Tests.Battles;

/// <summary>
/// Every enemy the game ships grows with its level: spawned from its definition, its full health is the health
/// coefficient × (level² + 20) and its damage the damage coefficient × (level² + 70) on top of the small base
/// damage its template carries. No kind is exempt.
/// </summary>
public class EnemyLevelTests
{
    /// <summary>
    /// At level 1 the factors are 21 for health and 71 for damage; at level 100 they are 10020 and
    /// 10070. The low level shows the constant part of the formula, the high one the squared part.
    /// </summary>
    private static readonly int[] _levels = [1, 100];

    /// <summary>
    /// Yields one case per file and level. Only the bare file name is passed on, and the test joins
    /// it to the folder again when it loads the text.
    /// </summary>
    public static TheoryData<string, string, int> ShippedDefinitions()
    {
        var data = new TheoryData<string, string, int>();
        for (var season = 1; season <= BattleTemplates.SEASONS; season++)
        {
            var folder = "SeasonEnemies/Season_" + season;
            foreach (var file in Resources.ListFiles(folder, ".json"))
            {
                foreach (var level in _levels)
                {
                    data.Add(folder, Path.GetFileName(file), level);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedDefinitions))]
    public void A_shipped_enemy_spawned_at_a_level_has_the_health_and_damage_of_that_level(string folder, string file, int level)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var definition = SpawnDefinitionFiles.Parse(Resources.LoadText(folder + "/" + file)!, file)!;
        // Read from the template before spawning, so the expected damage does not depend on
        // anything the spawned enemy has changed.
        var baseDamage = definition.FinalTemplate!.GetComponentInChildren<Character>(true)!.BaseDamage.Base;

        var enemy = definition.Spawn(null, level, false, null)!;
        fx.Step(0.1f);

        // Checked before the numbers, so an enemy with the wrong equipment fails with the cause
        // rather than with a bare stat mismatch.
        Assert.True(enemy.Equipment is EquipmentEnemy { Level: var l } && l == level,
            definition.ID + " does not carry the enemy equipment at level " + level + ", so its level never applies");
        AssertClose(definition.HealthCoef * (level * level + 20), enemy.HP.Full, definition.ID + " health at level " + level);
        AssertClose(baseDamage + definition.DamageCoef * (level * level + 70), enemy.Damage, definition.ID + " damage at level " + level);
    }

    [Fact]
    public void The_ships_boss_takes_the_ships_level()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var definition = Resources.Load<SpawnWrapperSO>("SeasonEnemies/Season_2/VikingShip")!;

        var ship = (StickmanVikingShip)definition.Spawn(null, 150, false, null)!;
        // The boss is not there as soon as the ship is spawned, so the test waits up to a second
        // for it. At level 150 its factors are 22520 for health and 22570 for damage, taken from
        // the boss's own coefficients and not the ship's.
        Assert.True(fx.StepUntil(() => ship.Boss is not null, 1f));
        fx.Step(0.1f);

        var boss = ship.Boss!;
        var coefficients = ship.VikingBoss!;
        Assert.Equal(150, (boss.Equipment as EquipmentEnemy)?.Level);
        AssertClose(coefficients.HealthCoef * (150 * 150 + 20), boss.HP.Full, "boss health");
        AssertClose(boss.BaseDamage.Base + coefficients.DamageCoef * (150 * 150 + 70), boss.Damage, "boss damage");
    }

    /// <summary>
    /// The tolerance grows with the expected value, because float error does: 10020 may be off by
    /// about 1. Below 1 it stays at 0.0001, so it never shrinks to zero.
    /// </summary>
    private static void AssertClose(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= 1e-4f * MathF.Max(1f, expected), what + ": expected " + expected + ", was " + actual);
}
