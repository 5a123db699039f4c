using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// A warning area around a character: a hostile projectile entering it is reported when its simulated flight touches
/// the character (or at once, when no hit is required), with the number of reports of the last 0.1 s and the hit point.
/// </summary>
public class CollisionPredictor : SceneComponent
{
    private const float STEP = 0.02f;

    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly List<Collider2D> _overlaps = [];

    public bool NeedToCollideWithCharacter = true;
    public CollisionEvent OnCollisionPredicted = new();

    [NotCloned]
    private int _collisionNumber;
    [NotCloned]
    private Vector3? _hitPoint;
    [NotCloned]
    private CharacterEvents? _events;

    public Character? Character { get; private set; }
    public Collider2D? Collider { get; private set; }

    public event Action<Projectile>? OnCollisionEvent;

    /// <summary>A hostile projectile left the area without having hit the character.</summary>
    public event Action<Projectile>? OnProjectileMiss;

    protected override void OnCreate()
    {
        Character = GetComponentInParent<Character>(true);
        Collider = GetComponent<Collider2D>();
        if (Character is not null)
        {
            SceneObject.Tag = Character.SceneObject.Tag;
            _events = Character.Events;
            if (_events is not null)
            {
                _events.OnDie += OnDie;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= OnDie;
        }
    }

    public void OnDie(Character? _)
    {
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || Character is null ||
            projectile.SceneObject.Tag == Character.SceneObject.Tag)
        {
            return;
        }
        if (!NeedToCollideWithCharacter)
        {
            _hitPoint = projectile.Transform.Position;
        }
        else if (!Predict(projectile))
        {
            return;
        }
        _collisionNumber++;
        this.Invoke(0.1f, () => _collisionNumber--);
        OnCollisionPredicted.Invoke(_collisionNumber, _hitPoint ?? Vector3.Zero);
        OnCollisionEvent?.Invoke(projectile);
    }

    protected override void OnOverlapEnd(Collider2D other)
    {
        if (other.GetComponentInParent<Projectile>(true) is not { } projectile || Character is null
            || projectile.SceneObject.Tag == Character.SceneObject.Tag || projectile.GetAffectedTargets().Contains(Character.SceneObject))
        {
            return;
        }
        OnProjectileMiss?.Invoke(projectile);
    }

    /// <summary>Simulates the projectile's flight under gravity until it leaves the area; true when it touches the character.</summary>
    public bool Predict(Projectile projectile)
    {
        _hitPoint = null;
        if (projectile.RB is not { } body || body.Velocity.Length() <= 0f || Character is null)
        {
            return false;
        }
        var p = new Vector2(projectile.Transform.Position.X, projectile.Transform.Position.Y);
        var v = body.Velocity;
        var g = Physics2D.Gravity * body.GravityScale;
        var layers = Settings.TrajectoryLayers != 0 ? Settings.TrajectoryLayers : Engine.Scenes.Layers.ALL;
        var steps = 0;
        var outside = 0;
        var inside = true;
        while (steps < 5 || outside < 15 || inside)
        {
            v += g * STEP;
            var next = p + v * STEP;
            _hits.Clear();
            Physics2D.Linecast(p, next, _hits, layers);
            for (var i = 0; i < _hits.Count; i++)
            {
                if (_hits[i].Collider.GetComponentInParent<Character>(true) == Character &&
                    !projectile.GetAffectedTargets().Contains(Character.SceneObject))
                {
                    _hitPoint = new Vector3(_hits[i].Point.X, _hits[i].Point.Y, 0f);
                    return true;
                }
            }
            _overlaps.Clear();
            Physics2D.OverlapPoint(next, _overlaps);
            inside = Collider is not null && _overlaps.Contains(Collider);
            if (!inside && steps > 4)
            {
                outside++;
            }
            p = next;
            steps++;
            if (steps > 500)
            {
                break;
            }
        }
        return false;
    }

    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _overlaps.Clear();
    }
}
