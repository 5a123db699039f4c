/*
 * Checks that a rock which has ended its flight goes back to ProjectilePool and acts on the next
 * throw as a new one would. Throw runs one flight from a hand to a wall and packs what the wall
 * received into a Hit. The main test gets a reference Hit under one fixture, then lets a rock end
 * its flight under a second fixture, throws again and compares the two. The other test covers
 * templates whose projectiles are not pooled.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ProjectilePoolTests
{
    private static readonly Vector3 Right = new(Force.LAUNCH * 0.5f, 0f, 0f);

    /// <summary>
    /// Being a record, it compares by value, so one Assert.Equal covers the whole outcome of a
    /// throw.
    /// </summary>
    private sealed record Hit(Vector3 Position, float Damage, bool ByArcher, int Hits, int Heard, Vector3 Scale, string Tag);

    // Thrown from a hand at (-2, y) as a shooter throws: taken at its point, bound, launched; the wall's hit read.
    private static Hit Throw(ProjectileFixture fx, Projectile template, ProjectileFixture.Receiver wall, float y, out Projectile rock)
    {
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(-2f, y, 0f);
        rock = ProjectilePool.Take(template, hand.Transform);
        rock.Damage = 7f;
        rock.Init(fx.Archer, null);
        ProjectileFixture.NoGravity(rock);
        var heard = 0;
        rock.OnHit += (_, _, _) => heard++;
        // The wall keeps its hits from earlier throws, so this throw's hits are counted from here.
        var before = wall.Hits.Count;
        rock.Launch(Right, true);
        for (var i = 0; i < 100 && wall.Hits.Count == before; i++)
        {
            fx.Step();
        }
        // Scale and tag are read as the hit lands; the two steps after that give an unwanted
        // second hit time to show in the count.
        var scale = rock.Transform.LocalScale;
        var tag = rock.SceneObject.Tag;
        fx.Step(2);
        var info = wall.Hits[^1];
        var at = info.Position;
        return new Hit(new Vector3(MathF.Round(at.X, 2), MathF.Round(at.Y, 2), 0f), info.Damage, info.Owner == fx.Archer,
            wall.Hits.Count - before, heard, scale, tag);
    }

    public static TheoryData<string> Endings => new() { "breaks on a wall", "outlives its lifetime" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_rock_that_ended_its_flight_is_thrown_again_from_the_pool_like_a_fresh_one(string ending)
    {
        var template = ProjectileTemplates.Rock();
        Hit fresh;
        using (var fx = new ProjectileFixture())
        {
            var wall = fx.Wall(1f, 0f, ColliderMaterialType.Wood, height: 10f).GetComponent<ProjectileFixture.Receiver>()!;
            fresh = Throw(fx, template, wall, 0f, out _);
        }
        using (var fx = new ProjectileFixture())
        {
            var wall = fx.Wall(1f, 0f, ColliderMaterialType.Wood, height: 10f).GetComponent<ProjectileFixture.Receiver>()!;
            Projectile first;
            if (ending == "breaks on a wall")
            {
                // Thrown at height 2 while the compared throws go at 0, so a position left over
                // from this flight would show in the Hit.
                Throw(fx, template, wall, 2f, out first);
            }
            else
            {
                var hand = new SceneObject("Hand");
                hand.Transform.Position = new Vector3(-2f, 0f, 0f);
                first = ProjectilePool.Take(template, hand.Transform);
                first.Init(fx.Archer, null);
                ProjectileFixture.NoGravity(first);
                // Away from the wall: it flies until its lifetime runs out.
                first.Launch(-Right, true);
                // The lifetime is turned into steps of 0.02 s; the cast rounds down, and five more
                // steps make sure the end has passed.
                fx.Step((int)(Projectile.LIFETIME / 0.02f) + 5);
            }
            Assert.False(first.IsDestroyed);
            Assert.False(first.SceneObject.ActiveSelf);
            // Exactly 1, though the same template was also thrown under the first fixture: that
            // rock is not counted here.
            Assert.Equal(1, ProjectilePool.IdleCount(template));
            var reused = Throw(fx, template, wall, 0f, out var second);
            Assert.Same(first, second);
            // Same hit, once, heard only by this throw's listener: nothing of the earlier flight leaks into this one.
            Assert.Equal(fresh, reused);
        }
        // Two throws that both hit twice would still be equal, so the reference itself is pinned
        // to one hit.
        Assert.Equal(1, fresh.Hits);
        Assert.Equal(1, fresh.Heard);
    }

    [Fact]
    public void A_projectile_with_parts_of_its_own_is_copied_for_every_throw()
    {
        using var fx = new ProjectileFixture();
        var hand = new SceneObject("Hand");
        var bouncing = FlightTemplates.BouncingRock();
        var a = ProjectilePool.Take(bouncing, hand.Transform);
        var arrow = ProjectilePool.Take(ProjectileTemplates.Arrow(), hand.Transform);
        Assert.False(a.IsPooled);
        Assert.False(arrow.IsPooled);
        Assert.True(ProjectilePool.Take(ProjectileTemplates.Rock(), hand.Transform).IsPooled);
    }
}
