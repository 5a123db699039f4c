using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A projectile held by a catching sphere, with the motion it had when it was caught.</summary>
public sealed class AffectedProjectile
{
    private Vector2 _fromVelocity;
    private float _fromGravity;
    private float _fromSpin;
    private Action<float>? _slow;
    private Action<float>? _speedUp;

    public AffectedProjectile(SkillProjectilesCatchSphere sphere, Projectile projectile, Vector3 velocity, float gravityScale, float angularVelocity)
    {
        Sphere = sphere;
        Projectile = projectile;
        Velocity = velocity;
        GravityScale = gravityScale;
        AngularVelocity = angularVelocity;
    }

    /// <summary>The sphere that caught it; only that sphere lets it go.</summary>
    public SkillProjectilesCatchSphere Sphere { get; }

    public Projectile Projectile { get; }

    public Vector3 Velocity { get; }

    public float GravityScale { get; }

    public float AngularVelocity { get; }

    public TweenHandle SlowTween { get; private set; }

    internal void StartSlowing(float seconds)
    {
        _slow ??= Slow;
        SlowTween = Tweens.Value(0f, 1f, seconds, _slow).LinkTo(Projectile.SceneObject);
    }

    private void Slow(float v)
    {
        if (Projectile.IsStack)
        {
            // It stuck in something while slowing: it stays where it is.
            SkillProjectilesCatchSphere.Forget(this);
            SlowTween.Kill();
            return;
        }
        if (Projectile.RB is not { } rb)
        {
            return;
        }
        var keep = 1f - Math.Clamp(v, 0f, 1f);
        rb.GravityScale = GravityScale * keep;
        rb.Velocity = new Vector2(Velocity.X, Velocity.Y) * keep;
        rb.AngularVelocity = AngularVelocity * keep;
    }

    /// <summary>It left the sphere: it regains its motion in as long as it had been slowing.</summary>
    internal void StartSpeedingUp()
    {
        var elapsed = SlowTween.Elapsed();
        SlowTween.Kill();
        if (Projectile.RB is { } rb)
        {
            _fromVelocity = rb.Velocity;
            _fromGravity = rb.GravityScale;
            _fromSpin = rb.AngularVelocity;
        }
        _speedUp ??= SpeedUp;
        SlowTween = Tweens.Value(0f, 1f, elapsed, _speedUp).LinkTo(Projectile.SceneObject);
    }

    private void SpeedUp(float v)
    {
        if (!Projectile.IsAlive() || Projectile.RB is not { } rb)
        {
            return;
        }
        var t = Math.Clamp(v, 0f, 1f);
        rb.GravityScale = _fromGravity + ((GravityScale - _fromGravity) * t);
        rb.Velocity = Vector2.Lerp(_fromVelocity, new Vector2(Velocity.X, Velocity.Y), t);
        rb.AngularVelocity = _fromSpin + ((AngularVelocity - _fromSpin) * t);
    }
}
