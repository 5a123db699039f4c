using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Hud;

/// <summary>The hero's bars. Only the refresh the two-player mode calls is here; the bars come with the battle HUD.</summary>
public sealed class PlayerHUDBars : SceneComponent
{
    public void UpdateBars(Character character) => _ = character;
}
