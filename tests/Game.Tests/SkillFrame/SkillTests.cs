/*
 * Checks the life of a skill from cast to finish to cooldown, using TimedSkill, whose end comes
 * from a delayed call. Cast builds the owner and the skill, and logs the invoked and finished
 * events in order. The tests then step the fixture's clock just past or just short of the expected
 * moments and read the log and IsOnCooldown.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SkillFrame;

public class SkillTests
{
    // A skill that finishes itself after its duration, as most kinds do.
    private sealed class TimedSkill : Skill
    {
        public override void InvokeSkill()
        {
            base.InvokeSkill();
            // The delay is linked to the skill's object with a behaviour that pauses it while that
            // object is inactive, so a hidden skill does not run out its cast.
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>
    /// The owner is tagged before the skill is created and bound, because a test expects the
    /// skill's object to carry the same tag. The handlers are attached before the cast so that its
    /// first event is logged. With invoke false the skill is bound but never cast, leaving
    /// cooldowns to be started by hand.
    /// </summary>
    private static (Character Owner, TimedSkill Skill, List<string> Log) Cast(bool destroyOnFinish, bool invoke = true)
    {
        var owner = CharacterFixture.Spawn(CharacterFixture.Template<Equipment>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));
        owner.SceneObject.Tag = "Player1";
        var skill = new SceneObject("Skill", owner.Transform).AddComponent<TimedSkill>();
        skill.DestroyOnFinish = destroyOnFinish;
        skill.Cooldown = 2f;
        var log = new List<string>();
        skill.OnInvoked += () => log.Add("invoked");
        skill.OnFinished += () => log.Add("finished");
        skill.Init(owner, 1f);
        if (invoke)
        {
            skill.InvokeSkill();
        }
        return (owner, skill, log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cast_ended_by_its_owners_death_finishes_once_and_starts_no_cooldown(bool destroyOnFinish)
    {
        using var fx = new CharacterFixture();
        var (owner, skill, log) = Cast(destroyOnFinish);
        Assert.Equal("Player1", skill.SceneObject.Tag);

        owner.Die();
        fx.Step(1.5f);

        // The pending end of the cast no longer finishes it a second time.
        Assert.Equal(["invoked", "finished"], log);
        Assert.True(skill.IsOnCooldown);
        fx.Step(3f);
        // By now 4.5 s have passed, more than the 1 s cast and 2 s cooldown together. The flag is
        // still set because no cooldown was started that could clear it.
        Assert.True(skill.IsOnCooldown);
    }

    [Fact]
    public void A_finished_skill_cools_down_and_can_be_cast_again_on_the_same_instance()
    {
        using var fx = new CharacterFixture();
        var (_, skill, log) = Cast(false);
        fx.Step(1.1f);
        Assert.Equal(["invoked", "finished"], log);
        Assert.True(skill.IsOnCooldown);
        fx.Step(2.1f);
        Assert.False(skill.IsOnCooldown);

        skill.InvokeSkill();
        fx.Step(1.1f);
        Assert.Equal(["invoked", "finished", "invoked", "finished"], log);
    }

    /// <summary>
    /// In the second row the first cooldown's one second runs out at 1 s, and must not clear the
    /// flag while the newer one of 9999 s is running.
    /// </summary>
    [Theory]
    [InlineData(9999f, 1f, 1.1f, false)]
    [InlineData(1f, 9999f, 1.1f, true)]
    public void The_newest_cooldown_decides_when_the_skill_is_ready(float first, float second, float after, bool stillCooling)
    {
        using var fx = new CharacterFixture();
        var (_, skill, _) = Cast(false, invoke: false);
        skill.StartCooldown(first);
        skill.StartCooldown(second);
        fx.Step(after);
        Assert.Equal(stillCooling, skill.IsOnCooldown);
        skill.ResetCooldown();
        Assert.False(skill.IsOnCooldown);
    }

    [Fact]
    public void A_cooldown_pauses_while_the_skill_is_hidden()
    {
        using var fx = new CharacterFixture();
        var (_, skill, _) = Cast(false, invoke: false);
        skill.StartCooldown(1f);
        // Hidden before any time passes, the skill still has its whole second left after 2 s, and
        // needs the 1.1 s step once it is shown again.
        skill.SceneObject.SetActive(false);
        fx.Step(2f);
        Assert.True(skill.IsOnCooldown);
        skill.SceneObject.SetActive(true);
        fx.Step(1.1f);
        Assert.False(skill.IsOnCooldown);
    }
}
