/*
 * Drives a flying overlord through EnemyFixture in small time steps and checks its flight, its
 * charge, its death and the puddles it leaves on the ground. Each test sends an overlord to a
 * chosen place, steps the fixture until something has happened, then reads positions and trail
 * pieces from the scene. Several tests stop the flight so that the overlord hangs over one spot
 * and only the trail or the distance to the hero matters. The last one runs the same scene twice,
 * with a new puddle and with one taken back from its pool, and compares the two results as a
 * whole.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies.Overlord;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class OverlordTests
{
    private static ZombieOverlord Send(Vector3 at) => (ZombieOverlord)EnemyFixture.Send(OverlordEnemies.Create(OverlordEnemies.OVERLORD)!, at);

    /// <summary>
    /// A piece whose time is up is marked killed but stays alive while it dries, so both conditions
    /// are needed to count only the pieces still in force.
    /// </summary>
    private static List<GroundTrail> Trails() => SceneManager.FindAllOfType<GroundTrail>().FindAll(t => t.IsAlive() && !t.IsKilled);

    [Fact]
    public void It_flies_in_at_its_height_laying_its_trail_then_charges_to_just_below_the_hero_spot_wherever_the_hero_went()
    {
        using var fx = new EnemyFixture();
        var overlord = Send(new Vector3(16f, 4f, 0f));
        // Only the charge ends it here.
        overlord.ExplodeDistance = 0f;
        var deaths = 0;
        overlord.Events!.OnDie += _ => deaths++;
        // The hero's spot is at x 0, so the charge distance doubles as the x at which the overlord
        // turns from level flight to the charge.
        var turnX = overlord.ChargeStartDistance;
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        Assert.True(fx.StepUntil(() =>
        {
            // The condition runs as the fixture steps, so the heights are sampled along the level
            // flight and not just at its end.
            highest = MathF.Max(highest, overlord.Transform.Position.Y);
            lowest = MathF.Min(lowest, overlord.Transform.Position.Y);
            return overlord.Transform.Position.X <= turnX + 0.01f;
        }, 10f));
        Assert.InRange(lowest, 3.99f, 4.01f);
        Assert.True(overlord.IsTrailEnabled);
        // This list is taken at the turn and kept, because its count is compared with the scene
        // again after the charge.
        var laid = Trails();
        Assert.NotEmpty(laid);
        // No piece within 4 of the hero's spot, none where the flight had not yet come.
        Assert.All(laid, t => Assert.True(t.Transform.Position.X > 4f && t.Transform.Position.X < 16.5f, "trail at " + t.Transform.Position));
        Assert.All(laid, t => Assert.Equal(0f, t.Transform.Position.Y));

        // The hero walks off; the charge still ends where the hero's spot is.
        fx.Hero.Animator!.Enabled = false;
        // Five units from the expected end, far beyond the 0.15 allowed below, so a charge that
        // followed the hero would fail the distance check.
        fx.Hero.Transform.Position = new Vector3(-5f, 0f, 0f);
        Assert.True(fx.StepUntil(() => overlord.IsDead, 5f));
        Assert.False(overlord.IsTrailEnabled);
        Assert.Equal(1, deaths);
        Assert.True(fx.Hero.Transform.Position.X < -4f, "hero at " + fx.Hero.Transform.Position);
        Assert.True(Vector3.Distance(overlord.Transform.Position, new Vector3(0f, -0.25f, 0f)) < 0.15f, "at " + overlord.Transform.Position + ", hero at " + fx.Hero.Transform.Position);
        // Pieces may start drying during the charge, so living and killed ones are added up. An
        // equal sum means the charge itself laid nothing new.
        Assert.Equal(laid.Count, Trails().Count + SceneManager.FindAllOfType<GroundTrail>().FindAll(t => t.IsAlive() && t.IsKilled).Count);
    }

    [Fact]
    public void Passing_over_its_own_trail_refreshes_the_piece_there_instead_of_laying_another()
    {
        using var fx = new EnemyFixture();
        var overlord = Send(new Vector3(10f, 4f, 0f));
        // With the flight stopped it stays over one spot, so each later attempt to lay a piece
        // meets the one already there.
        overlord.Flying!.Stop();
        fx.Step(0.1f);
        var pieces = Trails();
        Assert.Single(pieces);
        var piece = pieces[0];
        var refreshes = piece.Refreshes;
        fx.Step(0.5f);

        Assert.Single(Trails());
        Assert.True(piece.Refreshes > refreshes);
        Assert.Equal(overlord, piece.Owner);
        // Left alone, it goes its time after the last pass.
        SceneObject.Destroy(overlord.SceneObject);
        fx.Step(overlord.TrailDuration + 0.1f);
        Assert.Empty(Trails());
    }

    /// <summary>
    /// Reach is measured along x only. At 2 across and 4 up the straight distance is about 4.5,
    /// more than the reach of 3, yet the overlord must die; at 4 across it must live.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(4f, false)]
    public void It_dies_as_soon_as_the_hero_is_nearer_than_its_reach_across(float heroToOverlordX, bool dies)
    {
        using var fx = new EnemyFixture();
        var overlord = Send(new Vector3(20f, 4f, 0f));
        overlord.ExplodeDistance = 3f;
        overlord.Flying!.Stop();
        fx.Step(0.1f);
        fx.Hero.Animator!.Enabled = false;
        fx.Hero.Transform.Position = new Vector3(20f - heroToOverlordX, 0f, 0f);
        fx.Step(0.1f);
        Assert.Equal(dies, overlord.IsDead);
    }

    [Fact]
    public void Without_a_hero_the_flights_and_the_trail_go_by_the_player_spawner()
    {
        using var fx = new EnemyFixture();
        // Cleared before the overlord is sent, so it has no hero to aim at from its first step on.
        SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter = null;
        var overlord = Send(new Vector3(12f, 4f, 0f));
        Assert.True(fx.StepUntil(() => overlord.IsDead, 12f));
        // The same end point as with a hero present, just below the spot at x 0.
        Assert.InRange(Vector3.Distance(overlord.Transform.Position, new Vector3(0f, -0.25f, 0f)), 0f, 0.15f);
    }

    /// <summary>
    /// Being a record, it compares by value, so one assertion covers all the fields. The health
    /// loss is compared exactly, which is why both runs must take the same time.
    /// </summary>
    private sealed record Laid(float HeroHpLost, bool Poisoned, bool OwnedByNewOverlord, string Tag, float Alpha, bool NumberedAfterOlder, bool Reused);

    // An overlord hovers at x 10 and lays one puddle; with an earlier one first left to dry up there, the puddle is
    // that one back from its pool. The hero then stands in it for a second.
    private static Laid LayWhereTheHeroStands(bool afterAnEarlierPuddle)
    {
        using var fx = new EnemyFixture();
        var kind = OverlordEnemies.Create(OverlordEnemies.OVERLORD)!;
        var template = kind.GetComponent<ZombieOverlord>()!.Trail!;
        // The piece's own duration, then the time its particles take to disappear, plus 0.2 second
        // so that it is surely back in the pool.
        var dryingUp = kind.GetComponent<ZombieOverlord>()!.TrailDuration + template.ParticleDisappearTime + 0.2f;
        GroundTrail? earlier = null;
        if (afterAnEarlierPuddle)
        {
            var first = (ZombieOverlord)EnemyFixture.Send(kind, new Vector3(10f, 4f, 0f));
            first.Flying!.Stop();
            fx.Step(0.1f);
            // The reference is kept so that the piece laid later can be compared with it by
            // identity.
            earlier = Trails()[0];
            SceneObject.Destroy(first.SceneObject);
            fx.Step(dryingUp);
            // Switched off but not destroyed is the state of a piece waiting in its pool.
            Assert.False(earlier.SceneObject.ActiveSelf);
            Assert.False(earlier.IsDestroyed);
        }
        else
        {
            // As long, so that the hero's poison ticks on the same clock.
            fx.Step(0.1f + dryingUp);
        }
        // Made after the earlier puddle and before the next one, so its id is a dividing mark: a
        // reused piece passes only if it got a new number when laid again.
        var older = new SceneObject("Older");
        var overlord = (ZombieOverlord)EnemyFixture.Send(kind, new Vector3(10f, 4f, 0f));
        // The hero comes to stand under it: only the puddle is to hurt.
        overlord.ExplodeDistance = 0f;
        overlord.Flying!.Stop();
        fx.Step(0.1f);
        var piece = Assert.Single(Trails());
        fx.Hero.Animator!.Enabled = false;
        fx.Hero.Transform.Position = new Vector3(10f, 0f, 0f);
        var hp = fx.Hero.HP.Value;
        fx.Step(1f);
        // Components on inactive children are included, so no part of a reused piece can keep an
        // old number unnoticed.
        var numbered = piece.SceneObject.InstanceId > older.InstanceId
            && piece.SceneObject.GetComponentsInChildren<SceneComponent>(true).TrueForAll(c => c.InstanceId > older.InstanceId);
        return new Laid(hp - fx.Hero.HP.Value, fx.Hero.Buffs!.FindBuff(template.Buffs[0].GetBuff()!.ID) is not null,
            piece.Owner == overlord, piece.SceneObject.Tag, piece.GetComponent<SpriteRenderer>()!.Color.A, numbered, ReferenceEquals(piece, earlier));
    }

    [Fact]
    public void A_dried_up_puddle_is_laid_again_from_its_pool_as_a_fresh_one()
    {
        var fresh = LayWhereTheHeroStands(afterAnEarlierPuddle: false);
        var reused = LayWhereTheHeroStands(afterAnEarlierPuddle: true);
        Assert.False(fresh.Reused);
        Assert.True(reused.Reused);
        // The new puddle is checked on its own first; otherwise two puddles that both did nothing
        // would still compare equal.
        Assert.True(fresh.HeroHpLost > 0f, "the puddle did not hurt the hero");
        Assert.True(fresh.Poisoned);
        Assert.Equal(1f, fresh.Alpha);
        // The same poison under its new owner, its full colour back, numbered after what was made before it.
        Assert.Equal(fresh with { Reused = true }, reused);
    }
}
