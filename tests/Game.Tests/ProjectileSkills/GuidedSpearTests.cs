/*
 * Checks how spear carriers share out their targets, when they throw, and what becomes of the
 * target list. AvailableTargets is static and shared by all carriers: each takes one point on
 * Init, and an empty list is built anew from the enemies present. The list outlives a single test,
 * so each test clears it after sending its enemies and before making its first carrier.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.ProjectileSkills;

public class GuidedSpearTests
{
    private static GuidedSpear Carrier(EnemyFixture fx, float x)
    {
        var template = BlastSkillTemplates.SpearsRain().GuidedSpearTemplate!;
        var carrier = SceneObject.Instantiate(template.SceneObject, new Vector3(x, 20f, 0f), Quaternion.Identity).GetComponent<GuidedSpear>()!;
        carrier.Init(fx.Hero);
        return carrier;
    }

    /// <summary>
    /// A guide point hangs somewhere below its enemy, so the search climbs from the point's parent
    /// to the first Character. It gives null for a missing point or one that belongs to nobody.
    /// </summary>
    private static Character? Owner(Transform? point)
    {
        for (var t = point?.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Character>() is { } c)
            {
                return c;
            }
        }
        return null;
    }

    [Fact]
    public void Three_spears_take_three_targets_a_fourth_rebuilds_the_list_and_a_fresh_list_drops_the_unreached_points()
    {
        using var fx = new EnemyFixture();
        var enemies = new[]
        {
            fx.Send(EnemyTemplates.CASTER, new Vector3(8f, 0f, 0f)),
            fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f)),
            fx.Send(EnemyTemplates.CASTER, new Vector3(16f, 0f, 0f)),
        };
        fx.Step(0.1f);
        GuidedSpear.ClearCachedTargetsList();
        var taken = new HashSet<Character>();
        for (var i = 0; i < 3; i++)
        {
            var owner = Owner(Carrier(fx, 4f * i).CurrentTarget);
            Assert.Contains(owner, enemies);
            taken.Add(owner!);
        }
        // A set drops duplicates, so three entries mean that no enemy was taken twice.
        Assert.Equal(3, taken.Count);
        Assert.Empty(GuidedSpear.AvailableTargets);

        var fourth = Carrier(fx, 2f);
        Assert.Contains(Owner(fourth.CurrentTarget), enemies);
        // The list was empty, so the fourth carrier brought back three points and took one of
        // them.
        Assert.Equal(2, GuidedSpear.AvailableTargets.Count);
        // Copied before the clearing, which empties the list, so that the dropped points can still
        // be examined.
        var left = new List<Transform>(GuidedSpear.AvailableTargets);
        GuidedSpear.ClearCachedTargetsList();
        // The points are looked at only after a step, once their destruction has gone through.
        fx.Step(0.02f);
        Assert.All(left, p => Assert.False(p.IsAlive()));

        fx.Step(1f);
        Assert.Empty(SceneManager.FindAllOfType<GuidedSpear>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spear_is_thrown_from_close_by_or_at_the_last_known_spot_of_a_vanished_target(bool vanishes)
    {
        using var fx = new EnemyFixture();
        var enemy = fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        GuidedSpear.ClearCachedTargetsList();
        var carrier = Carrier(fx, 0f);
        var spear = carrier.Spear!;
        fx.Step(0.04f);
        // Position is a struct, so this keeps the spot even after the enemy and its guide point
        // are destroyed.
        var last = carrier.CurrentTarget!.Position;
        Vector3 from;
        if (vanishes)
        {
            SceneObject.Destroy(enemy.SceneObject);
            fx.Step(0.02f);
            // With its target gone the carrier throws from where it is, so the aim is measured
            // from there and not from the place of a normal throw.
            from = carrier.Transform.Position;
        }
        else
        {
            // The carrier disappears once it has thrown, which makes its end the sign that the
            // spear is on its way.
            fx.StepUntil(() => !carrier.IsAlive(), 1f);
            from = spear.Transform.Position;
            Assert.True(Vector3.Distance(from, last) < GuidedSpear.THROW_DISTANCE + GuidedSpear.SPEED);
        }
        fx.Step(0.02f);

        Assert.False(carrier.IsAlive());
        Assert.True(spear.IsLaunched);
        var flight = Vector2.Normalize(spear.RB!.Velocity);
        var aim = Vector2.Normalize(new Vector2(last.X - from.X, last.Y - from.Y));
        // A dot product above 0.9 allows about 25 degrees between flight and aim, which leaves
        // room for the movement during the steps in between.
        Assert.True(Vector2.Dot(flight, aim) > 0.9f, $"flies {flight}, aim {aim}");
    }

    [Fact]
    public void Guide_points_left_from_an_old_scene_are_forgotten_when_a_scene_loads()
    {
        using var fx = new EnemyFixture();
        fx.Send(EnemyTemplates.CASTER, new Vector3(8f, 0f, 0f));
        fx.Send(EnemyTemplates.CASTER, new Vector3(12f, 0f, 0f));
        fx.Step(0.1f);
        GuidedSpear.ClearCachedTargetsList();
        Carrier(fx, 0f);
        // Two enemies give two points and the carrier has taken one, so one is left over for the
        // scene change to clear.
        Assert.Single(GuidedSpear.AvailableTargets);

        SceneManager.Register(-1, "GuidedSpearNextScene", static _ => { });
        SceneManager.LoadSceneAsync("GuidedSpearNextScene");
        // The load is asynchronous, so time must pass before the list is checked.
        fx.Step(0.1f);

        Assert.Empty(GuidedSpear.AvailableTargets);
    }
}
