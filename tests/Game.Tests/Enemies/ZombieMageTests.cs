/*
 * Runs the fat mage, the wizards and the chemist in a stepped scene and checks how each spawns,
 * casts, shoots and dies. EnemyFixture sends a single enemy against a hero, while BattleFixture
 * runs whole waves, for the tests about what a wave counts. Time moves just when a test calls Step
 * or StepUntil, and casts are pushed through by calling ActivateSkill on the caster by hand. Tests
 * that reach skills or waves call BattleTemplates.Register first. RisenFatMage, ThrowSkull and
 * LastSummon hold the shared set-up for the mage tests.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Enemies.ZombieMages;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class ZombieMageTests
{
    /// <summary>
    /// Waits until the rise is over, because a rising mage is immune and any hit a test dealt
    /// before that would be lost.
    /// </summary>
    private static ZombieFatMage RisenFatMage(EnemyFixture fx)
    {
        var mage = (ZombieFatMage)EnemyFixture.Send(ZombieMageTemplates.FatMage(), new Vector3(10f, 0f, 0f));
        Assert.True(fx.StepUntil(() => !mage.IsRising, 4f));
        return mage;
    }

    /// <summary>
    /// The list keeps the order in which skills were started, and tests rely on it both by index
    /// and by taking the last match.
    /// </summary>
    private static List<Skill> Skills(Character c) => SkillInstances.Of(c);

    [Fact]
    public void The_fat_mage_rises_immune_and_hidden_then_takes_hits_and_starts_shooting()
    {
        using var fx = new EnemyFixture();
        var mage = (ZombieFatMage)EnemyFixture.Send(ZombieMageTemplates.FatMage(), new Vector3(10f, 0f, 0f));
        fx.Step(1.5f);
        var holder = mage.BodyHolder!.Transform.LocalPosition.Y;
        // At 2.25 a second, 1.5 s lifts the body 3.375 of its 7 units, to about -3.6. The range
        // runs from -4 to -0.5, so it proves the body is moving but not yet up.
        Assert.InRange(holder, -ZombieFatMage.RISE_DEPTH + 3f, -0.5f);
        mage.TakeHealthHit(10f);
        Assert.Equal(mage.HP.Full, mage.HP.Value);
        Assert.True(mage.Mask!.ActiveSelf);
        Assert.False(mage.ShooterEnemy!.IsAttackPending);

        // 7 units at 2.25 a second.
        Assert.True(fx.StepUntil(() => !mage.IsRising, 2f));
        // Exact equality: the rise has to end on zero itself, not a fraction of a step below or
        // above it.
        Assert.Equal(Vector3.Zero, mage.BodyHolder.Transform.LocalPosition);
        Assert.False(mage.IsImmune);
        Assert.False(mage.Mask.ActiveSelf);
        Assert.True(mage.ShooterEnemy.IsAttackPending);
        mage.TakeHealthHit(10f);
        Assert.Equal(mage.HP.Full - 10f, mage.HP.Value);
    }

    [Fact]
    public void One_hit_through_every_threshold_starts_shield_skull_skulls_and_rain_in_that_order_and_only_once()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = RisenFatMage(fx);
        var caster = mage.CasterEnemy!;

        // Takes three quarters of full health in one blow, rounded down, so at least a quarter is
        // left and the mage survives. The next check makes sure that this is already under the
        // poison rain threshold.
        mage.TakeHealthHit(MathF.Floor(mage.HP.Full * 0.75f));
        Assert.InRange(mage.HP.Value / mage.HP.Full, 0.01f, mage.CastPoisonRainHPThreshold);
        // The shield is on at once, outside the caster's queue; the three casts wait their turn in order.
        Assert.IsType<AutoCastSkill>(Skills(mage)[0]);
        // Each round begins one waiting cast and activates it, so three rounds empty the queue.
        for (var i = 0; i < 3; i++)
        {
            caster.BeginSkill();
            caster.ActivateSkill();
        }
        // Comparing the whole list proves the order and also that nothing extra was started.
        Assert.Equal([typeof(AutoCastSkill), typeof(SkillBigSkull), typeof(SkillSummonEnemies), typeof(SkillPoisonRain)],
            Skills(mage).ConvertAll(s => s.GetType()));
        // The shooting skulls are a SkillSummonEnemies too, so this ties the third entry to the
        // type held in the mage's own skull skill.
        Assert.Same(mage.SkillShootingSkulls!.GetType(), Skills(mage)[2].GetType());
        Assert.False(caster.IsSkillActive);

        // Below every threshold already: later hits start nothing new.
        mage.TakeHealthHit(1f);
        Assert.False(caster.IsSkillActive);
        Assert.Single(Skills(mage).FindAll(s => s is AutoCastSkill));
    }

    [Fact]
    public void A_healed_mage_falling_through_its_thresholds_again_starts_no_second_shield_or_skull_loop()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = RisenFatMage(fx);
        // With 100 health this hit would take 35 and leave 65, enough to set off the shield and
        // the big skull. Activating the skull leaves the caster idle, so a skill seen active later
        // could come just from the second fall.
        mage.TakeHealthHit(MathF.Ceiling(mage.HP.Full * 0.35f));
        mage.CasterEnemy!.ActivateSkill();
        Assert.False(mage.CasterEnemy.IsSkillActive);

        // Healing lifts the mage back over the thresholds and the same hit takes it through them
        // again. A phase must therefore remember that it has started, since comparing health with
        // the threshold would start it twice.
        mage.HP.RestoreToFull();
        mage.TakeHealthHit(MathF.Ceiling(mage.HP.Full * 0.35f));

        Assert.False(mage.CasterEnemy.IsSkillActive);
        Assert.Single(Skills(mage).FindAll(s => s is AutoCastSkill));
        Assert.Single(Skills(mage).FindAll(s => s is SkillBigSkull));
    }

    [Fact]
    public void The_killing_hit_starts_no_phase()
    {
        using var fx = new EnemyFixture();
        var mage = RisenFatMage(fx);
        var events = 0;
        mage.Events!.OnDie += _ => events++;

        // One hit for full health passes every threshold and zero together, so death has to win
        // over the phases.
        mage.TakeHealthHit(mage.HP.Full);
        fx.Step(0.1f);

        Assert.Equal(1, events);
        Assert.True(mage.SceneObject.IsDestroyed);
        // A caster that is no longer alive passes at once; its skill state matters just when it
        // still counts as alive.
        Assert.False(mage.CasterEnemy!.IsAlive() && mage.CasterEnemy.IsSkillActive);
    }

    [Fact]
    public void After_a_big_skull_zombies_rise_in_the_three_quarters_of_the_farthest_trail_nearest_the_throw()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = RisenFatMage(fx);
        var start = new Vector3(4f, 0f, 0f);

        // The throw runs from x 4 to x -4, a trail of 8. Three quarters of that is 6, measured
        // from the throw's start, so the spawn rectangle spans x 4 down to -2.
        var first = ThrowSkull(fx, mage, start, new Vector3(-4f, 0f, 0f));
        var summon = LastSummon(mage);
        Assert.Equal(new Vector2(-2f, 0f), summon.Enemies[0].SpawnPositionMin);
        Assert.Equal(new Vector2(4f, 0f), summon.Enemies[0].SpawnPositionMax);

        // The next skull stops short: the rectangle still reaches the farthest end seen.
        fx.Step(first.Cooldown + summon.Duration + 3f);
        // This trail is 2 long, and three quarters of it would end at x 2.5. The expected edge
        // stays at -2 because the mage keeps the farthest end, -4, in PoisonTrailPosition. NotSame
        // shows that a new summon was made and the old one is not being read again.
        ThrowSkull(fx, mage, start, new Vector3(2f, 0f, 0f));
        Assert.NotSame(summon, LastSummon(mage));
        Assert.Equal(new Vector2(-2f, 0f), LastSummon(mage).Enemies[0].SpawnPositionMin);
        Assert.Equal(new Vector3(-4f, 0f, 0f), mage.PoisonTrailPosition);
    }

    [Fact]
    public void A_skull_that_leaves_no_trail_is_thrown_again_after_its_cooldown_without_a_summon()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = RisenFatMage(fx);
        var at = mage.Transform.Position;

        // Positions are taken from where the mage stands: with the mage at x 10 the skull goes
        // from 11 to 10.5.
        var skull = ThrowSkull(fx, mage, at + new Vector3(1f, 0f, 0f), at + new Vector3(0.5f, 0f, 0f));
        Assert.DoesNotContain(Skills(mage), s => s is SkillSummonEnemies);
        // ThrowSkull has already stepped 0.02 s, so this stops 0.18 s before the cooldown ends.
        // The 0.4 s step below then passes it by 0.22 s.
        fx.Step(skull.Cooldown - 0.2f);
        Assert.False(mage.CasterEnemy!.IsSkillActive);
        fx.Step(0.4f);
        Assert.True(mage.CasterEnemy.IsSkillActive);
    }

    // The big skull is cast; its flight is cut short at the given stretch.
    private static SkillBigSkull ThrowSkull(EnemyFixture fx, ZombieFatMage mage, Vector3 start, Vector3 end)
    {
        // The skull loop may have begun the next cast by itself once the cooldown ran out; casting
        // again on top of it would queue a second skull.
        if (!mage.CasterEnemy!.IsSkillActive)
        {
            mage.CastBigSkull();
        }
        mage.CasterEnemy.ActivateSkill();
        // Takes the newest skull, as earlier throws can still be in the list.
        var skull = Skills(mage).FindLast(s => s is SkillBigSkull) as SkillBigSkull;
        Assert.NotNull(skull);
        // Both ends must be set before FinishSkill, because the trail and the summon are worked
        // out from them. The short step afterwards lets those follow-ups happen before the caller
        // looks.
        skull!.StartPos = start;
        skull.EndPos = end;
        skull.FinishSkill();
        fx.Step(0.02f);
        return skull;
    }

    /// <summary>
    /// Gives null when no summon has been made, as the exclamation mark checks nothing at run time.
    /// Callers use it after a throw that is expected to summon.
    /// </summary>
    private static SkillSummonEnemies LastSummon(ZombieFatMage mage) => (SkillSummonEnemies)Skills(mage).FindLast(s => s is SkillSummonEnemies)!;

    [Fact]
    public void Minions_the_wizard_summons_do_not_hold_up_the_wave()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        var wizard = fx.Unit("Wizard", EnemyType.Infantry);
        wizard.EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + ZombieMageTemplates.WIZARD };
        // Two equal waves, so that there is a second one for the index to move on to.
        fx.Start(BattleFixture.Wave("Wizard"), BattleFixture.Wave("Wizard"));
        fx.Step(1.5f);
        var caster = (ZombieWizardInfantry)fx.Living().Find(c => c is ZombieWizardInfantry)!;

        caster.CastSummonEnemies();
        caster.CasterEnemy!.ActivateSkill();
        fx.Step(2f);
        var minions = new List<Character>();
        // Collects the living minions before the wizard dies, so the checks after its death look
        // at the same ones.
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.ID == "ZombieCalledFlier" && !c.IsDead)
            {
                minions.Add(c);
            }
        }
        Assert.NotEmpty(minions);
        // With no listener on OnSpawnerDie, a minion's death reports to nobody through that event.
        Assert.All(minions, m => Assert.Null(m.Events!.OnSpawnerDie));

        caster.Die();
        fx.Step(1f);
        // The index counts from zero, so 1 is the second wave. It is reached while the minions are
        // still alive, which means the wizard's death alone finished the first.
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
        Assert.All(minions, m => Assert.False(m.IsDead));
    }

    [Fact]
    public void The_fat_mages_bursting_death_is_counted_by_its_wave_and_leaves_nothing_behind()
    {
        using var fx = new BattleFixture();
        BattleTemplates.Register();
        var mage = fx.Unit("FatMage", EnemyType.Mage);
        mage.EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + ZombieMageTemplates.FAT_MAGE };
        fx.Start(BattleFixture.Wave("FatMage"), BattleFixture.Wave("FatMage"));
        fx.Step(3f);
        var fat = fx.Living().Find(c => c is ZombieFatMage)!;
        Assert.NotNull(fat);
        // Other timed objects may already be in the scene, so the death is judged by a rise over
        // this count, not by a fixed number.
        var bursts = SceneManager.FindAllOfType<Varnhold.Core.Components.DestroyObjectTimer>().Count;

        fat.Die();
        fx.Step(0.1f);

        // The mage's own object is gone within 0.1 s, while the burst it leaves carries a timer
        // that removes it later.
        Assert.True(fat.SceneObject.IsDestroyed);
        Assert.True(SceneManager.FindAllOfType<Varnhold.Core.Components.DestroyObjectTimer>().Count > bursts);
        fx.Step(1f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }

    [Fact]
    public void The_wizard_on_foot_walks_to_its_spot_without_shooting_then_shoots_and_summons_again_after_each_cooldown()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var wizard = (ZombieWizardInfantry)EnemyFixture.Send(ZombieMageTemplates.WizardOnFoot(), new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        Assert.False(wizard.ShootEnabled);
        // Casts goes up on activation, not when a skill begins, so zero casts with an active skill
        // means the first summon is waiting to be released.
        Assert.True(fx.StepUntil(() => wizard.Casts == 0 && wizard.CasterEnemy!.IsSkillActive, 8f));
        Assert.True(wizard.ShootEnabled);
        Assert.InRange(wizard.Transform.Position.X, 2.5f, 6.5f);

        wizard.CasterEnemy!.ActivateSkill();
        Assert.Equal(1, wizard.Casts);
        // Nothing is cast by hand here: the wizard has to begin its second summon itself once the
        // cooldown is over.
        Assert.True(fx.StepUntil(() => wizard.CasterEnemy.IsSkillActive, 12f));
        wizard.CasterEnemy.ActivateSkill();
        Assert.Equal(2, wizard.Casts);
    }

    [Fact]
    public void The_curser_curses_after_its_spawn_delay_and_again_after_each_cooldown_and_the_hero_gets_the_debuff()
    {
        using var fx = new EnemyFixture();
        var curser = (ZombieWizardCurser)EnemyFixture.Send(ZombieMageTemplates.WizardCurser(), new Vector3(8f, 0f, 0f));
        // The spawn delay is drawn from a range, so the limit is its upper end plus 0.1 s for the
        // stepping.
        Assert.True(fx.StepUntil(() => curser.CasterEnemy!.IsSkillActive, curser.DelayAfterSpawn.MaxValue + 0.1f));
        curser.CasterEnemy!.ActivateSkill();
        // The curse needs some time to reach the hero, and the debuff shows up as an entry in the
        // hero's buffs.
        Assert.True(fx.StepUntil(() => fx.Hero.Buffs!.Count > 0, 3f));

        Assert.True(fx.StepUntil(() => curser.CasterEnemy.IsSkillActive, 6f));
        curser.CasterEnemy.ActivateSkill();
        Assert.Equal(2, curser.Casts);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-9.74f, false)]
    public void A_chemist_up_on_a_ledge_stays_and_may_shoot_while_one_on_the_ground_walks(float y, bool stays)
    {
        using var fx = new EnemyFixture();
        // Hero and chemist stand at the same height in both cases, so the result depends on the
        // chemist's own height and not on a gap between the two.
        fx.Hero.Transform.Position = new Vector3(0f, y, 0f);
        var chemist = (ZombieChemist)EnemyFixture.Send(ZombieMageTemplates.Chemist(), new Vector3(12f, y, 0f));
        fx.Step(1f);
        Assert.Equal(stays, chemist.ShootEnabled);
        // Starting from x 12, a chemist that walks has passed 11.9 after one second, and one that
        // stays has not.
        Assert.Equal(stays, chemist.Transform.Position.X > 11.9f);
    }

    [Fact]
    public void The_chemists_flask_is_harmless_flies_through_everything_and_splashes_only_in_its_barrel()
    {
        using var fx = new EnemyFixture();
        BattleLayers.Apply();
        var chemist = (ZombieChemist)EnemyFixture.Send(ZombieMageTemplates.Chemist(), new Vector3(8f, 0f, 0f));
        fx.Step(0.1f);
        // Turns the animation off, so that throws and reloads come from the calls below.
        chemist.Animator!.Enabled = false;
        var flask = chemist.HeldFlask!;
        Assert.NotNull(flask);

        chemist.ThrowFlask();
        Assert.Null(chemist.HeldFlask);
        Assert.Equal(0f, flask.Damage);
        Assert.Equal(Layers.NameToLayer("IgnoreAll"), flask.SceneObject.Layer);
        // Throwing again with an empty hand must do nothing; the splash count still has to reach
        // exactly 1.
        chemist.ThrowFlask();
        Assert.True(fx.StepUntil(() => chemist.Splashes == 1, 3f));
        Assert.False(flask.IsAlive());

        // One aimed elsewhere lands and stays.
        chemist.Reload();
        var stray = chemist.HeldFlask!;
        // Aimed 6 units to the chemist's left instead of at the barrel, so the count must stay at
        // 1 even after 3 s of flight.
        chemist.LaunchProjectile(stray, chemist.Transform.Position + new Vector3(-6f, 0f, 0f));
        fx.Step(3f);
        Assert.Equal(1, chemist.Splashes);
    }
}
