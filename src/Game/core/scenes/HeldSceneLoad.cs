using System.Collections;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Scenes;

/// <summary>
/// A scene load held back from activation: the engine builds the scene up to 0.9 and waits there until the
/// load is let in, so the old scene can stay on screen meanwhile.
/// </summary>
public static class HeldSceneLoad
{
    /// <summary>The progress at which the engine holds a load until activation is allowed.</summary>
    public const float READY_PROGRESS = 0.9f;

    /// <summary>
    /// Holds <paramref name="op"/> back until it is ready; then either lets it in and waits until it is done
    /// (<paramref name="activateWhenReady"/>) or ends, leaving the caller to let it in later.
    /// <paramref name="progress"/> hears the load's progress as 0..1 every frame.
    /// </summary>
    public static IEnumerator Run(SceneLoadOperation op, bool activateWhenReady, Action<float>? progress = null)
    {
        op.AllowSceneActivation = false;
        while (!op.IsDone)
        {
            progress?.Invoke(Math.Clamp(op.Progress / READY_PROGRESS, 0f, 1f));
            if (op.Progress >= READY_PROGRESS)
            {
                if (!activateWhenReady)
                {
                    yield break;
                }
                op.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
