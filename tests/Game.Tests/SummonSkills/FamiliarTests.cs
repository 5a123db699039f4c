/*
 * Puts a familiar beside the hero and fires one shot at it per case, then checks whether the shot
 * was caught and whether that ended the familiar. Familiar sets the number of catches and starts
 * the skill, and Shot launches the projectile along a fixed line. The end is counted through
 * OnFinished, so ending twice would fail as well.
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

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The familiar by the hero: what it catches, what passes it and what ends it.</summary>
public class FamiliarTests
{
    private static SkillFamiliar Familiar(EnemyFixture fx, int hits)
    {
        var template = SummonSkillTemplates.Familiar("TestFamiliar");
        // Set on the template, since the skill is created from it. One catch ends a familiar with
        // 1, and equally one with 0; with 2 it stays.
        template.NumberOfHits = hits;
        var skill = SkillCasting.Create<SkillFamiliar>(fx.Hero, template)!;
        skill.Init(fx.Hero, 0f);
        skill.InvokeSkill();
        return skill;
    }

    // A shot fired from the right at the familiar's reach.
    private static Projectile Shot(Projectile template, Character owner)
    {
        // The shot starts at x = 8 whoever owns it, so only the owner passed to Init decides
        // whether it is hostile.
        var p = SceneObject.Instantiate(template.SceneObject, new Vector3(8f, 2.2f, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        p.Init(owner, null);
        p.LaunchAt(new Vector3(-10f, 2.2f, 0f), 30f);
        return p;
    }

    [Theory]
    // The shot, fired by the enemy, the familiar's number of catches => caught, the familiar ended.
    [InlineData("arrow", true, 2, true, false)]
    [InlineData("arrow", true, 1, true, true)]
    [InlineData("arrow", true, 0, true, true)]
    [InlineData("arrow", false, 2, false, false)]
    [InlineData("fireball", true, 2, false, false)]
    [InlineData("giant spear", true, 5, true, true)]
    public void A_familiar_catches_hostile_shots_lets_fireballs_and_its_own_side_pass_and_a_giant_spear_ends_it(string kind, bool hostile, int hits,
        bool caught, bool ended)
    {
        using var fx = new EnemyFixture();
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(30f, -9f, 0f));
        fx.Step(0.1f);
        var skill = Familiar(fx, hits);
        var finished = 0;
        skill.OnFinished += () => finished++;
        fx.Step(0.2f);
        Projectile template = kind switch
        {
            "arrow" => ProjectileTemplates.Arrow(),
            "fireball" => BlastTemplates.Fireball("TestFireball", Palette.Fire, 1f),
            _ => ThrownTemplates.Spear(),
        };
        if (template is SpearController spear)
        {
            // Marked before Shot makes its copy, so the spear that flies is already a giant one.
            spear.IsGiantSpear = true;
        }
        var shot = Shot(template, hostile ? enemy : fx.Hero);
        fx.Step(0.3f);
        // A giant spear passes as caught when it has ended the familiar, even if no hit was
        // counted for it.
        Assert.Equal(caught ? 1 : 0, skill.HitsTaken > 0 || (kind == "giant spear" && finished == 1) ? 1 : 0);
        Assert.Equal(ended ? 1 : 0, finished);
        if (caught)
        {
            // At speed 30 an uncaught shot would travel about 9 units in 0.3 s and be near x = -1,
            // so a position above 0 shows it was held up.
            Assert.True(shot.SceneObject.IsDestroyed || !shot.IsLaunched || shot.Transform.Position.X > 0f, "a caught shot flew on");
        }
        fx.Step(0.7f);
        // The extra time lets an ended familiar's object go; one that has catches left must still
        // be there.
        Assert.Equal(ended, skill.SceneObject.IsDestroyed);
    }
}
