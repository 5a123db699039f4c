/*
 * Checks that skills which change shared state give it back when they end in unusual ways. The
 * money multiplier and the time scale are static, so a skill that failed to restore them would
 * affect more than its own hero. Each test spawns a hero in a character fixture, hangs the skill
 * on a child object, initialises it with a duration and steps time past the chosen ending. The
 * holy shield test instead runs two casts on one hero and checks that the effect lasts until the
 * later one is over.
 */
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SupportSkills;

/// <summary>Skills whose effect outlives a careless ending: coins, time and the holy shield's registry.</summary>
public class SkillEndingTests
{
    private static Character Hero() =>
        CharacterFixture.Spawn(CharacterFixture.Template<EquipmentPlayer>(CharacterKind.Archer, CharacterType.Player1, playerHub: true));

    /// <summary>
    /// The skill's object becomes a child of the owner, which is how the coin test finds the hero
    /// again through the parent.
    /// </summary>
    private static T Skill<T>(Character owner) where T : Skill, new() => new SceneObject(typeof(T).Name, owner.Transform).AddComponent<T>();

    [Fact]
    public void The_coin_bonus_is_added_once_and_removed_once_whatever_disables_or_destroys_it()
    {
        using var fx = new CharacterFixture();
        var coins = Skill<SkillMultiplyCoins>(Hero());
        coins.Init(coins.SceneObject.Transform.Parent!.SceneObject.GetComponent<Character>(), 10f);
        Assert.Equal(2f, EventsPlayer.MoneyMultiplier);
        // Disabling takes the bonus away and enabling puts it back, so the multiplier goes 2, 1, 2
        // and never stacks to 3.
        coins.SceneObject.SetActive(false);
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier);
        coins.SceneObject.SetActive(true);
        Assert.Equal(2f, EventsPlayer.MoneyMultiplier);
        // Disabled first and destroyed afterwards: both could remove the bonus, and a second
        // removal would leave the multiplier off its resting value of 1.
        coins.SceneObject.SetActive(false);
        SceneObject.Destroy(coins.SceneObject);
        fx.Step(0.1f);
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier);

        var timed = Skill<SkillMultiplyCoins>(Hero());
        timed.Init(timed.Transform.Parent!.SceneObject.GetComponent<Character>(), 1f);
        // 1.2 seconds outlast the one-second duration, so here the skill ends by itself and must
        // also be gone.
        fx.Step(1.2f);
        Assert.False(timed.IsAlive());
        Assert.Equal(1f, EventsPlayer.MoneyMultiplier);
    }

    public enum TimeEnding
    {
        Runs,
        DestroyedUncast,
        DestroyedMidway,
        Win,
        GameOver,
    }

    [Theory]
    [InlineData(TimeEnding.Runs)]
    [InlineData(TimeEnding.DestroyedUncast)]
    [InlineData(TimeEnding.DestroyedMidway)]
    [InlineData(TimeEnding.Win)]
    [InlineData(TimeEnding.GameOver)]
    public void Bullet_time_gives_normal_time_back_however_it_ends(TimeEnding ending)
    {
        using var fx = new CharacterFixture();
        var hero = Hero();
        var slow = Skill<SkillBulletTime>(hero);
        slow.Init(hero, 3f);
        // Only DestroyedUncast skips the cast. The slow-down asserted below holds for it too, so
        // Init alone already slows time and destruction has to undo it.
        if (ending != TimeEnding.DestroyedUncast)
        {
            slow.InvokeSkill();
        }
        fx.Step(0.3f);
        Assert.True(Time.TimeScale < 0.5f, "time did not slow: " + Time.TimeScale);
        Assert.True(Time.FixedDeltaTime < 0.01f);
        switch (ending)
        {
            case TimeEnding.Runs:
                // Two real seconds of slowing, one of speeding up, then the end.
                fx.Step(1.6f);
                // 0.3 + 1.6 = 1.9 seconds have passed, just short of the two seconds of slowing.
                // The next 0.3 makes 2.2, inside the speeding-up phase, and the last second
                // reaches 3.2, past the full duration of 3.
                Assert.False(slow.IsReturningToNormalTime);
                fx.Step(0.3f);
                Assert.True(slow.IsReturningToNormalTime);
                fx.Step(1f);
                break;
            case TimeEnding.DestroyedUncast:
            case TimeEnding.DestroyedMidway:
                SceneObject.Destroy(slow.SceneObject);
                break;
            case TimeEnding.Win:
                new SceneObject("Win").AddComponent<LevelCompleteController>().Prepare();
                break;
            case TimeEnding.GameOver:
                new SceneObject("Defeat").AddComponent<GameOverController>().ShowGameOverDelayed(null);
                break;
        }
        // One more step lets the destruction or the end screen take effect before the checks.
        fx.Step(0.1f);
        Assert.False(slow.IsAlive());
        Assert.Equal(1f, Time.TimeScale);
        // The fixed step must return together with the time scale; it was below 0.01 while time
        // was slow.
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void Of_two_overlapping_holy_shields_the_first_to_end_leaves_the_hero_shielded()
    {
        using var fx = new CharacterFixture();
        var hero = Hero();
        SkillHolyShield Cast(float duration)
        {
            var skill = Skill<SkillHolyShield>(hero);
            skill.Shield = new SceneObject("Holy", skill.Transform).Transform;
            skill.DestroyOnFinish = true;
            // The shield transform and the finish flag are set before Init, so the skill never
            // runs without them.
            skill.Init(hero, duration);
            skill.InvokeSkill();
            return skill;
        }

        Cast(1f);
        Cast(2f);
        // At 1.3 seconds the first cast is over and the second has 0.7 left. An on/off flag
        // cleared by the first would fail here; at 2.3 seconds both are over and the shield must
        // be gone.
        fx.Step(1.3f);
        Assert.True(SkillHolyShield.IsActiveOn(hero));
        Assert.True(((EquipmentPlayer)hero.Equipment!).HoldsShield);
        fx.Step(1f);
        Assert.False(SkillHolyShield.IsActiveOn(hero));
        Assert.False(((EquipmentPlayer)hero.Equipment!).HoldsShield);
    }
}
