/*
 * Drives a flyer through two chained flights: a level approach that ends ChargeStartDistance from
 * the player spawner, then a dive at the spawner whose end calls Die. Each stage hangs on the end
 * callback of the one before, so StartFlying is the entry point and Charge follows from it.
 * Alongside, the frame tick cuts the flight short near the hero, and the physics tick lays or
 * renews ground trail until the start of the dive clears _trailEnabled.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.Overlord;

/// <summary>
/// A flying zombie under its own rain: it flies in at its height to a point short of the hero, laying a ground trail
/// below it, then charges down at the hero's spot and dies there; it dies sooner when the hero comes within reach.
/// </summary>
public class ZombieOverlord : CharacterFlying
{
    public const float CHARGE_DROP = 0.25f;
    public const float TRAIL_CLEARANCE = 4f;

    private static readonly int _charge = Animator.StringToHash("Charge");

    public float FlySpeed = 4f;
    public float ChargeSpeed = 12f;
    public float ExplodeDistance = 3f;
    public float ChargeStartDistance = 8f;
    public SFXController? RainSound;
    public ParticleSystem? Particle;
    public GroundTrail? Trail;
    public float TrailDuration = 3f;

    [NotCloned]
    private bool _trailEnabled = true;

    /// <summary>
    /// Scratch list that the overlap query fills on a physics step; its contents mean nothing
    /// between steps.
    /// </summary>
    [NotCloned]
    private readonly List<Collider2D> _overlaps = [];

    public PlayerSpawner? PlayerSpawner { get; private set; }

    public bool IsTrailEnabled => _trailEnabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        PlayerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
    }

    /// <summary>
    /// Falls back to the world origin without a living spawner, so the flights and the trail still
    /// have a reference point.
    /// </summary>
    private Vector3 Spawner => PlayerSpawner.IsAlive() ? PlayerSpawner!.Transform.Position : Vector3.Zero;

    /// <summary>
    /// Keeps the current height and changes only x: with the spawner at x = -6 and the default
    /// distance of 8, the approach ends at x = 2.
    /// </summary>
    public override void StartFlying() =>
        Flying?.FlyToCustomPoint(Spawner.X + ChargeStartDistance, Transform.Position.Y, FlySpeed, FlyingPath.Direct, FlyingType.Linear)
            .OnEnd(Charge);

    public void Charge()
    {
        if (IsDead || Flying is not { } flying)
        {
            return;
        }
        Animator?.SetTrigger(_charge);
        // Read once, so the dive does not follow a spawner that moves afterwards.
        var at = Spawner;
        flying.FlyToCustomPoint(at.X, at.Y - CHARGE_DROP, ChargeSpeed, FlyingPath.Direct, FlyingType.Linear)
            .OnStart(StopRain)
            .OnEnd(Die);
    }

    private void StopRain()
    {
        _trailEnabled = false;
        Particle?.Stop(true);
        RainSound?.FadeOut();
    }

    protected override void OnTick()
    {
        base.OnTick();
        // Height is ignored: with the default reach, a horizontal gap of 2.9 sets it off, exactly
        // 3 does not.
        if (!IsDead && PlayerSpawner.IsAlive() && PlayerSpawner!.CurrentCharacter is { } hero && hero.IsAlive()
            && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) < ExplodeDistance)
        {
            Die();
        }
    }

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        if (IsDead || !_trailEnabled || Trail is null)
        {
            return;
        }
        var spawner = Spawner;
        var p = new Vector3(Transform.Position.X, spawner.Y, 0f);
        if (CameraController.IsPointOutsideView(p, true) || Vector3.Distance(p, spawner) <= TRAIL_CLEARANCE)
        {
            return;
        }
        var box = Trail.GetComponent<BoxCollider2D>();
        var size = box is null ? Vector2.One : box.Size * new Vector2(MathF.Abs(Trail.Transform.LocalScale.X), MathF.Abs(Trail.Transform.LocalScale.Y));
        var centre = new Vector2(p.X, p.Y) + (box?.Offset ?? Vector2.Zero);
        Physics2D.OverlapBox(centre, size, 0f, _overlaps);
        var refreshed = false;
        for (var i = 0; i < _overlaps.Count; i++)
        {
            // Only a living piece laid by this same flyer counts. Renewing it instead of stacking
            // another means a new piece appears only where the box touches none of its own.
            if (_overlaps[i].GetComponentInParent<GroundTrail>(true) is { } trail && trail.Owner == this && !trail.IsKilled)
            {
                trail.RefreshDuration();
                refreshed = true;
            }
        }
        if (refreshed)
        {
            return;
        }
        var piece = GroundTrailPool.Take(Trail, new Vector3(p.X, p.Y, 0f));
        piece.SceneObject.Tag = SceneObject.Tag;
        piece.Owner = this;
        piece.Duration = TrailDuration;
    }
}
