/*
 * Physics overlaps drive the catching: OnOverlapStay stores the velocity, gravity and spin a
 * projectile had on entry in a record, which goes into the static dictionary shared by the spheres
 * and into this sphere's own list, and then starts the slowing. A record goes out again through
 * OnOverlapEnd when its projectile leaves, through StopAffecting when the projectile raises OnEnd
 * or the skill finishes, or through OnDestroyed. Init has to come first, because it grows the
 * sphere from nothing and the lifetime is counted only after that.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A sphere around the caster that slows every projectile entering it to a standstill and holds it; when the sphere
/// ends, its projectiles drop, fly back, fly on or break, by the sphere's flags and their kind.
/// </summary>
public class SkillProjectilesCatchSphere : Skill
{
    public const float GROW_TIME = 0.5f;
    public const float SHRINK_TIME = 0.3f;

    public bool IgnoreFriendlyProjectiles;
    public bool DropAfterRelease;
    public bool ReflectAfterRelease;

    // One record per projectile whichever sphere holds it, so a projectile is never caught twice.
    private static readonly Dictionary<Projectile, AffectedProjectile> _affectedProjectiles = [];
    /// <summary>
    /// Set once the static scene-load handler is attached, so later spheres do not attach it again.
    /// </summary>
    private static bool _clearsOnLoad;

    [NotCloned] private Collider2D? _col;
    [NotCloned] private Vector3 _baseScale;
    [NotCloned] private bool _scaleKnown;
    [NotCloned] private TweenHandle _grow;
    [NotCloned] private readonly List<AffectedProjectile> _held = [];
    [NotCloned] private Action<Character?, Skill?>? _onSkill;
    /// <summary>
    /// Created at the first catch and reused for later ones; null means there is no subscription to
    /// remove.
    /// </summary>
    [NotCloned] private Action<Projectile, Vector2>? _onStop;
    [NotCloned] private CharacterEvents? _events;

    /// <summary>The projectiles this sphere holds now.</summary>
    public IReadOnlyList<AffectedProjectile> Held => _held;

    /// <summary>Whether any sphere holds the projectile.</summary>
    public static bool IsHeld(Projectile projectile) => _affectedProjectiles.ContainsKey(projectile);

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _affectedProjectiles.Clear();
        _clearsOnLoad = false;
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (!_clearsOnLoad)
        {
            _clearsOnLoad = true;
            SceneManager.SceneLoaded += ClearOnSingleLoad;
        }
        _col = GetComponent<Collider2D>();
        if (character.IsAlive())
        {
            // Placed at the caster once; nothing in this class moves the sphere afterwards.
            Transform.Position = character!.Transform.Position;
        }
        // A second binding must not take the shrunken scale for the authored one.
        if (!_scaleKnown)
        {
            _scaleKnown = true;
            _baseScale = Transform.LocalScale;
        }
        Transform.LocalScale = Vector3.Zero;
        // A repeated Init would otherwise leave two tweens working on the same scale.
        _grow.Kill();
        // The lifetime timer starts only in Grown, so a Duration of 3 ends the sphere 3.5 s after
        // Init.
        _grow = Transform.ScaleTo(_baseScale, GROW_TIME).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Grown);
        // Must run before _events is replaced, or the handler would stay on the earlier caster's
        // events.
        Unsubscribe();
        if (character.IsAlive() && character!.Events is { } events)
        {
            _events = events;
            _onSkill ??= EndConflictingSkill;
            events.OnSkillActivate += _onSkill;
        }
    }

    private void Grown()
    {
        // The skill may have been ended while still growing, and then needs no timer.
        if (!IsFinished)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public void EndConflictingSkill(Character? character, Skill? skill)
    {
        // The event may report this very sphere's activation, which must not end it.
        if (skill is null || skill == this)
        {
            return;
        }
        if (skill is SkillShockWave or SkillProjectilesCatchSphere)
        {
            FinishSkill();
        }
    }

    /// <summary>
    /// This can run again for a projectile that stays inside, so the dictionary check keeps a
    /// caught one from being recorded anew at its slowed speed. One that is not launched yet is
    /// passed over and can be caught by a later call.
    /// </summary>
    protected override void OnOverlapStay(Collider2D other)
    {
        if (IsFinished || other.GetComponentInParent<Projectile>(true) is not { } projectile)
        {
            return;
        }
        if (IgnoreFriendlyProjectiles && projectile.SceneObject.CompareTag(SceneObject.Tag))
        {
            return;
        }
        if (!projectile.IsLaunched || projectile.IgnoreDamage || _affectedProjectiles.ContainsKey(projectile) || projectile.RB is not { } rb)
        {
            return;
        }
        var record = new AffectedProjectile(this, projectile, new Vector3(rb.Velocity, 0f), rb.GravityScale, rb.AngularVelocity);
        _affectedProjectiles.Add(projectile, record);
        _held.Add(record);
        _onStop ??= Stop;
        projectile.OnEnd += _onStop;
        record.StartSlowing(SlowTime(rb.Velocity.Length()));
    }

    /// <summary>Seconds a projectile entering at that speed takes to stop: 0.7 s up to 10, 0.1 s from 50.</summary>
    public static float SlowTime(float speed)
    {
        // At speed 30, t is (30 - 10) / 40 = 0.5 and the result 0.7 - 0.3 = 0.4 s.
        var t = speed < 10f ? 0f : (MathF.Min(speed, 50f) - 10f) / 40f;
        return 0.7f - (0.6f * MathF.Min(t, 1f));
    }

    /// <summary>
    /// Leaving a living sphere applies none of the release flags. Only the sphere named in the
    /// record may react, since spheres can overlap.
    /// </summary>
    protected override void OnOverlapEnd(Collider2D other)
    {
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || !_affectedProjectiles.TryGetValue(projectile, out var record)
            || record.Sphere != this)
        {
            return;
        }
        record.StartSpeedingUp();
        if (_onStop is not null)
        {
            projectile.OnEnd -= _onStop;
        }
        Forget(record);
    }

    public void Stop(Projectile projectile, Vector2 point)
    {
        if (_affectedProjectiles.TryGetValue(projectile, out var record))
        {
            StopAffecting(record);
        }
    }

    /// <summary>Lets one held projectile go, by its kind and the sphere's flags.</summary>
    public void StopAffecting(AffectedProjectile? record)
    {
        if (record is null || !record.Projectile.IsAlive())
        {
            // A projectile that is already gone needs only its record removed.
            if (record is not null)
            {
                Forget(record);
            }
            return;
        }
        var projectile = record.Projectile;
        // Forgotten and unsubscribed before anything else, so an OnEnd raised by DestroyProjectile
        // below cannot lead back here.
        Forget(record);
        if (_onStop is not null)
        {
            projectile.OnEnd -= _onStop;
        }
        // A slowing still under way would work against the velocity set below.
        record.SlowTween.Kill();
        // These kinds break whatever the flags say, except the giant spear, which is spared when
        // the sphere drops its catch.
        if (projectile is FireballController or DynamiteController or EnergyProjectileController or RocketController
            || (projectile is SpearController { IsGiantSpear: true } && !DropAfterRelease))
        {
            projectile.DestroyProjectile();
            return;
        }
        projectile.Owner = null;
        projectile.SceneObject.Tag = "Untagged";
        if (projectile.RB is not { } rb)
        {
            return;
        }
        // Shots that flew straight fall once let go.
        rb.GravityScale = record.GravityScale > 0f ? record.GravityScale : 4f;
        // Dropping wins over reflecting when both flags are set. The entry velocity is not given
        // back, and with its collider off the projectile falls without hitting anything until it
        // is removed after 5 s.
        if (DropAfterRelease)
        {
            projectile.DirectionLerp = 0f;
            if (projectile.Col is not null)
            {
                projectile.Col.Enabled = false;
            }
            Destroy(projectile.SceneObject, 5f);
        }
        else if (ReflectAfterRelease && !projectile.IsStack)
        {
            // A shot that entered at (30, -5) leaves at (-30, 5), with its spin reversed and its
            // image mirrored. Stacked projectiles fly on instead.
            rb.Velocity = -new Vector2(record.Velocity.X, record.Velocity.Y);
            rb.AngularVelocity = -record.AngularVelocity;
            var s = projectile.Transform.LocalScale;
            projectile.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        else
        {
            rb.Velocity = new Vector2(record.Velocity.X, record.Velocity.Y);
        }
    }

    /// <summary>
    /// The dictionary entry goes only if it is this very record: once a scene load has cleared the
    /// dictionary, another sphere may have recorded the same projectile anew.
    /// </summary>
    internal static void Forget(AffectedProjectile record)
    {
        if (_affectedProjectiles.TryGetValue(record.Projectile, out var held) && held == record)
        {
            _affectedProjectiles.Remove(record.Projectile);
        }
        record.Sphere._held.Remove(record);
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        Unsubscribe();
        // Only what this sphere holds: another caster's sphere keeps its catch.
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            // Each release shortens the list and may take further records with it, so the index is
            // checked again.
            if (i < _held.Count)
            {
                StopAffecting(_held[i]);
            }
        }
        if (_col is not null)
        {
            // The records are gone by now, so an overlap end that follows from this finds nothing
            // to speed up.
            _col.Enabled = false;
        }
        if (!SceneObject.IsDestroyed)
        {
            Transform.ScaleTo(Vector3.Zero, SHRINK_TIME).OnComplete(DestroySelf);
        }
    }

    private void DestroySelf()
    {
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }

    private void Unsubscribe()
    {
        if (_events.IsAlive() && _onSkill is not null)
        {
            _events!.OnSkillActivate -= _onSkill;
        }
        _events = null;
    }

    /// <summary>
    /// After a normal finish the list is already empty. If the object is destroyed earlier, this
    /// only undoes the bookkeeping, so no projectile calls back into a dead sphere.
    /// </summary>
    protected override void OnDestroyed()
    {
        Unsubscribe();
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var record = _held[i];
            if (record.Projectile.IsAlive() && _onStop is not null)
            {
                record.Projectile.OnEnd -= _onStop;
            }
            _affectedProjectiles.Remove(record.Projectile);
        }
        _held.Clear();
        base.OnDestroyed();
    }

    private static void ClearOnSingleLoad(Scene scene, LoadSceneMode mode)
    {
        // Additive loads leave the current scene's projectiles in place, so their records stay.
        if (mode == LoadSceneMode.Single)
        {
            _affectedProjectiles.Clear();
        }
    }
}
