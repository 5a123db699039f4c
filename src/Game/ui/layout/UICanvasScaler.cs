using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>Picks the canvas's reference height by the screen's aspect ratio: tall phones, ordinary, squarish.</summary>
public class UICanvasScaler : SceneComponent
{
    private const float WIDE = 1.99f;
    private const float SQUARISH = 1.4f;

    public float ResolutionX = 800f;
    public float ResolutionY = 600f;
    public float ResolutionYMid = 700f;
    public float ResolutionY43 = 800f;

    private CanvasScaler? _canvasScaler;

    protected override void OnCreate() => _canvasScaler = GetComponent<CanvasScaler>();

    protected override void OnFirstFrame() => Rescale();

    // A ratio of exactly 1.99 counts as ordinary and exactly 1.4 as squarish, so every screen gets a height.
    public void Rescale()
    {
        if (_canvasScaler is null)
        {
            return;
        }
        var a = ScreenAspect.Current;
        var height = a > WIDE ? ResolutionY : a > SQUARISH ? ResolutionYMid : ResolutionY43;
        _canvasScaler.ReferenceResolution = new Vector2(ResolutionX, height);
    }
}
