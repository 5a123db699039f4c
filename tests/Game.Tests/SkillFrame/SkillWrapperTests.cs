/*
 * Checks three skills that add rules around casting: one limited by charges, one that casts
 * another skill at intervals, and one that keeps another skill bound. The last two work on a clone
 * of a template made by Counting. CountingSkill therefore reports through static counters, which
 * the tests read after stepping the clock.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SkillFrame;

public class SkillWrapperTests
{
    /// <summary>
    /// The counters are shared by all instances, so a test must call Counting, which zeroes Binds
    /// and Casts, before it binds a wrapper.
    /// </summary>
    private sealed class CountingSkill : Skill
    {
        public static int Binds;
        public static int Casts;
        public static float LastDuration;

        public override void Init(Character? character, float duration)
        {
            base.Init(character, duration);
            Binds++;
            // Read after the base Init, so this is the duration the skill holds once bound.
            LastDuration = Duration;
        }

        public override void InvokeSkill()
        {
            base.InvokeSkill();
            Casts++;
        }
    }

    private static Character Owner() =>
        CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.EnemyAI));

    private static SceneObject Counting()
    {
        CountingSkill.Binds = CountingSkill.Casts = 0;
        var template = SceneObject.CreateTemplate("Counting");
        template.AddComponent<CountingSkill>().Duration = 0.5f;
        return template;
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    public void Charges_stay_within_zero_and_the_maximum(int set, int expected)
    {
        using var fx = new CharacterFixture();
        var skill = new SceneObject("Charged", Owner().Transform).AddComponent<ChargedSkill>();
        skill.MaxCharges = 3;
        skill.SetChargeCount(set);
        Assert.Equal(expected, skill.Charges);

        skill.SetChargeCount(3);
        skill.AddCharge();
        Assert.Equal(3, skill.Charges);
        skill.SetChargeCount(0);
        skill.RemoveCharge();
        Assert.Equal(0, skill.Charges);
        // One cast carried through to FinishSkill takes the count from 2 to 0, not to 1.
        skill.SetChargeCount(2);
        skill.Init(skill.Character, 0f);
        skill.InvokeSkill();
        skill.FinishSkill();
        Assert.Equal(0, skill.Charges);
    }

    [Fact]
    public void A_frozen_owner_puts_the_auto_cast_off_and_it_casts_at_the_first_try_after_thawing()
    {
        using var fx = new CharacterFixture();
        var owner = Owner();
        var auto = new SceneObject("Auto", owner.Transform).AddComponent<AutoCastSkill>();
        auto.SkillToCast = Counting().GetComponent<Skill>();
        auto.DelayAfterSpawn = 0.5f;
        auto.Cooldown = 1f;
        owner.IsFrozen = true;
        auto.Init(owner, 0f);

        fx.Step(3.7f);
        Assert.Equal(0, CountingSkill.Casts);
        // Makes sure the zero above comes from an owner that stayed frozen for the whole 3.7 s.
        Assert.True(owner.IsFrozen, "thawed by itself");
        owner.IsFrozen = false;
        // Tries came at 0.5, 1.5, 2.5 and 3.5 (a frame late each); the next one, at about 4.5, casts.
        fx.Step(0.7f);
        // At 4.4 s the thawed owner still has not cast: thawing does not trigger a cast, the skill
        // waits for its next try.
        Assert.Equal(0, CountingSkill.Casts);
        fx.Step(0.3f);
        Assert.Equal(1, CountingSkill.Casts);
        // The wrapper was bound with 0, so the 0.5 comes from the template.
        Assert.Equal(0.5f, CountingSkill.LastDuration);
    }

    [Fact]
    public void A_permanent_skill_binds_its_clone_for_ever_and_never_casts_it()
    {
        using var fx = new CharacterFixture();
        var owner = Owner();
        var permanent = new SceneObject("Permanent", owner.Transform).AddComponent<PermanentSkill>();
        permanent.Skill = Counting().GetComponent<Skill>();
        permanent.Init(owner, 0f);
        permanent.InvokeSkill();
        // Two seconds exceed the template's 0.5 s duration, so a clone that kept that duration
        // would have had time to run out.
        fx.Step(2f);

        Assert.Equal(1, CountingSkill.Binds);
        Assert.Equal(0, CountingSkill.Casts);
        Assert.True(float.IsPositiveInfinity(permanent._PermanentSkill!.Duration));
        Assert.Same(permanent.Transform, permanent._PermanentSkill.Transform.Parent);
    }
}
