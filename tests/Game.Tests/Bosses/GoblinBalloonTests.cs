/*
 * Plays the goblin war balloon through a live boss scene and checks how its crew is replaced, how
 * its parts take damage and that it dies only once. Each test opens its own BossesSceneHost, gets
 * a balloon from Ready, moves time on with Step or StepUntil and then reads the state back. Ready
 * has to come first, because the later hits are worked out from part health that is not set until
 * a frame after the balloon's. Seated and Raider tell a goblin still aboard from one already
 * dropped by its parent transform.
 */
using Varnhold.Bosses;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The goblin war balloon sent in the boss scene: its crew, its parts and its one death.</summary>
public class GoblinBalloonTests
{
    /// <summary>
    /// Returns whether the part accepted the hit: an unbreakable part or a plate already thrown off
    /// answers false.
    /// </summary>
    private static bool Hit(BaloonPart part, float damage) => part.TakeDamage(new DamageInfo { Damage = damage });

    private static void HitBody(Character character, float damage) =>
        character.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = damage });

    private static GretchinBalloonController Ready(BossesSceneHost fx)
    {
        var balloon = fx.Send<GretchinBalloonController>(GoblinBosses.BALLOON);
        // The parts read their health a frame after the balloon's.
        fx.Step(0.1f);
        // Guards the setup: a part whose health had not been read yet would make every damage
        // figure computed from it meaningless.
        Assert.True(balloon.Baloon!.FullHealth > 100f);
        return balloon;
    }

    [Fact]
    public void The_balloon_drifts_in_with_an_archer_aboard_and_drops_raiders_that_walk_on_the_hero()
    {
        using var fx = new BossesSceneHost();
        var balloon = Ready(fx);
        var startX = balloon.Transform.Position.X;
        fx.Step(1f);
        Assert.Equal(GoblinBosses.ARCHER, balloon.Gunner!.ID);
        Assert.Same(balloon.GretchinArcherSpawn, balloon.Gunner.Transform.Parent);
        Character? raider = null;
        // The height test matters as well as the missing parent: a raider has no parent from the
        // moment it drops, but only below -9 is it taken as landed. The assignment inside the
        // lambda keeps the raider for the steps that follow.
        Assert.True(fx.StepUntil(() => (raider = Raider()) is { } r && r.Transform.Position.Y < -9f, 10f));
        var landedAt = raider!.Transform.Position.X;
        fx.Step(1.5f);
        Assert.True(raider.Transform.Position.X < landedAt - 1f, "the raider stands at " + raider.Transform.Position.X);
        Assert.True(balloon.Transform.Position.X < startX - 5f);
        // Only the balloon counts for the wave: its crew does not hold it up.
        Assert.Equal(1, fx.Spawner.TotalEnemies);
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Breaking_the_envelope_or_the_basket_brings_the_balloon_down_once_and_its_crew_stops_coming(bool envelopeFirst)
    {
        using var fx = new BossesSceneHost();
        var balloon = Ready(fx);
        var deaths = 0;
        balloon.Events!.OnDie += _ => deaths++;
        var first = envelopeFirst ? balloon.Baloon! : balloon.Basket!;
        var second = envelopeFirst ? balloon.Basket! : balloon.Baloon!;

        // Hits deal whole points: this one leaves at most one.
        Assert.True(Hit(first, MathF.Ceiling(first.Health) - 1f));
        Assert.False(balloon.IsDead);
        // If the health were 250.4, the first hit would be 251 - 1 = 250 and leave 0.4; if it were
        // exactly 250, the hit would be 249 and leave 1. Either way one more point breaks the
        // part.
        Assert.True(Hit(first, 1f));
        Assert.True(balloon.IsDead);
        // Breaking the other part after the death must not raise OnDie or end the wave a second
        // time, which the counts below check.
        Hit(second, second.Health + 1f);
        fx.Step(0.5f);
        // Read half a second after the death, then compared eight seconds later, so a crew member
        // still being sent would show up as a higher count.
        var seated = balloon.CrewSeated;
        fx.Step(8f);

        Assert.Equal(1, deaths);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(seated, balloon.CrewSeated);
        fx.Step(2.5f);
        Assert.True(balloon.SceneObject.IsDestroyed);
        fx.AssertNoErrors();
    }

    [Fact]
    public void An_unbreakable_part_takes_nothing_and_a_thrown_plate_is_thrown_once()
    {
        using var fx = new BossesSceneHost();
        var balloon = Ready(fx);
        var envelope = balloon.Baloon!;
        var reports = 0;
        // Counts damage events, so the test can tell that a refused hit is silent as well as
        // harmless.
        envelope.OnDamaged += (_, _, _) => reports++;
        envelope.Unbreakable = true;
        Assert.False(Hit(envelope, 50f));
        Assert.Equal(envelope.FullHealth, envelope.Health);
        Assert.Equal(0, reports);
        envelope.Unbreakable = false;

        var plate = envelope.GetComponentInChildren<BaloonArmor>()!;
        Assert.True(plate.TakeDamage(new DamageInfo { Damage = plate.Health + 1f, Velocity = new(-3f, 2f, 0f) }));
        Assert.True(plate.IsDetached);
        Assert.Null(plate.Transform.Parent);
        Assert.False(Hit(plate, 10f));
        fx.Step(0.2f);
        // No step runs between this reading and the comparison after the burst, so gravity cannot
        // change the velocity and exact equality is a fair test.
        var flying = plate.GetComponent<Engine.Physics.Body2D>()!.Velocity;
        // The envelope's burst throws the plates still on it, not this one again.
        Hit(envelope, envelope.Health + 1f);
        Assert.Equal(flying, plate.GetComponent<Engine.Physics.Body2D>()!.Velocity);
        Assert.All(SceneManager.FindAllOfType<BaloonArmor>(true), p => Assert.True(p.IsDetached));
        // With the earlier 0.2 s this makes 5.3 s since the plate came off, by which time it must
        // have been removed.
        fx.Step(5.1f);
        Assert.True(plate.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Left_of_the_line_a_dead_archer_is_replaced_by_a_bomber_and_a_dead_bomber_by_another()
    {
        using var fx = new BossesSceneHost();
        var balloon = Ready(fx);
        // The archer must be killed only after the balloon has crossed this line, since the bomber
        // is expected as a replacement on its left side.
        Assert.True(fx.StepUntil(() => balloon.Transform.Position.X < GretchinBalloonController.BOMBER_FROM_X, 40f));
        var archer = balloon.Gunner!;
        Assert.Equal(GoblinBosses.ARCHER, archer.ID);
        HitBody(archer, 10000f);
        // Gunner may go on holding the dead archer for a while, so the pattern waits for a living
        // bomber; the cast on the next line relies on it.
        Assert.True(fx.StepUntil(() => balloon.Gunner is GretchinBomberOnBalloon { IsDead: false }, 3f));
        var bomber = (GretchinBomberOnBalloon)balloon.Gunner!;
        fx.Step(0.1f);
        Assert.NotNull(bomber.CurrentBomb);
        // It throws on its own animation: the bomb leaves the hand and the next is taken.
        var held = bomber.CurrentBomb;
        Assert.True(fx.StepUntil(() => bomber.CurrentBomb is { } b && b != held, 6f));
        Assert.True(held!.IsLaunched);
        HitBody(bomber, 10000f);
        // Excluding the old bomber proves that a new one was seated, not that the same one was
        // read again.
        Assert.True(fx.StepUntil(() => balloon.Gunner is GretchinBomberOnBalloon { IsDead: false } next && next != bomber, 3f));
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_frozen_raider_stays_aboard_until_it_thaws_and_the_next_one_still_comes()
    {
        using var fx = new BossesSceneHost();
        var balloon = Ready(fx);
        Character? seated = null;
        Assert.True(fx.StepUntil(() => (seated = Seated(balloon)) is not null, 4f));
        seated!.IsFrozen = true;
        // Long enough for an unfrozen raider to have left, as the 1.1 s allowed after the thaw
        // shows.
        fx.Step(4f);
        Assert.Same(balloon.GretchinMeleeSpawn, seated.Transform.Parent);
        seated.IsFrozen = false;
        Assert.True(fx.StepUntil(() => seated.Transform.Parent is null, 1.1f));
        Assert.True(fx.StepUntil(() => Seated(balloon) is { } next && next != seated, 4f));
        fx.AssertNoErrors();
    }

    /// <summary>
    /// Looks only at the first child of the melee spawn point, and gives null when the seat is
    /// empty or that child has no Character.
    /// </summary>
    private static Character? Seated(GretchinBalloonController balloon) =>
        balloon.GretchinMeleeSpawn!.ChildCount > 0 ? balloon.GretchinMeleeSpawn.GetChild(0).SceneObject.GetComponent<Character>() : null;

    /// <summary>
    /// Finds a living melee goblin that has left the balloon. One still in its seat has a parent
    /// and is passed over, and null keeps the caller's StepUntil waiting.
    /// </summary>
    private static Character? Raider()
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.ID == GoblinBosses.MELEE && c.Transform.Parent is null && !c.IsDead)
            {
                return c;
            }
        }
        return null;
    }
}
