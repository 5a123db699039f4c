using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>The base of all skills. Only the type is here so far; casting comes with the skills.</summary>
public class Skill : SceneComponent
{
}
