using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>One pooled blood effect: it goes back to its stack when its first particle system stops.</summary>
public class BloodPoolItem : SceneComponent
{
    /// <summary>Every particle system of the effect; the first one drives it.</summary>
    public List<ParticleSystem> Particles = [];

    [NotCloned]
    private Stack<BloodPoolItem>? _stack;

    public bool InUse => _stack is not null;

    protected override void OnCreate()
    {
        if (Particles.Count == 0)
        {
            Particles = GetComponentsInChildren<ParticleSystem>(true);
        }
        if (Particles.Count > 0)
        {
            Particles[0].OnParticlesStopped += OnStopped;
        }
    }

    public void Init(Stack<BloodPoolItem> stack) => _stack = stack;

    private void OnStopped(ParticleSystem _) => ReturnToStack();

    public void ReturnToStack()
    {
        if (_stack is { } stack)
        {
            _stack = null;
            BloodPool.ReturnToStack(this, stack);
        }
    }

    protected override void OnDestroyed()
    {
        if (Particles.Count > 0)
        {
            Particles[0].OnParticlesStopped -= OnStopped;
        }
    }
}
