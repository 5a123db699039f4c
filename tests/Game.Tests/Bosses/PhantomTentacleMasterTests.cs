using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The tentacle master lives by its eyes: it dies with the last one whatever its health multiplier, and its first eyes hold their fire.</summary>
public class PhantomTentacleMasterTests
{
    private static void Hit(Character c, float damage) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    private static List<PhantomTentacleEye> LivingEyes()
    {
        var eyes = new List<PhantomTentacleEye>();
        foreach (var eye in SceneManager.FindAllOfType<PhantomTentacleEye>())
        {
            if (!eye.IsDead)
            {
                eyes.Add(eye);
            }
        }
        return eyes;
    }

    // Shots per eye, counted from the moment each eye is first seen.
    private sealed class ShotCounter
    {
        public readonly Dictionary<PhantomTentacleEye, int> Shots = [];

        public void Watch()
        {
            foreach (var eye in LivingEyes())
            {
                if (!Shots.ContainsKey(eye))
                {
                    Shots[eye] = 0;
                    eye.Events!.OnPostAttack += _ => Shots[eye]++;
                }
            }
        }

        public int Total()
        {
            var total = 0;
            foreach (var n in Shots.Values)
            {
                total += n;
            }
            return total;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void The_master_dies_with_its_tenth_eye_and_calls_a_club_after_every_second(float hpPercent)
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        // The level's health bonus, as a boss level with an HP multiplier of 1.3 gives it.
        master.HPPercent.Base = hpPercent;
        var paid = 0;
        var reward = master.Events!.OnDieReward;
        master.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        fx.Step(0.5f);
        Assert.True(master.IsImmune);
        Hit(master, 1e6f);
        Assert.False(master.IsDead);

        // Eyes fall to the test's hits, and now and then to a stray shot; each loss is counted as it comes.
        var clubsAt = new List<int>();
        for (var i = 0; i < 400 && !master.IsDead; i++)
        {
            var eyes = LivingEyes();
            if (eyes.Count > 0 && eyes[0].HasArrived)
            {
                var clubs = master.MeleeTentaclesCalled;
                Hit(eyes[0], eyes[0].HP.Full * 3f);
                Assert.True(eyes[0].IsDead);
                if (master.MeleeTentaclesCalled > clubs)
                {
                    clubsAt.Add(master.EyesKilled);
                }
            }
            Assert.Equal(master.EyesKilled == master.TotalEyes, master.IsDead);
            fx.Step(0.1f);
        }
        Assert.True(master.IsDead);
        Assert.Equal(master.TotalEyes, master.EyesKilled);
        // Clubs come after an even number of losses, the first after the second eye; one still out holds back the next.
        Assert.NotEmpty(clubsAt);
        Assert.Equal(2, clubsAt[0]);
        Assert.All(clubsAt, n => Assert.Contains(n, (int[])[2, 4, 6, 8]));
        Assert.Equal(master.TotalEyes, master.TotalSpawned);
        fx.Step(6f);
        Assert.Empty(LivingEyes());
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_first_eyes_hold_their_fire_until_ten_seconds_have_passed()
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        var counter = new ShotCounter();
        for (var t = 0f; t < 9.6f; t += 0.1f)
        {
            counter.Watch();
            fx.Step(0.1f);
        }
        Assert.Equal(3, counter.Shots.Count);
        Assert.Equal(0, counter.Total());
        Assert.False(master.ShootingStarted);

        for (var t = 0f; t < 4f; t += 0.1f)
        {
            counter.Watch();
            fx.Step(0.1f);
        }
        Assert.True(master.ShootingStarted);
        Assert.All(counter.Shots.Keys, eye => Assert.True(eye.ShootEnabled));
        Assert.True(counter.Total() >= 2, "the released eyes did not fire");
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_hit_on_a_held_eye_makes_it_fire_at_once_and_frees_the_rest()
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        var counter = new ShotCounter();
        for (var t = 0f; t < 5f; t += 0.1f)
        {
            counter.Watch();
            fx.Step(0.1f);
        }
        var first = Assert.Single(LivingEyes());
        Assert.False(first.ShootEnabled);
        Hit(first, 1f);
        Assert.False(first.IsDead);
        Assert.True(master.ShootingStarted);
        for (var t = 0f; t < 1f; t += 0.1f)
        {
            counter.Watch();
            fx.Step(0.1f);
        }
        Assert.True(counter.Shots[first] > 0, "the hit eye did not fire at once");

        // The second eye, arriving after the hit, is never held.
        Assert.True(fx.StepUntil(() => LivingEyes().Count == 2, 3f));
        fx.Step(0.1f);
        Assert.All(LivingEyes(), eye => Assert.True(eye.ShootEnabled));
        fx.AssertNoErrors();
    }

    // An arrow at an eye must reach the eye: the master's body takes hits it ignores, so it may not hang in front of one.
    [Fact]
    public void The_eyes_come_down_clear_of_the_masters_body()
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        Assert.True(fx.StepUntil(() => LivingEyes() is { Count: 3 } eyes && eyes.TrueForAll(e => e.HasArrived), 12f));
        var body = master.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.GetComponent<Varnhold.Engine.Physics.Collider2D>()!.Bounds;
        foreach (var eye in LivingEyes())
        {
            var bounds = eye.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.GetComponent<Varnhold.Engine.Physics.Collider2D>()!.Bounds;
            Assert.True(bounds.Min.Y > body.Max.Y, $"an eye at {bounds.Min.Y:F2}..{bounds.Max.Y:F2} dips into the master's body, whose top is {body.Max.Y:F2}");
        }
        fx.AssertNoErrors();
    }

    // It cannot be hit: neither the aiming dots nor a flying arrow stop at its knot, so eyes beyond it can be shot.
    [Fact]
    public void A_shot_through_the_masters_knot_goes_on()
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        fx.Step(1f);
        var body = master.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.GetComponent<Varnhold.Engine.Physics.Collider2D>()!.Bounds;
        var from = new System.Numerics.Vector2(body.Min.X - 1f, body.Center.Y);
        var to = new System.Numerics.Vector2(body.Max.X + 1f, body.Center.Y);
        var hits = new List<Varnhold.Engine.Physics.RaycastHit2D>();
        // Arrows fly on the default layer.
        var arrowLayer = Layers.NameToLayer("Default");
        var count = Varnhold.Engine.Physics.Physics2D.Linecast(from, to, hits, Layers.ALL);
        var caught = 0;
        for (var h = 0; h < count; h++)
        {
            var layer = hits[h].Collider.SceneObject.Layer;
            if (hits[h].Collider.GetComponentInParent<Character>() == master
                && ((Varnhold.Core.Settings.TrajectoryLayers & (1 << layer)) != 0 || Varnhold.Engine.Physics.Physics2D.LayersCollide(arrowLayer, layer)))
            {
                caught++;
            }
        }
        Assert.True(count > 0, "the line missed the knot");
        Assert.Equal(0, caught);
        fx.AssertNoErrors();
    }

    // Its ground troops come in on the ground, where the hero's arrows and the ground fight meet them.
    [Fact]
    public void The_ground_troops_it_calls_stand_on_the_ground()
    {
        using var fx = new BossesSceneHost();
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        var troops = new List<Character>();
        Assert.True(fx.StepUntil(() =>
        {
            troops.Clear();
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.ID is { } id && id.StartsWith("TentacleGroundSummon", StringComparison.Ordinal) && !c.IsDead)
                {
                    troops.Add(c);
                }
            }
            return troops.Count > 0;
        }, master.SummonGroundEnemiesDelay + 3f), "no ground troops came");
        fx.Step(1f);
        Assert.All(troops, t => Assert.InRange(t.Transform.Position.Y, Varnhold.Battle.SpawnWrapperSO.GROUND_Y - 0.5f, Varnhold.Battle.SpawnWrapperSO.GROUND_Y + 0.5f));
        fx.AssertNoErrors();
    }

    // Seeds move the eyes' places and shot delays; a released eye that charges a shot must let it go, and keep shooting.
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void Every_released_eye_finishes_each_shot_it_starts(int seed, bool hitNow)
    {
        using var fx = new BossesSceneHost();
        Varnhold.Engine.Loop.GameRandom.Reseed(seed);
        var master = fx.Send<PhantomTentacleMaster>(PhantomTentacles.MASTER);
        var charged = new Dictionary<PhantomTentacleEye, float>();
        var released = new Dictionary<PhantomTentacleEye, float>();
        var clock = 0f;
        var releasedAt = -1f;
        for (; clock < 30f; clock += 0.1f)
        {
            if (master.ShootingStarted && releasedAt < 0f)
            {
                releasedAt = clock;
            }
            foreach (var eye in LivingEyes())
            {
                if (!charged.ContainsKey(eye))
                {
                    var e = eye;
                    (charged[e], released[e]) = (clock, clock);
                    e.Events!.OnPreAttack += _ => charged[e] = clock;
                    e.Events.OnPostAttack += _ => released[e] = clock;
                }
                if (master.ShootingStarted)
                {
                    Assert.False(charged[eye] > released[eye] && clock - charged[eye] > 1f, "an eye charged its shot and never let it go");
                    Assert.True(clock - MathF.Max(released[eye], releasedAt) < 8f, "an eye stopped shooting");
                }
            }
            // Now and then a hit that does not kill, as the hero's arrows land.
            if (hitNow && master.ShootingStarted && (int)(clock * 10f) % 26 == 0 && LivingEyes() is [var target, ..])
            {
                Hit(target, 1f);
            }
            fx.Step(0.1f);
        }
        Assert.True(charged.Count >= 3);
        fx.AssertNoErrors();
    }
}
