using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>
/// Puts a battle's ends into a scene with one call: the battle's coin and gem counters, the defeat screen with its
/// continue offer and the win screen. From then on the screens listen by themselves: the win screen for the
/// level-complete message of the level spawner, the defeat screen for the death of the spawner's hero.
/// </summary>
public static class BattleEndScreens
{
    public static (LevelCompleteController Win, GameOverController Defeat) Build(Transform canvas, PlayerSpawner spawner, Button? pauseButton) =>
        Build(canvas, spawner, pauseButton, false);

    /// <summary>The battle's ends; an endless mode's defeat screen is the mode's own (<see cref="GameOverScreen"/>).</summary>
    public static (LevelCompleteController Win, GameOverController Defeat) Build(Transform canvas, PlayerSpawner spawner, Button? pauseButton, bool endless)
    {
        var counters = new SceneObject("BattleCounters", canvas);
        counters.AddComponent<OneGameCoins>();
        counters.AddComponent<OneGameGems>();
        var defeat = GameOverScreen.Build(canvas, spawner, pauseButton, endless);
        var win = LevelCompleteScreen.Build(canvas, spawner, canvas.SceneObject.GetComponent<Canvas>(), pauseButton);
        return (win, defeat);
    }
}
