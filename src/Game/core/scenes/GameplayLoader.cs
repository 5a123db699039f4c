using System.Collections;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Scenes;

/// <summary>
/// Loads a screen's user-interface template from the built-in resources into the current scene, then lifts the
/// loading cover. Screens derive from it and start their load in <see cref="Initialize"/>.
/// </summary>
public abstract class GameplayLoader : SceneComponent
{
    /// <summary>Raised after a loaded template was created (not on the map, two-player, range or modes scenes).</summary>
    public static event Action? OnLoad;

    protected override void OnCreate() => OnCreateLoader();

    protected override void OnFirstFrame() => Initialize();

    protected override void OnDestroyed() => OnDestroyedLoader();

    /// <summary>Called when the loader is created.</summary>
    protected virtual void OnCreateLoader() { }

    /// <summary>Called when the loader is destroyed.</summary>
    protected virtual void OnDestroyedLoader() { }

    /// <summary>Starts the screen's loading.</summary>
    protected abstract void Initialize();

    /// <summary>Loads the template at <paramref name="path"/> and places a copy in the current scene.</summary>
    public void Load(string path) => StartRoutine(LoadRoutine(path));

    private IEnumerator LoadRoutine(string path)
    {
        var request = Resources.LoadAsync<SceneObject>(path);
        yield return request;
        var template = request.IsCompletedSuccessfully ? request.Result : null;
        if (template is null)
        {
            Log.Error("Failed to load async!");
            yield break;
        }
        SceneObject.Instantiate(template);
        if (!SkipsLoadEvent(ScenesLoader.CurrentScene))
        {
            OnLoad?.Invoke();
        }
        FadeManager.FadeOutDelayed(this, 0.075f);
    }

    private static bool SkipsLoadEvent(int scene) =>
        scene is ScenesLoader.LevelsMap_SceneIndex or ScenesLoader.Hotseat_SceneIndex or
            ScenesLoader.ShootingRange_SceneIndex or ScenesLoader.GameModes_SceneIdenx;

    [StaticReset]
    internal static void ResetStatics() => OnLoad = null;
}
