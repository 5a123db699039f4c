/*
 * Plays the blood mage and its lesser variant through flight, casts and death in simulated time,
 * which the tests advance with Step and StepUntil. Most tests wait until the mage hovers, then
 * either hit it for a share of its full health to cross its casting thresholds or call a cast
 * directly, and watch what appears in the scene. EnemyFixture serves the mage alone, BattleFixture
 * a whole wave with its end, and SkillStage the beam with a hero who shoots at its orbs.
 * BattleTemplates must be registered before a mage is created.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Templates;
using Varnhold.Enemies.BloodMage;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Game.Tests.StrikeSkills;
using Varnhold.Skills;
using Varnhold.Weapons;
using static Varnhold.Enemies.BloodMage.ZombieBloodMage;

namespace Varnhold.Game.Tests.Enemies;

public class BloodMageTests
{
    /// <summary>
    /// Returns the mage only once it hovers left of x = 12, so that no test starts hitting or
    /// casting during the flight in. A mage that does not get there within eight seconds fails the
    /// test here.
    /// </summary>
    private static ZombieBloodMage Mage(EnemyFixture fx)
    {
        BattleTemplates.Register();
        var mage = (ZombieBloodMage)EnemyFixture.Send(BloodMageEnemies.Create(BloodMageEnemies.BLOOD_MAGE)!, new Vector3(8f, 3f, 0f));
        fx.Step(0.1f);
        Assert.True(fx.StepUntil(() => mage.IsHovering && mage.Transform.Position.X < 12f, 8f), "it flew in and hovers");
        return mage;
    }

    /// <summary>
    /// The dead are filtered out because a character can stay in the scene as a body after it dies.
    /// </summary>
    private static List<Character> Living(string id) =>
        SceneManager.FindAllOfType<Character>().FindAll(c => c.ID == id && !c.IsDead);

    /// <summary>
    /// The fraction is of full health, not of what is left: 0.85 on an unhurt mage leaves 15 %, and
    /// a further 0.15 would take the rest.
    /// </summary>
    private static void Hit(Character c, float fraction) => c.TakeHealthHit(c.HP.Full * fraction);

    [Fact]
    public void One_hit_through_every_threshold_casts_the_volley_first_queues_the_big_casts_in_order_and_nothing_twice()
    {
        using var fx = new EnemyFixture();
        var mage = Mage(fx);

        Hit(mage, 0.85f);

        Assert.True(mage.CasterEnemy!.IsSkillActive, "the volley is under way");
        // The volley is not in this queue: it went straight to the caster, and the three big casts
        // wait for it in the order of their thresholds.
        Assert.Equal([BigCast.ShadowCopies, BigCast.Shield, BigCast.LightningBeam], mage.SkillQueue);
        Assert.True(mage.Animator!.GetBool("DoubleAttack"));

        // Healed and hit through them all again: every threshold acts once in the mage's life.
        mage.HP.RestoreToFull();
        Hit(mage, 0.85f);
        // A volley cast twice would be waiting on the caster behind the one under way, and a
        // repeated big cast would make the queue longer than three.
        Assert.False(mage.CasterEnemy.IsSkillQueued);
        Assert.Equal(3, mage.SkillQueue.Count);

        // At 15 % health the third, biggest volley is cast; the shadows come next, before the shield's minions.
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillChaoticFireballs>() is { ProjectileCount: 7 }, 3f));
        Assert.True(fx.StepUntil(() => Living(BloodMageEnemies.BLOOD_MAGE_SHADOW).Count == 3, 8f));
        // The swordsmen come with the shield, so finding none while three shadows stand shows that
        // the shield is still waiting its turn.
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
        // The wave creates its enemies by address, so the unit needs the one under which
        // BattleTemplates offers the mage.
        unit.EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + BloodMageEnemies.BLOOD_MAGE };
        fx.Start(BattleFixture.Wave(BloodMageEnemies.BLOOD_MAGE));
        ZombieBloodMage? mage = null;
        // The wave sends the mage in its own time, so the scene is polled for up to ten simulated
        // seconds.
        for (var t = 0f; t < 10f && mage is null; t += 0.1f)
        {
            fx.Step(0.1f);
            mage = fx.Living().Find(c => c is ZombieBloodMage) as ZombieBloodMage;
        }
        Assert.NotNull(mage);
        // Health cannot fall to a negative threshold, so no volley comes before the shadows in
        // this test.
        mage!.CastVolleyHPThreshold = -1f;
        mage.LinkChargeTime = 0.5f;
        for (var t = 0f; t < 8f && !(mage.IsHovering && mage.Transform.Position.X < 12f); t += 0.1f)
        {
            fx.Step(0.1f);
        }

        // Leaves 70 % health, low enough for the shadow copies, whose link then starts the ball.
        Hit(mage, 0.3f);
        for (var t = 0f; t < 8f && mage.MegaBallProjectile is null; t += 0.1f)
        {
            fx.Step(0.1f);
        }
        // Kept in a local because the mage lets go of its own reference when the ball breaks, and
        // the broken ball is examined after that.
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
        // All three shadows are dead by now and the level is still open, so their deaths do not
        // count as the end of the wave.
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
        // The shield counts as active as soon as it is asked for, even while it only waits on the
        // caster.
        Assert.True(mage.IsShieldActive);
        // Grows a ball directly, without shadows to feed it, so that there is something to throw.
        mage.ExpandMegaBall(0.5f);
        Assert.NotNull(mage.MegaBallProjectile);

        mage.CastMegaBall();

        // The throw must lower the flag even though the shield was never raised. The mage can then
        // cast it anew, which the last wait checks.
        Assert.False(mage.IsShieldActive);
        Assert.True(fx.StepUntil(() => mage.MegaBallProjectile is null, 3f), "the ball was thrown");
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillRotatingShield>() is not null, 6f), "the shield came back");
    }

    [Fact]
    public void The_beams_orbs_come_out_of_the_hand_onto_the_beam_and_only_the_third_broken_ends_it()
    {
        using var stage = new SkillStage();
        var mage = (ZombieBloodMageVariant1)SendLesser(stage);
        var beam = Beam(stage, mage);

        Assert.True(stage.StepUntil(() => Orbs().Count == 1, 1.2f), "the first orb came out a second after the cast");
        Assert.True(stage.StepUntil(() => Orbs().Count == 3, 1.7f), "and the third by two and a half");
        stage.Step(0.5f);
        var orbs = Orbs();
        var hand = mage.ShootPoint!.Position;
        // Distances are divided by the mage's scale, so they are in its own units: at a scale of
        // 2, an orb 12 units away counts as 6. They are sorted because the scene search promises
        // no order along the beam.
        var reach = orbs.ConvertAll(o => MathF.Round(Vector3.Distance(o.Transform.Position, hand) / mage.Transform.LossyScale.Y));
        reach.Sort();
        Assert.Equal([6f, 12f, 18f], reach);
        foreach (var orb in orbs)
        {
            // Height under the beam divided by distance from the hand is the sine of the angle
            // between them, so 0.1 to 0.25 means about 6 to 14 degrees below the beam.
            Assert.InRange(Under(beam, orb) / Vector3.Distance(orb.Transform.Position, hand), 0.1f, 0.25f);
        }

        orbs[0].DestroyItem();
        orbs[1].DestroyItem();
        stage.Step(0.1f);
        // Two of three orbs are broken and the beam still burns; only the loss of the last one
        // ends it.
        Assert.True(beam.IsAlive() && beam.IsInvoked);
        orbs[2].DestroyItem();
        stage.Step(0.1f);
        Assert.False(beam.IsAlive());
        Assert.Empty(Orbs());
    }

    [Fact]
    public void Arrows_reach_the_beams_orbs_as_they_sweep_down_with_it_and_after_while_arrows_crossing_it_burn()
    {
        using var stage = new SkillStage();
        var mage = (ZombieBloodMageVariant1)SendLesser(stage);
        var beam = Beam(stage, mage);
        Assert.True(stage.StepUntil(() => Orbs().Count == 3, 3f));
        stage.Step(0.5f);

        // An arrow at a point well above the beam crosses it.
        var over = Shoot(stage, ((mage.ShootPoint!.Position + beam.HitPosition) / 2f) + new Vector3(0f, 4f, 0f));
        stage.Step(1f);
        Assert.False(over.IsAlive() && !over.IsDestroyed, "an arrow crossed the beam");

        // During the sweep the orbs go down with the arm.
        var before = Orbs().ConvertAll(o => o.Transform.Position.Y);
        // Half the duration leaves the beam in mid-sweep, with the arm still going down.
        stage.Step(beam.Duration / 2f);
        var orbs = Orbs();
        for (var i = 0; i < orbs.Count; i++)
        {
            Assert.True(orbs[i].Transform.Position.Y < before[i], "an orb stayed behind the sweep");
            Assert.True(Under(beam, orbs[i]) > 0.3f, "an orb left the hero's side of the beam");
        }
        Assert.True(Break(stage, orbs[0]), "an arrow did not reach an orb during the sweep");

        // Swept down to the hero, the beam holds on it until the last orb breaks.
        stage.Step(beam.Duration / 2f + 1f);
        Assert.True(beam.IsInvoked);
        orbs = Orbs();
        Assert.Equal(2, orbs.Count);
        Assert.True(Break(stage, orbs[0]), "an arrow did not reach an orb after the sweep");
        Assert.True(Break(stage, orbs[1]), "an arrow did not reach the last orb after the sweep");
        stage.Step(0.1f);
        Assert.False(beam.IsAlive());
    }

    private static Character SendLesser(SkillStage stage)
    {
        BattleTemplates.Register();
        // The beam aims at the player spawner, low on the left as in battle, far from the hovering mage; the fixture's
        // hero stands low out of the beam's way, and the arrows leave from where a bow by the spawner would stand.
        stage.Hero.Transform.Position = new Vector3(0f, -8f, 0f);
        SceneManager.FindFirstOfType<PlayerSpawner>()!.Transform.Position = new Vector3(-14f, -8f, 0f);
        // Hands the moved positions to the physics at once, so that the beam and the arrows do not
        // meet colliders in their old places.
        Varnhold.Engine.Physics.Physics2D.SyncTransforms();
        var mage = EnemyFixture.Send(BloodMageEnemies.Create(BloodMageEnemies.BLOOD_MAGE_LESSER)!, new Vector3(8f, 3f, 0f));
        stage.Step(0.1f);
        var flying = mage.GetComponent<Varnhold.Enemies.Flying>()!;
        // Flying enabled but no longer under way means that the mage has arrived and hovers.
        Assert.True(stage.StepUntil(() => flying is { IsEnabled: true, IsFlying: false } && mage.Transform.Position.X < 12f, 8f));
        return mage;
    }

    private static SkillLightningBeam Beam(SkillStage stage, ZombieBloodMageVariant1 mage)
    {
        mage.CastLightningBeam();
        // The skill's object can exist before the beam burns, so the wait is for IsInvoked and not
        // just for the component.
        Assert.True(stage.StepUntil(() => mage.GetComponentInChildren<SkillLightningBeam>() is { IsInvoked: true }, 2f), "the beam was cast");
        return mage.GetComponentInChildren<SkillLightningBeam>()!;
    }

    /// <summary>
    /// Takes every damageable item in the scene, so it counts on the beam's orbs being the only
    /// ones there.
    /// </summary>
    private static List<DamageableItemController> Orbs() => SceneManager.FindAllOfType<DamageableItemController>();

    // How far an orb hangs under the line the bolt runs along, on the hero's side.
    private static float Under(SkillLightningBeam beam, DamageableItemController orb)
    {
        var from = beam.Character is CharacterShooter { ShootPoint: { } point } ? point.Position : Vector3.Zero;
        var d = Vector3.Normalize(beam.HitPosition - from);
        var p = orb.Transform.Position - from;
        // The cross product of the beam's direction and the way to the orb, positive below a beam
        // that runs left. With direction (-1, 0) and an orb at (-6, -1) from the hand it gives
        // (-1)(-1) - (-6)(0) = 1, one unit under. For a beam running right the sign would turn
        // round.
        return (p.Y * d.X) - (p.X * d.Y);
    }

    /// <summary>
    /// Slightly right of and above the place SendLesser gives the player spawner, (-14, -8).
    /// </summary>
    private static readonly Vector3 Bow = new(-13.4f, -6.6f, 0f);

    // An arrow of the hero's, loosed at that point from the bow by the spawner.
    private static Projectile Shoot(SkillStage stage, Vector3 at)
    {
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, Bow, Quaternion.Identity).GetComponent<Projectile>()!;
        arrow.Init(stage.Hero, null);
        // The arrow carries the hero's tag, so that whatever it meets can tell whose side it is
        // on.
        arrow.SceneObject.Tag = stage.Hero.SceneObject.Tag;
        arrow.LaunchAt(at, 40f);
        return arrow;
    }

    /// <summary>
    /// The arrow flies to where the orb is at the moment of the shot and does not follow it, so an
    /// orb moving with the sweep must still be hit. Either sign of its end counts, the object gone
    /// or the orb marked as destroyed.
    /// </summary>
    private static bool Break(SkillStage stage, DamageableItemController orb)
    {
        Shoot(stage, orb.Transform.Position);
        return stage.StepUntil(() => !orb.IsAlive() || orb.IsDestroyed, 2f);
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
        // Fetched before the death, since afterwards the body it belongs to may be gone.
        var core = mage.StickmanBodyparts!.GetBodypart(BodypartType.Torso)!;

        mage.Die();
        fx.Step(0.1f);

        // IsAlive tells here whether the object still exists, not whether the mage lives: the dead
        // lesser mage must still answer true.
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
        // The protection begins with the channel, before it is known whether any shadow will
        // appear, so it has to be lifted again when none does.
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

        // Leaves 30 % health, which crosses the thresholds of the volley and the beam in a single
        // hit.
        Hit(mage, 0.7f);

        Assert.True(mage.CasterEnemy!.IsSkillActive, "the volley comes first");
        Assert.Null(mage.GetComponentInChildren<SkillLightningBeam>());
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillChaoticFireballs>() is not null, 3f));
        Assert.True(fx.StepUntil(() => mage.GetComponentInChildren<SkillLightningBeam>() is { IsInvoked: true }, 6f), "then the beam");
        // By the time the beam burns the volley's skill must be gone, so the two never overlap.
        Assert.Null(mage.GetComponentInChildren<SkillChaoticFireballs>());
        Assert.True(mage.Animator!.GetBool("Channeling"));
    }
}
