using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Progression;

/// <summary>A scroll button of the level map: held, the map glides in its direction; released, it slows to a stop.</summary>
public sealed class LevelMapScrollButton : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public LevelMapController? Controller;

    /// <summary>The value passed to the map while held: 1 moves the map right (shows its left part), -1 left.</summary>
    public float Direction;
#pragma warning restore IDE1006

    /// <inheritdoc/>
    protected override void OnPressStart(PointerEvent e) => Controller?.ScrollDirection(Direction);

    /// <inheritdoc/>
    protected override void OnPressEnd(PointerEvent e) => Controller?.ScrollDirection(0f);

    /// <inheritdoc/>
    protected override void OnDeactivated() => Controller?.ScrollDirection(0f);
}
