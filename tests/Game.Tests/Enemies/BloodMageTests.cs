using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Templates;
using Varnhold.Enemies.BloodMage;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Skills;
using static Varnhold.Enemies.BloodMage.ZombieBloodMage;

namespace Varnhold.Game.Tests.Enemies;

public class BloodMageTests
{
    private static ZombieBloodMage Mage(EnemyFixture fx)
    {
        BattleTemplates.Register();
        var mage = (ZombieBloodMage)EnemyFixture.Send(BloodMageEnemies.Create(BloodMageEnemies.BLOOD_MAGE)!, new Vector3(8f, 3f, 0f));
        fx.Step(0.1f);
        Assert.True(fx.StepUntil(() => mage.IsHovering && mage.Transform.Position.X < 12f, 8f), "it flew in and hovers");
        return mage;
    }

    private static List<Character> Living(string id) =>
        SceneManager.FindAllOfType<Character>().FindAll(c => c.ID == id && !c.IsDead);

    private static void Hit(Character c, float fraction) => c.TakeHealthHit(c.HP.Full * fraction);

    [Fact]
    public void One_hit_through_every_threshold_casts_the_volley_first_queues_the_big_casts_in_order_and_nothing_twice()
    {
        using var fx = new EnemyFixture();
        var mage = Mage(fx);

        Hit(mage, 0.85f);

        Assert.True(mage.CasterEnemy!.IsSkillActive, "the volley is under way");
        Assert.Equal([BigCast.ShadowCopies, BigCast.Shield, BigCast.LightningBeam], mage.SkillQueue);
        Assert.True(mage.Animator!.GetBool("DoubleAttack"));

        // Healed and hit through them all again: every threshold acts once in the mage's life.
        mage.HP.RestoreToFull();
        Hit(mage, 0.85f);
        Assert.False(mage.CasterEnemy.IsSkillQueued);
        Assert.Equal(3, mage.SkillQueue.Count);

        // At 15 % health the third, biggest volley is cast; the shadows come next, before the shield's minions.
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillChaoticFireballs>() is { ProjectileCount: 7 }, 3f));
        Assert.True(fx.StepUntil(() => Living(BloodMageEnemies.BLOOD_MAGE_SHADOW).Count == 3, 8f));
        Assert.Empty(Living("Swordsman"));
        Assert.True(mage.IsUnkillable);
    }

    [Fact]
    public void Shadows_keep_the_mage_alive_feed_its_ball_and_the_wave_ends_with_the_mage_not_with_them()
    {
        using var fx = new BattleFixture();
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        BattleTemplates.Register();
        var unit = fx.Unit(BloodMageEnemies.BLOOD_MAGE, EnemyType.Flying);
        unit.EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + BloodMageEnemies.BLOOD_MAGE };
        fx.Start(BattleFixture.Wave(BloodMageEnemies.BLOOD_MAGE));
        ZombieBloodMage? mage = null;
        for (var t = 0f; t < 10f && mage is null; t += 0.1f)
        {
            fx.Step(0.1f);
            mage = fx.Living().Find(c => c is ZombieBloodMage) as ZombieBloodMage;
        }
        Assert.NotNull(mage);
        mage!.CastVolleyHPThreshold = -1f;
        mage.LinkChargeTime = 0.5f;
        for (var t = 0f; t < 8f && !(mage.IsHovering && mage.Transform.Position.X < 12f); t += 0.1f)
        {
            fx.Step(0.1f);
        }

        Hit(mage, 0.3f);
        for (var t = 0f; t < 8f && mage.MegaBallProjectile is null; t += 0.1f)
        {
            fx.Step(0.1f);
        }
        var ball = mage.MegaBallProjectile;
        Assert.NotNull(ball);
        var copies = Living(BloodMageEnemies.BLOOD_MAGE_SHADOW);
        Assert.Equal(3, copies.Count);

        // While its shadows live the mage takes no health.
        Hit(mage, 1f);
        Assert.False(mage.IsDead);

        // The last shadow gone before the ball was full: the ball breaks harmlessly and the mage can die again.
        foreach (var copy in copies)
        {
            Hit(copy, 1f);
        }
        fx.Step(0.1f);
        Assert.Equal(0f, ball!.Damage);
        Assert.False(ball.IsAlive());
        Assert.Null(mage.MegaBallProjectile);
        Assert.False(mage.IsUnkillable);
        Assert.Equal(0, fx.LevelCompleted);

        Hit(mage, 1f);
        fx.Step(0.5f);
        Assert.Equal(1, fx.LevelCompleted);
    }

    [Fact]
    public void A_ball_thrown_while_the_shield_waits_on_the_caster_does_not_leave_the_shield_up_for_good()
    {
        using var fx = new EnemyFixture();
        var mage = Mage(fx);
        var caster = mage.CasterEnemy!;
        // Something else is being cast, so the shield waits behind it.
        caster.CastSkill(null);
        mage.CastShield();
        Assert.True(mage.IsShieldActive);
        mage.ExpandMegaBall(0.5f);
        Assert.NotNull(mage.MegaBallProjectile);

        mage.CastMegaBall();

        Assert.False(mage.IsShieldActive);
        Assert.True(fx.StepUntil(() => mage.MegaBallProjectile is null, 3f), "the ball was thrown");
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillRotatingShield>() is not null, 6f), "the shield came back");
    }

    [Fact]
    public void The_beams_orbs_stop_ahead_of_the_hand_one_after_another_and_only_the_third_broken_ends_the_beam()
    {
        using var fx = new EnemyFixture();
        var mage = Mage(fx);
        var beam = BloodMageSkills.CreateBeam(mage, mage.SkillLightningBeam, mage.ShooterEnemy)!;
        var hand = mage.ShootPoint!.Position;
        beam.InvokeSkill();

        fx.Step(1.1f);
        Assert.Single(SceneManager.FindAllOfType<DamageableItemController>());
        fx.Step(3f);
        var orbs = SceneManager.FindAllOfType<DamageableItemController>();
        Assert.Equal(3, orbs.Count);
        var offsets = orbs.ConvertAll(o => MathF.Round(o.Transform.Position.X - hand.X));
        offsets.Sort();
        Assert.Equal([-18f, -12f, -6f], offsets);

        orbs[0].DestroyItem();
        orbs[1].DestroyItem();
        fx.Step(0.1f);
        Assert.True(beam.IsAlive() && beam.IsInvoked);
        orbs[2].DestroyItem();
        fx.Step(0.1f);
        Assert.False(beam.IsAlive());
        Assert.Empty(SceneManager.FindAllOfType<DamageableItemController>());
    }

    [Theory]
    [InlineData(BloodMageEnemies.BLOOD_MAGE, false)]
    [InlineData(BloodMageEnemies.BLOOD_MAGE_LESSER, true)]
    public void The_mage_leaves_no_body_and_the_lesser_one_its_body_without_the_core(string id, bool bodyStays)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = EnemyFixture.Send(BloodMageEnemies.Create(id)!, new Vector3(8f, 3f, 0f));
        fx.Step(0.1f);
        var core = mage.StickmanBodyparts!.GetBodypart(BodypartType.Torso)!;

        mage.Die();
        fx.Step(0.1f);

        Assert.Equal(bodyStays, mage.IsAlive());
        Assert.False(core.IsAlive());
    }

    [Fact]
    public void A_summoning_that_places_no_shadow_ends_the_channel_so_the_mage_can_die()
    {
        using var fx = new EnemyFixture();
        var mage = Mage(fx);
        // Every shadow's place is taken: nothing is summoned.
        mage.SkillShadowCopies!.Enemies.Clear();

        mage.CastShadowCopies();
        Assert.True(fx.StepUntil(() => mage.IsUnkillable, 3f), "the channel began");
        Assert.True(fx.StepUntil(() => !mage.IsUnkillable, 1f), "and ended with no shadow to wait for");
        Assert.True(mage.Flying!.IsEnabled);
    }

    [Fact]
    public void The_lesser_mage_casts_its_volley_first_and_the_beam_only_once_the_volley_is_over()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var mage = (ZombieBloodMageVariant1)EnemyFixture.Send(BloodMageEnemies.Create(BloodMageEnemies.BLOOD_MAGE_LESSER)!, new Vector3(8f, 3f, 0f));
        fx.Step(0.1f);
        Assert.True(fx.StepUntil(() => mage.Flying is { IsEnabled: true, IsFlying: false } && mage.Transform.Position.X < 12f, 8f));

        Hit(mage, 0.7f);

        Assert.True(mage.CasterEnemy!.IsSkillActive, "the volley comes first");
        Assert.Null(mage.GetComponentInChildren<SkillLightningBeam>());
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillChaoticFireballs>() is not null, 3f));
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillLightningBeam>() is { IsInvoked: true }, 6f), "then the beam");
        Assert.Null(mage.GetComponentInChildren<SkillChaoticFireballs>());
        Assert.True(mage.Animator!.GetBool("Channeling"));
    }
}
