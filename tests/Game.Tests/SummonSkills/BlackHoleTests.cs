/*
 * Casts black holes through their skill in a stepped test scene and watches what they do to
 * arrows, to each other and to their casters. Cast places a hole from an adjusted template and
 * Arrow sends a level shot through HoleAt; the tests then step the scene past the hole's growing
 * time before they judge it. The last test casts nothing itself but wounds a boss and waits for
 * its own holes.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Bosses;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The black hole placed by its skill: what it pulls and swallows, where a second one may open, and the boss that opens them.</summary>
public class BlackHoleTests
{
    private static readonly Vector3 HoleAt = new(4f, 8f, 0f);

    /// <summary>
    /// The template is changed before the skill is created from it. With a size of 0 the hole lands
    /// exactly on x, y, which the arrow test checks and relies on.
    /// </summary>
    private static SkillBlackhole Cast(Character caster, float x, float y, float size, bool affectOwner = false)
    {
        var template = SummonSkillTemplates.Blackhole("TestHole", 5f);
        (template.X, template.Y, template.Width, template.Height) = (x, y, size, size);
        template.BlackholeTemplate!.GetComponent<BlackHole>()!.AffectOwner = affectOwner;
        var skill = SkillCasting.Create<SkillBlackhole>(caster, template)!;
        // Keeps the skill object after the cast, so the tests can still read Placed and IsFinished
        // from it.
        skill.DestroyOnFinish = false;
        skill.InvokeSkill();
        return skill;
    }

    private static Projectile Arrow(Character from, bool ignoreDamage, bool noGravity)
    {
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, new Vector3(-3f, HoleAt.Y, 0f), Quaternion.Identity)
            .GetComponent<Projectile>()!;
        arrow.Init(from, null);
        arrow.IgnoreDamage = ignoreDamage;
        if (noGravity)
        {
            // Without gravity the shot is a case of its own: the pull leaves it alone, but the
            // hole still swallows it.
            arrow.RB!.GravityScale = 0f;
        }
        arrow.LaunchAt(new Vector3(30f, HoleAt.Y, 0f), 30f);
        return arrow;
    }

    [Theory]
    // Whose shot, the hole pulls its owner's shots, the shot ignores damage, the shot has no gravity => pulled, swallowed.
    [InlineData("the hero's arrow", false, false, false, false, true, true)]
    [InlineData("the caster's own arrow", true, false, false, false, false, false)]
    [InlineData("the caster's own arrow, owner pulled", true, true, false, false, true, false)]
    [InlineData("an arrow that ignores damage", false, false, true, false, false, false)]
    [InlineData("an arrow without gravity", false, false, false, true, false, true)]
    public void A_black_hole_pulls_and_swallows_by_owner_and_kind(string _, bool ownShot, bool affectOwner, bool ignoreDamage, bool noGravity,
        bool pulled, bool swallowed)
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        fx.Step(0.1f);
        var hole = Cast(caster, HoleAt.X, HoleAt.Y, 0f, affectOwner).Placed!;
        Assert.Equal(HoleAt, hole.Transform.Position);
        // Growing takes 0.5 s, so the arrow meets a hole of full size.
        fx.Step(0.6f);
        var arrow = Arrow(ownShot ? caster : fx.Hero, ignoreDamage, noGravity);
        var arrowCollider = arrow.GetComponentInChildren<Collider2D>(true)!;
        // Pulling is read from the physics pairs, not from the flight: a shot the hole must not
        // pull has its collider set to ignore the effector's collider.
        var pull = hole.GetComponentInChildren<BlackHoleEffector>(true)!.GetComponent<Collider2D>()!;
        fx.Step(0.35f);

        // At speed 30 a free arrow covers about 10.5 units in 0.35 s, from x = -3 to about 7.5.
        // One still short of 5.5 was held up, and a destroyed one counts as stopped too.
        var stopped = arrow.SceneObject.IsDestroyed || arrow.Transform.Position.X < HoleAt.X + 1.5f;
        Assert.Equal(swallowed, stopped);
        Assert.Equal(!pulled, Physics2D.GetIgnoreCollision(pull, arrowCollider));
    }

    [Fact]
    public void No_second_hole_opens_within_four_units_of_another_and_the_cast_still_ends()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        fx.Step(0.1f);
        var first = Cast(caster, 0f, 0f, 2f);
        // Grown, as the next cast finds it.
        fx.Step(0.6f);
        // The centre asked for is about 1.4 units from the first one, well inside the limit of
        // four, while the next cast at x = 9 is well outside it.
        var second = Cast(caster, 1f, 1f, 2f);
        var far = Cast(caster, 9f, 0f, 0f);

        Assert.NotNull(first.Placed);
        Assert.Null(second.Placed);
        Assert.NotNull(far.Placed);
        // The refused cast has to finish as well, or its caster would be left in a cast that never
        // ends.
        Assert.All([first, second, far], s => Assert.True(s.IsFinished));
        Assert.Equal(2, SceneManager.FindAllOfType<BlackHole>().Count);
    }

    [Fact]
    public void A_hole_shrinks_away_after_its_time_and_at_once_when_its_caster_dies()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        // A second caster owns the timed hole, so the first one's death can be shown to end only
        // its own.
        var other = fx.Send(EnemyTemplates.CASTER, new Vector3(18f, -9f, 0f));
        fx.Step(0.1f);
        var timed = Cast(other, 0f, 0f, 0f).Placed!;
        var orphan = Cast(caster, 9f, 0f, 0f).Placed!;
        fx.Step(1f);
        caster.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = caster.HP.Full * 10f });
        Assert.True(caster.IsDead);
        // Checked without a step in between: the end is marked at the moment of death, and only
        // the shrinking takes time.
        Assert.True(orphan.HasEnded);
        Assert.False(timed.HasEnded);
        fx.Step(0.6f);
        Assert.True(orphan.SceneObject.IsDestroyed);
        // 0.5 s growing and 5 s at full size.
        Assert.True(fx.StepUntil(() => timed.HasEnded, 4.5f));
        fx.Step(0.6f);
        Assert.True(timed.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_spectre_opens_black_holes_on_its_own_once_its_health_falls_through_half()
    {
        using var fx = new BossesSceneHost();
        var spectre = fx.Send<DemonSpectre>(DemonBosses.SPECTRE);
        fx.Step(1f);
        // Leaves 70% of full health, above half, so four seconds must pass without a hole. The
        // later hit of 25% brings it to 45% and crosses the line.
        spectre.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = spectre.HP.Full * 0.3f });
        fx.Step(4f);
        Assert.Empty(SceneManager.FindAllOfType<BlackHole>());
        spectre.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = spectre.HP.Full * 0.25f });
        Assert.True(fx.StepUntil(() => SceneManager.FindAllOfType<BlackHole>().Count > 0, 8f), "no black hole opened");
        Assert.Same(spectre, SceneManager.FindAllOfType<BlackHole>()[0].Character);
        fx.AssertNoErrors();
    }
}
