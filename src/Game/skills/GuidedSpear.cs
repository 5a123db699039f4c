using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A carrier that flies its spear at a guide point on a hostile character and throws it from close range. The
/// carriers of one volley share the list of untaken guide points, so they spread over the targets.
/// </summary>
public class GuidedSpear : SceneComponent
{
    public const float SPEED = 2f;
    public const float DAMAGE_COEF = 3f;
    public const float THROW_DISTANCE = 8f;
    public const float THROW_FORCE = 80f;
    public const string GUIDE_POINT = "SpearGuidePoint";

    // The dragon boss is met from the side, not from above; matched by its exact class.
    private const string DRAGON_CLASS = "DemonDragon";

    public Projectile? SpearProjectile;

    [NotCloned] private Projectile? _spear;
    [NotCloned] private Transform? _currentTarget;
    [NotCloned] private bool _isLaunched;
    [NotCloned] private Vector3 _lastKnownPosition;

    private static List<Transform> _availableTargets = [];
    private static bool _clearsOnLoad;

    public Projectile? Spear => _spear;
    public Transform? CurrentTarget => _currentTarget;
    public bool IsLaunched => _isLaunched;

    /// <summary>Guide points no spear has taken yet.</summary>
    public static IReadOnlyList<Transform> AvailableTargets => _availableTargets;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _availableTargets = [];
        _clearsOnLoad = false;
    }

    /// <summary>Starts a fresh list; the guide points nobody reached go with the old one.</summary>
    public static void ClearCachedTargetsList()
    {
        for (var i = 0; i < _availableTargets.Count; i++)
        {
            if (_availableTargets[i].IsAlive())
            {
                Destroy(_availableTargets[i].SceneObject);
            }
        }
        _availableTargets = [];
    }

    public void Init(Character? shooter)
    {
        if (!_clearsOnLoad)
        {
            _clearsOnLoad = true;
            SceneManager.SceneLoaded += ClearOnSingleLoad;
        }
        if (shooter.IsAlive())
        {
            SceneObject.Tag = shooter!.SceneObject.Tag;
        }
        if (SpearProjectile is not null)
        {
            _spear = Instantiate(SpearProjectile.SceneObject, Transform).GetComponent<Projectile>()!;
            _spear.Transform.LocalPosition = Vector3.Zero;
            _spear.Transform.LocalRotation = Quaternion.Identity;
            _spear.IsClone = true;
            _spear.Damage = (shooter.IsAlive() ? shooter!.Damage : 0f) * DAMAGE_COEF;
            _spear.Init(shooter, null);
        }
        if (!ChooseTarget() && !_isLaunched)
        {
            ThrowAt(new Vector3(GameRandom.Range(-3, 15), -20f, 0f));
        }
    }

    // False when there is no guide point to follow.
    private bool ChooseTarget()
    {
        if (_availableTargets.Count == 0)
        {
            Fill();
        }
        // A carrier that already threw at the dragon leaves the list to the others.
        if (_isLaunched || _availableTargets.Count == 0)
        {
            return false;
        }
        var i = GameRandom.Range(0, _availableTargets.Count);
        _currentTarget = _availableTargets[i];
        _availableTargets.RemoveAt(i);
        _lastKnownPosition = _currentTarget.Position;
        return true;
    }

    private void Fill()
    {
        var all = CharacterEvents.AllEvents;
        for (var i = 0; i < all.Count; i++)
        {
            if (!all[i].IsAlive() || all[i].Character is not { IsDead: false, IsImmune: false } c || c.SceneObject.CompareTag(SceneObject.Tag)
                || CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                continue;
            }
            var point = new SceneObject(GUIDE_POINT, c.Transform);
            point.Transform.Position = PointOn(c);
            if (c.GetType().Name == DRAGON_CLASS && !_isLaunched)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(c.Transform.Position.X - (GameRandom.Range(10f, 25f) * c.Facing), p.Y, 0f);
                ThrowAt(point.Transform.Position);
                Destroy(point);
                continue;
            }
            _availableTargets.Add(point.Transform);
        }
    }

    // A random body part in view, else the character's own position.
    private static Vector3 PointOn(Character c)
    {
        if (c.StickmanBodyparts is not { } registry)
        {
            return c.Transform.Position;
        }
        var count = 0;
        var at = c.Transform.Position;
        for (var i = 0; i < registry.AllBodyparts.Count; i++)
        {
            var part = registry.AllBodyparts[i];
            if (part.IsAlive() && !CameraController.IsPointOutsideView(part.Transform.Position, true) && GameRandom.Range(0, ++count) == 0)
            {
                at = part.Transform.Position;
            }
        }
        return at;
    }

    protected override void OnFixedTick()
    {
        if (_isLaunched)
        {
            return;
        }
        if (!_currentTarget.IsAlive())
        {
            ThrowAt(_lastKnownPosition);
            return;
        }
        var target = _currentTarget!.Position;
        if (Vector3.Distance(Transform.Position, target) < THROW_DISTANCE)
        {
            ThrowAt(target);
            Destroy(_currentTarget.SceneObject);
            return;
        }
        _lastKnownPosition = target;
        Face(target);
        Transform.Position += Transform.Right * SPEED;
    }

    private void Face(Vector3 point)
    {
        var d = point - Transform.Position;
        if (d.LengthSquared() > 0.000001f)
        {
            Transform.Right = Vector3.Normalize(new Vector3(d.X, d.Y, 0f));
        }
    }

    private void ThrowAt(Vector3 point)
    {
        Face(point);
        _isLaunched = true;
        if (_spear.IsAlive())
        {
            _spear!.Launch(Vector3.Normalize(Transform.Right) * THROW_FORCE, true);
        }
        Destroy(SceneObject);
    }

    // The guide points of the old scene are gone with it.
    private static void ClearOnSingleLoad(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            _availableTargets = [];
        }
    }
}
