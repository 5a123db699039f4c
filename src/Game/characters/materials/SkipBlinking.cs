using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>Keeps its colour when a shadow body recolours its character.</summary>
public sealed class SkipBlinking : SceneComponent
{
}
