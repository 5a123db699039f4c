using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Hud;

/// <summary>A row of life hearts. Only the call that draws them is here; the row comes with the battle HUD.</summary>
public sealed class HeartsHUDController : SceneComponent
{
    /// <summary>The number of hearts drawn last.</summary>
    public int Drawn { get; private set; }

    public void DrawItem(int amount) => Drawn = amount;
}
