using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>An authored marker with no behaviour of its own.</summary>
public sealed class ChangeMaterials : SceneComponent
{
}
