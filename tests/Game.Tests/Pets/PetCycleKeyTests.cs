/*
 * Loads the fight range with scripted input and taps P until the first pet returns, checking that
 * each tap stands a new species beside the hero. PetCycleKey.KeyOn is static and is set before the
 * scene is built, so the key is live when the scene loads.
 */
using Varnhold.Content.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetCycleKeyTests
{
    [Fact]
    public void In_the_fight_range_P_stands_every_species_of_every_season_beside_the_hero_in_turn()
    {
        var input = new ScriptedInput();
        using var fx = new CharacterFixture(input: input);
        // As when the game is started straight into a scene from the command line.
        PetCycleKey.KeyOn = true;
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        fx.Step(0.5f);
        var key = SceneManager.FindAllOfType<PetCycleKey>()[0];
        var seen = new List<string>();
        // Round the cycle once, until the first pet comes again.
        for (var i = 0; i < 40; i++)
        {
            input.Tap(Key.P);
            fx.Step(0.1f);
            // Tested before the name is added, so the first pet is not recorded twice. The limit
            // of 40 taps ends a cycle that never closes.
            if (seen.Count > 0 && key.Current == seen[0])
            {
                break;
            }
            seen.Add(key.Current!);
            var holder = key.Spawner!.CurrentCharacter!.Transform.Find(PetCycleKey.HOLDER)!;
            // The holder's first child must be the new pet, whose class name equals the current
            // ID.
            Assert.Equal(key.Current, holder.GetChild(0).SceneObject.GetComponent<Pet>()!.GetType().Name);
        }
        Assert.Equal("PetBarkling", seen[0]);
        foreach (var id in new[] { "PetChicken", "PetIceWhelp", "PetDevil", "PetCat", "PetFrog", "PetOwl", "PetTurtle" })
        {
            Assert.Contains(id, seen);
        }
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }
}
