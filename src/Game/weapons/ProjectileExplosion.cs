using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile's explosion. Only the record of spared objects and the trigger are here so far.</summary>
public class ProjectileExplosion : SceneComponent
{
    private readonly HashSet<SceneObject> _affected = [];

    /// <summary>Objects the explosion spares.</summary>
    public IReadOnlyCollection<SceneObject> AffectedTargets => _affected;

    public void AddAffectedTarget(SceneObject target) => _affected.Add(target);

    /// <summary>Goes off with the damage at the point; the blast itself comes with the explosions.</summary>
    public virtual void Explode(float damage, Vector3 point) { }
}
