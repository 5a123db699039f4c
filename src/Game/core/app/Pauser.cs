using Varnhold.Engine.Scenes;

namespace Varnhold.Core.App;

/// <summary>An empty marker component.</summary>
public sealed class Pauser : SceneComponent
{
}
