/*
 * Adds the console commands that drive a running battle, boss fight or target range. Register
 * hands the handlers to ConsoleRegistry, which calls one with the words typed after its name and
 * passes on the string it returns as the answer. Handlers that take a number check it before they
 * look for the object they act on, and call the cheat only when both are there, so a refused
 * command changes nothing in the game.
 */
using Varnhold.Battle;
using Varnhold.Battle.Modes;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Debug;

/// <summary>Console: the running battle.</summary>
public static class BattleCommands
{
    private const int MAX_STARS = 3;
    private const int MAX_WAVE = 999;
    private const int MAX_DIFFICULTY = 1000;

    public static void Register()
    {
        ConsoleRegistry.Add("KillAll", "", KillAll);
        ConsoleRegistry.Add("EndLevel", "STARS (1.." + MAX_STARS + ")", EndLevel);
        ConsoleRegistry.Add("SetWave", "N (1.." + MAX_WAVE + ")", SetWave);
        ConsoleRegistry.Add("GoToBoss", "", GoToBoss);
        ConsoleRegistry.Add("TargetDifficulty", "N (0.." + MAX_DIFFICULTY + ")", TargetDifficulty);
    }

    private static string KillAll(ConsoleArgs args)
    {
        // The answer is the drop in the living count, so 7 before and 2 after reports 5, not 7.
        var before = LivingEnemies();
        ConsoleCommands.KillAll();
        return "Enemies killed: " + (before - LivingEnemies());
    }

    private static string EndLevel(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Int(0, 1, MAX_STARS, out var stars))
        {
            return args.Usage;
        }
        if (EnemySpawner.Instance is not { } spawner)
        {
            return "No battle is running";
        }
        spawner.EndLevelCheat(stars);
        return "Level ended with " + stars + " star(s)";
    }

    private static string SetWave(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Int(0, 1, MAX_WAVE, out var wave))
        {
            return args.Usage;
        }
        if (EnemySpawner.Instance is not { } spawner)
        {
            return "No battle is running";
        }
        spawner.SetWaveCheat(wave);
        return "Next wave: " + wave;
    }

    private static string GoToBoss(ConsoleArgs args)
    {
        // The component found serves only as proof that a boss fight is on; the cheat itself is
        // static and needs no instance.
        if (SceneManager.FindFirstOfType<BossFightIngameUI>() is null)
        {
            return "No boss fight is running";
        }
        BossFightIngameUI.GoToBossCheat();
        return "The boss is coming";
    }

    private static string TargetDifficulty(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Int(0, 0, MAX_DIFFICULTY, out var difficulty))
        {
            return args.Usage;
        }
        if (TargetSpawner.Instance is null)
        {
            return "No target range is running";
        }
        TargetSpawner.SetDifficultyCheat(difficulty);
        return "Target difficulty: " + difficulty;
    }

    /// <summary>
    /// IsAlive is tested first, so Character is read only from hubs that pass it. The pattern then
    /// drops a null Character, other character types and enemies already marked dead.
    /// </summary>
    private static int LivingEnemies()
    {
        var n = 0;
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].IsAlive() && hubs[i].Character is { Type: CharacterType.EnemyAI, IsDead: false })
            {
                n++;
            }
        }
        return n;
    }
}
