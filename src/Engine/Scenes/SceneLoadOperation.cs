using System.Collections;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// A running scene load. <see cref="Progress"/> climbs to 0.9 while the scene is built (one step of its build at the
/// end of each frame; 0.9 is reached no sooner than the frame after the last step) and stays there until
/// <see cref="AllowSceneActivation"/> is true; activation then happens at the end of a frame and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, LoadSceneMode mode)
    {
        Definition = definition;
        Mode = mode;
    }

    internal SceneDefinition Definition { get; }
    internal Scene? Scene { get; set; }
    internal Stack<IEnumerator>? Steps { get; set; }
    internal bool Built { get; set; }
    internal int FramesLoading { get; set; }

    /// <summary>How the scene is loaded.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>0..0.9 while loading, 0.9 while waiting for activation, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the scene was activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Whether the load may activate the scene once it reaches 0.9 (true by default).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene being loaded (null until the load starts building it).</summary>
    public Scene? LoadedScene => Scene;

    /// <summary>Raised once when the scene was activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
