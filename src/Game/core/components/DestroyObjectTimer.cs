using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>Destroys its own object after <see cref="Time"/> seconds of game time from its first frame.</summary>
public sealed class DestroyObjectTimer : SceneComponent
{
    /// <summary>Seconds of game time to live.</summary>
    public float Time { get; set; } = 1;

    // Made with a clone ahead of its spawn (or at its first frame), so the timer's start builds nothing.
    private Action? _destroy;

    /// <inheritdoc/>
    protected override void OnMadeAhead() => _destroy ??= DestroyOwnObject;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => this.Invoke(Time, _destroy ??= DestroyOwnObject);

    private void DestroyOwnObject() => Destroy(SceneObject);
}
