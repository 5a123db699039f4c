using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Endscreens;

/// <summary>The game-over screen. Only its event is here; the screen comes with the battle end.</summary>
public sealed class GameOverController : SceneComponent
{
    /// <summary>Raised when the game-over screen shows.</summary>
    public static event Action? OnGameOver;

    /// <summary>Raises <see cref="OnGameOver"/>.</summary>
    public static void RaiseGameOver() => OnGameOver?.Invoke();

    [StaticReset]
    internal static void ResetStatics() => OnGameOver = null;
}
