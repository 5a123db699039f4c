using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Particles;

/// <summary>
/// On a trigger: plays the particle system of whatever enters it and stops its emission when it leaves (live
/// particles stay). Only systems open to outside forces take part; everything started is stopped with this one.
/// </summary>
public class ParticlePlayOnCollision : SceneComponent
{
    [NotCloned] private readonly List<ParticleSystem> _particleSystems = [];

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (Touchable(other) is not { } system)
        {
            return;
        }
        system.Play();
        if (!_particleSystems.Contains(system))
        {
            _particleSystems.Add(system);
        }
    }

    protected override void OnOverlapEnd(Collider2D other)
    {
        if (Touchable(other) is not { } system)
        {
            return;
        }
        system.Stop(withChildren: true, ParticleStopBehavior.StopEmitting);
        _particleSystems.Remove(system);
    }

    protected override void OnDestroyed()
    {
        for (var i = 0; i < _particleSystems.Count; i++)
        {
            if (!_particleSystems[i].IsDestroyed)
            {
                _particleSystems[i].Stop(withChildren: true, ParticleStopBehavior.StopEmitting);
            }
        }
        _particleSystems.Clear();
    }

    private static ParticleSystem? Touchable(Collider2D other) =>
        other.GetComponent<ParticleSystem>() is { ExternalForcesEnabled: true } system ? system : null;
}
