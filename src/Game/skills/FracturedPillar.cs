/*
 * Runs once from its first frame to its own destruction, each stage started by the end of the one
 * before: Land, Landed, Fall, Fallen, End. Landed strikes a circle round the foot and Fallen a box
 * where the top lies, both through DealDamage with one shared set of affected objects. Beside this
 * chain, OnOverlapStay destroys or knocks back hostile projectiles touching the pillar. A missing
 * PillarBody skips the drop, and a missing PillarTop ends the skill right after the landing
 * strike.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A stone pillar that drops from above the view, strikes what is hostile round its foot, stands a moment blocking
/// hostile shots, then breaks and its top falls to the front, striking what lies under it; then it is gone.
/// </summary>
public class FracturedPillar : SceneComponent, IOwnable
{
    public const float DROP_HEIGHT = 10f;
    public const float FALL_REACH = 9.5f;
    public const float SLIDE = 0.75f;

    public Transform? PillarBody;
    public Transform? PillarTop;
    public float LandSpeed = 40f;
    public float FallDelay = 1f;
    public float FallSpeed = 90f;
    public DamageInfo DamageInfo = new();
    public float LandExplosionRadius = 1f;
    public AudioEvent? CrashSound;
    public SceneObject? CrashParticle;
    public SceneObject? FallParticle;
    public SpriteRenderer? GroundCracks;
    public SpriteRenderer? ShadowSpot;

    [NotCloned] private BoxCollider2D? _collider;
    /// <summary>
    /// Handed to both strikes and read by OnOverlapStay, which ignores anything in it.
    /// </summary>
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private readonly List<RaycastHit2D> _hits = [];
    [NotCloned] private TweenHandle _slide;
    [NotCloned] private float _fall;

    public Character? Owner { get; set; }

    /// <summary>How far the top has tipped, 0 upright to 1 lying.</summary>
    public float FallProgress => _fall;

    /// <summary>Raised at the landing strike and at the fall strike.</summary>
    public event Action? OnStrike;

    protected override void OnCreate()
    {
        _collider = GetComponentInChildren<BoxCollider2D>(true);
        if (GroundCracks is not null)
        {
            GroundCracks.Color = GroundCracks.Color.WithAlpha(0f);
        }
        if (ShadowSpot is not null)
        {
            ShadowSpot.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnFirstFrame()
    {
        if (Owner.IsAlive())
        {
            DamageInfo.Damage = Owner!.Damage;
            DamageInfo.Owner = Owner;
            SceneObject.Tag = Owner.SceneObject.Tag;
            if (_collider is not null)
            {
                // The collider may sit on a child, and hostility tests such as ForceSword's read
                // the tag of the collider's own object.
                _collider.SceneObject.Tag = Owner.SceneObject.Tag;
            }
        }
        Land();
    }

    private void Land()
    {
        if (PillarBody is null)
        {
            Landed();
            return;
        }
        var top = CameraController.GetCameraBounds().Top + DROP_HEIGHT;
        var p = PillarBody.Position;
        // Starts 10 above the view's top edge, or higher if the body already is: with the edge at
        // 6, a body at 4 goes to 16 and one at 20 stays.
        PillarBody.Position = new Vector3(p.X, MathF.Max(top, p.Y), 0f);
        // The target is the local origin, so the local position's length is the distance: 20 units
        // at speed 40 take 0.5 s. A speed of 0 or less gives duration 0 and avoids a division by
        // zero.
        var duration = LandSpeed > 0f ? PillarBody.LocalPosition.Length() / LandSpeed : 0f;
        var drop = PillarBody.LocalMoveTo(Vector3.Zero, duration).SetEase(Ease.Linear).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        drop.OnUpdate(() =>
        {
            if (ShadowSpot is not null)
            {
                ShadowSpot.Transform.LocalScale = Vector3.One * Math.Clamp(drop.ElapsedPercentage(), 0f, 1f);
            }
        }).OnComplete(Landed);
    }

    private void Landed()
    {
        if (ShadowSpot is not null)
        {
            // Needed when there is no PillarBody, as no drop has grown the shadow then.
            ShadowSpot.Transform.LocalScale = Vector3.One;
        }
        PlayCrash();
        if (CrashParticle is not null)
        {
            Instantiate(CrashParticle, Transform.Position, Quaternion.Identity, Transform);
        }
        if (GroundCracks is not null)
        {
            GroundCracks.Color = GroundCracks.Color.WithAlpha(1f);
        }
        ExplodeInRadius();
        Fall();
    }

    private void PlayCrash()
    {
        if (CrashSound is not null)
        {
            SoundManager.PlayCustom(CrashSound, false);
        }
    }

    private void ExplodeInRadius()
    {
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        // A cast with zero direction and distance tests the circle where it stands.
        var count = Physics2D.CircleCast(at, LandExplosionRadius, Vector2.Zero, 0f, _hits, Settings.ExplosionMask);
        DealDamage(count);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(Transform.Position, LandExplosionRadius, new Color(1f, 0f, 0f), 0.75f);
        }
    }

    private void Fall()
    {
        if (PillarTop is null)
        {
            End();
            return;
        }
        // Paused because the fall's update positions it through Goto. Its duration of 1 lets the
        // fall progress, 0 to 1, serve directly as its time.
        _slide = PillarTop.LocalMoveTo(new Vector3(SLIDE, 0f, 0f), 1f).SetEase(Ease.Linear).LinkTo(PillarTop.SceneObject, LinkBehaviour.PauseWhileInactive).Pause();
        // Degrees over degrees per second: 90 at FallSpeed 90 takes 1 s, after a FallDelay in
        // which the pillar stands.
        var duration = FallSpeed > 0f ? 90f / FallSpeed : 0f;
        var fall = PillarTop.LocalRotateTo(new Vector3(0f, 0f, -90f), duration).SetEase(Ease.InQuint).SetUpdate(UpdateKind.Fixed).SetDelay(FallDelay)
            .LinkTo(PillarTop.SceneObject, LinkBehaviour.PauseWhileInactive);
        fall.OnUpdate(() =>
        {
            // The rotation's ease is applied to the elapsed share, so slide and shadow keep step
            // with the tipping. Halfway, _fall is 0.5^5 = 0.031, which puts the shadow at x 0.25
            // with width 5.56; at the end it is at 8 with width 23.
            _fall = EaseFunctions.Evaluate(Ease.InQuint, Math.Clamp(fall.ElapsedPercentage(), 0f, 1f));
            _slide.Goto(_fall * 1f);
            if (ShadowSpot is not null)
            {
                var s = ShadowSpot.Transform.LocalPosition;
                ShadowSpot.Transform.LocalPosition = new Vector3(_fall * 8f, s.Y, s.Z);
                ShadowSpot.Size = new Vector2((_fall * 18f) + 5f, (_fall * 0.5f) + 1.5f);
            }
        }).OnComplete(Fallen);
    }

    private void Fallen()
    {
        _fall = 1f;
        PlayCrash();
        if (FallParticle is not null)
        {
            // Not parented, unlike the crash particle, since End destroys the pillar in this same
            // call.
            Instantiate(FallParticle, FallCentre(), Quaternion.Identity);
        }
        ExplodeInRectangle();
        End();
    }

    // Along the pillar's right axis, mirrored with it, where the fallen top lies.
    private Vector3 FallCentre() => Transform.Position + (Transform.Right * FALL_REACH * Transform.Facing);

    /// <summary>
    /// The collider gives only size and angle; the centre comes from FallCentre. With an unrotated
    /// right axis, a pillar at x 3 strikes round x 12.5 for Facing 1 and x -6.5 for Facing -1.
    /// Without a collider there is no strike and OnStrike is not raised.
    /// </summary>
    private void ExplodeInRectangle()
    {
        if (_collider is null)
        {
            return;
        }
        var at = FallCentre();
        var s = _collider.Transform.LossyScale;
        var size = new Vector2(_collider.Size.X * MathF.Abs(s.X), _collider.Size.Y * MathF.Abs(s.Y));
        var angle = _collider.Transform.EulerAngles.Z;
        var count = Physics2D.BoxCast(new Vector2(at.X, at.Y), size, angle, Vector2.Zero, 0f, _hits, Settings.ExplosionMask);
        DealDamage(count);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Box(at, size, new Color(1f, 0f, 0f), 0.75f, angle);
        }
    }

    /// <summary>
    /// Both strikes pass the pillar's foot as the point, even the one under the fallen top.
    /// OnStrike is raised even when count is 0.
    /// </summary>
    private void DealDamage(int count)
    {
        AreaStrike.Deal(_hits, count, SceneObject, DamageInfo, new Vector2(Transform.Position.X, Transform.Position.Y), true, _affectedObjects);
        _hits.Clear();
        OnStrike?.Invoke();
    }

    private void End() => Destroy(SceneObject);

    protected override void OnOverlapStay(Collider2D other)
    {
        if (other.SceneObject.CompareTag(SceneObject.Tag) || CameraController.IsPointOutsideView(other.Transform.Position, true)
            || other.GetComponentInParent<IDamagable>(true) is not { AffectedSceneObject: { } affected } || _affectedObjects.Contains(affected)
            || other.GetComponentInParent<Projectile>(true) is not { } projectile)
        {
            return;
        }
        if (projectile is FireballController or RocketController or DynamiteController || projectile is SpearController { IsGiantSpear: true })
        {
            projectile.DestroyProjectile();
            return;
        }
        // IsStack is set at the end of this method, so a shot is knocked back once although the
        // callback repeats during contact.
        if (projectile.IsStack || projectile.RB is not { } rb)
        {
            return;
        }
        var v = rb.Velocity;
        rb.Velocity = Vector2.Zero;
        // Normalizing a zero vector would give NaN, so a shot at rest gets only the spin. The push
        // back is 10 to 20 whatever the incoming speed.
        if (v.LengthSquared() > 0f)
        {
            rb.AddForce(-Vector2.Normalize(v) * GameRandom.Range(10f, 20f), ForceMode2D.Impulse);
        }
        rb.AddTorque(GameRandom.Range(250f, 500f) * (GameRandom.Value < 0.5f ? -1f : 1f), ForceMode2D.Impulse);
        projectile.IsStack = true;
        projectile.Owner = null;
    }
}
