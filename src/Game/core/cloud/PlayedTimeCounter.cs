using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cloud;

/// <summary>Counts the real time the game is played while it has focus; it lives with the managers holder.</summary>
public sealed class PlayedTimeCounter : SceneComponent
{
    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (GameInput.HasFocus)
        {
            PlayedTime.Count(Time.UnscaledDeltaTime);
        }
    }
}
