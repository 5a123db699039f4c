using Varnhold.Content.Scenes;
using Varnhold.Content.Scenes.Views;
using Varnhold.Desktop.Backend;
using Varnhold.Desktop.Showcases;
using Varnhold.Desktop.Testing;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Storage;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Desktop;

/// <summary>
/// The engine loop as the command line asks for it: the preference file read, the game's settings set, every scene
/// registered (which loads the save record), the translation tables read and the loading picture of the first frame
/// put up. Nothing here touches the window, so it
/// can run on a worker while the window opens.
/// </summary>
internal static class LoopSetUp
{
    /// <summary>
    /// Starts <see cref="Create"/> on a thread of its own, not the pool's: starting the pool would be the main
    /// thread's work just before the window call, and nothing else needs the pool that early. Nothing else may
    /// touch the loop, the save store or the scenes before the task has ended, except that once
    /// <paramref name="registered"/> has ended the scenes may be asked which are registered.
    /// </summary>
    public static Task<EngineLoop> Start(DesktopOptions options, string dataDir, RaylibInput input, bool onCopy, out Task<EngineLoop> registered)
    {
        var scenes = new TaskCompletionSource<EngineLoop>(TaskCreationOptions.RunContinuationsAsynchronously);
        var loop = new TaskCompletionSource<EngineLoop>(TaskCreationOptions.RunContinuationsAsynchronously);
        registered = scenes.Task;
        new Thread(() =>
        {
            try
            {
                loop.SetResult(Create(options, dataDir, input, onCopy, scenes));
            }
            catch (Exception e)
            {
                scenes.TrySetException(e);
                loop.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Loop set-up",
        }.Start();
        return loop.Task;
    }

    /// <summary>
    /// The loop, current from now on, with its scenes registered. <paramref name="onCopy"/>: a test scene or a copy
    /// of the save runs, not a player's own game. <paramref name="registered"/> gets the loop as soon as its scenes
    /// are registered, before the save record is loaded.
    /// </summary>
    public static EngineLoop Create(DesktopOptions options, string dataDir, RaylibInput input, bool onCopy, TaskCompletionSource<EngineLoop>? registered = null)
    {
        var loop = new EngineLoop(new EngineOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Input = options.EscapeFrames.Count > 0 || options.Taps.Count > 0 || options.Keys.Count > 0 || options.Drags.Count > 0 || options.Texts.Count > 0
                ? new ScriptedPressesInput(input, options.EscapeFrames, options.Taps, options.Keys, options.Drags, options.Texts)
                : input,
            Preferences = new PreferenceStore(Path.Combine(dataDir, "prefs.json")),
            DataDirectory = dataDir,
            Platform = DesktopPlatformServices.Shared,
        });
        StartScene.UseNetworkTime = options.NetworkTime;
        StartScene.TimeServer = options.TimeServer;
        Core.Settings.DeveloperMode = options.Developer;
        // The test switches change what the hero holds in battle: they answer on a copy of the save or for a
        // developer, never on a player's own save by the way.
        Pets.PetCycleKey.KeyOn = onCopy;
        Battle.Hud.SkillsButtonsHolder.RunSkills = TestSwitchesAnswer(options, onCopy) ? options.Skills : null;
        if (options.Level is { } level)
        {
            // The frontier moves on the throwaway copy only, so that a level past it can be played.
            LevelsManager.Level = level;
            LevelsManager.FinalLevel = Math.Max(LevelsManager.FinalLevel, level);
        }
        BossesScene.FirstBoss = options.Boss;
        GameScenes.RegisterScenes(loop.Scenes);
        DesktopShowcases.RegisterAll(loop.Scenes);
        registered?.TrySetResult(loop);
        GameScenes.Install(loop.Scenes);
        // The save record is loaded by now, so the language is known.
        Localizations.PrepareTables();
        // Built here, off the main thread while the window opens, so the first frame only has to draw it.
        StartupPicture.Show();
        return loop;
    }

    /// <summary>Whether --skills and the battle's test keys may act: in a test scene, on a copy of the save, or under --developer.</summary>
    public static bool TestSwitchesAnswer(DesktopOptions options, bool onCopy) => onCopy || options.Developer;
}
