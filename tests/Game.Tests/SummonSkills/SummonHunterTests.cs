/*
 * Checks which characters the summon hunter kills and when. The first test sets up figures that
 * differ in side, immunity and the Summoned flag, then follows the scan from armed to resting to
 * armed again by a hero skill. The theory casts real hero summoning skills and watches the first
 * new character on the hero's side until it falls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The summon hunter strikes the other side's summoned fighters, for a while after each skill the hero uses.</summary>
public class SummonHunterTests
{
    private static Character Summoned(EnemyFixture fx, string tag, float x, bool immune = false)
    {
        var c = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(x, -9f, 0f));
        c.SceneObject.Tag = tag;
        // Adds the flag and keeps the swordsman's other classifications; the tag set above decides
        // whose side it is on.
        c.Classification |= ClassificationType.Summoned;
        c.IsImmune = immune;
        return c;
    }

    [Fact]
    public void Hostile_summons_fall_while_the_scan_is_armed_and_a_hero_skill_arms_it_again()
    {
        using var fx = new EnemyFixture();
        var hunter = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        // Only this figure meets every condition. The next three each miss one: the hunter's own
        // tag, immunity, or no Summoned flag.
        var first = Summoned(fx, fx.Hero.SceneObject.Tag, 4f);
        var ownSide = Summoned(fx, hunter.SceneObject.Tag, 6f);
        var immune = Summoned(fx, fx.Hero.SceneObject.Tag, 8f, true);
        var plain = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(9f, -9f, 0f));
        plain.SceneObject.Tag = fx.Hero.SceneObject.Tag;
        fx.Step(0.1f);
        var skill = SkillCasting.Cast(hunter, SummonSkillTemplates.SummonHunter())!;
        fx.Step(0.1f);
        Assert.True(first.IsDead);
        Assert.False(ownSide.IsDead);
        Assert.False(immune.IsDead);
        Assert.False(plain.IsDead);

        // Past its time the scan rests: a new summon stands until the hero uses a skill.
        fx.Step(skill.Duration + 0.2f);
        Assert.False(skill.ScanActive);
        var late = Summoned(fx, fx.Hero.SceneObject.Tag, 5f);
        fx.Step(0.5f);
        Assert.False(late.IsDead);
        SkillCasting.Cast(fx.Hero, HeroSkillTemplates.Create("SkillPowerUp"));
        fx.Step(0.1f);
        Assert.True(late.IsDead);
        // The skill outlives its scan time, which is what lets a later hero skill arm it again.
        Assert.False(skill.IsFinished);
    }

    [Theory]
    [InlineData("SkillSummonCharacter")]
    [InlineData("SkillShadowArcher")]
    [InlineData("SkillShadowWizard")]
    [InlineData("SkillSummonHelper")]
    public void What_the_heros_summoning_skills_call_falls_to_the_hunter(string id)
    {
        using var fx = new EnemyFixture();
        var hunter = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        fx.Step(0.1f);
        SkillCasting.Cast(hunter, SummonSkillTemplates.SummonHunter());
        fx.Step(0.1f);
        // Taken just before the hero's cast and compared by reference, so whatever is not in it
        // appeared afterwards.
        var before = new HashSet<Character>(SceneManager.FindAllOfType<Character>(), ReferenceEqualityComparer.Instance);
        SkillCasting.Cast(fx.Hero, HeroSkillTemplates.Create(id));
        Character? called = null;
        var fell = false;
        // Up to 150 steps of 0.02 s, 3 s in all, searching afresh after each because the summon
        // may appear some time into the cast.
        for (var t = 0; t < 150 && !fell; t++)
        {
            fx.Step(0.02f);
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (!before.Contains(c) && c.SceneObject.CompareTag(fx.Hero.SceneObject.Tag))
                {
                    called ??= c;
                }
            }
            // A summon already destroyed counts as fallen too, since it may be gone before a step
            // ends with IsDead readable.
            fell = called is { IsDead: true } || (called is not null && !called.IsAlive());
        }
        // Must come first: it tells a skill that called nobody from a survivor, and the next
        // message reads called.ID even when the check passes.
        Assert.NotNull(called);
        Assert.True(fell, id + " called " + called!.ID + ", which the hunter left standing");
    }
}
