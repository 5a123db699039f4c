/*
 * Checks the necromancer and its lesser variant by cutting known shares off their health and
 * reading which phases, shield, summons and curses follow. Risen sends the main boss and waits for
 * its immunity to end, since the hits that drive the phases are meant to land after that. The
 * shield tests compare the skill held by the boss's shield with the one belonging to the latest
 * shield phase, which LastArmed works out from StartedPhases.
 */
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The necromancer sent in the boss scene: its health phases and its shield.</summary>
public class SkeletonNecromancerTests
{
    /// <summary>
    /// Damage is a share of full health, not of what is left: 0.25 and then 0.3 add up to 0.55 of
    /// the full bar, and 2 is far more than enough to kill.
    /// </summary>
    private static void Hit(Character c, float share) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    private static SkeletonNecromancer Risen(BossesSceneHost fx)
    {
        var boss = fx.Send<SkeletonNecromancer>(NecromancerBosses.NECROMANCER);
        Assert.True(fx.StepUntil(() => !boss.IsImmune, 5f), "it never rose");
        return boss;
    }

    [Fact]
    public void One_heavy_hit_starts_every_phase_it_crosses_in_order()
    {
        using var fx = new BossesSceneHost();
        var boss = Risen(fx);
        Hit(boss, 0.7f);
        Assert.Equal([0, 1, 2, 3, 4], boss.StartedPhases);
        // The last shield phase armed the one shield with its ring.
        Assert.NotNull(boss.AutoRotatingShield);
        Assert.Same(boss.SkillAutoRotatingShieldThird, boss.AutoRotatingShield!.Skill);
        // Several shield phases have started by now, yet only one such component may exist,
        // inactive children included: a later phase must not leave a second shield beside the
        // first.
        Assert.Single(boss.GetComponentsInChildren<Varnhold.Skills.AutoSkillCustom>(true));
        Assert.True(fx.StepUntil(() => boss.Summons > 0 && boss.Curses > 0, 6f), "no summon or no curse");
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Worked by health left after the hit: the first two rows leave 0.8, below only the 0.9
    /// threshold, which belongs to the second shield and then to the third. The last row leaves
    /// 0.65, below 0.9 and 0.7 but above 0.5, so two shields are crossed and the first is not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f, 0.3f, 0.2f)]
    [InlineData(0.5f, 0.3f, 0.9f, 0.2f)]
    [InlineData(0.5f, 0.9f, 0.7f, 0.35f)]
    public void Misordered_shield_thresholds_still_give_a_shield(float first, float second, float third, float hit)
    {
        Assert.True(SkeletonNecromancer.WarnMisorderedShieldThresholds("x", first, second, third));
        using var fx = new BossesSceneHost();
        var boss = Risen(fx);
        boss.FirstAutoRotatingShieldHPThreshold = first;
        boss.SecondAutoRotatingShieldHPThreshold = second;
        boss.ThirdAutoRotatingShieldHPThreshold = third;
        // The thresholds are changed on a boss that is already set up, so the phases are rebuilt
        // from them before the hit.
        boss.RebuildPhases();
        Hit(boss, hit);
        Assert.NotNull(boss.AutoRotatingShield);
        Assert.Same(boss.AutoRotatingShield!.Skill, LastArmed(boss));
        fx.AssertNoErrors();
    }

    private static Varnhold.Skills.Skill? LastArmed(SkeletonNecromancer boss)
    {
        // Phases 0 to 2 are the shield phases; later ones are skipped, and the last match wins.
        // For 0, 1, 2, 3, 4 the result is 2, the third shield. With no shield phase started, -1
        // also falls through to the third, so callers first assert that a shield exists.
        var last = -1;
        foreach (var p in boss.StartedPhases)
        {
            if (p <= 2)
            {
                last = p;
            }
        }
        return last switch
        {
            0 => boss.SkillAutoRotatingShieldFirst,
            1 => boss.SkillAutoRotatingShieldSecond,
            _ => boss.SkillAutoRotatingShieldThird,
        };
    }

    [Fact]
    public void It_dies_once_and_its_book_stays_with_it()
    {
        using var fx = new BossesSceneHost();
        var boss = Risen(fx);
        var deaths = 0;
        boss.Events!.OnDie += _ => deaths++;
        Hit(boss, 2f);
        // This second blow lands on a boss that is already beaten and must not raise OnDie again.
        Hit(boss, 2f);
        fx.Step(0.5f);
        Assert.True(boss.IsDead);
        Assert.Equal(1, deaths);
        Assert.True(boss.Mask!.ActiveSelf);
        Assert.False(boss.GetComponentInChildren<Varnhold.Weapons.BookController>(true)!.DropOnDeath);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_lesser_one_shields_then_summons_and_its_book_falls_when_it_dies()
    {
        using var fx = new BossesSceneHost();
        var boss = fx.Send<SkeletonNecromancerVariant1>(NecromancerBosses.VARIANT);
        // It sets up in its first frame, immune until it has risen.
        Assert.True(fx.StepUntil(() => boss.IsImmune, 1f), "it never began to rise");
        // Waiting only for immunity to be off could succeed before setup, and the hits would then
        // come too early.
        Assert.True(fx.StepUntil(() => !boss.IsImmune, 5f), "it never rose");
        Hit(boss, 0.25f);
        Assert.NotNull(boss.AutoRotatingShield);
        Assert.Same(boss.SkillAutoRotatingShieldFirst, boss.AutoRotatingShield!.Skill);
        fx.Step(2f);
        // A quarter of its health is gone and two seconds have passed, so the shield alone must
        // not bring summons; the next hit crosses that threshold.
        Assert.Equal(0, boss.Summons);
        Hit(boss, 0.3f);
        Assert.True(fx.StepUntil(() => boss.Summons > 0, 4f), "no summon past its threshold");
        // The book is looked up while the boss lives, because a book that drops may no longer be
        // among its children.
        var book = boss.GetComponentInChildren<Varnhold.Weapons.BookController>(true)!;
        Hit(boss, 2f);
        Assert.True(boss.IsDead);
        Assert.True(book.DropOnDeath);
        fx.AssertNoErrors();
    }
}
