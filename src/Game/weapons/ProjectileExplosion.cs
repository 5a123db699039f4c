using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile's explosion. Only the record of spared objects, the trigger and its two events are here so far.</summary>
public class ProjectileExplosion : SceneComponent
{
    private readonly HashSet<SceneObject> _affected = [];

    [NotCloned]
    private bool _didExplode;

    /// <summary>Raised at the start of every explosion.</summary>
    public event Action? OnExplode;

    /// <summary>Raised when the explosion is destroyed without ever having gone off.</summary>
    public event Action? OnDestroyWithoutExplode;

    /// <summary>Objects the explosion spares.</summary>
    public IReadOnlyCollection<SceneObject> AffectedTargets => _affected;

    public void AddAffectedTarget(SceneObject target) => _affected.Add(target);

    /// <summary>Goes off with the damage at the point; the blast itself comes with the explosions.</summary>
    public virtual void Explode(float damage, Vector3 point)
    {
        _didExplode = true;
        OnExplode?.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (!_didExplode)
        {
            OnDestroyWithoutExplode?.Invoke();
        }
    }
}
