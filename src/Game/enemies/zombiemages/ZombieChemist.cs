using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Enemies.ZombieMages;

/// <summary>
/// A walking zombie brewing at its barrel: its animation takes a flask into the hand and tosses it, harmless, into the
/// barrel, which splashes. One that starts up on a ledge stays there and may shoot at once.
/// </summary>
public class ZombieChemist : CharacterInfantry
{
    public Projectile? Flask;
    public Collider2D? BarrelCollider;
    public ParticleSystem? BarrelParticle;
    public AudioEvent? BarrelSplashSound;
    public Vector2 ProjectileArc = new(30f, 60f);

    [NotCloned]
    private Projectile? _projectile;

    [NotCloned]
    private readonly List<Collider2D> _overlaps = [];

    /// <summary>The flask in the hand, or none.</summary>
    public Projectile? HeldFlask => _projectile;

    /// <summary>Flasks that landed in the barrel.</summary>
    public int Splashes { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Transform.Position.Y > SpawnWrapperSO.GROUND_Y)
        {
            Walker?.Stop();
            StartShooting();
        }
        Reload();
    }

    /// <summary>Animation event: a new flask in the hand.</summary>
    public void Reload()
    {
        if (ShootPoint is not { } point || Flask is null)
        {
            return;
        }
        point.Clear();
        _projectile = Instantiate(Flask.SceneObject, point).GetComponent<Projectile>();
        if (_projectile is null)
        {
            return;
        }
        _projectile.Init(this, null);
        _projectile.Transform.ResetScaleToTemplate();
    }

    /// <summary>Animation event: the held flask goes into the barrel.</summary>
    public void ThrowFlask()
    {
        if (IsDead || _projectile is not { } flask || !flask.IsAlive() || BarrelCollider is null)
        {
            return;
        }
        _projectile = null;
        LaunchProjectile(flask, BarrelCollider.Transform.Position);
    }

    public void LaunchProjectile(Projectile projectile, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var rb = projectile.RB;
        var force = ExtensionMethods.HitTargetByArc(projectile.Transform.Position, target, rb?.GravityScale ?? 1f, rb?.Mass ?? 1f,
            ProjectileArc.X, ProjectileArc.Y);
        projectile.Damage = 0f;
        // On its no-contact layer before it moves: launched from inside the chemist's own arm, it must touch nothing.
        projectile.SceneObject.Layer = Layers.NameToLayer("IgnoreAll");
        projectile.Launch(new Vector3(force.X, force.Y, 0f), true);
        projectile.SetTarget(target);
        projectile.OnTargetReach += () => Splash(projectile);
    }

    private void Splash(Projectile flask)
    {
        if (!flask.IsAlive() || BarrelCollider is null)
        {
            return;
        }
        var at = flask.Transform.Position;
        var radius = flask.GetComponentInChildren<CircleCollider2D>()?.Radius
            ?? (flask.GetComponentInChildren<BoxCollider2D>() is { } box ? MathF.Max(box.Size.X, box.Size.Y) * 0.5f : 0.25f);
        _overlaps.Clear();
        Physics2D.OverlapCircle(new Vector2(at.X, at.Y), radius, _overlaps);
        if (!_overlaps.Contains(BarrelCollider))
        {
            return;
        }
        Destroy(flask.SceneObject);
        Splashes++;
        BarrelParticle?.Play();
        BarrelSplashSound?.Play();
    }
}
