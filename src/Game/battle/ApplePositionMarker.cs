using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>Marks where the apple sits on an enemy's head.</summary>
public sealed class ApplePositionMarker : SceneComponent
{
}
