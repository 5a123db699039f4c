/*
 * A cast builds a queue of paused delayed calls, one for each dagger, and starts the first.
 * Creating a dagger invokes the callback, which starts the next call, so the intervals add up
 * instead of running side by side. When the queue is empty the skill finishes, in the same step
 * that created the last dagger. Every dagger has its own launch timer tied to its own object, so
 * launches can still be pending then.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Daggers appear one by one on a ring around the caster, pointing outwards, and each flies off a moment later.</summary>
public class SkillPoisonDaggers : Skill
{
    public Projectile? ProjectileTemplate;
    public int ProjectilesCount = 4;
    public int ProjectilesMax = 8;
    /// <summary>
    /// Number of slots by which the start of the series is turned back around the ring; zero or
    /// less leaves the indices alone.
    /// </summary>
    public int ProjectilesOpposite;
    public Vector3 SpawnOffset;
    public float SpawnRadius = 2f;
    public float SpawnTimeInterval = 0.1f;
    public float LaunchDelay = 0.5f;
    public float Speed = 10f;

    [NotCloned] private readonly Queue<TweenHandle> _queue = [];
    [NotCloned] private Action? _next;

    /// <summary>The ring slots taken by the current cast, in order.</summary>
    public List<int> Slots { get; } = [];

    public override void Init(Character? character, float duration) => base.Init(character, duration);

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Slots.Clear();
        _queue.Clear();
        for (var i = 0; i < ProjectilesCount; i++)
        {
            // A copy for the closure, since the lambdas would otherwise all see the loop
            // variable's final value.
            var index = i;
            // With the default values daggers appear at about 0, 0.1, 0.2 and 0.3 s and fly off at
            // 0.5 to 0.8 s. The callback field is read when the call runs, so setting it after the
            // loop is early enough.
            var call = Tweens.DelayedCall(i == 0 ? 0f : SpawnTimeInterval, () => CreateProjectile(index, _next))
                .SetUpdate(UpdateKind.Fixed).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).Pause();
            _queue.Enqueue(call);
        }
        _next ??= PlayNextTween;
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
        if (ProjectilesOpposite > 0)
        {
            // With 8 slots and a shift of 4, index 0 becomes -4 and wraps to 4, the opposite side.
            index -= ProjectilesOpposite;
            if (index < 0)
            {
                index += ProjectilesMax;
            }
        }
        Slots.Add(index);
        if (ProjectileTemplate is not null)
        {
            var centre = Transform.Position + SpawnOffset;
            var at = GetPositionAroundPoint(index, ProjectilesMax, centre, SpawnRadius);
            var dagger = SceneObject.Instantiate(ProjectileTemplate, at, Quaternion.Identity, Transform);
            dagger.Transform.Position = at;
            // The point looked at lies on the same ray from the centre, twice as far out.
            dagger.Transform.LookAt2D(at + (at - centre), Vector3.UnitZ);
            dagger.Damage = Character?.Damage ?? 0f;
            dagger.Init(Character, null);
            dagger.Transform.ResetScaleToTemplate();
            Tweens.DelayedCall(LaunchDelay, () => Launch(dagger)).SetUpdate(UpdateKind.Fixed).LinkTo(dagger.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        callback?.Invoke();
    }

    private void Launch(Projectile dagger)
    {
        if (!dagger.IsAlive())
        {
            return;
        }
        dagger.Launch(Vector3.Zero, true);
        if (dagger.RB is { } rb)
        {
            // The velocity is set directly, so mass plays no part; Facing turns the right axis
            // round for a mirrored dagger.
            var right = dagger.Transform.Right * (Speed * dagger.Facing);
            rb.Velocity = new Vector2(right.X, right.Y);
        }
    }

    public static Vector3 GetPositionAroundPoint(int index, int maxNumber, Vector3 origin, float radius)
    {
        // Slots are evenly spaced from the positive x axis: with 8 slots, index 2 is 90 degrees,
        // straight above the centre.
        var a = MathF.PI * 2f / maxNumber * index;
        return origin + (radius * new Vector3(MathF.Cos(a), MathF.Sin(a), 0f));
    }

    public override void FinishSkill() => base.FinishSkill();
}
