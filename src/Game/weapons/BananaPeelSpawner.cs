/*
 * Watches a launched banana each tick and, once its body reaches ground height, lays a peel there
 * and destroys the banana. SpawnGroundTrail first looks for live peels of the same owner to
 * refresh, when that option is on, and CreateTrail makes a new one only if none was found. Owner
 * and damage come from the projectile's damage info, read on the first frame.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Weapons;

/// <summary>Leaves a slippery peel on the ground where its banana lands, or freshens the thrower's peel already there.</summary>
public class BananaPeelSpawner : SceneComponent
{
    public const float GROUND_HEIGHT = -9.74f;
    public const float STACK_BOX = 0.9f;

    public GroundTrail? Trail;
    public float TrailDuration;
    public bool RefreshDurationOnStack;
    public AudioEvent? FellEvent;
    private Projectile? _projectile;
    private DamageInfo? _damageInfo;
    private Body2D? _rb;
    /// <summary>
    /// Shared by all spawners as a scratch buffer, so it holds results only within one
    /// SpawnGroundTrail call.
    /// </summary>
    private static readonly List<Collider2D> _found = [];

    [StaticReset]
    public static void ResetStatics() => _found.Clear();

    public Body2D? RB => _rb.IsAlive() ? _rb : _rb = GetComponent<Body2D>();

    protected override void OnFirstFrame()
    {
        _projectile = GetComponent<Projectile>();
        _damageInfo = _projectile?.GetDamageInfo();
    }

    protected override void OnTick()
    {
        if (_projectile is not { IsLaunched: true } || SceneObject.IsDestroyed || RB is not { } rb || rb.Position.Y > GROUND_HEIGHT)
        {
            return;
        }
        // The height is pinned to the ground because a fast banana may already be below it on this
        // tick.
        SpawnGroundTrail(new Vector3(rb.Position.X, GROUND_HEIGHT, Transform.Position.Z));
        Destroy(SceneObject);
    }

    public void SpawnGroundTrail(Vector3 position)
    {
        // A landing out of view leaves no peel, yet OnTick still destroys the banana.
        if (CameraController.IsPointOutsideView(position, true) || Trail is null)
        {
            return;
        }
        if (RefreshDurationOnStack && Trail.GetComponent<BoxCollider2D>() is { } box)
        {
            var refreshed = 0;
            // The search box is slightly smaller than the peel's own: a 2 wide box searches 1.8,
            // so a peel barely touching at the edge does not stop a new one.
            var n = Physics2D.OverlapBox(new Vector2(position.X, position.Y), box.Size * STACK_BOX, 0f, _found);
            for (var i = 0; i < n; i++)
            {
                if (_found[i].GetComponent<GroundTrail>() is { IsKilled: false } trail && trail.Owner == _damageInfo?.Owner)
                {
                    trail.RefreshDuration();
                    refreshed++;
                }
            }
            _found.Clear();
            if (refreshed > 0)
            {
                return;
            }
        }
        CreateTrail(position);
    }

    private void CreateTrail(Vector3 position)
    {
        var trail = Instantiate(Trail!, null);
        trail.Transform.Position = position;
        trail.SceneObject.Tag = SceneObject.Tag;
        trail.Owner = _damageInfo?.Owner;
        trail.Damage = _damageInfo?.Damage ?? 0f;
        trail.Duration = TrailDuration;
        FellEvent?.Play();
    }
}
