/*
 * Follows an archer from its walk into range to its repeated shots at the hero. Both tests get
 * their archer from one helper, which also collects the arrows as they launch, and then step the
 * fixture's clock and compare that list with the shooter's pending state. The first test leaves
 * the hero as a valid target, while the second makes it immune for a time so that the attack has
 * to keep retrying.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class ShooterTests
{
    private static (Character Archer, Shooter Shooter, List<Projectile> Launched) Archer(EnemyFixture fx)
    {
        var archer = fx.Send(EnemyTemplates.ARCHER, new Vector3(14f, 0f, 0f));
        var shooter = archer.GetComponent<Shooter>()!;
        var launched = new List<Projectile>();
        // Hooked in two stages: an arrow is listed only once it launches, not when it is created.
        shooter.OnProjectileCreated += p => p.OnLaunch += launched.Add;
        return (archer, shooter, launched);
    }

    [Fact]
    public void An_archer_holds_fire_while_it_walks_then_looses_arrows_at_the_hero_one_cycle_after_another()
    {
        using var fx = new EnemyFixture();
        var (archer, shooter, launched) = Archer(fx);
        var walker = archer.GetComponent<Walker>()!;
        // Stays negative unless the walker reports its target reached, which the check for a
        // positive time relies on.
        var reachedAt = -1f;
        walker.OnTargetReached += () => reachedAt = Engine.Loop.Time.GameTime;

        fx.Step(1f);
        Assert.True(walker.IsMoving);
        Assert.Empty(launched);
        Assert.True(shooter.IsAttackPending);

        Assert.True(fx.StepUntil(() => launched.Count >= 2, 15f));
        Assert.True(reachedAt > 0f);
        var first = launched[0];
        Assert.Same(archer, first.Owner);
        Assert.True(first.LaunchForce.X < 0f, "the arrow flies toward the hero");
        Assert.Empty(shooter.CreatedProjectiles);
        // Another cycle is already waiting for its random delay.
        Assert.True(shooter.IsAttackPending);
    }

    [Fact]
    public void Without_a_target_the_attack_retries_every_half_second_until_one_appears()
    {
        using var fx = new EnemyFixture();
        var (archer, shooter, launched) = Archer(fx);
        // Immunity takes the hero out of the possible targets without removing it from the scene.
        fx.Hero.IsImmune = true;
        var walker = archer.GetComponent<Walker>()!;
        // With nothing to walk to it walks on; stop it in range and let it shoot.
        fx.Step(2f);
        walker.Stop();
        archer.GetComponent<CharacterInfantry>()!.StartShooting();

        fx.Step(4f);
        Assert.Empty(launched);
        // Four seconds without a shot must leave the attack waiting, not cancelled.
        Assert.True(shooter.IsAttackPending);

        fx.Hero.IsImmune = false;
        Assert.True(fx.StepUntil(() => launched.Count == 1, 2f));
    }
}
