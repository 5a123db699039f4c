/*
 * Builds up a fan of held shots, then releases them one at a time. The loop started by the base
 * Init runs the AutoShoot below, which adds shots until the limit or the release. Launch ends the
 * gathering and starts LaunchProjectiles, which reschedules itself and destroys the emitter once
 * the list is empty.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>An emitter that gathers a fan of shots while held and fires them one by one when released.</summary>
public class ProjectileAutoEmitterCumulative : ProjectileAutoEmitter
{
    public int CumulativeLimit = 5;
    public float CumulativeDelay = 0.1f;
    protected int _currentCumulative;
    protected float _cumulativeStep = 3f;
    protected bool _isUpper;
    protected List<Projectile> _createdProjectiles = [];

    /// <summary>Gathered shots not fired yet, oldest first.</summary>
    public IReadOnlyList<Projectile> Gathered => _createdProjectiles;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        _isUpper = GameRandom.Value < 0.5f;
    }

    public override void AutoShoot()
    {
        if (IsLaunched || _currentCumulative == CumulativeLimit)
        {
            return;
        }
        var delay = CumulativeDelay;
        if (Owner is { IsFrozen: false } owner && owner.IsAlive() && owner.MP.Value >= ManaCost && ProjectileTemplate is { } template)
        {
            owner.MP.Drain(ManaCost);
            var shot = Instantiate(template, Transform);
            shot.Init(owner, ThisWeapon);
            // The side alternates while the angle grows: starting on the upper side, five shots
            // stand at 0, -3, 6, -9 and 12 degrees.
            var angle = _cumulativeStep * _currentCumulative * (_isUpper ? 1f : -1f);
            shot.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            if (_createdProjectiles.Count > 0)
            {
                // The first shot, not the emitter, is the main projectile here.
                shot.MakeCloneOf(_createdProjectiles[0], false);
            }
            _createdProjectiles.Add(shot);
            _currentCumulative++;
            _isUpper = !_isUpper;
        }
        this.Invoke(delay, AutoShoot);
    }

    public override void Launch(Vector3 force, bool isImpulse)
    {
        // Makes an AutoShoot still waiting return without adding a shot.
        IsLaunched = true;
        LaunchProjectiles();
    }

    public void LaunchProjectiles()
    {
        if (_createdProjectiles.Count == 0)
        {
            Destroy(SceneObject);
            return;
        }
        var shot = _createdProjectiles[0];
        _createdProjectiles.RemoveAt(0);
        if (Owner.IsAlive())
        {
            // Damage is read when the shot leaves, not when it was gathered.
            shot.Damage = Owner.Damage;
        }
        shot.Launch(Force.Get(shot.Transform), true);
        PlayLaunchSound();
        // Also runs after the last shot, so the emitter goes one delay later.
        this.Invoke(NextDelay(), LaunchProjectiles);
    }

    /// <summary>
    /// Fired shots have already left the list and fly on; those still held go with the emitter.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        for (var i = 0; i < _createdProjectiles.Count; i++)
        {
            if (!_createdProjectiles[i].IsAlive())
            {
                break;
            }
            Destroy(_createdProjectiles[i].SceneObject);
        }
    }
}
