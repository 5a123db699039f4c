/*
 * Projects a beam that grows from PointStart, swings about its aim and is cut short by the first
 * character that stops it. InvokeSkill aims once, starts the endless swing and, for a positive
 * finite duration, schedules FinishSkill. While the skill is active, each late tick places
 * PointEnd in UpdateBeam, then clears projectiles along that length and copies both points to the
 * line renderers, so the order matters. Area damage is limited by a timed window: DamageAround
 * opens it and CloseWindow ends it. FinishSkill silences the sounds and destroys the skill's
 * object.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A sweeping beam that stops on the first living enemy it meets, damages around that point once per window, and
/// burns down the hostile fireballs, rocks, dynamite and rockets that cross it.
/// </summary>
public class SkillMagicalRay : Skill
{
    public const float MAX_BEAM_RANGE = 75f;
    /// <summary>
    /// In units per second: from zero length the beam needs 75 / 200 = 0.375 seconds to reach full
    /// range.
    /// </summary>
    public const float BEAM_EXPAND_SPEED = 200f;

    /// <summary>
    /// The query buffers are shared by all instances, so their contents hold only until the next
    /// query; each use clears them first.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly List<Collider2D> _area = [];

    /// <summary>
    /// Also sets the window length, 1 / HitsPerSecond: 4 gives 0.25 seconds. It must be above zero.
    /// </summary>
    public float HitsPerSecond = 4f;
    public float ExplosionRadius = 4f;
    public DamageInfo DamageInfo = new();
    public Transform? RayTransform;
    /// <summary>
    /// The swing goes this far to each side of the rest angle, so 6 gives an arc of 12.
    /// </summary>
    public float RayRotateAngles = 6f;
    public Transform? PointStart;
    public Transform? PointEnd;
    public LineRenderer[] LineRenderers = [];
    public AudioEvent? RaySound;
    public AudioEvent? ImpactSound;
    public AudioEvent? ProjectileDestroySound;
    public SceneObject? ProjectileDestroyParticle;

    /// <summary>With no target given, aim at the nearest living enemy in view instead of the world origin.</summary>
    public bool AimAtNearestEnemy;

    [NotCloned] private bool _isActive;
    [NotCloned] private bool _hitSomething;
    /// <summary>
    /// True while a damage window is open; the beam still stops on targets then, but does not hurt
    /// them again.
    /// </summary>
    [NotCloned] private bool _damaged;
    /// <summary>
    /// Objects already hurt in the open window, so one with several colliders takes damage once.
    /// </summary>
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private AudioSource? _raySoundSource;
    [NotCloned] private AudioSource? _impactSoundSource;
    /// <summary>
    /// Kept after first use, so a new delegate is not created for each window.
    /// </summary>
    [NotCloned] private Action? _closeWindow;

    public Collider2D? Col { get; private set; }

    public Character? TargetCharacter { get; set; }

    public Vector3 LastTargetPosition { get; set; }

    public bool IsActive => _isActive;

    public bool HitSomething => _hitSomething;

    /// <summary>Damage windows opened so far.</summary>
    public int Windows { get; private set; }

    /// <summary>
    /// Gives zero when a point is missing or the two coincide, because normalising a zero-length
    /// vector would yield NaN.
    /// </summary>
    public Vector3 BeamDirection
    {
        get
        {
            if (PointStart is null || PointEnd is null)
            {
                return Vector3.Zero;
            }
            var d = PointEnd.Position - PointStart.Position;
            return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        Col = GetComponentInChildren<Collider2D>(true);
        DamageInfo.Owner = character;
        DamageInfo.Damage = character?.Damage ?? 0f;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isActive = true;
        // A target set before the cast wins; the search runs only when there is none and the
        // option is on.
        if (TargetCharacter is null && AimAtNearestEnemy)
        {
            TargetCharacter = NearestEnemy();
        }
        // The aim is taken once per cast: a target that moves later is not followed, only the
        // swing turns the beam.
        var aim = TargetCharacter is { } target ? GetHitPoint(target) : LastTargetPosition;
        if (PointStart is not null)
        {
            // The beam's direction is the start point's x axis times the facing, so aim it in that frame.
            var d = (aim - PointStart.Position) * TransformsExtensions.Facing(Transform);
            // Example: facing -1 with the aim 5 units to the left gives d = (5, 0) and angle 0;
            // UpdateBeam multiplies the right axis by -1, so the beam points left.
            PointStart.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
            if (PointEnd is not null)
            {
                // Starts the beam at zero length, so it visibly shoots out instead of appearing at
                // its previous end.
                PointEnd.Position = PointStart.Position;
            }
        }
        StartRotatingAnimation(new Vector3(0f, 0f, RayRotateAngles));
        // Without a positive finite duration no timer is set, and the beam lasts until FinishSkill
        // is called from elsewhere.
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    /// <summary>
    /// Scans all character hubs for the closest candidate and returns null when none passes, in
    /// which case the aim falls back to LastTargetPosition.
    /// </summary>
    private Character? NearestEnemy()
    {
        Character? best = null;
        var bestDistance = float.MaxValue;
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            // Skips hubs without a character, the dead, the immune, those sharing the skill's tag
            // and those out of view.
            if (hubs[i].Character is not { IsDead: false, IsImmune: false } c || c.SceneObject.CompareTag(SceneObject.Tag)
                || CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                continue;
            }
            var d = Vector3.Distance(Transform.Position, c.Transform.Position);
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>A random part of the character inside the view, or the character itself.</summary>
    public static Vector3 GetHitPoint(Character character)
    {
        if (character.StickmanBodyparts is { } parts)
        {
            var count = parts.AllBodyparts.Count;
            // Starting at a random index and wrapping round tests each part at most once: with 10
            // parts and start 7 the order is 7, 8, 9, 0 and on to 6. The check for zero avoids
            // drawing from an empty range.
            var start = count > 0 ? GameRandom.Range(0, count) : 0;
            for (var k = 0; k < count; k++)
            {
                var part = parts.AllBodyparts[(start + k) % count];
                if (part.IsAlive() && !CameraController.IsPointOutsideView(part.Transform.Position, true))
                {
                    return part.Transform.Position;
                }
            }
        }
        return character.Transform.Position;
    }

    /// <summary>
    /// Each turn ends by starting the opposite one, so the angle runs 0, 6, -6, 6 and so on, one
    /// second a turn. The first turn covers half the arc of the later ones. The alive check and the
    /// link to the scene object end the chain.
    /// </summary>
    public void StartRotatingAnimation(Vector3 euler)
    {
        if (RayTransform is null || !this.IsAlive())
        {
            return;
        }
        RayTransform.LocalRotateTo(euler, 1f).SetEase(Ease.InOutSine).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => StartRotatingAnimation(-euler));
    }

    protected override void OnLateTick()
    {
        if (!_isActive)
        {
            return;
        }
        UpdateBeam();
        DestroyProjectiles();
        UpdateParticles();
    }

    private void UpdateBeam()
    {
        if (PointStart is null || PointEnd is null)
        {
            return;
        }
        var far = PointStart.Position + (PointStart.Right * (TransformsExtensions.Facing(Transform) * MAX_BEAM_RANGE));
        // Growth continues from last tick's end, so when a blocking target goes away the beam
        // extends at its normal speed and does not jump to full range.
        PointEnd.Position = MoveTowards(PointEnd.Position, far, BEAM_EXPAND_SPEED * Time.DeltaTime);
        _hitSomething = false;
        PlayRaySound();
        var from = PointStart.Position;
        var to = PointEnd.Position;
        _hits.Clear();
        // The cast reaches only the current end, so targets beyond the growing tip are not hit
        // yet.
        Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), _hits, Settings.HitCheckMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            if (!Stops(hit.Collider, point))
            {
                continue;
            }
            // Hits are taken in list order and the first that stops the beam ends the search;
            // those after it are not looked at.
            PointEnd.Position = point;
            if (!_damaged)
            {
                DamageAround(point);
            }
            _hitSomething = true;
            PlayImpactSound();
            return;
        }
        // Reached only when nothing stopped the beam, so the impact sound runs on while contact
        // lasts and ends on the first tick without it.
        StopImpactSound();
    }

    /// <summary>
    /// Decides whether a collider ends the beam: it must be in view, carry another tag, belong to a
    /// living character that is not immune, and not be part of a projectile.
    /// </summary>
    private bool Stops(Collider2D col, Vector3 point)
    {
        if (CameraController.IsPointOutsideView(point, true) || col.SceneObject.CompareTag(SceneObject.Tag))
        {
            return false;
        }
        if (col.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected }
            || affected.GetComponentInParent<Character>(true) is not { IsImmune: false, IsDead: false })
        {
            return false;
        }
        if (col.GetComponentInParent<Projectile>(true) is not null)
        {
            return false;
        }
        // A Shadow collider stops only a Shadow beam, while a collider of another material, or
        // with none, stops any beam.
        return DamageInfo.Type == DamageType.Shadow || col.GetComponent<ColliderMaterial>() is not { Type: ColliderMaterialType.Shadow };
    }

    /// <summary>
    /// Hurts what lies within ExplosionRadius of the point and opens the window, which starts even
    /// when nobody took damage.
    /// </summary>
    private void DamageAround(Vector3 point)
    {
        _area.Clear();
        Physics2D.OverlapCircle(new Vector2(point.X, point.Y), ExplosionRadius, _area, Settings.ExplosionMask);
        var direction = BeamDirection * 20f;
        for (var i = 0; i < _area.Count; i++)
        {
            var col = _area[i];
            if (col.SceneObject == SceneObject || col.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } damagable
                || affected == SceneObject || _affectedObjects.Contains(affected))
            {
                continue;
            }
            var at = col.ClosestPoint(new Vector2(point.X, point.Y));
            // Each target gets its own record, so the contact point and push of one hit are not
            // written into the shared DamageInfo.
            var info = new DamageInfo(DamageInfo) { Position = new Vector3(at, 0f), Velocity = direction };
            // Only accepted damage marks the object; after a refusal, another of its colliders may
            // still be tried in this pass.
            if (damagable.TakeDamage(info))
            {
                _affectedObjects.Add(affected);
            }
        }
        _damaged = true;
        Windows++;
        _closeWindow ??= CloseWindow;
        Tweens.DelayedCall(1f / HitsPerSecond, _closeWindow).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(point, ExplosionRadius, Color.Red, 1f / HitsPerSecond);
        }
    }

    /// <summary>
    /// The flag and the set are reset together: with the set left filled, targets would be skipped
    /// in the next window.
    /// </summary>
    private void CloseWindow()
    {
        _damaged = false;
        _affectedObjects.Clear();
    }

    /// <summary>
    /// Sweeps a circle of Col's radius from the start to the end that UpdateBeam has just set, so
    /// projectiles behind the stopping target are left alone. Without a circle collider nothing is
    /// cleared.
    /// </summary>
    private void DestroyProjectiles()
    {
        if (PointStart is null || PointEnd is null || Col is not CircleCollider2D circle)
        {
            return;
        }
        var from = PointStart.Position;
        var d = BeamDirection;
        _hits.Clear();
        Physics2D.CircleCast(new Vector2(from.X, from.Y), circle.Radius, new Vector2(d.X, d.Y), Vector3.Distance(from, PointEnd.Position), _hits, Settings.HitCheckMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
            // The IsDestroyed test keeps a projectile with several colliders from being destroyed,
            // with particle and sound, more than once per sweep.
            if (CameraController.IsPointOutsideView(point, true) || hit.Collider.SceneObject.CompareTag(SceneObject.Tag)
                || hit.Collider.GetComponentInParent<Projectile>(true) is not { } projectile || projectile.IsDestroyed
                || projectile.Type == DamageType.Shadow || projectile.IgnoreDamage
                || projectile is not (FireballController or RockController or DynamiteController or RocketController))
            {
                continue;
            }
            // Read before the projectile is destroyed, since the particle needs it afterwards.
            var rotation = projectile.Transform.Rotation;
            projectile.DestroyProjectile();
            if (ProjectileDestroyParticle is not null)
            {
                Instantiate(ProjectileDestroyParticle, point, rotation);
            }
            ProjectileDestroySound?.Play();
        }
    }

    private void UpdateParticles()
    {
        if (PointEnd is not null)
        {
            PointEnd.SceneObject.SetActive(_isActive);
        }
        for (var i = 0; i < LineRenderers.Length; i++)
        {
            if (PointStart is null || PointEnd is null)
            {
                break;
            }
            LineRenderers[i].PositionCount = 2;
            LineRenderers[i].SetPosition(0, PointStart.Position);
            LineRenderers[i].SetPosition(1, PointEnd.Position);
        }
    }

    /// <summary>
    /// Called on each beam update, so it starts a sound only when no source is held; StopRaySound
    /// drops the source so that a later call can start anew.
    /// </summary>
    public void PlayRaySound() => _raySoundSource ??= RaySound?.Play(true);

    public void StopRaySound()
    {
        _raySoundSource?.Stop();
        _raySoundSource = null;
    }

    public void PlayImpactSound() => _impactSoundSource ??= ImpactSound?.Play(true);

    public void StopImpactSound()
    {
        _impactSoundSource?.Stop();
        _impactSoundSource = null;
    }

    /// <summary>
    /// A target added here is spared by DamageAround until the next CloseWindow empties the set.
    /// </summary>
    public void AddAffectedTarget(SceneObject target) => _affectedObjects.Add(target);

    public override void FinishSkill()
    {
        // A repeated call, or one on a dead skill, must not run the base finish and the cleanup
        // again.
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        _isActive = false;
        StopRaySound();
        StopImpactSound();
        Destroy(SceneObject);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        // Snaps to the target once it is within one step, so it never overshoots and does not
        // divide by zero: 10 units with step 4 go 4, 8, 10.
        var d = to - from;
        var length = d.Length();
        return length <= step || length < 0.00001f ? to : from + (d / length * step);
    }

    [StaticReset]
    internal static void ResetScratch()
    {
        // Emptying the static lists lets go of the colliders left over from the last query.
        _hits.Clear();
        _area.Clear();
    }
}
