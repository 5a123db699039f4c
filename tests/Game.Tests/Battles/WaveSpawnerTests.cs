/*
 * Tests how EnemySpawner runs a level: when units appear, when a wave gives way to the next and
 * when the level is complete. Each test registers units on a BattleFixture, shapes its waves,
 * calls Start and then steps game time, reading the spawn log in fx.Spawned and killing characters
 * by hand. The current wave index is static on EnemySpawner, while the other results are read from
 * the fixture and its spawner. Ground and air units run on separate timers, so spawn order can
 * differ from the order in which a wave lists them.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Battles;

public class WaveSpawnerTests
{
    [Fact]
    public void Waves_spawn_their_units_in_the_level_datas_order_on_their_delays_and_the_next_wave_waits_for_the_last_death()
    {
        using var fx = new BattleFixture();
        fx.Unit("G", EnemyType.Swordsman);
        fx.Unit("A", EnemyType.Archer);
        fx.Unit("F", EnemyType.Flying);
        // Swordsmen go to the ground group, and archers and fliers to the air group. The list
        // therefore splits into G, G on one timer and A, F on the other, which interleave as G, A,
        // F, G.
        var first = BattleFixture.Wave("G", "A", "G", "Missing", "F");
        var second = BattleFixture.Wave("A");
        second.FirstAirDelayMin = second.FirstAirDelayMax = 0.5f;
        fx.Start(first, second);

        fx.Step(6f);

        // Ground at 1 s and 3 s, air at 1.5 s and 2.5 s; the unknown unit is skipped.
        Assert.Equal(["G", "A", "F", "G"], fx.Spawned.ConvertAll(s => s.Id));
        float[] expected = [1f, 1.5f, 2.5f, 3f];
        for (var i = 0; i < expected.Length; i++)
        {
            // A chained delay starts counting on the frame after the spawn before it.
            Assert.InRange(fx.Spawned[i].Time, expected[i], expected[i] + 0.11f);
        }
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        var living = fx.Living();
        // One survivor must hold the wave back: with three of the four dead, two more seconds
        // bring neither a new wave nor a spawn.
        for (var i = 0; i < living.Count - 1; i++)
        {
            living[i].Die();
        }
        fx.Step(2f);
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        Assert.Equal(4, fx.Spawned.Count);

        living[^1].Die();
        // The index moves on soon after the last death, but the new wave's first air unit still
        // waits out its 0.5 s. Nothing has spawned at 0.4 s, and the archer is there by 0.6 s.
        fx.Step(0.4f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
        Assert.Equal(4, fx.Spawned.Count);
        fx.Step(0.2f);
        Assert.Equal("A", fx.Spawned[^1].Id);
        Assert.Equal(20, fx.Spawner!.CurrentSliderValue);
    }

    [Fact]
    public void The_air_group_waits_while_the_cap_of_living_air_units_is_reached()
    {
        using var fx = new BattleFixture();
        fx.Unit("A", EnemyType.Archer);
        var wave = BattleFixture.Wave("A", "A", "A");
        wave.MaxAirUnits = 2;
        fx.Start(wave);

        // Six seconds is ample for three archers on the usual delays, so a count of two shows the
        // cap at work and not a slow timer. One death frees a place, and the third archer follows
        // within 1.1 s.
        fx.Step(6f);
        Assert.Equal(2, fx.Spawned.Count);

        fx.Living()[0].Die();
        fx.Step(1.1f);
        Assert.Equal(3, fx.Spawned.Count);
    }

    [Fact]
    public void The_level_ends_once_when_the_last_real_enemy_dies_counting_tower_members_and_successors_but_not_minions()
    {
        using var fx = new BattleFixture();
        var member = fx.Unit("Member", EnemyType.Archer);
        // Taken out of the fixture's units, the member can reach the field only through the
        // tower's Characters list, which names it three times.
        fx.Units.Remove(member);
        var tower = new SpawnWrapperSO { ID = "Tower", Type = EnemyType.CharacterTower, EnemyTemplate = new() { AssetGUID = "Tests/Tower" }, Characters = [member, member, member] };
        var root = SceneObject.CreateTemplate("Tower");
        root.AddComponent<CharacterEvents>();
        root.AddComponent<CharacterTower>();
        Engine.Content.Resources.Register("Tests/Tower", root);
        fx.Units.Add(tower);
        fx.Unit("G", EnemyType.Swordsman);
        var ghost = fx.Unit("Ghost", EnemyType.Archer);
        ghost.ExcludeFromWaves = true;
        fx.Start(BattleFixture.Wave("Tower", "Ghost"), BattleFixture.Wave("G"));

        fx.Step(3f);
        var members = fx.Living().FindAll(c => c.ID == "Member");
        Assert.Equal(3, members.Count);
        // Two of three deaths leave the wave open and the third closes it, so each member counts
        // separately. Ghost is listed in the same wave but, being excluded, does not hold it up.
        members[0].Die();
        members[1].Die();
        fx.Step(1f);
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        members[2].Die();
        fx.Step(1.5f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);

        // The walker is replaced by a successor that carries its bookkeeping and leaves without dying; a minion it
        // summoned has no bookkeeping, so the level does not wait for it.
        var walker = fx.Living().Find(c => c.ID == "G")!;
        var successor = fx.Units[0].Spawn(null, 1, false, null)!;
        successor.Events!.OnSpawnerDie = walker.Events!.OnSpawnerDie;
        walker.Events.OnSpawnerDie = null;
        // Destroying the walker is not a death. Its handler was moved to the successor and cleared
        // here first, so the level stays open until the successor dies.
        SceneObject.Destroy(walker.SceneObject);
        var minion = fx.Units[0].Spawn(null, 1, true, null)!;
        fx.Step(0.5f);
        Assert.Equal(0, fx.LevelCompleted);

        successor.Die();
        fx.Step(0.1f);
        Assert.Equal(1, fx.LevelCompleted);
        Assert.True(fx.Spawner!.LevelHasEnded);
        Assert.False(minion.IsDead);

        // Ending a level that is already over must not report completion again. The index then
        // stands at 2, one past the last of the two waves, while CurrentWaveInfo still gives the
        // last wave instead of reading out of range.
        fx.Spawner.EndLevelCheat(3);
        Assert.Equal(1, fx.LevelCompleted);
        Assert.Equal(2, EnemySpawner.CurrentWaveIndex);
        Assert.Same(fx.Spawner.Waves[^1], fx.Spawner.CurrentWaveInfo);
    }

    [Fact]
    public void Only_the_first_spawn_of_the_hero_starts_the_level()
    {
        using var fx = new BattleFixture();
        fx.Unit("G", EnemyType.Swordsman);
        fx.Start(BattleFixture.Wave("G"), BattleFixture.Wave("G"));
        fx.Step(1.5f);
        Assert.Single(fx.Spawned);

        fx.Player!.RespawnPlayer(CharacterKind.Archer, false);
        // A restarted level would send a second G within this 1.5 s, as the first start did. The
        // two children of the player spawner show that the respawn itself took place.
        fx.Step(1.5f);
        Assert.Single(fx.Spawned);
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        Assert.Equal(2, fx.Player.Transform.ChildCount);
    }

    [Fact]
    public void A_boss_wave_repeats_its_groups_until_the_last_boss_dies_and_that_death_ends_the_wave()
    {
        using var fx = new BattleFixture();
        fx.Unit("G", EnemyType.Swordsman);
        fx.Unit("Boss", EnemyType.Boss);
        var wave = BattleFixture.Wave("Boss", "G");
        wave.RepeatGroundUnits = true;
        fx.Start(wave, BattleFixture.Wave("G"));

        fx.Step(1.2f);
        fx.Living().Find(c => c.ID == "G")!.Die();
        // The first G arrived at about 1 s and the ground gap is 2 s, so the repeated one is due
        // at about 3 s, inside the 3.3 s stepped so far.
        fx.Step(2.1f);
        Assert.Equal(["Boss", "G", "G"], fx.Spawned.ConvertAll(s => s.Id));

        // The second G has not been killed, yet the wave ends: in a boss wave the boss's death
        // decides, not an empty field.
        fx.Living().Find(c => c.ID == "Boss")!.Die();
        fx.Step(0.1f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }
}
