/*
 * Covers three flying zombies: an armored one with a shell, a ghost that dodges by shadow power,
 * and a skull that turns into a fireball when badly hurt. Most tests send a single enemy into the
 * enemy fixture, drive it by direct calls or health hits, and step time to see the delayed result.
 * The skull is followed down both of its ways out, launching or being killed, and once more inside
 * a real wave, where its change has to count towards completing the level.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Enemies.FlyingZombies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class FlyingZombieTests
{
    /// <summary>
    /// The cast makes a wrong pairing of ID and class fail at once.
    /// </summary>
    private static T Send<T>(string id, Vector3 at) where T : Character =>
        (T)EnemyFixture.Send(FlyingZombieEnemies.Create(id)!, at);

    [Fact]
    public void The_armored_flyer_opens_its_shell_only_after_a_flight_and_a_stuck_arrow_keeps_it_open()
    {
        using var fx = new EnemyFixture();
        var flyer = Send<ZombieFlyingArmored>(FlyingZombieEnemies.ARMORED, new Vector3(6f, 3f, 0f));
        var flying = flyer.Flying!;
        fx.Step(0.6f);
        Assert.True(flyer.IsShellClosed);
        // Only the shell is watched here: its own attacks would open it on their own rhythm.
        flyer.Shooter!.CancelAttack();
        SceneObject.Destroy(flyer.Shooter);

        flying.FlyToCustomPoint(2f, 3f, 2f, FlyingPath.Direct, FlyingType.Linear);
        fx.Step(0.1f);
        Assert.True(flying.IsFlying);
        // Asked for in mid-flight, the opening is held back: the shell is still closed 0.4 s later
        // and opens after the landing without a second call.
        flyer.OpenShell();
        fx.Step(0.4f);
        Assert.True(flying.IsFlying);
        Assert.True(flyer.IsShellClosed);
        Assert.True(fx.StepUntil(() => !flying.IsFlying, 3f));
        fx.Step(0.3f);
        Assert.False(flyer.IsShellClosed);

        // A child with the marker stands in for an arrow stuck in the flyer. While it is there,
        // CloseShell leaves the shell open.
        var arrow = new SceneObject("StuckArrow", flyer.Transform);
        arrow.AddComponent<StackedProjectileMarker>();
        flyer.CloseShell();
        fx.Step(0.6f);
        Assert.False(flyer.IsShellClosed);
        SceneObject.Destroy(arrow);
        // One step passes between destroying the marker and looking for it, so that the search no
        // longer finds it.
        fx.Step(0.02f);
        Assert.False(flyer.HasStackedProjectile(), "marker still found");
        flyer.CloseShell();
        fx.Step(0.6f);
        Assert.True(flyer.IsShellClosed);
    }

    [Fact]
    public void The_ghost_dodges_with_one_shadow_power_after_its_first_second_and_fades_back_to_the_colours_of_that_cast()
    {
        using var fx = new EnemyFixture();
        var ghost = Send<ZombieFlyingGhost>(FlyingZombieEnemies.GHOST, new Vector3(6f, 3f, 0f));
        fx.Step(0.1f);
        var skill = ghost.SkillEvade!;
        // Only 0.1 s after its arrival the ghost ignores the dodge; the same call works a second
        // later.
        ghost.Evade(1, Vector3.Zero);
        Assert.False(ghost.IsImmune);

        fx.Step(1f);
        var sheet = ghost.Transform.Find("Body/Sheet")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // An unusual colour, so that a fade back to plain white or to full opacity would be
        // noticed. During the power the sheet's alpha settles near 0.6.
        sheet.Color = new Color(1f, 0f, 0f, 0.9f);
        ghost.Evade(1, Vector3.Zero);
        Assert.True(ghost.IsImmune);
        fx.Step(0.6f);
        Assert.InRange(sheet.Color.A, 0.59f, 0.61f);

        // Something else tints it while the power runs; the fade back still ends on the colour of the cast.
        sheet.Color = Color.White;
        // With the 0.6 s already stepped this goes past the end of the power, and the next 0.6 s
        // cover the fade back.
        fx.Step(skill.Duration);
        Assert.False(ghost.IsImmune);
        fx.Step(0.6f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.9f), sheet.Color);
        Assert.True(skill.IsOnCooldown);
        // The skill is still cooling down, so this dodge gives no immunity.
        ghost.Evade(1, Vector3.Zero);
        Assert.False(ghost.IsImmune);
        // The dodges share one skill object; a cast must not leave another one behind.
        Assert.Single(ghost.GetComponentsInChildren<Skills.SkillShadowPower>(true));
    }

    [Fact]
    public void A_dead_ghost_leaves_its_burst_and_is_gone_at_once()
    {
        using var fx = new EnemyFixture();
        var ghost = Send<ZombieFlyingGhost>(FlyingZombieEnemies.GHOST, new Vector3(6f, 3f, 0f));
        fx.Step(0.1f);
        var deaths = 0;
        ghost.Events!.OnDie += _ => deaths++;
        ghost.Die();
        fx.Step(0.05f);
        Assert.Equal(1, deaths);
        // The ghost's object is gone 0.05 s after the death, so the burst must have a root of its
        // own to remain visible.
        Assert.False(ghost.IsAlive());
        Assert.Contains(SceneManager.FindAllOfType<ParticleSystem>(), p => p.Transform.Root.SceneObject.Name.StartsWith("GhostBurst", StringComparison.Ordinal));
    }

    [Fact]
    public void Below_its_threshold_the_skull_sends_out_a_shockwave_and_becomes_a_fireball_with_its_remaining_health_once()
    {
        using var fx = new EnemyFixture();
        var skull = Send<ZombieShootingSkull>(FlyingZombieEnemies.SKULL, new Vector3(8f, 0f, 0f));
        fx.Step(0.1f);
        var full = skull.HP.Full;
        var deaths = 0;
        skull.Events!.OnDie += _ => deaths++;
        // The skull goes to about 70 percent of its health here and to 40 with the next hit, which
        // crosses the threshold. The healing and the third hit repeat the crossing from 70 to 40.
        skull.TakeHealthHit(MathF.Round(full * 0.3f));
        Assert.Null(skull.Launched);
        skull.TakeHealthHit(MathF.Round(full * 0.3f));
        var left = skull.HP.Value;
        // Healed above the threshold and hit through it again before the first cast is done: still one fireball.
        skull.HP.Restore(full * 0.3f);
        skull.TakeHealthHit(MathF.Round(full * 0.3f));
        // Read again after the last hit, since this is the health the fireball has to carry over.
        left = skull.HP.Value;

        Assert.True(fx.StepUntil(() => skull.Launched is not null, 4f));
        // The skull's object is gone, yet OnDie was not raised: turning into the fireball is not a
        // death.
        Assert.False(skull.IsAlive());
        var fireball = Assert.IsType<MultilifeFireballController>(skull.Launched);
        Assert.Single(FindAll<MultilifeFireballController>());
        Assert.Equal(0, deaths);
        // Its health is what the skull had left: one hit short of it leaves the fireball flying.
        fireball.TakeDamage(new DamageInfo { Damage = left - 1f });
        Assert.True(fireball.IsAlive() && !fireball.WillBeDestoyed);
        // Together with the hit before, this adds up to exactly the health left.
        fireball.TakeDamage(new DamageInfo { Damage = 1f });
        Assert.True(fireball.WillBeDestoyed);
    }

    [Fact]
    public void A_skull_killed_breaks_apart_where_it_is_with_its_death_events_and_never_launches()
    {
        using var fx = new EnemyFixture();
        var skull = Send<ZombieShootingSkull>(FlyingZombieEnemies.SKULL, new Vector3(8f, 0f, 0f));
        fx.Step(0.1f);
        var deaths = 0;
        var counted = 0;
        skull.Events!.OnDie += _ => deaths++;
        skull.Events.OnSpawnerDie = () => counted++;
        // The first hit crosses the threshold and the second kills before any time has passed. The
        // three seconds after that would let a launch that was still pending show itself.
        skull.TakeHealthHit(MathF.Round(skull.HP.Full * 0.6f));
        skull.TakeHealthHit(skull.HP.Full);
        fx.Step(3f);

        Assert.Equal(1, deaths);
        Assert.Equal(1, counted);
        Assert.False(skull.IsAlive());
        Assert.Null(skull.Launched);
        Assert.Empty(FindAll<MultilifeFireballController>());
    }

    [Fact]
    public void A_skull_placed_in_a_wave_is_counted_when_it_turns_into_its_fireball()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        // The unit has to be known to the fixture before the wave that names it starts.
        fx.Units.Add(VampireTests.SeasonUnit(FlyingZombieEnemies.SKULL));
        fx.Start(BattleFixture.Wave(FlyingZombieEnemies.SKULL));
        fx.Step(2f);
        var skull = SceneManager.FindAllOfType<ZombieShootingSkull>().Find(c => c.IsAlive())!;
        skull.TakeHealthHit(MathF.Round(skull.HP.Full * 0.6f));
        fx.Step(4f);

        Assert.False(skull.IsAlive());
        Assert.NotNull(skull.Launched);
        // The skull was the wave's one enemy, so the level can complete only if its change into a
        // fireball is counted as leaving the wave.
        Assert.Equal(1, fx.LevelCompleted);
    }

    /// <summary>
    /// Objects that are no longer alive are dropped, so the counts are of live ones.
    /// </summary>
    private static List<T> FindAll<T>() where T : SceneComponent => SceneManager.FindAllOfType<T>(true).FindAll(c => c.IsAlive());
}
