using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>One pooled effect: it goes back to its stack when its first particle system stops.</summary>
public class BloodPoolItem : SceneComponent
{
    /// <summary>Every particle system of the effect; the first one drives it.</summary>
    public List<ParticleSystem> Particles = [];

    [NotCloned]
    private Stack<BloodPoolItem>? _stack;

    [NotCloned]
    private MinMaxColor[] _madeColors = [];

    [NotCloned]
    private Vector3 _madeScale = Vector3.One;

    public bool InUse => _stack is not null;

    protected override void OnCreate()
    {
        if (Particles.Count == 0)
        {
            Particles = GetComponentsInChildren<ParticleSystem>(true);
            if (Particles.Count > 1)
            {
                DriveByLongest();
            }
        }
        if (Particles.Count > 0)
        {
            Particles[0].OnParticlesStopped += OnStopped;
        }
        _madeScale = Transform.LocalScale;
        _madeColors = new MinMaxColor[Particles.Count];
        for (var i = 0; i < Particles.Count; i++)
        {
            _madeColors[i] = Particles[i].StartColor;
        }
    }

    /// <summary>Stops every system and puts back the scale and colours the effect was made with.</summary>
    public void ResetLook()
    {
        for (var i = 0; i < Particles.Count; i++)
        {
            Particles[i].Stop(false, ParticleStopBehavior.StopEmittingAndClear);
            if (i < _madeColors.Length)
            {
                Particles[i].StartColor = _madeColors[i];
            }
        }
        Transform.LocalScale = _madeScale;
    }

    // An effect gathered from a template is over when its longest-lived system is.
    private void DriveByLongest()
    {
        var longest = 0;
        for (var i = 1; i < Particles.Count; i++)
        {
            if (Span(Particles[i]) > Span(Particles[longest]))
            {
                longest = i;
            }
        }
        (Particles[0], Particles[longest]) = (Particles[longest], Particles[0]);
    }

    private static float Span(ParticleSystem ps) => ps.StartDelay + (ps.Looping ? float.MaxValue : ps.Duration) + ps.StartLifetime.Max;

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
