using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>A tiled picture that drifts for ever: the raw image's texture window slides by the speeds, per second.</summary>
public class ScrollingTiles : SceneComponent
{
    public float speedX;
    public float speedY;

    private RawImage? _image;

    protected override void OnCreate() => _image = GetComponent<RawImage>();

    protected override void OnTick()
    {
        if (_image is null || (speedX == 0f && speedY == 0f))
        {
            return;
        }
        _image.ScrollUv(speedX * Time.DeltaTime, speedY * Time.DeltaTime);
    }
}
