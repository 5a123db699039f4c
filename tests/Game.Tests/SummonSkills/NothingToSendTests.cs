/*
 * Takes away what a cast needs, the hero for the curse or the particle for the spirit, and checks
 * that the cast still finishes exactly once. Both cases share the same path after the set-up:
 * create, count OnFinished, invoke, step past the duration.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>A cast with nothing to send or nobody to send it at still ends once and leaves nothing hanging.</summary>
public class NothingToSendTests
{
    [Theory]
    [InlineData("curse with no hero")]
    [InlineData("spirit with no spirit")]
    public void The_cast_ends_once_and_leaves_no_particle(string name)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, -9f, 0f));
        fx.Step(0.1f);
        Skill template;
        if (name.StartsWith("curse", StringComparison.Ordinal))
        {
            template = ZombieMageSkills.Curse();
            // Cleared before the cast starts, so the curse finds no current hero when it looks for
            // a target.
            SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter = null;
        }
        else
        {
            var spirit = ZombieMageSkills.LanternSpirit();
            spirit.HomingParticle = null;
            template = spirit;
        }
        var skill = SkillCasting.Create(caster, template)!;
        (skill as SkillCurse)?.SetHolder(caster.Transform);
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        // The wait follows the skill's own duration, with half a second over to expose a second
        // finish.
        fx.Step(skill.Duration + 0.5f);
        Assert.Equal(1, finished);
        Assert.Empty(SceneManager.FindAllOfType<HomingParticle>());
    }
}
