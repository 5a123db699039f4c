using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>The shield-bearing behaviour; its blocking comes with the enemies.</summary>
public class Shielder : SceneComponent
{
}
