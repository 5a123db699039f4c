using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Changes a projectile's scale in flight; multiplied clones drop it to keep the scale they have.</summary>
public class ProjectileScaler : SceneComponent
{
}
