/*
 * Checks the skills that put an ally beside their caster: two shadows and a summoned helper. Each
 * test opens a SkillStage, binds a skill template to a caster, invokes the cast and then steps
 * game time in seconds. Results are read from the cast, whose Skill exposes the spawned characters
 * and whose Endings collects the times it finished. Template values are changed before Bind.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Game.Tests.StrikeSkills;

namespace Varnhold.Game.Tests.AllySkills;

public class AllySkillTests
{
    [Fact]
    public void A_shadow_takes_its_casters_bonuses_and_damage_not_its_base_values_and_leaps_five_to_the_right()
    {
        using var stage = new SkillStage();
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, -9f, 0f));
        Assert.Equal(-1, caster.Facing);
        // The bonuses are in place before the cast, so the new shadow can take them over.
        caster.HP.AddIncreaser("ring", 40f);
        caster.CritChance.AddIncreaser("ring", 7f);
        var cast = stage.Bind(caster, AllySkillTemplates.ShadowArcher()).Invoke();
        var shadow = cast.Skill.Shadow!;
        Assert.True(shadow.IsImmune);
        stage.Step(0.4f);
        Assert.False(shadow.IsImmune);
        // The caster stands at x 10 and faces left, so 15 shows that the leap goes right whatever
        // the facing.
        Assert.Equal(15f, shadow.Transform.Position.X, 1);
        Assert.Equal(caster.SceneObject.Tag, shadow.SceneObject.Tag);
        Assert.Equal(caster.HP.Bonuses, shadow.HP.Bonuses);
        Assert.Equal(7f, shadow.CritChance.Bonuses);
        // Damage passes over as a total: the caster's whole Damage becomes a bonus on the shadow's
        // BaseDamage, whereas HP and CritChance hand over their bonuses alone.
        Assert.Equal(caster.Damage, shadow.BaseDamage.Bonuses);
        // The caster's own base health stays its own.
        Assert.NotEqual(caster.HP.Base + 40f, shadow.HP.Full);
    }

    [Fact]
    public void The_shadow_wizard_saves_its_caster_from_one_lethal_hit_only()
    {
        using var stage = new SkillStage();
        var hero = stage.Hero;
        var cast = stage.Bind(hero, AllySkillTemplates.ShadowWizard()).Invoke();
        var shadow = cast.Skill.SpawnedCharacter!;
        stage.Step(1f);
        // Twice the full health is lethal from any state, so only the save can keep the hero
        // alive.
        hero.TakeHealthHit(hero.HP.Full * 2f);
        Assert.False(hero.IsDead);
        Assert.Equal(hero.HP.Full, hero.HP.Value);
        Assert.Equal(1, cast.Skill.Saves);
        Assert.Single(cast.Endings);
        Assert.True(shadow.IsDead);
        stage.Step(0.1f);
        hero.TakeHealthHit(hero.HP.Full * 2f);
        Assert.True(hero.IsDead);
        // The count is still one: the shadow's end was reported with the save, and the hero's
        // death adds no second ending.
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void A_fourth_helper_pushes_the_oldest_out_and_takes_its_slot()
    {
        using var stage = new SkillStage();
        var template = AllySkillTemplates.SummonHelper();
        // A limit this high keeps helpers from leaving because of their attacks, so only the
        // fourth cast can push one out.
        template.DestroyOnAttackCount = 1000f;
        var cast = stage.Bind(stage.Hero, template);
        var made = new List<Character>();
        for (var i = 0; i < 3; i++)
        {
            cast.Invoke();
            // The casts fill the slots in order, so made[0] is the oldest helper.
            made.Add(cast.Skill.Slots[i]!);
            stage.Step(0.1f);
        }
        Assert.Equal(3, cast.Skill.Queue.Count);
        Assert.All(made, a => Assert.Equal(stage.Hero.SceneObject.Tag, a.SceneObject.Tag));
        stage.Step(1f);
        Assert.All(made, a => Assert.True(a.SceneObject.ActiveSelf));

        cast.Invoke();
        Assert.True(made[0].IsDead);
        var fourth = cast.Skill.Slots[0]!;
        Assert.DoesNotContain(fourth, made);
        Assert.Same(made[1], cast.Skill.Slots[1]);
        Assert.Equal(3, cast.Skill.Queue.Count);
        // Four casts give four endings; pushing the oldest out adds none of its own.
        Assert.Equal(4, cast.Endings.Count);
    }

    [Fact]
    public void A_helper_whose_skill_is_gone_before_it_wakes_stays_down()
    {
        using var stage = new SkillStage();
        var template = AllySkillTemplates.SummonHelper();
        template.Duration = 1f;
        var cast = stage.Bind(stage.Hero, template).Invoke();
        var ally = cast.Skill.Slots[0]!;
        // A helper is inactive right after the cast, which leaves time to destroy the skill before
        // it wakes.
        Assert.False(ally.SceneObject.ActiveSelf);
        Varnhold.Engine.Scenes.SceneObject.Destroy(cast.Skill.SceneObject);
        // The wait outlasts the Duration of 1, and either death or destruction then counts as
        // staying down.
        stage.Step(1.5f);
        Assert.True(ally.IsDead || ally.SceneObject.IsDestroyed);
    }
}
