/*
 * Has a caster throw out its row of four shadow doubles and checks their timing, what they lack
 * compared with the caster, and how their colour follows the background. Cast returns as soon as
 * the skill is invoked, so each test steps the scene at its own pace. Two tests touch static
 * state, the time scale and the background index.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The row of shadow doubles: its pace, what a double keeps of its caster, and its tint.</summary>
public class ShadowCopiesTests
{
    private static readonly Vector3 CasterAt = new(14f, -9f, 0f);

    private static (Character Caster, SkillShadowCopies Skill) Cast(EnemyFixture fx)
    {
        var caster = fx.Send(EnemyTemplates.CASTER, CasterAt);
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillShadowCopies>(caster, SummonSkillTemplates.ShadowCopies())!;
        skill.InvokeSkill();
        return (caster, skill);
    }

    [Fact]
    public void Four_doubles_appear_a_tenth_of_a_real_second_apart_even_in_slow_motion_each_further_left()
    {
        using var fx = new EnemyFixture();
        // Game time runs at a fifth of real time. A pace kept in game time would need half a real
        // second per double and fail the counts below.
        Time.TimeScale = 0.2f;
        SkillShadowCopies skill;
        var counts = new List<int>();
        try
        {
            (_, skill) = Cast(fx);
            for (var i = 0; i < 4; i++)
            {
                // The samples fall at 0.04, 0.14, 0.24 and 0.34 s, each shortly after a double is
                // due at 0, 0.1, 0.2 and 0.3 s.
                fx.Step(i == 0 ? 0.04f : 0.1f);
                counts.Add(skill.Copies.Count);
            }
        }
        finally
        {
            // The scale is static, so it has to be put back even when a step throws, or later
            // tests would run slowed down.
            Time.TimeScale = 1f;
        }
        Assert.Equal([1, 2, 3, 4], counts);
        var x = CasterAt.X;
        foreach (var copy in skill.Copies)
        {
            var at = copy.Transform.Position;
            // Each gap is measured from the double before it, the first from the caster. A
            // positive gap means further left.
            Assert.InRange(x - at.X, 4.5f, 6f);
            x = at.X;
        }
        Assert.False(skill.IsFinished);
    }

    [Fact]
    public void A_double_has_one_hit_point_no_gear_no_skills_and_shrugs_off_ice_and_lightning()
    {
        using var fx = new EnemyFixture();
        var (caster, skill) = Cast(fx);
        fx.Step(0.5f);
        Assert.Equal(4, skill.Copies.Count);
        // Shows that the single hit point of a double is not just copied from the caster.
        Assert.True(caster.HP.Value > 1f);
        foreach (var copy in skill.Copies)
        {
            Assert.True(copy.IsClone);
            Assert.Equal(1f, copy.HP.Value);
            Assert.Null(copy.Weapon);
            Assert.Equal(0, copy.Equipment!.MainHand!.ChildCount);
            Assert.Empty(copy.GetComponentsInChildren<Skill>(true));
            // The minimum caps the count, so any value from IMMUNE upwards passes and a smaller
            // one fails.
            Assert.Equal(DamageResistance.IMMUNE, Math.Min(copy.GetDamageResistance(DamageType.Ice)!.HitsCount, DamageResistance.IMMUNE));
            Assert.Equal(DamageResistance.IMMUNE, Math.Min(copy.GetDamageResistance(DamageType.Lightning)!.HitsCount, DamageResistance.IMMUNE));
        }
        // One arrow's worth of harm ends a double, and it vanishes in its puff.
        var first = skill.Copies[0];
        first.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 1f });
        Assert.True(first.IsDead);
        // No step has run since the hit, so the parts must be hidden by the death itself.
        Assert.All(first.StickmanBodyparts!.AllBodyparts, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.False(caster.IsDead);
    }

    [Fact]
    public void A_change_of_background_tints_every_shadow_body_halfway_towards_it()
    {
        using var fx = new EnemyFixture();
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        settings.InitManager();
        // White is index 0 and blue index 1, so the one call to NextBackgroundColor further down
        // moves from white to blue.
        settings.ColorsBG.Add(Color.White);
        settings.ColorsBG.Add(new Color(0f, 0f, 1f, 1f));
        Settings.BackgroundColorIndex = 0;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.White;
        var (_, skill) = Cast(fx);
        fx.Step(0.5f);
        Assert.Same(camera, Camera.Main);
        var bodies = skill.Copies.Select(c => c.GetComponent<ShadowBody>()!).ToList();
        // Each colour channel is half the background's, 1 becoming 0.5, while alpha stays at 1.
        Assert.All(bodies, b => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), b.Tint));

        // The camera's colour changes before the call and no step follows, so the tint has to be
        // worked out within NextBackgroundColor.
        camera.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        Settings.NextBackgroundColor();
        Assert.All(bodies, b => Assert.Equal(new Color(0f, 0f, 0.5f, 1f), b.Tint));
        // The tint is also checked on a drawn sprite, since a stored value alone would change
        // nothing on screen.
        var sprite = skill.Copies[0].StickmanBodyparts!.GetBodypart(BodypartType.Body)!.GetComponentInChildren<SpriteRenderer>(true)!;
        Assert.Equal(new Color(0f, 0f, 0.5f, 1f), sprite.Color);
    }
}
