/*
 * Swings a projectile from side to side with a chain of relative tweens laid over its normal
 * flight. OnCreate hooks the launch event; on launch SetProjectile picks a random first side and
 * starts Zig, which calls itself again as each leg completes. The chain ends when the projectile's
 * OnEnd kills the tween or Zig finds the projectile gone.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>Makes a projectile zigzag across its path, slowing the zigzag as the projectile slows.</summary>
public class CrazyMovementProjectile : SceneComponent
{
    public float Speed = 1f;
    public float Amplitude = 1f;
    public float Length = 1f;
    public Projectile? Projectile;
    private TweenHandle _movementTween;
    private Vector3 _offset;
    private float _side;

    protected override void OnCreate()
    {
        Projectile = GetComponent<Projectile>();
        if (Projectile is not null)
        {
            Projectile.OnLaunch += OnLaunched;
        }
    }

    private void OnLaunched(Projectile projectile)
    {
        SetProjectile(projectile);
        if (projectile.RB is { } rb)
        {
            var v = projectile.Transform.Right * Speed * projectile.Facing;
            rb.Velocity = new Vector2(v.X, v.Y);
        }
    }

    public void SetProjectile(Projectile projectile)
    {
        Projectile = projectile;
        if (projectile.GetComponent<RotateToTransformDirection>() is null)
        {
            projectile.SceneObject.AddComponent<RotateToTransformDirection>();
        }
        _side = GameRandom.Value < 0.5f ? -1f : 1f;
        // The swing axis is taken once, at launch, so later turns of the projectile don't bend it.
        _offset = projectile.Transform.Up * Amplitude * _side;
        projectile.OnEnd += Stop;
        Zig();
    }

    private void Zig()
    {
        if (!Projectile.IsAlive() || Projectile.SceneObject.IsDestroyed)
        {
            return;
        }
        // Each leg covers 20 to 100 percent of the amplitude, then the sign flips. With an
        // amplitude of 1, a leg of 0.7 up may be followed by one of 0.3 down, so the legs need not
        // cancel out.
        var by = _offset * GameRandom.Range(0.2f, 1f);
        _offset = -_offset;
        _movementTween = Projectile.Transform.BlendableMoveBy(by, Length).SetEase(Ease.Linear).SetUpdate(UpdateKind.Fixed)
            .LinkTo(SceneObject).OnComplete(Zig);
    }

    private void Stop(Projectile projectile, Vector2 point) => _movementTween.Kill();

    protected override void OnFixedTick()
    {
        if (_movementTween.IsActive && Projectile.IsAlive() && Projectile.RB is { } rb)
        {
            // At Speed 10 and a velocity of 5 the scale is 0.5, so a leg takes twice as long;
            // above Speed it stays at 1.
            _movementTween.TimeScale = Math.Clamp(rb.Velocity.Length() / Speed, 0f, 1f);
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnLaunch -= OnLaunched;
            Projectile.OnEnd -= Stop;
        }
    }
}
