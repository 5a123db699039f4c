namespace Varnhold.Engine.UI;

/// <summary>The pointer hooks of <see cref="Scenes.SceneComponent"/>, as flags.</summary>
[Flags]
internal enum PointerHook
{
    None = 0,
    Pressed = 1,
    PressStart = 2,
    PressEnd = 4,
    HoverEnter = 8,
    HoverExit = 16,
    DragStart = 32,
    DragMove = 64,
    DragEnd = 128,
    AnyDrag = DragStart | DragMove | DragEnd,
}
