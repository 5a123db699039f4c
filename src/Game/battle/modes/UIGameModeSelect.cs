using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Modes;

/// <summary>Marks the game-mode selection screen's root.</summary>
public sealed class UIGameModeSelect : SceneComponent
{
}
