using Varnhold.Battle;
using Varnhold.Pets;

namespace Varnhold.Debug;

/// <summary>The console operations that the game's own debug paths call as well.</summary>
public static class ConsoleCommands
{
    /// <summary>Kills every living enemy character, as the game's own kill-all does (projectiles stay).</summary>
    public static void KillAll() => EnemySpawner.KillEnemies(false);

    /// <summary>Unlocks one random locked pet.</summary>
    public static void UnlockRandomPet() => PetsManager.UnlockRandomPetCheat();

    /// <summary>Unlocks every locked pet.</summary>
    public static void UnlockAllPets() => PetsManager.UnlockAllPetsCheat();
}
