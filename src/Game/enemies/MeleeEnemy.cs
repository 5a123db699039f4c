using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The melee behaviour; its blows come with the enemies.</summary>
public class MeleeEnemy : SceneComponent
{
}
