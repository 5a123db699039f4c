/*
 * Casts two enemy skills in a stepped scene: a volley that releases its fireballs one after
 * another, and a big skull that lays ground trails. Both tests send a caster, build the skill
 * through SkillCasting and subscribe to OnFinished before InvokeSkill, then step the fixture and
 * inspect what the scene holds. Each runs with a living caster and with one killed partway, and
 * expects a single finish either way.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class VolleyTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Chaotic_fireballs_leave_one_by_one_and_the_cast_ends_with_the_last_or_the_casters_death(bool casterDies, int launched)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillChaoticFireballs>(caster, BloodMageSkillTemplates.Volley("TestVolley", 3, 0.5f, 5f))!;
        var finished = new List<float>();
        var start = Varnhold.Engine.Loop.Time.GameTime;
        skill.OnFinished += () => finished.Add(Varnhold.Engine.Loop.Time.GameTime - start);
        // Remembers balls already counted, so one still in flight on a later pass is not timed
        // again.
        var seen = new HashSet<HomingProjectile>();
        var times = new List<float>();
        skill.InvokeSkill();
        for (var t = 0f; t < 2f; t += 0.02f)
        {
            foreach (var ball in SceneManager.FindAllOfType<HomingProjectile>())
            {
                if (seen.Add(ball))
                {
                    times.Add(Varnhold.Engine.Loop.Time.GameTime - start);
                }
            }
            // Killing the caster as soon as one ball has been timed leaves the other two
            // unlaunched, which is why that case expects 1.
            if (casterDies && times.Count == 1 && !caster.IsDead)
            {
                caster.Die();
            }
            fx.Step(0.02f);
        }

        Assert.Equal(launched, times.Count);
        // Balls leave 0.5 s apart: for three, the windows are -0.05 to 0.1, 0.45 to 0.6 and 0.95
        // to 1.1.
        for (var i = 0; i < times.Count; i++)
        {
            Assert.InRange(times[i], i * 0.5f - 0.05f, i * 0.5f + 0.1f);
        }
        Assert.Single(finished);
        // A living caster's cast ends with the third ball, at 2 * 0.5 = 1 s; a dead one's ends
        // within 0.1 s instead of waiting out the volley.
        Assert.InRange(finished[0], casterDies ? 0f : 0.95f, casterDies ? 0.1f : 1.1f);
    }
}

public class BigSkullTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_big_skull_lays_one_trail_per_spot_short_of_the_hero_and_its_cast_ends_once(bool casterDies)
    {
        using var fx = new EnemyFixture();
        var ground = new SceneObject("Ground");
        ground.AddComponent(new Varnhold.Engine.Physics.BoxCollider2D { Size = new Vector2(80f, 3f), Offset = new Vector2(0f, -1.5f) });
        ground.AddComponent<Varnhold.Characters.Materials.ColliderMaterial>().Type = Varnhold.Characters.ColliderMaterialType.Wood;
        ground.AddComponent<Varnhold.Characters.Props.DamageableItemController>();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillBigSkull>(caster, ZombieMageSkills.BigSkull())!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var skull = skill.CreatedProjectile!;
        fx.Step(0.6f);
        if (casterDies)
        {
            caster.Die();
        }
        fx.StepUntil(() => finished > 0 && !skull.IsAlive(), 6f);
        fx.Step(0.2f);

        Assert.Equal(1, finished);
        Assert.False(skull.IsAlive());
        var trails = SceneManager.FindAllOfType<GroundTrail>();
        // A caster killed at 0.6 s may leave no trail, so a minimum is asked for with a living
        // caster alone.
        if (!casterDies)
        {
            Assert.NotEmpty(trails);
        }
        var width = ZombieMageSkills.BigSkull().Trail!.GetComponent<Varnhold.Engine.Physics.BoxCollider2D>()!.Size.X;
        for (var i = 0; i < trails.Count; i++)
        {
            Assert.True(MathF.Abs(trails[i].Transform.Position.X - fx.Hero.Transform.Position.X) >= SkillBigSkull.PLAYER_CLEARANCE - 0.01f);
            // Compares each pair once; two trails closer than half a trail's width count as lying
            // on one spot.
            for (var j = i + 1; j < trails.Count; j++)
            {
                Assert.True(MathF.Abs(trails[i].Transform.Position.X - trails[j].Transform.Position.X) >= width * 0.5f, "two trails on one spot");
            }
        }
    }
}
