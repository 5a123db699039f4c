/*
 * Checks the homing volley and the orb it launches, with a hero at one end and two archers at x 6
 * and 12. A volley picks its targets, launches its orbs and finishes inside InvokeSkill, so the
 * first two tests read the results without stepping the clock afterwards. One covers target order,
 * spare orbs, clone grouping and attack events; the next covers what a volley takes over from the
 * projectile that set it off. The last steps a lone orb along until it ends or comes near its
 * goal.
 */
using System.Numerics;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class HomingVolleyTests
{
    /// <summary>
    /// Starts from the stock volley and sets the three switches the tests vary. The orb count stays
    /// at the template's three unless a test changes it.
    /// </summary>
    private static SkillHomingProjectiles Volley(SkillHomingProjectiles.TargetSelectionInfo selection, bool sameTarget, bool countsAsShot)
    {
        var template = BlastSkillTemplates.HomingVolley("TestVolley");
        template.TargetSelection = selection;
        template.CanHitSameTarget = sameTarget;
        template.CountsAsShot = countsAsShot;
        return template;
    }

    private static List<HomingProjectile> Orbs() => SceneManager.FindAllOfType<HomingProjectile>();

    // Two archers at 6 and 12; the hero's volley of three.
    [Theory]
    [InlineData(SkillHomingProjectiles.TargetSelectionInfo.Closest, false, false, true, false)]
    [InlineData(SkillHomingProjectiles.TargetSelectionInfo.Furthest, false, false, false, false)]
    [InlineData(SkillHomingProjectiles.TargetSelectionInfo.Closest, true, true, true, true)]
    [InlineData(SkillHomingProjectiles.TargetSelectionInfo.Furthest, true, false, false, true)]
    public void A_volley_takes_each_target_once_in_its_order_and_its_third_orb_takes_a_spare_only_when_allowed(
        SkillHomingProjectiles.TargetSelectionInfo selection, bool sameTarget, bool countsAsShot, bool nearFirst, bool thirdHasTarget)
    {
        using var fx = new EnemyFixture();
        var near = fx.Send(EnemyTemplates.ARCHER, new Vector3(6f, 0f, 0f));
        var far = fx.Send(EnemyTemplates.ARCHER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var attacks = 0;
        fx.Hero.Events!.OnAttack += _ => attacks++;
        // Create builds the skill without starting it, which leaves room to subscribe to
        // OnFinished. That matters here, since the whole cast runs within InvokeSkill and a later
        // handler would miss its end.
        var skill = SkillCasting.Create<SkillHomingProjectiles>(fx.Hero, Volley(selection, sameTarget, countsAsShot))!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();

        Assert.Equal(1, finished);
        // Two even when the third orb has a target: an archer taken a second time is not listed
        // again.
        Assert.Equal(2, skill.CurrentTargets.Count);
        Assert.Equal(nearFirst ? near.SceneObject : far.SceneObject, skill.CurrentTargets[0]);
        Assert.Equal(nearFirst ? far.SceneObject : near.SceneObject, skill.CurrentTargets[1]);
        var orbs = Orbs();
        Assert.Equal(3, orbs.Count);
        var aimedFar = 0;
        foreach (var orb in orbs)
        {
            // An orb with no target is aimed at a point FAR along x, so its aim gives it away. The
            // 0.01 allows for float rounding.
            aimedFar += orb.TargetPosition.X >= SkillHomingProjectiles.FAR - 0.01f ? 1 : 0;
        }
        Assert.Equal(thirdHasTarget ? 0 : 1, aimedFar);

        // Counted as a shot, the three are one group behind the first; otherwise each is a clone on its own.
        var grouped = 0;
        foreach (var orb in orbs)
        {
            grouped += orb.MainProjectile is not null ? 1 : 0;
            // Not counted as a shot, an orb is a clone with no main projectile. Counted as one,
            // the leader is no clone, while the two behind it are clones that point to a main
            // projectile.
            Assert.Equal(!countsAsShot || orb.MainProjectile is not null, orb.IsClone);
        }
        Assert.Equal(countsAsShot ? 2 : 0, grouped);
        var launchesWithTarget = thirdHasTarget ? 3 : 2;
        // An orb with a target raises one attack, and counting the volley as a shot adds one more.
        // Two aimed orbs uncounted give 2, three uncounted give 3, and three counted as a shot
        // give 4.
        Assert.Equal(launchesWithTarget + (countsAsShot ? 1 : 0), attacks);
    }

    [Fact]
    public void A_volley_cast_at_a_hit_skips_the_character_that_hit_was_on_and_carries_its_damage()
    {
        using var fx = new EnemyFixture();
        var near = fx.Send(EnemyTemplates.ARCHER, new Vector3(6f, 0f, 0f));
        var far = fx.Send(EnemyTemplates.ARCHER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        var source = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject).GetComponent<Projectile>()!;
        source.Init(fx.Hero, null);
        source.Damage = 77f;
        // Marks the near archer as already hit. Without this, Closest would choose it first.
        source.AddAffectedTarget(near.SceneObject);
        var template = Volley(SkillHomingProjectiles.TargetSelectionInfo.Closest, false, false);
        // Two orbs for two archers, so the single target found below comes from the skipped archer
        // and not from a lack of orbs.
        template.ProjectileCount = 2;
        var skill = SkillCasting.Create<SkillHomingProjectiles>(fx.Hero, template)!;
        // Must be set before InvokeSkill, which picks targets and launches at once.
        skill.ProjectileSource = source;
        skill.InvokeSkill();

        Assert.Single(skill.CurrentTargets);
        Assert.Equal(far.SceneObject, skill.CurrentTargets[0]);
        foreach (var orb in Orbs())
        {
            Assert.Equal(77f, orb.Damage);
            // The orbs take over the source's list of hit characters as well as its damage.
            Assert.Contains(near.SceneObject, orb.AffectedTargets);
        }
    }

    // A homing orb sent to a point behind it turns round and gets there.
    [Fact]
    public void A_homing_orb_launched_at_a_point_steers_to_it()
    {
        using var fx = new EnemyFixture();
        var orb = SceneObject.Instantiate(FlightTemplates.HomingOrb().SceneObject, new Vector3(10f, 12f, 0f), Quaternion.Identity).GetComponent<HomingProjectile>()!;
        orb.Init(fx.Hero, null);
        var ended = false;
        orb.OnEnd += (_, _) => ended = true;
        // The goal lies 15 to the left of the start and 2 above it.
        orb.LaunchAt(new Vector3(-5f, 14f, 0f));
        var closest = float.MaxValue;
        for (var t = 0f; t < 3f && !ended; t += 0.02f)
        {
            fx.Step(0.02f);
            // The orb may be gone after the step that ended it, so its position is read while it
            // is alive, and the nearest approach so far is kept.
            if (orb.IsAlive())
            {
                closest = MathF.Min(closest, Vector3.Distance(orb.Transform.Position, new Vector3(-5f, 14f, 0f)));
            }
        }
        Assert.True(ended || closest < 1.5f, $"the orb never reached its point: closest {closest}");
    }
}
