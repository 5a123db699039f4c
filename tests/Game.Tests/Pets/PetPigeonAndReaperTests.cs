/*
 * Checks two attacking pets: a pigeon that flies over the view dropping eggs, and a reaper that
 * strikes back at whoever hurt its owner. The pigeon is configured on its template before being
 * cloned, then followed from rest through take-off and drops to landing. The reaper is fed damage
 * events directly, so the health fractions it sees are chosen by the test and the owner's real
 * health plays no part. Both tests recognise the pets' hits by the owner named in the damage.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Pets;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetPigeonAndReaperTests : IDisposable
{
    private readonly PetFixture _fx = new();

    /// <summary>
    /// The flight test reads the top and right edges of the view from CameraController, so a camera
    /// has to stand in the scene first.
    /// </summary>
    public PetPigeonAndReaperTests()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 11f });
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The spacing and cooldown are written to the template, not to the finished pet, so that the
    /// clone starts up with them and its own correction of an unusable spacing is what gets tested.
    /// </summary>
    private PetPigeon Pigeon(float spacing)
    {
        var template = PetTemplates.Build("PetPigeon");
        var authored = template.GetComponent<PetPigeon>()!;
        authored.ProjectileSpawnDistance = spacing;
        authored.Cooldown = 0.5f;
        var clone = SceneObject.Instantiate(template, _fx.Holder);
        clone.Transform.LocalPosition = template.Transform.LocalPosition;
        clone.Tag = _fx.Owner.SceneObject.Tag;
        return clone.GetComponent<PetPigeon>()!;
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    // No spacing, or a backward one, would never end the line of drop points: the default is used.
    [InlineData(0f, 1f)]
    [InlineData(-3f, 1f)]
    public void The_pigeon_flies_only_at_an_enemy_in_front_and_drops_eggs_from_five_ahead_to_short_of_the_edge(float spacing, float used)
    {
        var pigeon = Pigeon(spacing);
        Assert.Equal(used, pigeon.ProjectileSpawnDistance);
        var body = pigeon.BodyHolder!;
        var behind = PetFixture.Enemy(new Vector3(-15f, 0f, 0f));
        // Two seconds are four times the cooldown of 0.5, so it is the enemy's place behind the
        // pigeon that keeps it on the ground.
        _fx.Step(2f);
        Assert.True(pigeon.SkillAvailable);
        // The resting place of the body, from which the drop points are measured and to which it
        // must return.
        var home = body.Position;
        Assert.Equal(home, body.Position);

        // The first egg falls five units ahead of the body, right onto this enemy.
        var front = PetFixture.Enemy(new Vector3(home.X + 5f, 0f, 0f));
        var hurt = 0;
        // Counts hits credited to the hero, which is how the eggs report their damage.
        front.Events!.OnDamaged += (_, info, _, _, _) => hurt += info.Owner == _fx.Owner ? 1 : 0;
        var top = CameraController.GetCameraBounds().Top;
        Assert.True(_fx.StepUntil(() => pigeon.HitPositions.Count > 0, 4f), "the pigeon never took off");
        Assert.True(body.Position.Y > top, "the eggs are dropped from below the top of the view");
        Assert.Equal(0f, pigeon.ShadowSpot!.Transform.LocalScale.X);
        var right = CameraController.GetCameraBounds().Right;
        var points = pigeon.HitPositions;
        for (var k = 0; k < points.Count; k++)
        {
            // The drop points are evenly spaced: with 2.5 they lie 5, 7.5 and 10 units ahead, and
            // so on. The 3 here means decimals, not a tolerance.
            Assert.Equal(home.X + 5f + (k * used), points[k].X, 3);
        }
        // The line must stop short of two units before the right edge, yet not too early. If that
        // limit were 18 and the spacing 2.5, a last point at 17.5 would be right, since 20 would
        // pass it.
        Assert.True(points[^1].X < right - 2f && points[^1].X + used >= right - 2f);

        Assert.True(_fx.StepUntil(() => hurt > 0, 2f), "no egg hit the enemy below");
        // The time allowed grows with the number of eggs, because a narrow spacing makes many more
        // of them.
        Assert.True(_fx.StepUntil(() => Vector3.Distance(body.Position, home) < 0.01f, points.Count * 1.5f + 6f), "the pigeon never landed");
        _fx.Step(0.2f);
        // Only 0.2 seconds after landing, less than the cooldown, so the skill must still be
        // resting.
        Assert.False(pigeon.SkillAvailable);
        Assert.Equal(1f, pigeon.ShadowSpot.Transform.LocalScale.X, 3);
        Assert.True(behind.IsAlive());
    }

    /// <summary>
    /// Losing 60% of full health in one hit brings a critical strike, losing 49% an ordinary one.
    /// Burn ticks and damage the hero did to himself bring none.
    /// </summary>
    [Theory]
    // Health fractions before and after the hit; who hit; a burn tick; => strikes, critical.
    [InlineData(1f, 0.4f, "enemy", false, 1, true)]
    [InlineData(1f, 0.51f, "enemy", false, 1, false)]
    [InlineData(1f, 0.4f, "enemy", true, 0, false)]
    [InlineData(1f, 0.9f, "self", false, 0, false)]
    public void The_reaper_strikes_back_at_the_attacker_and_hard_after_a_heavy_hit(float before, float after, string who, bool overTime,
        int strikes, bool critical)
    {
        var enemy = PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var reaper = _fx.Pet<PetReaper>("PetReaper");
        _fx.Step(0.3f);
        var hits = new List<DamageInfo>();
        enemy.Events!.OnDamaged += (_, info, _, _, _) => hits.Add(info.Keep());
        var attacker = who == "self" ? (Character)_fx.Owner : enemy;
        var hit = new DamageInfo { Owner = attacker, Damage = 10f, IsDamageOverTime = overTime };
        // Raised by hand with the fractions before and after, which lets a test name a heavy loss
        // without dealing it.
        _fx.Owner.Events!.EventOnDamagedInvoke(hit, 10f, before, after);
        // A second hit while the first strike is on its way or the reaper rests is ignored.
        _fx.Owner.Events.EventOnDamagedInvoke(hit, 10f, after, after - 0.05f);
        _fx.Step(2f);
        Assert.Equal(strikes, hits.Count);
        if (strikes > 0)
        {
            Assert.Equal(_fx.Owner, hits[0].Owner);
            Assert.Equal(critical, hits[0].IsCritical);
            Assert.False(reaper.SkillAvailable);
        }
        else if (who == "self")
        {
            // Dropped at once: the next hit is answered.
            Assert.True(reaper.SkillAvailable);
            // The hero's own damage must not have spent the skill: a following enemy hit, though
            // light, still gets its one strike.
            _fx.Owner.Events.EventOnDamagedInvoke(new DamageInfo { Owner = enemy, Damage = 10f }, 10f, 0.9f, 0.8f);
            _fx.Step(2f);
            Assert.Single(hits);
        }
    }
}
