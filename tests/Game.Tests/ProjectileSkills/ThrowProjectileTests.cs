/*
 * Checks a projectile that is held during a cast and thrown at its end, and a burst that a
 * projectile lets out where its flight ends. In the throw tests the skill hangs the projectile on
 * a chosen point, and after half a second lets it go towards the hero, or destroys it if the
 * caster dies first. The burst test calls the source's end directly and looks at the clones that
 * appear.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class ThrowProjectileTests
{
    private static SkillThrowProjectile Template(SkillThrowProjectile.ShootPoint point)
    {
        var skill = SceneObject.CreateTemplate("Throw").AddComponent<SkillThrowProjectile>();
        skill.ProjectileShootPoint = point;
        skill.Projectile = ThrownTemplates.IceShard();
        skill.ProjectileArc = new Vector2(10f, 25f);
        // The stepping below is built around this half second: 0.3 s is still held, 0.7 s is
        // thrown.
        skill.Duration = 0.5f;
        skill.DestroyOnFinish = true;
        return skill;
    }

    [Theory]
    [InlineData(SkillThrowProjectile.ShootPoint.MainHand)]
    [InlineData(SkillThrowProjectile.ShootPoint.OffHand)]
    [InlineData(SkillThrowProjectile.ShootPoint.ShootPoint)]
    [InlineData(SkillThrowProjectile.ShootPoint.Custom)]
    public void The_projectile_is_held_at_its_point_until_the_cast_ends_and_then_flies_at_the_hero(
        SkillThrowProjectile.ShootPoint point)
    {
        using var fx = new EnemyFixture();
        var caster = (CharacterShooter)fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var portal = new SceneObject("PortalPoint");
        portal.Transform.Position = new Vector3(8f, 6f, 0f);
        var skill = SkillCasting.Create<SkillThrowProjectile>(caster, Template(point))!;
        if (point == SkillThrowProjectile.ShootPoint.Custom)
        {
            // Must come before InvokeSkill, which attaches the projectile to its point at once.
            skill.SetCustomShootPoint(portal.Transform);
        }
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();

        // Kept in a local, because the skill clears CreatedProjectile when it throws.
        var held = skill.CreatedProjectile!;
        var holder = point switch
        {
            SkillThrowProjectile.ShootPoint.MainHand => caster.Equipment!.MainHand,
            SkillThrowProjectile.ShootPoint.OffHand => caster.Equipment!.SecondHand,
            SkillThrowProjectile.ShootPoint.ShootPoint => caster.ShootPoint,
            _ => portal.Transform,
        };
        // Being a child of the point is what makes the projectile follow the hand or portal until
        // release.
        Assert.Same(holder, held.Transform.Parent);
        fx.Step(0.3f);
        Assert.False(held.IsLaunched);

        var heldAt = held.Transform.Position.X;
        fx.Step(0.4f);

        Assert.Equal(1, finished);
        Assert.True(held.IsLaunched);
        Assert.Null(skill.CreatedProjectile);
        // Left on the hand, a thrown projectile would go on moving with the caster.
        Assert.NotSame(holder, held.Transform.Parent);
        Assert.True(held.Transform.Position.X < heldAt, "thrown towards the hero on the left");
    }

    [Fact]
    public void The_casters_death_empties_its_hand_throws_nothing_and_ends_the_cast_once()
    {
        using var fx = new EnemyFixture();
        var caster = (CharacterShooter)fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillThrowProjectile>(caster, Template(SkillThrowProjectile.ShootPoint.Custom))!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var held = skill.CreatedProjectile!;

        caster.Die();
        // Well past the half second when the throw would have come, so a late throw or a second
        // finish would show.
        fx.Step(1f);

        Assert.Equal(1, finished);
        Assert.False(held.IsAlive());
        Assert.Empty(SceneManager.FindAllOfType<IceShardController>());
    }
}

/// <summary>
/// Covers the burst by itself, with no skill or caster: the source stands high up at y 30, and its
/// end is called by hand.
/// </summary>
public class ProjectileBurstTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_burst_heads_on_ahead_of_its_source_along_its_facing(float facing)
    {
        using var fx = new EnemyFixture();
        var source = SceneObject.Instantiate(ThrownTemplates.IceShard().SceneObject, new Vector3(0f, 30f, 0f), Quaternion.Identity)
            .GetComponent<Projectile>()!;
        // Facing is given by the sign of the x scale, so -1 turns the source to the left.
        source.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        source.SceneObject.AddComponent(new ProjectileSpawnAtTarget { Projectile = FlightTemplates.HomingOrb(), ProjectileCount = 3 });
        // Set before the end is called, as the clones carry the source's damage.
        source.Damage = 7f;
        fx.Step(0.05f);

        var end = new Vector2(0f, 30f);
        source.OnEndInvoke(end);
        fx.Step(0.3f);

        var clones = SceneManager.FindAllOfType<HomingProjectile>();
        Assert.Equal(3, clones.Count);
        foreach (var clone in clones)
        {
            Assert.True(clone.IsClone);
            Assert.Equal(7f, clone.Damage);
            // Multiplying by facing folds both rows into one range. Facing left, a target at x -20
            // gives -20 * -1 = 20, which is in range, while one behind the source comes out
            // negative and fails.
            Assert.InRange((clone.TargetPosition.X - end.X) * facing, 15f, 25f);
            Assert.InRange(clone.TargetPosition.Y - end.Y, -6f, 6f);
        }
    }
}
