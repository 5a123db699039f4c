using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class SkullBombTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skull_bomb_stops_swells_upwards_and_bursts_and_its_cast_ends_once(bool casterDies)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillSkullBomb>(caster, SkullSkillTemplates.SkullBomb())!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        var spawnX = caster.Transform.Position.X + skill.SpawnOffset.X * caster.Facing;
        skill.InvokeSkill();
        var skull = skill.CreatedProjectile!;
        var exploded = 0;
        skull.GetComponent<Varnhold.Weapons.ProjectileExplosion>()!.OnExplode += () => exploded++;
        if (casterDies)
        {
            fx.Step(0.3f);
            caster.Die();
        }
        else
        {
            fx.StepUntil(() => skull.Transform.LocalScale.Y > 1.01f, 4f);
            var stopped = skull.Transform.Position;
            Assert.InRange(MathF.Abs(stopped.X - spawnX), skill.ProjectileStopDistance - 1f, skill.ProjectileStopDistance + 1f);
            Assert.True((stopped.X - spawnX) * caster.Facing > 0f, "the skull goes the caster's way");
            fx.StepUntil(() => finished > 0, 3f);
            // Scale 3 from a ground offset of 1: it has risen 2.
            Assert.InRange(skull.Transform.Position.Y - stopped.Y, 1.8f, 2.1f);
            Assert.NotEmpty(SceneManager.FindAllOfType<GroundTrail>());
        }
        fx.StepUntil(() => finished > 0 && !skull.IsAlive(), 3f);
        fx.Step(0.3f);

        Assert.Equal(1, finished);
        Assert.Equal(1, exploded);
        Assert.False(skull.IsAlive());
    }
}
