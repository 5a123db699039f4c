using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Particles;

/// <summary>Tints its effect in the colour of the scene's background, so dust and shadows match it.</summary>
public class ParticleColorAdaptToBackground : SceneComponent
{
    private ParticleSystem? _particleSystem;

    protected override void OnCreate() => _particleSystem = GetComponent<ParticleSystem>();

    protected override void OnFirstFrame() => AdaptShadowColorToBG();

    public void AdaptShadowColorToBG()
    {
        var color = Color.White;
        if (Camera.Main is { } main)
        {
            // The background camera paints the colour the player sees, when the scene has one.
            color = (CameraBGController.CurrentCamera ?? main).BackgroundColor;
        }
        if (_particleSystem is not null)
        {
            _particleSystem.StartColor = color;
        }
    }
}
