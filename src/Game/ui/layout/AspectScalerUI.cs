/*
 * Sets a fixed scale once, on the first frame, if the screen's ratio is at or below the limit that
 * AspectRatios holds for the chosen Aspect.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Layout;

/// <summary>Shrinks its object on screens no wider than the chosen aspect ratio.</summary>
public class AspectScalerUI : SceneComponent
{
    /// <summary>
    /// Limits sit just above the true ratios so that a screen of exactly that shape still passes
    /// the &lt;= test: 16/9 is about 1.778, below 1.78.
    /// </summary>
    public Dictionary<Aspects, float> AspectRatios = new()
    {
        [Aspects.Aspect_4_3] = 1.34f,
        [Aspects.Aspect_5_3] = 1.67f,
        [Aspects.Aspect_16_9] = 1.78f,
        [Aspects.Aspect_16_10] = 1.61f,
    };

    public Aspects Aspect = Aspects.Aspect_16_9;
    public float ScaleFactor = 0.8f;

    public enum Aspects
    {
        Aspect_4_3 = 10,
        Aspect_5_3 = 20,
        Aspect_16_9 = 30,
        Aspect_16_10 = 40,
    }

    public float CurrentRatioFloat => AspectRatios[Aspect];

    protected override void OnFirstFrame()
    {
        if (ScreenAspect.Current <= CurrentRatioFloat)
        {
            Transform.LocalScale = new Vector3(ScaleFactor);
        }
    }
}
