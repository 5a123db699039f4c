/*
 * Casting fills a queue with paused delayed calls, one per ball, and starts the first. Each call
 * makes its ball and then runs the shared callback, which plays the next one, so the column grows
 * as a chain and not on one clock. When the queue is empty, PlayNextTween ends the skill, and
 * FinishSkill gives the live balls their launch and velocity. The queue and the ball list are
 * emptied at the start of a cast, before new entries go in.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A column of fireballs grows in front of the caster one by one, and all of them fly off together when it is complete.</summary>
public class SkillFireballWall : Skill
{
    public Projectile? ProjectileTemplate;
    public SceneObject? SpawnParticle;
    public int ProjectilesCount = 3;
    public float Speed = 10f;
    public Vector3 SpawnOffset;
    public float SpawnDistance = 4f;
    public float SpawnInterval = 0.2f;

    [NotCloned] private readonly List<Projectile> _createdProjectiles = [];
    [NotCloned] private readonly Queue<TweenHandle> _queue = [];
    [NotCloned] private Action? _next;

    public IReadOnlyList<Projectile> CreatedProjectiles => _createdProjectiles;

    public override void Init(Character? character, float duration) => base.Init(character, duration);

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _createdProjectiles.Clear();
        _queue.Clear();
        _next ??= PlayNextTween;
        for (var i = 0; i < ProjectilesCount; i++)
        {
            // The callback runs after the loop has moved on, so it needs its own copy; capturing i
            // would give every ball the final value.
            var index = i;
            _queue.Enqueue(Tweens.DelayedCall(i == 0 ? 0f : SpawnInterval, () => CreateProjectile(index, _next))
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).Pause());
        }
        PlayNextTween();
    }

    public void PlayNextTween()
    {
        if (_queue.Count == 0)
        {
            FinishSkill();
            return;
        }
        _queue.Dequeue().Play();
    }

    public void CreateProjectile(int index, Action? callback)
    {
        var caster = Character;
        if (ProjectileTemplate is not null && caster is not null)
        {
            // Index 0 is the lowest and the last ball sits at the offset itself: with 3 balls and
            // a distance of 4 they stand 8, 4 and 0 below it.
            var at = caster.Transform.Position + new Vector3(SpawnOffset.X * caster.Facing, SpawnOffset.Y, 0f)
                - (SpawnDistance * (ProjectilesCount - 1 - index) * Transform.Up);
            var ball = SceneObject.Instantiate(ProjectileTemplate, at, Quaternion.Identity, Transform);
            ball.Transform.Position = at;
            ball.Damage = caster.Damage;
            ball.Init(caster, null);
            ball.Transform.ResetScaleToTemplate();
            ball.Transform.SetParent(null, true);
            _createdProjectiles.Add(ball);
            if (SpawnParticle is not null)
            {
                Instantiate(SpawnParticle, at, Quaternion.Identity);
            }
        }
        // Runs even when no ball was made; otherwise the chain would stop here and the skill would
        // not finish.
        callback?.Invoke();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        ReleaseProjectile();
    }

    public void ReleaseProjectile()
    {
        for (var i = 0; i < _createdProjectiles.Count; i++)
        {
            var ball = _createdProjectiles[i];
            if (!ball.IsAlive())
            {
                continue;
            }
            ball.Launch(Vector3.Zero, true);
            if (ball.RB is { } rb)
            {
                var v = ball.Transform.Right * (Speed * ball.Facing);
                rb.Velocity = new Vector2(v.X, v.Y);
            }
        }
    }
}
