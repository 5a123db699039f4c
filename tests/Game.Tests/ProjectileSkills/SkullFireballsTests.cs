/*
 * Times the launches of three skull fireballs against the end of their cast. The skill finishes
 * after its own duration, yet its fireballs go on launching afterwards, so the test steps on to 4
 * s and records both events as seconds since the start. Each row repeats the full run and checks
 * one fireball's time and aim.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class SkullFireballsTests
{
    // Three fireballs turning 0.5 s each after a 2 s cast launch at 2.5, 3 and 3.5 s, aimed 4, 2 and 0 above the hero.
    [Theory]
    [InlineData(0, 2.5f, 4f)]
    [InlineData(1, 3f, 2f)]
    [InlineData(2, 3.5f, 0f)]
    public void Skull_fireballs_launch_one_by_one_after_the_cast_each_aimed_lower(int index, float at, float height)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, 0f, 0f));
        fx.Step(0.04f);
        var template = SkullSkillTemplates.SkullFireballs();
        for (var i = 0; i < template.SkullFireballs.Length; i++)
        {
            template.SkullFireballs[i].RotateTime = 0.5f;
        }
        var skill = SkillCasting.Create<SkillSkullFireballs>(caster, template)!;
        // Set on the created skill before InvokeSkill, as the launch times count from this cast
        // time.
        skill.Duration = 2f;
        var start = Varnhold.Engine.Loop.Time.GameTime;
        var finished = new List<float>();
        var launched = new Dictionary<int, (float Time, Vector3 Aim)>();
        skill.OnFinished += () => finished.Add(Varnhold.Engine.Loop.Time.GameTime - start);
        skill.OnLaunched += (i, aim) => launched[i] = (Varnhold.Engine.Loop.Time.GameTime - start, aim);
        // The aim heights are measured from where the hero stands before the cast.
        var hero = fx.Hero.Transform.Position;
        skill.InvokeSkill();
        fx.Step(4f);

        Assert.Single(finished);
        Assert.InRange(finished[0], 1.98f, 2.06f);
        Assert.Equal(3, launched.Count);
        // For index 1 this allows 2.97 to 3.05 s, a few steps around the due time.
        Assert.InRange(launched[index].Time, at - 0.03f, at + 0.05f);
        Assert.Equal(hero.Y + height, launched[index].Aim.Y, 0.01f);
    }
}
