using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// On a mine projectile: once its blinking calls <see cref="ArmMine"/>, it bursts after a delay; whenever its flight
/// ends, the shrapnel still on it flies out. A mine held in a bow waits: its clip starts, and its shrapnel takes the
/// shot's damage, when it is launched.
/// </summary>
public class ExplodingMine : SceneComponent
{
    public float ExplodeDelay = 1f;
    public AudioEvent? ExplodeSound;
    public Projectile[] Projectiles = [];

    [NotCloned]
    public Projectile? Projectile;

    [NotCloned]
    private ProjectileExplosion? _explosion;

    [NotCloned]
    private bool _subscribed;

    [NotCloned]
    private Animator? _animator;

    protected override void OnCreate()
    {
        Projectile = GetComponent<Projectile>();
        _explosion = GetComponent<ProjectileExplosion>();
        _animator = GetComponent<Animator>();
        if (Projectile is not null)
        {
            Projectile.OnLaunch += Launched;
        }
    }

    protected override void OnFirstFrame()
    {
        if (Projectile is null)
        {
            return;
        }
        ArmPieces();
        Subscribe();
    }

    private void Subscribe()
    {
        if (!_subscribed && Projectile is not null)
        {
            Projectile.OnEnd += Explode;
            _subscribed = true;
        }
    }

    private void Launched(Projectile mine)
    {
        ArmPieces();
        Subscribe();
        if (_animator is not null)
        {
            _animator.Enabled = true;
        }
    }

    private void ArmPieces()
    {
        for (var i = 0; i < Projectiles.Length; i++)
        {
            var piece = Projectiles[i];
            if (!piece.IsAlive() || piece.IsLaunched)
            {
                continue;
            }
            piece.IsClone = true;
            piece.Damage = Projectile!.Damage;
            piece.Init(Projectile.Owner, null);
            if (piece.RB is { } rb)
            {
                rb.BodyType = BodyType2D.Kinematic;
                // Riding on the mine, a piece must not bump into what the mine flies past.
                rb.Simulated = false;
            }
        }
    }

    /// <summary>Starts the countdown to the blast; the mine's blinking calls it.</summary>
    public void ArmMine() => this.Invoke(ExplodeDelay, Blast);

    private void Blast()
    {
        if (Projectile.IsAlive() && _explosion.IsAlive())
        {
            _explosion!.Explode(Projectile!.Damage, Transform.Position);
        }
    }

    public void Explode(Projectile projectile, Vector2 point)
    {
        Unsubscribe();
        ExplodeSound?.Play();
        for (var i = 0; i < Projectiles.Length; i++)
        {
            var piece = Projectiles[i];
            if (!piece.IsAlive() || !piece.SceneObject.ActiveInHierarchy || piece.IsLaunched)
            {
                continue;
            }
            piece.CopyAffectedTargets(projectile);
            piece.Launch(Force.Get(piece.Transform), true);
        }
    }

    private void Unsubscribe()
    {
        if (_subscribed && Projectile is not null)
        {
            Projectile.OnEnd -= Explode;
        }
        _subscribed = false;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        if (Projectile is not null)
        {
            Projectile.OnLaunch -= Launched;
        }
    }
}
