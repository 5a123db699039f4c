using Varnhold.Engine.Input;

namespace Varnhold.UI.Layout;

/// <summary>The screen's width over its height, in single precision as the adaptations compare it.</summary>
internal static class ScreenAspect
{
    public static float Current => GameInput.ScreenHeight > 0 ? GameInput.ScreenWidth / (float)GameInput.ScreenHeight : 16f / 9f;
}
