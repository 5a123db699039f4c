/*
 * Takes a projectile from the hand into flight and tracks its way to a target point. Init binds it
 * and keeps its body unsimulated; Launch then moves it under the shared holder, applies the force,
 * lets AfterLaunch switch it to its flying state and registers it with the flight system. From
 * then on that system calls AfterPhysicsStep, while OnFixedTick watches for the target set by
 * SetTarget. The static scratch lists are shared by all projectiles, so each use fills, reads and
 * clears them within one call.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

public partial class Projectile
{
    private static readonly List<TrailRenderer> _trailsScratch = [];
    private bool _switchPending;

    /// <summary>Binds the projectile in hand to its owner and weapon; nothing without a collider.</summary>
    public virtual void Init(Character? owner, RangedWeapon? weapon)
    {
        var col = GetComponentInChildren<Collider2D>();
        if (col is null && Col is null)
        {
            return;
        }
        // When this search finds nothing, the collider from an earlier Init stays in use.
        Col = col ?? Col;
        Owner = owner;
        OriginalShooter = owner;
        ThisWeapon = weapon;
        if (owner is not null)
        {
            if (owner.Type != CharacterType.EnemyAI)
            {
                // Only ever switched on here; an enemy's projectile keeps the value it already
                // had.
                SkipFriendlyTargets = true;
            }
            SceneObject.Tag = owner.SceneObject.Tag;
            if (col is not null)
            {
                col.SceneObject.Tag = owner.SceneObject.Tag;
            }
        }
        // A reused projectile keeps its trails array: the same children every time.
        SceneObject.GetComponentsInChildren(_trailsScratch, true);
        if (_trails.Length != _trailsScratch.Count)
        {
            _trails = new TrailRenderer[_trailsScratch.Count];
        }
        _trailsScratch.CopyTo(_trails);
        _trailsScratch.Clear();
        if (RB is { } rb)
        {
            rb.Simulated = false;
        }
        SetAll(DisableBeforeLaunch, false);
        ToggleTrail(false);
        for (var i = 0; i < Boosters.Count; i++)
        {
            Boosters[i].PreviewBoost(this);
        }
        Holder();
    }

    protected virtual void PrepareLaunch()
    {
        for (var i = 0; i < PreviewedBoosterProjectiles.Count; i++)
        {
            Destroy(PreviewedBoosterProjectiles[i]);
        }
        // Shows again what Init had hidden while the projectile was held.
        SetAll(DisableBeforeLaunch, true);
    }

    private static readonly List<Collider2D> _ownerColliders = [];
    private static readonly List<Collider2D> _ownColliders = [];

    /// <summary>
    /// Lets the projectile fly through its owner's own body: one thrown from a hand inside the body would knock on it
    /// as it leaves and lose its throw. Every collider of the projectile passes, the flight collider that takes over
    /// from a launch collider too.
    /// </summary>
    public void PassOwnerBody()
    {
        if (Col is null || !Owner.IsAlive())
        {
            return;
        }
        Owner!.SceneObject.GetComponentsInChildren(_ownerColliders, true);
        SceneObject.GetComponentsInChildren(_ownColliders, true);
        for (var j = 0; j < _ownColliders.Count; j++)
        {
            for (var i = 0; i < _ownerColliders.Count; i++)
            {
                // A projectile still parented to its owner turns up in both lists, so the same
                // collider can meet itself here.
                if (_ownerColliders[i] != _ownColliders[j])
                {
                    Physics2D.IgnoreCollision(_ownColliders[j], _ownerColliders[i]);
                }
            }
        }
        // Emptied so that the static lists do not keep destroyed colliders referenced.
        _ownerColliders.Clear();
        _ownColliders.Clear();
    }

    /// <summary>Launches with a force scaled to the nominal step, so every time scale gives the same velocity.</summary>
    public virtual void Launch(Vector3 force, bool isImpulse)
    {
        PrepareLaunch();
        Transform.SetParent(Holder(), true);
        // A plain force acts for one step, so a shorter step needs a larger force: at a step of
        // 0.01 the factor is 0.02 / 0.01 = 2. An impulse does not depend on step length, so the
        // time scale is multiplied back in: at time scale 0.5 with that same step, 2 * 0.5 = 1
        // leaves it unchanged.
        var scaled = force * (STEP / Time.FixedDeltaTime);
        if (isImpulse)
        {
            scaled *= Time.TimeScale;
        }
        LaunchForce = scaled;
        if (RB is { } rb)
        {
            rb.BodyType = BodyType2D.Dynamic;
            rb.Simulated = true;
            rb.AddForce(Flat(scaled), isImpulse ? ForceMode2D.Impulse : ForceMode2D.Force);
        }
        AfterLaunch(scaled);
        // Checks once straight away, since the flight system's first check comes only after a
        // physics step.
        CheckTargetAtLine();
        ProjectileFlightSystem.Current.Add(this);
    }

    protected virtual void AfterLaunch(Vector3 shootForce)
    {
        for (var i = 0; i < Boosters.Count; i++)
        {
            // Each booster is replaced by its own instance before it acts, so what Boost changes
            // on it stays off the shared asset.
            Boosters[i] = DataAsset.Instantiate(Boosters[i]);
            Boosters[i].Boost(this, shootForce);
        }
        if (Col is not null)
        {
            Col.Enabled = true;
        }
        IsStack = false;
        IsLaunched = true;
        SetAll(DisableAfterLaunch, false);
        ToggleTrail(true);
        PlayLaunchSound();
        OnLaunch?.Invoke(this);
        StartLifetime();
        // The collider switch waits for the next AfterPhysicsStep, and is not queued at all for an
        // inactive object.
        _switchPending = SceneObject.ActiveInHierarchy;
    }

    /// <summary>Called by the flight system after each step: the delayed collider switch, then the check.</summary>
    internal void AfterPhysicsStep()
    {
        if (_switchPending)
        {
            _switchPending = false;
            SwitchCollider();
        }
        CheckTargetAtLine();
    }

    public void SetTarget(Vector3 target)
    {
        _targetPosition = target;
        // Arms OnTargetReach for one report. The flag starts out true, so a projectile that was
        // never given a target reports nothing.
        _positionReached = false;
    }

    public virtual void LaunchAt(Vector3 target, float speed)
    {
        var rb = RB;
        var impulse = ExtensionMethods.HitTargetBySpeed(Transform.Position, target, rb?.GravityScale ?? 1f, rb?.Mass ?? 1f, speed, out _);
        Launch(impulse, true);
        SetTarget(target);
    }

    public void LaunchAtWithArc(Vector3 target, float arcMin, float arcMax)
    {
        var rb = RB;
        var impulse = ExtensionMethods.HitTargetByArc(Transform.Position, target, rb?.GravityScale ?? 1f, rb?.Mass ?? 1f, arcMin, arcMax);
        Launch(new Vector3(impulse.X, impulse.Y, 0f), true);
        SetTarget(target);
    }

    /// <summary>
    /// The overloads without a speed do nothing here; they act only in kinds that override them.
    /// </summary>
    public virtual void LaunchAt(Vector3 target) { }

    public virtual void LaunchAt(Transform target) { }

    public virtual void LaunchAt(Transform target, Character? targetCharacter) { }

    protected override void OnFixedTick()
    {
        if (IsStack || Col is null || !Col.Enabled || _positionReached)
        {
            return;
        }
        // Depth is ignored: from (0, 0, 5) to a target at (0.6, 0.6, 0) the distance is about
        // 0.85, which counts as reached.
        if (Vector2.Distance(Flat(Transform.Position), Flat(_targetPosition)) <= TARGET_REACH_DISTANCE)
        {
            // Set before the event, so a listener may call SetTarget for a next point without
            // having it cancelled here.
            _positionReached = true;
            OnTargetReach?.Invoke();
        }
    }

    /// <summary>Where the collider will be after one nominal step.</summary>
    public Vector3 GetNextPosition()
    {
        var pos = Col?.Transform.Position ?? Transform.Position;
        // Gravity is added to the velocity before the move. With velocity (10, 0) and a scaled
        // gravity of -10, the next velocity is (10, -0.2) and the step (0.2, -0.004). Without a
        // body the step is zero.
        var step = (NextVelocity() * STEP);
        return new Vector3(pos.X + step.X, pos.Y + step.Y, pos.Z);
    }

    private Vector2 NextVelocity()
    {
        var rb = RB;
        return rb is null ? Vector2.Zero : rb.Velocity + Physics2D.Gravity * rb.GravityScale * STEP;
    }

    private static void SetAll(SceneObject[] objects, bool active)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            if (objects[i].IsAlive())
            {
                objects[i].SetActive(active);
            }
        }
    }
}
