/*
 * Checks the two strikes of the hero's pillar, one as it lands and one as it falls over, and how
 * it treats shots while it stands. Template shortens the landing and sets how long the pillar
 * stands, and Shot sends straight, level projectiles at it. Events are recorded with their game
 * time, so a hit on a foe can be matched to the strike that caused it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class FracturedPillarTests
{
    /// <summary>
    /// The high landing speed gets the pillar down almost at once. The delay then decides what is
    /// tested: 0.2 brings the fall soon, while 5 outlasts the whole shooting test, which runs for
    /// less than half a second after the cast.
    /// </summary>
    private static SkillFracturedPillar Template(float fallDelay)
    {
        var template = BlastSkillTemplates.FracturedPillarSkill("TestPillar");
        template.PillarTemplate!.LandSpeed = 2000f;
        template.PillarTemplate.FallDelay = fallDelay;
        template.PillarTemplate.FallSpeed = 180f;
        return template;
    }

    [Fact]
    public void The_landing_strikes_the_foe_at_its_foot_and_the_fall_the_foe_under_its_top_each_once()
    {
        using var fx = new EnemyFixture();
        var atFoot = fx.Send(EnemyTemplates.ARCHER, new Vector3(4f, 0f, 0f));
        var underTop = fx.Send(EnemyTemplates.ARCHER, new Vector3(13f, 0f, 0f));
        fx.Step(0.04f);
        fx.Hero.BaseDamage.Base = 10f;
        // Keeps one time for each hit, so the list's length shows how often a foe was struck and
        // its entry shows when.
        var struck = new Dictionary<Character, List<float>> { [atFoot] = [], [underTop] = [] };
        atFoot.Events!.OnDamaged += (_, _, _, _, _) => struck[atFoot].Add(Varnhold.Engine.Loop.Time.GameTime);
        underTop.Events!.OnDamaged += (_, _, _, _, _) => struck[underTop].Add(Varnhold.Engine.Loop.Time.GameTime);
        var skill = SkillCasting.Create<SkillFracturedPillar>(fx.Hero, Template(0.2f))!;
        var finished = 0;
        skill.OnFinished += () => finished++;
        skill.InvokeSkill();
        var pillar = skill.Pillar!;
        var strikes = new List<float>();
        // The pillar exists only once the skill is invoked, so this is the earliest place to
        // subscribe. No time has been stepped in between, so the landing is still caught.
        pillar.OnStrike += () => strikes.Add(Varnhold.Engine.Loop.Time.GameTime);
        fx.StepUntil(() => !pillar.IsAlive(), 3f);

        Assert.Equal(1, finished);
        Assert.Equal(2, strikes.Count);
        Assert.Single(struck[atFoot]);
        // The foe at x 4 is hit by the first strike, the landing, and the one at x 13 by the
        // second, the fall. A single entry in each list shows that neither strike reaches both.
        Assert.Equal(strikes[0], struck[atFoot][0], 0.001f);
        Assert.Single(struck[underTop]);
        Assert.Equal(strikes[1], struck[underTop][0], 0.001f);
        Assert.False(fx.Hero.IsDead);
    }

    [Fact]
    public void A_standing_pillar_destroys_a_hostile_fireball_bounces_an_arrow_and_lets_its_own_sides_shot_through()
    {
        using var fx = new EnemyFixture();
        var archer = fx.Send(EnemyTemplates.ARCHER, new Vector3(14f, 0f, 0f));
        fx.Step(0.04f);
        SkillCasting.Cast(fx.Hero, Template(5f));
        fx.Step(0.1f);
        // At 40 a second, the 0.3 seconds below would carry a shot 12 units, well past the pillar
        // from either side. The heights of 3, 5 and 7 keep the three apart.
        var fireball = Shot(BlastTemplates.Fireball("TestFireball", Palette.Fire, 0.6f), archer, new Vector3(5f, 3f, 0f), -1f);
        var arrow = Shot(ProjectileTemplates.Arrow(), archer, new Vector3(5f, 5f, 0f), -1f);
        var own = Shot(ProjectileTemplates.Arrow(), fx.Hero, new Vector3(1.5f, 7f, 0f), 1f);
        fx.Step(0.3f);

        // The fireball may be gone or stuck; it fails only if it is still flying.
        Assert.False(fireball.IsAlive() && !fireball.IsStack, "the fireball flew through the pillar");
        Assert.True(arrow.IsAlive());
        Assert.True(arrow.IsStack, "the arrow flew through the pillar");
        // The bounced arrow belongs to nobody any more, unlike one that still flies for the
        // archer.
        Assert.Null(arrow.Owner);
        Assert.True(arrow.RB!.Velocity.X > 0f, "the arrow did not bounce back");
        Assert.True(own.IsAlive() && !own.IsStack && own.Transform.Position.X > 4f, "the hero's own arrow was stopped");
    }

    private static Projectile Shot(Projectile template, Character owner, Vector3 at, float direction)
    {
        var p = SceneObject.Instantiate(template.SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        if (direction < 0f)
        {
            // Mirrors the shot so that it faces left, the way it is about to fly.
            var s = p.Transform.LocalScale;
            p.Transform.LocalScale = s with { X = -s.X };
        }
        p.Init(owner, null);
        // Without gravity the shot keeps its height, so it meets the pillar where the test placed
        // it.
        p.RB!.GravityScale = 0f;
        p.Launch(new Vector3(direction * 40f, 0f, 0f), true);
        return p;
    }
}
