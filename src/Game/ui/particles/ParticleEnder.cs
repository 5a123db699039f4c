using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Particles;

/// <summary>
/// Keeps a running effect short by trimming its particles' lifetimes at intervals, and ends it gracefully on
/// request. The waits run in real time and stand still while the object is inactive.
/// </summary>
public class ParticleEnder : SceneComponent
{
    public float StartValue;
    public float EndValue = 2f;
    public float RestartAtValue = 2f;
    public float RestartTo = 2f;
    public float RestartInterval = 1f;

    private readonly List<ParticleSystem> _systems = [];

    // Seconds left of the pending wait; below zero when none is pending.
    private float _restartTween = -1f;

    protected override void OnFirstFrame() => StartParticles();

    public void StartParticles()
    {
        var own = GetComponent<ParticleSystem>();
        if (StartValue > 0f)
        {
            foreach (var system in Hierarchy())
            {
                system.Simulate(StartValue, withChildren: false, restart: true);
            }
        }
        own?.Play();
        _restartTween = RestartAtValue;
    }

    public void Restart()
    {
        foreach (var system in Hierarchy())
        {
            if (!system.Looping)
            {
                system.EndParticles(RestartTo);
            }
        }
        _restartTween = RestartInterval;
    }

    public void StopParticles()
    {
        GetComponent<ParticleSystem>()?.Stop(withChildren: true, ParticleStopBehavior.StopEmitting);
        foreach (var system in Hierarchy())
        {
            system.EndParticles(EndValue);
        }
        _restartTween = -1f;
    }

    protected override void OnTick()
    {
        if (_restartTween < 0f)
        {
            return;
        }
        _restartTween -= Time.UnscaledDeltaTime;
        if (_restartTween <= 0f)
        {
            _restartTween = -1f;
            Restart();
        }
    }

    private List<ParticleSystem> Hierarchy()
    {
        _systems.Clear();
        SceneObject.GetComponentsInChildren(_systems, includeInactive: true);
        return _systems;
    }
}
