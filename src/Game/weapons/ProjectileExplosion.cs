using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile's explosion. Only the record of spared objects is here so far.</summary>
public class ProjectileExplosion : SceneComponent
{
    private readonly HashSet<SceneObject> _affected = [];

    /// <summary>Objects the explosion spares.</summary>
    public IReadOnlyCollection<SceneObject> AffectedTargets => _affected;

    public void AddAffectedTarget(SceneObject target) => _affected.Add(target);
}
