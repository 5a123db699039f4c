using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The stand-alone portal: open, push its shot out, wait, fire, let go of it and close.</summary>
public class PortalWithProjectileTests
{
    [Fact]
    public void The_portal_opens_pushes_waits_fires_at_the_hero_lets_go_and_closes()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillPlaceOwned>(caster, ShadowSkillTemplates.PortalShotSkill())!;
        skill.InvokeSkill();
        var portal = skill.Placed!.GetComponent<PortalWithProjectile>()!;
        Assert.Same(caster, portal.Owner);
        Assert.Equal(-1, portal.Facing);
        // Opening: nothing comes out until the portal is fully open.
        fx.Step(0.7f);
        Assert.Null(portal.Projectile);
        fx.Step(0.1f);
        var shot = portal.Projectile!;
        Assert.Same(caster, shot.Owner);
        Assert.Equal(caster.Damage, shot.Damage, 3);
        Assert.Same(portal.ShootPoint, shot.Transform.Parent);
        var pushStart = shot.Transform.Position;
        // Pushed out towards the hero, then held still: no flight before the push and the wait are over.
        fx.Step(1.4f);
        Assert.False(shot.IsLaunched);
        Assert.True(shot.Transform.Position.X < pushStart.X, "the push goes out of the portal towards the hero");
        fx.Step(0.15f);
        Assert.True(shot.IsLaunched);
        Assert.False(portal.IsClosing);
        fx.Step(0.3f);
        Assert.True(portal.IsClosing);
        Assert.Null(shot.Transform.Parent);
        var launchedAt = shot.Transform.Position;
        fx.Step(0.6f);
        Assert.True(portal.SceneObject.IsDestroyed, "the portal is gone once it has shrunk");
        Assert.True(shot.Transform.Position.X < launchedAt.X, "the shot flies at the hero");
    }
}
