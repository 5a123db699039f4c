using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>Its joint stays when body parts are torn off.</summary>
public sealed class SkipJoint : SceneComponent
{
}
