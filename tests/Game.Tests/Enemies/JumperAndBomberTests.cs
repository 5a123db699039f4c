using System.Numerics;
using Varnhold.Characters;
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
        arrow.Init(fx.Hero, null);
        arrow.Launch(new Vector3(30f, 4f, 0f), true);
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            fx.Step(0.02f);
            highest = MathF.Max(highest, body.Transform.LocalPosition.Y);
        }
        Assert.True(highest > StickmanFigure.HIP_HEIGHT + 1.2f, "highest " + highest);
        Assert.False(behaviour.IsJumpEnabled);
        behaviour.Jump(1, Vector3.Zero);
        Assert.False(jumper.Animator!.IsTriggerSet("JumpUp"));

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
            blastAt = blastAt < 0f ? Engine.Loop.Time.GameTime : blastAt;
        };

        Assert.True(walker.IsRunning || fx.StepUntil(() => walker.IsRunning, 1f));
        Assert.True(fx.StepUntil(() => bomber.IsDead, 8f));
        fx.Step(1f);

        Assert.True(blasts >= 1);
        Assert.InRange(blastAt - reachedAt, 0.18f, 0.45f);
        Assert.Equal(blastAt, diedAt);
        Assert.InRange(bomber.Transform.Position.X, 0f, walker.StopDistance + 0.1f);
    }
}
