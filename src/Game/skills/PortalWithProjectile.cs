/*
 * Carries one projectile through a chain of timed steps, each started by the one before. Open
 * grows the picture and calls ThrowProjectile, which places the projectile under the shoot point,
 * slides it forward and schedules Launch. The projectile's OnLaunch event then reaches Launched,
 * which schedules Close with Release as its callback. The owner is read when the projectile is
 * made, so it has to be set before then.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A portal that opens, pushes one projectile out of itself, fires it after a pause and closes behind it.
/// </summary>
public class PortalWithProjectile : SceneComponent, IOwnable
{
    public const float SPAWN_TIME = 0.75f;
    public const float DESPAWN_TIME = 0.5f;
    public const float CLOSE_DELAY = 0.25f;

    /// <summary>The portal's picture; its scale opens and closes the portal.</summary>
    public Transform? Particle;
    public AudioEvent? OpenSound;
    public AudioEvent? CloseSound;
    public Projectile? ProjectileTemplate;
    public Transform? ShootPoint;
    public float LaunchDelay = 0.75f;
    public Vector2 AngleRange;
    public float BackwardsOffset;
    public float ForwardOffset;
    public float MoveForwardTime = 0.75f;

    [NotCloned] private Character? _owner;
    [NotCloned] private Projectile? _projectile;
    [NotCloned] private bool _closing;

    public Character? Owner
    {
        get => _owner;
        set => _owner = value;
    }

    public int Facing => Transform.LossyScale.X > 0f ? 1 : -1;

    public Projectile? Projectile => _projectile;

    public bool IsClosing => _closing;

    protected override void OnFirstFrame() => Open(ThrowProjectile);

    protected override void OnDestroyed()
    {
        // The projectile can outlive the portal, so its event must not keep pointing here.
        if (_projectile is not null)
        {
            _projectile.OnLaunch -= Launched;
        }
    }

    public void Open(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        OpenSound?.Play();
        if (Particle is null)
        {
            callback();
            return;
        }
        Particle.LocalScale = Vector3.Zero;
        Particle.ScaleTo(Vector3.One, SPAWN_TIME).LinkTo(Particle.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(callback);
    }

    public void ThrowProjectile()
    {
        var point = ShootPoint ?? Transform;
        if (ProjectileTemplate is null)
        {
            Close(null);
            return;
        }
        var projectile = Instantiate(ProjectileTemplate.SceneObject, point).GetComponent<Projectile>()!;
        _projectile = projectile;
        var t = projectile.Transform;
        // Without a living owner the projectile keeps its template's damage.
        if (_owner.IsAlive())
        {
            projectile.Damage = _owner!.Damage;
        }
        projectile.Init(_owner, null);
        t.ResetScaleToTemplate();
        var roll = GameRandom.Range(AngleRange.X, AngleRange.Y) * MathF.PI / 180f;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        // The projectile's own x axis within its parent: with no rotation beforehand, a roll of 90
        // degrees gives (0, 1, 0).
        var right = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        // Starts the slide further back. With BackwardsOffset 1 and ForwardOffset 3 the projectile
        // ends 2 units ahead of where it was made.
        t.LocalPosition -= right * BackwardsOffset;
        projectile.OnLaunch += Launched;
        t.LocalMoveTo(t.LocalPosition + (right * ForwardOffset), MoveForwardTime).SetEase(Ease.OutBack)
            .LinkTo(projectile.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Tweens.DelayedCall(LaunchDelay, Launch).LinkTo(projectile.SceneObject));
    }

    private void Launch()
    {
        // Checked again because the projectile may be gone by the end of the delay.
        if (_projectile is not { } projectile || !projectile.IsAlive() || projectile.SceneObject.IsDestroyed)
        {
            return;
        }
        projectile.Launch(Force.Get(projectile.Transform), true);
        // It flies from inside the portal until the portal lets it go.
        projectile.Transform.SetParent(ShootPoint ?? Transform, true);
    }

    private void Launched(Projectile projectile)
    {
        projectile.OnLaunch -= Launched;
        Tweens.DelayedCall(CLOSE_DELAY, () => Close(Release)).LinkTo(SceneObject);
    }

    private void Release()
    {
        // Detaches only a projectile that still hangs under the point it was launched from, so one
        // that has been given another parent stays there.
        if (_projectile is { } projectile && projectile.IsAlive() && !projectile.SceneObject.IsDestroyed
            && projectile.Transform.Parent == (ShootPoint ?? Transform))
        {
            projectile.Transform.SetParent(null, true);
        }
    }

    public void Close(Action? callback)
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Stop();
        }
        CloseSound?.Play();
        // Runs before anything is destroyed, so Release can take the projectile out of the portal
        // first. A call made while already closing drops its callback.
        callback?.Invoke();
        if (Particle is null)
        {
            Destroy(SceneObject);
            return;
        }
        Particle.ScaleTo(Vector3.Zero, DESPAWN_TIME).LinkTo(Particle.SceneObject).OnComplete(() => Destroy(SceneObject));
    }
}
