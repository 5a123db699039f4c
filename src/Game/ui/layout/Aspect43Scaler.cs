using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Layout;

/// <summary>Shrinks its object on squarish screens (4:3 and the like).</summary>
public class Aspect43Scaler : SceneComponent
{
    private const float MAX_RATIO = 1.4f;

    public float Scale = 0.7f;

    protected override void OnCreate()
    {
        if (ScreenAspect.Current <= MAX_RATIO)
        {
            Transform.LocalScale = new Vector3(Scale);
        }
    }
}
