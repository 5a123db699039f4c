using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>Plays an animator controller on an object and its children.</summary>
public sealed class Animator : SceneComponent
{
}
