using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The game-mode menu's controller: lifts the entry fade at once.</summary>
public sealed class GameModesSceneController : SceneComponent
{
    protected override void OnCreate() => FadeManager.FadeOutDelayed(this, 0.075f);
}
