using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Screen;

/// <summary>Mirrors the view left-right by turning the game camera around to the other side of the scene.</summary>
public class FlipCameraHandle : SceneComponent
{
    private const float CAMERA_DISTANCE = 50f;

    protected override void OnCreate() => Settings.OnScreenFlip += ScreenFlipHandle;

    protected override void OnFirstFrame() => ScreenFlipHandle(Settings.IsScreenFlipped);

    protected override void OnDestroyed() => Settings.OnScreenFlip -= ScreenFlipHandle;

    public void ScreenFlipHandle(bool isFlipped)
    {
        Transform.LocalEulerAngles = isFlipped ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        Transform.LocalPosition = new Vector3(0f, 0f, isFlipped ? CAMERA_DISTANCE : -CAMERA_DISTANCE);
    }
}
