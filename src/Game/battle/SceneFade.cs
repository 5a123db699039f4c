/*
 * Hooks a handler to the spawner's spawn event that removes itself on the first spawn and then
 * starts the fade-out; the returned delegate lets the owner unsubscribe early through Drop.
 */
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>The scene controllers' one-shot: lift the entry fade when the hero first spawns.</summary>
internal static class SceneFade
{
    public static Action<Character>? LiftOnFirstSpawn(SceneComponent owner, PlayerSpawner? spawner)
    {
        if (spawner is null)
        {
            return null;
        }
        // Declared before the lambda so the handler can name itself when it unsubscribes.
        Action<Character>? handler = null;
        handler = _ =>
        {
            spawner.OnSpawn -= handler;
            FadeManager.FadeOutDelayed(owner, 0.075f);
        };
        spawner.OnSpawn += handler;
        return handler;
    }

    public static void Drop(PlayerSpawner? spawner, Action<Character>? handler)
    {
        if (spawner is not null && handler is not null)
        {
            spawner.OnSpawn -= handler;
        }
    }
}
