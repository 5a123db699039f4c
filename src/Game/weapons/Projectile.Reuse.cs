using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class Projectile
{
    [NotCloned]
    private ProjectilePool.Slot? _slot;
    // A pooled projectile's own particle systems, found once: its children stay the same from flight to flight.
    [NotCloned]
    private readonly List<ParticleSystem> _ownParticles = [];
    [NotCloned]
    private float _returnAt;
    [NotCloned]
    private bool _lifetimeQueued;

    /// <summary>Kinds whose flight ends by breaking, with nothing of them left behind, may be taken from a pool.</summary>
    public virtual bool IsReusable => false;

    /// <summary>Came from a pool and goes back to it when its flight ends.</summary>
    public bool IsPooled => _slot is not null;

    internal void BindTo(ProjectilePool.Slot slot)
    {
        _slot = slot;
        SceneObject.GetComponentsInChildren(_ownParticles, true);
    }

    /// <summary>The particle systems that stop when the flight ends.</summary>
    private List<ParticleSystem> EndingParticles() => _slot is not null ? _ownParticles : GetComponentsInChildren<ParticleSystem>(true);

    /// <summary>A pooled projectile still flying at the end of its lifetime goes back to its pool.</summary>
    internal bool IsExpired(float now) => _slot is not null && IsLaunched && now >= _returnAt;

    /// <summary>The lifetime ran out in flight: the object goes, as a copy's would.</summary>
    internal void Expire() => Discard();

    /// <summary>The end of the projectile's object: back to its pool, or destroyed.</summary>
    public void Discard()
    {
        if (_slot is { } slot)
        {
            ProjectilePool.Return(this, slot);
            return;
        }
        Destroy(SceneObject);
    }

    /// <summary>Sets a lifetime once per object: a launched projectile ends that long after its first launch.</summary>
    private void StartLifetime()
    {
        if (_slot is not null)
        {
            _returnAt = Time.GameTime + LIFETIME;
            return;
        }
        if (!_lifetimeQueued)
        {
            _lifetimeQueued = true;
            Destroy(SceneObject, LIFETIME);
        }
    }

    /// <summary>Puts back everything a flight changed, so a reused projectile starts as a fresh copy of its template.</summary>
    internal virtual void ResetFrom(Projectile template)
    {
        Type = template.Type;
        DamageCoefficient = template.DamageCoefficient;
        EffectCoefficient = template.EffectCoefficient;
        EffectDuration = template.EffectDuration;
        EffectTemplate = template.EffectTemplate;
        ResistBreak = template.ResistBreak;
        PushCoefficient = template.PushCoefficient;
        ShldsDamageCoef = template.ShldsDamageCoef;
        CanDoCritical = template.CanDoCritical;
        SkipFriendlyTargets = template.SkipFriendlyTargets;
        IgnoreDamage = template.IgnoreDamage;
        LaunchSound = template.LaunchSound;
        CollisionTemplate = template.CollisionTemplate;
        CollisionSound = template.CollisionSound;
        DestructionTemplate = template.DestructionTemplate;
        Damage = template.Damage;
        DirectionLerp = template.DirectionLerp;
        Boosters.Clear();
        Boosters.AddRange(template.Boosters);
        MainProjectile = null;
        CloneList.Clear();
        IsClone = template.IsClone;
        IsGrouped = template.IsGrouped;
        IsStack = template.IsStack;
        ContactPoint = null;
        ThisWeapon = null;
        Owner = null;
        OriginalShooter = null;
        IsLaunched = false;
        LaunchForce = Vector3.Zero;
        _isDamageDone = false;
        _positionReached = true;
        _isDestroyed = false;
        _isComponentRemoved = false;
        _isColliderSwitched = false;
        _targetPosition = Vector3.Zero;
        _reflected = false;
        _switchPending = false;
        _returnAt = 0;
        _affectedObjects.Clear();
        _affectedColliders.Clear();
        ForgetPassedFriends();
        _affectedByShadow.Clear();
        // Whoever listened to the last flight does not hear this one.
        OnLaunch = null;
        OnCollide = null;
        OnEnd = null;
        OnHit = null;
        OnDamagedCharacter = null;
        OnHitCharacter = null;
        OnTargetReach = null;

        SceneObject.Tag = template.SceneObject.Tag;
        Transform.LocalScale = template.Transform.LocalScale;
        if (Col is { } col && template.GetComponentInChildren<Collider2D>(true) is { } templateCol)
        {
            col.SceneObject.Tag = templateCol.SceneObject.Tag;
            col.Enabled = templateCol.Enabled;
            col.IsTrigger = templateCol.IsTrigger;
        }
        if (RB is { } rb && template.GetComponentInChildren<Body2D>(true) is { } templateBody)
        {
            rb.BodyType = templateBody.BodyType;
            rb.GravityScale = templateBody.GravityScale;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            rb.Simulated = false;
        }
        for (var i = 0; i < _trails.Length; i++)
        {
            if (_trails[i].IsAlive())
            {
                _trails[i].Clear();
            }
        }
        // The end of a flight stopped the particles and kept them from replaying; the template's say how they start.
        var own = _ownParticles;
        var authored = _slot?.TemplateParticles;
        for (var i = 0; authored is not null && i < own.Count && i < authored.Count; i++)
        {
            own[i].PlayOnCreate = authored[i].PlayOnCreate;
            own[i].GravityModifier = authored[i].GravityModifier;
        }
    }
}
