using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Particles;

/// <summary>Starts its effect as if it had already run for <see cref="Time"/> seconds.</summary>
public class ParticleTime : SceneComponent
{
    public float Time;

    private ParticleSystem? _particleSystem;

    protected override void OnCreate() => _particleSystem = GetComponent<ParticleSystem>();

    protected override void OnFirstFrame()
    {
        if (_particleSystem is null)
        {
            return;
        }
        _particleSystem.Simulate(Time, withChildren: true, restart: true);
        _particleSystem.Play();
    }
}
