using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Marks a holder of a stuck projectile, so walls and bosses can find what is stuck in them.</summary>
public sealed class StackedProjectileMarker : SceneComponent;
