/*
 * Covers enemies that end by throwing themselves or their bomb at the hero: the jumper's hop and
 * leap, the bomber's run and blast, and a bomb dropped by a flier. Tests send an enemy, shoot
 * arrows at it where needed, and sample positions or record event times while the fixture steps
 * the scene. Events are subscribed before the steps that raise them, and -1 stands for a time not
 * yet recorded. Arm gives the flier a bomb, which must stay unlaunched until its carrier dies.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class JumperAndBomberTests
{
    [Fact]
    public void A_jumper_hops_over_a_shot_rests_then_leaps_once_at_the_hero()
    {
        using var fx = new EnemyFixture();
        var jumper = fx.Send(EnemyTemplates.JUMPER, new Vector3(14f, 0f, 0f));
        var behaviour = jumper.GetComponent<JumperEnemy>()!;
        var body = jumper.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        fx.Step(0.5f);

        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, jumper.Transform.Position + new Vector3(-5f, 1.5f, 0f),
            Quaternion.Identity).GetComponent<Projectile>()!;
        // The hero as owner makes the arrow a hostile shot, which is what the jumper hops over.
        arrow.Init(fx.Hero, null);
        arrow.Launch(new Vector3(30f, 4f, 0f), true);
        // The hop peaks somewhere within these 0.6 seconds, so the highest sample is kept instead
        // of the last.
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            fx.Step(0.02f);
            highest = MathF.Max(highest, body.Transform.LocalPosition.Y);
        }
        Assert.True(highest > StickmanFigure.HIP_HEIGHT + 1.2f, "highest " + highest);
        Assert.False(behaviour.IsJumpEnabled);
        // Calls the jump by hand during the rest, where it must not set the animator's trigger.
        behaviour.Jump(1, Vector3.Zero);
        Assert.False(jumper.Animator!.IsTriggerSet("JumpUp"));

        // Rewritten at each check, so it ends as the position where the jumper behaviour was first
        // seen gone, and the leap is measured from there.
        var before = 0f;
        Assert.True(fx.StepUntil(() =>
        {
            before = jumper.Transform.Position.X;
            return !behaviour.IsAlive();
        }, 15f));
        fx.Step(0.8f);
        Assert.InRange(jumper.GetComponent<Walker>()!.CurrentDistance, 0f, 4.5f);
        Assert.True(before - jumper.Transform.Position.X > 2f, "the leap carries it forward");
    }

    [Fact]
    public void A_bomber_runs_up_to_the_hero_and_its_bomb_goes_off_after_its_delay_taking_the_bomber_with_it()
    {
        using var fx = new EnemyFixture();
        var bomber = fx.Send(EnemyTemplates.BOMBER, new Vector3(8f, 0f, 0f));
        var walker = bomber.GetComponent<Walker>()!;
        var explosion = bomber.GetComponent<ExplosiveEnemy>()!.ProjectileExplosion!;
        var blasts = 0;
        var reachedAt = -1f;
        var blastAt = -1f;
        walker.OnCharacterReached += () => reachedAt = Engine.Loop.Time.GameTime;
        var diedAt = -1f;
        bomber.Events!.OnDie += _ => diedAt = Engine.Loop.Time.GameTime;
        explosion.OnExplode += () =>
        {
            blasts++;
            // Keeps the time of the first blast if the event is raised again.
            blastAt = blastAt < 0f ? Engine.Loop.Time.GameTime : blastAt;
        };

        // The bomber may be running already. If not, it gets a second to start.
        Assert.True(walker.IsRunning || fx.StepUntil(() => walker.IsRunning, 1f));
        Assert.True(fx.StepUntil(() => bomber.IsDead, 8f));
        fx.Step(1f);

        Assert.True(blasts >= 1);
        // The fuse runs from reaching the hero, not from being sent.
        Assert.InRange(blastAt - reachedAt, 0.18f, 0.45f);
        // An exact match is possible because both handlers read the game time of the same frame.
        Assert.Equal(blastAt, diedAt);
        Assert.InRange(bomber.Transform.Position.X, 0f, walker.StopDistance + 0.1f);
    }

    /// <summary>A bomb cloned into the carrier's hand, as enemy code arms it, that bursts where it lands.</summary>
    private static BombController Arm(Character carrier)
    {
        // Builds a template first and then clones it under the hand, so the explosion has to be
        // added to the template before the clone is made.
        var template = BlastTemplates.Fireball<BombController>("Bomb", Palette.StoneDark, 0.6f);
        BlastTemplates.Explosive(template, 2f);
        return SceneObject.Instantiate(template, carrier.Equipment!.MainHand!);
    }

    // Where the carrier is shot down: over the hero the bomb bursts on the hero, elsewhere on the battle scene's ground.
    [Theory]
    [InlineData(0f, 4f, true)]
    [InlineData(8f, LevelsGameScene.GROUND_TOP + 4f, false)]
    public void A_flier_shot_down_with_its_bomb_lets_it_fall_and_it_bursts_where_it_lands(float x, float y, bool overHero)
    {
        using var fx = new EnemyFixture();
        LevelsGameScene.Ground();
        var flier = fx.Send(EnemyTemplates.FLIER, new Vector3(x, y, 0f));
        var bomb = Arm(flier);
        var bursts = new List<Vector3>();
        bomb.GetComponent<ProjectileExplosion>()!.OnExplode += () => bursts.Add(bomb.Transform.Position);
        fx.Step(0.1f);
        // Carried for a few frames, the bomb must not have left the hand by itself.
        Assert.False(bomb.IsLaunched);
        var heroHealth = fx.Hero.HP.Value;

        // The arrow starts 2 units left of the body and flies level without gravity, and its
        // damage of 1000 kills in one hit, so the flier is shot down at the height the row gives.
        var body = flier.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.Transform.Position;
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow(), body + new Vector3(-2f, 0.8f, 0f), Quaternion.Identity);
        arrow.Init(fx.Hero, null);
        arrow.Damage = 1000f;
        arrow.RB!.GravityScale = 0f;
        arrow.Launch(new Vector3(Force.LAUNCH * 0.5f, 0f, 0f), true);
        Assert.True(fx.StepUntil(() => flier.IsDead, 1f));
        Assert.True(bomb.IsLaunched);

        Assert.True(fx.StepUntil(() => bursts.Count > 0, 4f), "the dropped bomb never burst");
        // A little more time, so that a second burst would be caught by the count below.
        fx.Step(0.1f);
        Assert.Single(bursts);
        Assert.True(bomb.IsDestroyed);
        if (overHero)
        {
            Assert.InRange(bursts[0].Y, 0.5f, 3f);
            Assert.True(fx.Hero.HP.Value < heroHealth);
        }
        else
        {
            Assert.InRange(bursts[0].Y, LevelsGameScene.GROUND_TOP - 0.1f, LevelsGameScene.GROUND_TOP + 1f);
            // The flier fell 8 units away, so the blast must leave the hero's health as it was.
            Assert.Equal(heroHealth, fx.Hero.HP.Value);
        }
    }
}
