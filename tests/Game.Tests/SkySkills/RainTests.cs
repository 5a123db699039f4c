/*
 * Checks the timing, targets and mana use of skills that act from the sky: a rain of projectiles,
 * a poison rain that pulses, and star fall. Each test opens a SkillStage, sends enemies to chosen
 * spots and binds a skill template to its caster. The returned cast exposes the running skill and
 * the list of its ending times. Tests step the stage to moments around an expected event, then
 * compare the counts before and after it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SkySkills;

public class RainTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rain_of_five_throws_its_last_at_three_quarters_of_a_second_the_way_its_caster_faces_and_ends_with_it(bool leftFacing)
    {
        using var stage = new SkillStage();
        // The hero stands for the caster facing right, and an archer sent to x 10 for the one
        // facing left.
        Character caster = leftFacing ? stage.Send(EnemyTemplates.ARCHER, new Vector3(10f, -9f, 0f)) : stage.Hero;
        var template = SkySkillTemplates.ProjectilesRain();
        template.ProjectilesCount = 5;
        template.ProjectileTemplate = ProjectileTemplates.Arrow();
        var cast = stage.Bind(caster, template).Invoke();
        stage.Step(0.72f);
        Assert.Empty(cast.Endings);
        // Four are out at 0.72 s and the fifth follows before 0.78 s. Checking both sides pins the
        // last throw, and the ending that comes with it, to a window of 0.06 s.
        Assert.Equal(4, cast.Skill.Spawned);
        stage.Step(0.06f);
        Assert.Single(cast.Endings);
        Assert.InRange(cast.Endings[0], 0.74f, 0.78f);
        var arrows = SceneManager.FindAllOfType<ArrowController>();
        Assert.Equal(5, arrows.Count);
        foreach (var arrow in arrows)
        {
            Assert.True(leftFacing ? arrow.RB!.Velocity.X < 0f : arrow.RB!.Velocity.X > 0f);
        }
    }

    [Fact]
    public void The_poison_pulse_spares_machines_the_dead_the_immune_and_the_unseen_and_hits_each_other_enemy_once()
    {
        using var stage = new SkillStage();
        // One ordinary target and four that must be spared, each for a single reason. The last
        // stands at x 60 to be out of view.
        var plain = stage.Send(EnemyTemplates.ARCHER, new Vector3(6f, -9f, 0f));
        var machine = stage.Send(EnemyTemplates.ARCHER, new Vector3(9f, -9f, 0f));
        machine.Classification |= ClassificationType.Mechanical;
        var dead = stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, -9f, 0f));
        dead.Die();
        var immune = stage.Send(EnemyTemplates.ARCHER, new Vector3(15f, -9f, 0f));
        immune.AddResistance(new DamageResistance { Type = DamageType.Poison, HitsCount = DamageResistance.IMMUNE });
        var unseen = stage.Send(EnemyTemplates.ARCHER, new Vector3(60f, -9f, 0f));
        var hits = new Dictionary<Character, int>();
        // Hits on any body part are added up per character, so a pulse that struck several parts
        // of one enemy would show as more than one.
        foreach (var c in new[] { plain, machine, dead, immune, unseen })
        {
            hits[c] = 0;
            var who = c;
            foreach (var part in c.StickmanBodyparts!.AllBodyparts)
            {
                part.OnHit += _ => hits[who]++;
            }
        }
        // With a single body part, one hit per pulse would prove nothing about how many parts a
        // pulse strikes.
        Assert.True(plain.StickmanBodyparts!.AllBodyparts.Count > 1);
        // Invoke is not called here: binding alone starts this rain, and its pulses are timed from
        // that moment.
        var cast = stage.Bind(stage.Hero, SkySkillTemplates.PoisonRain("TestPoison", 2.6f));
        stage.Step(1.45f);
        Assert.Equal(0, hits[plain]);
        stage.Step(0.1f);
        Assert.Equal(1, hits[plain]);
        stage.Step(1.1f);
        // Pulses at 1.5, 2.0 and 2.5 s; the rain ends at 2.6 s.
        Assert.Equal(3, hits[plain]);
        // Counts start at 0 and only grow, so a sum of zero means that none of the four was hit.
        Assert.Equal(0, hits[machine] + hits[dead] + hits[immune] + hits[unseen]);
        Assert.Single(cast.Endings);
        stage.Step(1f);
        Assert.Equal(3, hits[plain]);
    }

    [Fact]
    public void A_poison_rain_shorter_than_its_first_pulse_poisons_nobody()
    {
        using var stage = new SkillStage();
        var enemy = stage.Send(EnemyTemplates.ARCHER, new Vector3(6f, -9f, 0f));
        var hits = 0;
        foreach (var part in enemy.StickmanBodyparts!.AllBodyparts)
        {
            part.OnHit += _ => hits++;
        }
        // The first pulse would come at 1.5 s, but this rain lasts 1.2 s. It still has to record
        // its one ending.
        var cast = stage.Bind(stage.Hero, SkySkillTemplates.PoisonRain("TestPoison", 1.2f));
        stage.Step(3f);
        Assert.Equal(0, hits);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void The_fat_mages_rain_still_poisons_the_hero()
    {
        using var stage = new SkillStage();
        var mage = stage.Send(EnemyTemplates.CASTER, new Vector3(10f, -9f, 0f));
        var hits = 0;
        foreach (var part in stage.Hero.StickmanBodyparts!.AllBodyparts)
        {
            part.OnHit += _ => hits++;
        }
        var cast = stage.Bind(mage, Varnhold.Content.Templates.Enemies.Seasons.ZombieMageSkills.PoisonRain()).Invoke();
        stage.Step(2.1f);
        // Two hits by 2.1 s fit pulses at 1.5 and 2.0 s, one hit on the hero for each.
        Assert.Equal(2, hits);
        stage.Step(5f);
        Assert.Single(cast.Endings);
    }

    [Fact]
    public void Star_fall_warns_once_when_out_of_mana_launches_nothing_and_resumes_when_mana_is_back()
    {
        using var stage = new SkillStage();
        stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, -9f, 0f));
        stage.Send(EnemyTemplates.ARCHER, new Vector3(12f, -9f, 0f));
        var hero = stage.Hero;
        hero.MP.Drain(hero.MP.Value);
        var template = SkySkillTemplates.StarFall();
        // A cost one above the full amount cannot be met even if the hero regains everything
        // during the test.
        template.ManaCostPerSecond = hero.MP.Full + 1f;
        var cast = stage.Bind(hero, template);
        cast.Skill.Init(hero, 0f);
        cast.Invoke();
        stage.Step(1f);
        // A whole second without enough mana gives one warning, not one for each failed try.
        Assert.Equal(1, cast.Skill.OutOfManaShown);
        Assert.Equal(0, cast.Skill.Launched);
        cast.Skill.ManaCostPerSecond = 1f;
        hero.MP.RestoreToFull();
        stage.Step(0.5f);
        Assert.True(cast.Skill.Launched > 0);
        // Raising the cost again after stars have been launched brings a second warning, so a
        // successful spell in between makes the warning available once more.
        cast.Skill.ManaCostPerSecond = hero.MP.Full + 1f;
        stage.Step(1f);
        Assert.Equal(2, cast.Skill.OutOfManaShown);
        // Bound with a duration of 0, the skill is still running after 2.5 s.
        Assert.Empty(cast.Endings);
    }

    [Fact]
    public void With_one_enemy_in_view_star_fall_strikes_it_once_per_pause_between_hits()
    {
        using var stage = new SkillStage();
        stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, -9f, 0f));
        var template = SkySkillTemplates.StarFall();
        (template.DelayBetweenLaunches, template.DelayBetweenHits, template.ManaCostPerSecond) = (0.25f, 1f, 0f);
        var cast = stage.Bind(stage.Hero, template);
        cast.Skill.Init(stage.Hero, 0f);
        cast.Invoke();
        // The first star is launched by the cast itself, before any time passes.
        Assert.Equal(1, cast.Skill.Launched);
        stage.Step(0.9f);
        // Launches are allowed every 0.25 s, but the only target may be struck once a second, so
        // the longer delay decides: one star by 0.9 s, two by 1.5 s and three by 2.5 s.
        Assert.Equal(1, cast.Skill.Launched);
        stage.Step(0.6f);
        Assert.Equal(2, cast.Skill.Launched);
        stage.Step(1f);
        Assert.Equal(3, cast.Skill.Launched);
    }

    [Fact]
    public void The_heros_star_fall_ends_after_its_items_duration()
    {
        using var stage = new SkillStage();
        stage.Send(EnemyTemplates.ARCHER, new Vector3(8f, -9f, 0f));
        var cast = stage.Bind(stage.Hero, SkySkillTemplates.StarFall());
        cast.Skill.Init(stage.Hero, 2f);
        cast.Invoke();
        stage.Step(3f);
        Assert.Single(cast.Endings);
        // The ending follows the 2 s given to Init, with a small allowance for frame steps.
        Assert.InRange(cast.Endings[0], 1.98f, 2.05f);
        var launched = cast.Skill.Launched;
        stage.Step(1f);
        // An unchanged count a second later shows that launching stops along with the skill.
        Assert.Equal(launched, cast.Skill.Launched);
    }
}
