/*
 * Registers two console commands that unlock pets, both through one helper that counts the
 * unlocked pets before and after the action, so the reply rests on what changed in
 * PetsManager.LoadedPets.
 */
using Varnhold.Pets;

namespace Varnhold.Debug;

/// <summary>Console: pets.</summary>
public static class PetCommands
{
    public static void Register()
    {
        ConsoleRegistry.Add("UnlockRandomPet", "", _ => Unlock(ConsoleCommands.UnlockRandomPet));
        ConsoleRegistry.Add("UnlockAllPets", "", _ => Unlock(ConsoleCommands.UnlockAllPets));
    }

    private static string Unlock(Action unlock)
    {
        var before = Unlocked();
        unlock();
        var after = Unlocked();
        // Going from 3 unlocked to 4 with 10 loaded gives "Unlocked 1 pet(s): 4 of 10".
        return after == before ? "No locked pet left" : "Unlocked " + (after - before) + " pet(s): " + after + " of " + PetsManager.LoadedPets.Count;
    }

    private static int Unlocked()
    {
        var n = 0;
        for (var i = 0; i < PetsManager.LoadedPets.Count; i++)
        {
            if (PetsManager.LoadedPets[i].IsUnlocked)
            {
                n++;
            }
        }
        return n;
    }
}
