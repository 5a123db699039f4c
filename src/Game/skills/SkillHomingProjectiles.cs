using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Launches a volley of homing projectiles at once, each at a different character of the other side; cast where a
/// projectile hit, it carries on that projectile's damage and skips what it already hit.
/// </summary>
public class SkillHomingProjectiles : Skill, IProjectileAttachable
{
    public enum TargetSelectionInfo
    {
        Random = 0,
        Closest = 1,
        Furthest = 2,
    }

    /// <summary>How far out, along the caster's facing, a projectile with no target flies.</summary>
    public const float FAR = 50f;

    public Projectile? Projectile;
    public int ProjectileCount = 1;
    public TargetSelectionInfo TargetSelection = TargetSelectionInfo.Random;
    public bool CanHitSameTarget;
    public bool CountsAsShot;

    [NotCloned] private readonly List<SceneObject> _currentTargets = [];
    [NotCloned] private readonly List<Projectile> _launched = [];
    [NotCloned] private readonly List<Character> _candidates = [];
    [NotCloned] private readonly List<float> _distances = [];

    public Projectile? ProjectileSource { get; set; }

    /// <summary>Every target this skill object has taken so far.</summary>
    public IReadOnlyList<SceneObject> CurrentTargets => _currentTargets;

    /// <summary>Counts an object as taken, so the volley leaves it alone.</summary>
    public void AddAffectedTarget(object target)
    {
        if (target is SceneObject o && !_currentTargets.Contains(o))
        {
            _currentTargets.Add(o);
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _launched.Clear();
        if (Projectile is not null && Character is { IsDead: false } caster)
        {
            for (var i = 0; i < ProjectileCount; i++)
            {
                _launched.Add(LaunchOne(Projectile, caster));
            }
            if (CountsAsShot)
            {
                caster.Events?.EventOnAttackInvoke();
                for (var i = 1; i < _launched.Count; i++)
                {
                    _launched[i].MakeCloneOf(_launched[0], false);
                }
            }
        }
        _launched.Clear();
        FinishSkill();
    }

    private Projectile LaunchOne(Projectile template, Character caster)
    {
        var p = Instantiate(template.SceneObject, Transform.Position, Quaternion.Identity).GetComponent<Projectile>()!;
        p.Damage = ProjectileSource.IsAlive() ? ProjectileSource!.Damage : caster.Damage;
        p.IsClone = !CountsAsShot;
        p.Init(caster, null);
        if (ProjectileSource.IsAlive())
        {
            p.CopyAffectedTargets(ProjectileSource!);
        }
        if (ChooseTarget(p) is not { } target)
        {
            var s = caster.Transform.LossyScale.X > 0f ? 1f : -1f;
            p.LaunchAt(new Vector3(FAR * s, GameRandom.Range(-20, 20), 0f));
            return p;
        }
        p.LaunchAt(AimAt(target), target);
        return p;
    }

    // The body, else any part with a live collider, else the character itself.
    private static Transform AimAt(Character target)
    {
        if (target.StickmanBodyparts is not { } registry)
        {
            return target.Transform;
        }
        if (registry.GetBodypart(BodypartType.Body) is { } body && body.Info.Collider is { Enabled: true } col && col.IsAlive())
        {
            return body.Transform;
        }
        var count = 0;
        Transform? pick = null;
        for (var i = 0; i < registry.AllBodyparts.Count; i++)
        {
            var part = registry.AllBodyparts[i];
            if (part.IsAlive() && part.Info.Collider is { Enabled: true } c && c.IsAlive() && GameRandom.Range(0, ++count) == 0)
            {
                pick = part.Transform;
            }
        }
        return pick ?? target.Transform;
    }

    /// <summary>The first candidate not taken yet; when all are taken, a random one if allowed, else none.</summary>
    public Character? ChooseTarget(Projectile projectile)
    {
        Candidates(projectile);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (!_currentTargets.Contains(_candidates[i].SceneObject))
            {
                _currentTargets.Add(_candidates[i].SceneObject);
                return _candidates[i];
            }
        }
        return CanHitSameTarget && _candidates.Count > 0 ? _candidates[GameRandom.Range(0, _candidates.Count)] : null;
    }

    private void Candidates(Projectile projectile)
    {
        _candidates.Clear();
        _distances.Clear();
        var all = CharacterEvents.AllEvents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsAlive() && all[i].Character is { IsDead: false, IsImmune: false } c && !c.SceneObject.CompareTag(SceneObject.Tag)
                && !CameraController.IsPointOutsideView(c.Transform.Position, true)
                && !(ProjectileSource.IsAlive() && projectile.AffectedTargets.Contains(c.SceneObject)) && !_candidates.Contains(c))
            {
                _candidates.Add(c);
                _distances.Add(Vector3.Distance(Transform.Position, c.Transform.Position));
            }
        }
        Order();
    }

    // Shuffled, or sorted by distance from the skill; a small insertion sort keeps both lists in step.
    private void Order()
    {
        var n = _candidates.Count;
        if (TargetSelection == TargetSelectionInfo.Random)
        {
            for (var i = n - 1; i > 0; i--)
            {
                var j = GameRandom.Range(0, i + 1);
                (_candidates[i], _candidates[j]) = (_candidates[j], _candidates[i]);
            }
            return;
        }
        var ascending = TargetSelection == TargetSelectionInfo.Closest;
        for (var i = 1; i < n; i++)
        {
            var c = _candidates[i];
            var d = _distances[i];
            var j = i - 1;
            while (j >= 0 && (ascending ? _distances[j] > d : _distances[j] < d))
            {
                _candidates[j + 1] = _candidates[j];
                _distances[j + 1] = _distances[j];
                j--;
            }
            _candidates[j + 1] = c;
            _distances[j + 1] = d;
        }
    }
}
