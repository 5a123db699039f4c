/*
 * Checks the green light zombies and the portal skill by stepping a scene by hand through
 * EnemyFixture. The tests of the full green light begin with Hovering, which returns a light that
 * has arrived and idles in the air. A test then lowers health with TakeHealthHit to pass skill
 * thresholds, or calls Evade to report a predicted hit, and moves the resulting cast on through
 * CasterEnemy: BeginSkill starts it and ActivateSkill completes it. Casts and PortalKind read back
 * which skills were made. The fixture owns the scene, so a test keeps it in a using variable until
 * its last assertion.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies.GreenLight;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class GreenLightTests
{
    /// <summary>
    /// Waits up to 6 seconds for the light to stop flying and its animator to report idle, because
    /// Evade is tested from that state. The fixture comes back undisposed, and the caller must
    /// dispose it.
    /// </summary>
    private static (EnemyFixture Fx, ZombieGreenLight Light) Hovering()
    {
        var fx = new EnemyFixture();
        BattleTemplates.Register();
        var light = (ZombieGreenLight)EnemyFixture.Send(GreenLightTemplates.GreenLight(), new Vector3(6f, 3f, 0f));
        Assert.True(fx.StepUntil(() => light.Flying is { IsFlying: false } && light.Animator!.GetBool("IsIdle"), 6f));
        return (fx, light);
    }

    /// <summary>
    /// Takes the name of the first enemy in the portal skill's list, so the skill passed in must
    /// carry a SkillSpawnPortals component with at least one enemy.
    /// </summary>
    private static string PortalKind(Skill skill) => skill.GetComponent<SkillSpawnPortals>()!.Enemies[0].Name;

    private static List<Skill> Casts(Character c) => SkillInstances.Of(c);

    [Fact]
    public void One_hit_past_both_portal_thresholds_opens_the_throwing_portals_first_then_the_summoning_ones()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        Assert.False(light.CanCastSlash);

        // Rounding up makes health land on or below the fraction: with a full health of 101 the
        // hit is 56, which leaves 45, under 45 percent.
        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.55f));
        Assert.True(light.CanCastSlash);
        // One call completes one cast, and the second portal skill waits behind the first, so two
        // calls are needed before the caster is free.
        light.CasterEnemy!.ActivateSkill();
        light.CasterEnemy.ActivateSkill();

        Assert.Equal(["ThrowingPortal", "SummoningPortal"], Casts(light).FindAll(s => s is SkillSpawnPortals).ConvertAll(PortalKind));
        Assert.False(light.CasterEnemy.IsSkillActive);
    }

    [Fact]
    public void A_healed_green_light_falling_through_a_portal_threshold_again_starts_no_second_portal_loop()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.3f));
        light.CasterEnemy!.ActivateSkill();

        // Healing puts health back above the threshold, so the same 30 percent hit crosses it a
        // second time.
        light.HP.RestoreToFull();
        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.3f));

        // A second loop would show up here as a running cast, and below as a second portal skill.
        Assert.False(light.CasterEnemy.IsSkillActive);
        Assert.Single(Casts(light).FindAll(s => s is SkillSpawnPortals));
    }

    [Fact]
    public void A_predicted_hit_while_hovering_idle_brings_one_slash_per_cooldown_with_flight_held_during_the_swing()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        // No health is lost yet, so the slash is not allowed and a predicted hit must start
        // nothing.
        light.Evade(1, Vector3.Zero);
        Assert.False(light.CasterEnemy!.IsSkillActive);

        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.15f));
        light.Evade(1, Vector3.Zero);
        Assert.True(light.CasterEnemy.IsSkillActive);
        // Flight is already off here, before BeginSkill, so the light does not drift between
        // choosing the slash and swinging.
        Assert.False(light.Flying!.IsEnabled);
        // Evade has created the slash by now, and the cast still has to play through BeginSkill
        // and ActivateSkill.
        var slash = (SkillScytheSlash)Casts(light).Find(s => s is SkillScytheSlash)!;
        light.CasterEnemy.BeginSkill();
        Assert.True(slash.IsStarted);
        Assert.True(slash.CollidersCreated >= 1);
        light.CasterEnemy.ActivateSkill();
        Assert.False(slash.IsStarted);
        Assert.True(light.Flying.IsEnabled);

        // This predicted hit falls within the cooldown, so it must be ignored although the light
        // is idle again.
        light.Evade(1, Vector3.Zero);
        Assert.False(light.CasterEnemy.IsSkillActive);
        // A tenth of a second past the cooldown leaves room for frame rounding.
        fx.Step(slash.Cooldown + 0.1f);
        Assert.True(light.CanCastSlash);
    }

    [Fact]
    public void A_slash_cut_short_by_death_never_gives_flight_back()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.15f));
        light.Evade(1, Vector3.Zero);
        light.CasterEnemy!.BeginSkill();

        light.Die();
        // On a living light this call ends the swing and turns flight back on. After death the
        // same call must leave flight off.
        light.CasterEnemy.ActivateSkill();

        Assert.False(light.Flying!.IsEnabled);
    }

    [Fact]
    public void A_hit_that_crosses_the_scythe_threshold_and_kills_allows_nothing()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        // The hit takes health from full to zero, past the scythe and portal thresholds at once,
        // and death has to win over them.
        light.TakeHealthHit(light.HP.Full);
        Assert.False(light.CanCastSlash);
        Assert.Empty(Casts(light));
    }

    [Fact]
    public void The_lantern_spirit_leaves_the_book_and_becomes_a_minion_the_wave_does_not_wait_for()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        var book = light.GetComponentInChildren<Varnhold.Weapons.BookController>(true)!;

        light.CastLanternSpirit();
        light.CasterEnemy!.BeginSkill();
        // While the cast runs the spirit hangs on the book as the holder's one child.
        // ActivateSkill then sends it off.
        Assert.Equal(1, book.ParticleHolder!.ChildCount);
        light.CasterEnemy.ActivateSkill();
        Character? spirit = null;
        Assert.True(fx.StepUntil(() => (spirit = SceneManager.FindAllOfType<Character>().Find(c => c.ID == "ZombieLanternSpirit")) is not null, 8f));

        // With no handler on this event the minion does not react to its spawner's death.
        Assert.Null(spirit!.Events!.OnSpawnerDie);
        // The landing point is measured from the light: with the light at x = 6 the middle is -2,
        // and -5 to 1 is accepted.
        Assert.InRange(MathF.Abs(spirit.Transform.Position.X - (light.Transform.Position.X - 8f)), 0f, 3f);
    }

    [Fact]
    public void A_spirit_still_in_flight_when_the_green_light_dies_becomes_nothing()
    {
        var (fx, light) = Hovering();
        using var _ = fx;
        light.CastLanternSpirit();
        light.CasterEnemy!.ActivateSkill();
        // Short enough that the spirit is still on its way when the light dies.
        fx.Step(0.2f);

        light.Die();
        // As long as the other spirit test waits for a minion to appear, so finding none here
        // means something.
        fx.Step(8f);

        Assert.DoesNotContain(SceneManager.FindAllOfType<Character>(), c => c.ID == "ZombieLanternSpirit");
    }

    [Fact]
    public void The_lesser_green_light_has_only_the_slash_and_the_throwing_portals()
    {
        using var fx = new EnemyFixture();
        var light = (ZombieGreenLightVariant1)EnemyFixture.Send(GreenLightTemplates.Lesser(), new Vector3(6f, 3f, 0f));
        fx.Step(0.1f);

        // Health falls to 10 percent or less in one hit, so a summoning portal threshold, if this
        // variant had one, would be passed too.
        light.TakeHealthHit(MathF.Ceiling(light.HP.Full * 0.9f));
        Assert.True(light.CanCastSlash);
        light.CasterEnemy!.ActivateSkill();

        // The list is not filtered by type, so a cast of another kind would also fail the test.
        Assert.Equal(["ThrowingPortal"], Casts(light).ConvertAll(PortalKind));
        Assert.False(light.CasterEnemy.IsSkillActive);
    }

    [Fact]
    public void A_mirrored_portal_lets_a_hidden_immune_flier_out_to_its_left_then_closes()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        // A caster that throws nothing itself: enemy shots hit whoever is in their way.
        var caster = EnemyFixture.Send(ZombieMageTemplates.WizardCurser(), new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var skill = Varnhold.Enemies.SkillCasting.Create<SkillSpawnPortals>(caster, ZombieMageSkills.PortalEnemies())!;
        PortalSummon? portal = null;
        skill.OnPortal += p => portal = p;
        var finished = 0;
        skill.OnFinished += () => finished++;

        // Invoked directly, without the caster's begin and activate steps, so the test covers the
        // skill alone.
        skill.InvokeSkill();
        fx.Step(0.02f);
        Assert.NotNull(portal);
        Assert.Equal(1, finished);
        Assert.Equal(-1, portal!.Facing);
        var at = portal.Transform.Position;
        Character? flier = null;
        // The search includes inactive objects, because the flier is still hidden when it is put
        // under the portal.
        Assert.True(fx.StepUntil(() => (flier = portal.GetComponentInChildren<Character>(true)) is not null, PortalSummon.SPAWN_TIME + 0.2f));
        // The portal faces left, so the flier starts 4 units to its right and comes out 3 units to
        // its left, a path of 7 units.
        Assert.Equal(at.X + 4f, flier!.Transform.Position.X, 0.05f);
        Assert.True(flier.IsImmune);
        Assert.Equal(PortalSummon.EMERGE_ORDER, flier.GetComponent<Varnhold.Engine.Rendering.SortingGroup>()?.SortingOrder ?? PortalSummon.EMERGE_ORDER);

        // Losing its parent marks the moment the portal lets the flier go, and immunity must end
        // with it.
        Assert.True(fx.StepUntil(() => flier.Transform.Parent is null, 2f));
        Assert.Equal(at.X - 3f, flier.Transform.Position.X, 0.2f);
        Assert.False(flier.IsImmune);
        Assert.True(fx.StepUntil(() => portal.SceneObject.IsDestroyed, 2f));
        Assert.False(flier.IsDead);
    }
}
