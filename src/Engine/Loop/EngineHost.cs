using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Loop;

/// <summary>
/// A headless engine for tests and tools: a loop with scripted input and no window, stepped by hand with a fixed
/// delta so every run is the same. Every static marked with <see cref="StaticResetAttribute"/> is reset when a host
/// starts and when it ends, so hosts in a row each begin as a fresh start of the app would.
/// </summary>
public sealed class EngineHost : IDisposable
{
    /// <summary>The default frame delta: 60 frames a second.</summary>
    public const float DEFAULT_DELTA = 1f / 60f;

    /// <summary>Creates a host; the options' input must be a <see cref="ScriptedInput"/> or null.</summary>
    public EngineHost(EngineOptions? options = null)
    {
        StaticResets.ResetAll();
        Input = options?.Input as ScriptedInput ?? new ScriptedInput();
        Loop = new EngineLoop(new EngineOptions
        {
            Seed = options?.Seed ?? 12345,
            Input = Input,
            Renderer = options?.Renderer,
            Audio = options?.Audio,
            Preferences = options?.Preferences,
            DataDirectory = options?.DataDirectory,
            Platform = options?.Platform,
        });
    }

    /// <summary>The loop.</summary>
    public EngineLoop Loop { get; }

    /// <summary>The scripted input the frames read.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> real seconds each.</summary>
    public void Step(int frames = 1, float delta = DEFAULT_DELTA)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Frame(delta);
        }
    }

    /// <summary>Steps until the condition holds; false if <paramref name="maxFrames"/> passed first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float delta = DEFAULT_DELTA)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Loop.Frame(delta);
        }
        return condition();
    }

    /// <summary>Loads a scene by build index and steps until it is active; throws if it never loads.</summary>
    public Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Finish(Loop.Scenes.LoadAsync(buildIndex, mode), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Loads a scene by name and steps until it is active.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Finish(Loop.Scenes.LoadAsync(name, mode), name);

    private Scene Finish(SceneLoadOperation? op, string what)
    {
        if (op is null || !StepUntil(() => op.IsDone, 120))
        {
            throw new InvalidOperationException("Scene " + what + " did not load.");
        }
        return op.LoadedScene!;
    }

    /// <summary>Ends the loop and lets go of what the statics still hold of it.</summary>
    public void Dispose()
    {
        Loop.Dispose();
        StaticResets.ResetAll();
    }
}
