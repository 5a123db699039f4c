using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>
/// On a background camera: the player's background picture covers the camera's whole view, whatever the
/// picture's own size and the window's shape (cut at the edges rather than leaving bands).
/// </summary>
public sealed class CameraBGFit : SceneComponent
{
    protected override void OnLateTick()
    {
        if (GetComponent<Camera>() is not { } camera || Transform.Find(CameraBGController.IMAGE_OBJECT_NAME) is not { } image
            || image.SceneObject.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite })
        {
            return;
        }
        var view = camera.Extents * 2f;
        var size = sprite.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var scale = MathF.Max(view.X / size.X, view.Y / size.Y);
        image.LocalScale = new Vector3(scale, scale, 1f);
    }
}
