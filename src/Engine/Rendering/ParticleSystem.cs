using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// An emitter of sprite particles: bursts and a rate over a <see cref="Duration"/> (looping or once), a shape, start
/// lifetime / speed / size / rotation / colour, gravity, size and colour over lifetime. Particles run in the late phase
/// of the frame. Play / Stop / Clear / Simulate act on child systems too unless told otherwise. When it has stopped
/// and its last particle died it raises <see cref="OnParticlesStopped"/> and applies <see cref="StopAction"/>. With a
/// fixed <see cref="Seed"/> (and <see cref="UseAutoRandomSeed"/> off) every play gives the same particles.
/// </summary>
public sealed class ParticleSystem : Renderer, IAnimatedRenderer
{
    private const float PREWARM_STEP = 1f / 30f;
    private static readonly Vector3 _gravity = new(0f, -9.81f, 0f);

    [NotCloned]
    private readonly ParticleBuffer _buffer = new();
    [NotCloned]
    private readonly ParticleEmitter _emitter;
    [NotCloned]
    private readonly List<ParticleSystem> _family = [];
    [NotCloned]
    private bool _autoPlayPending;

    /// <summary>Creates a system with the default settings.</summary>
    public ParticleSystem() => _emitter = new ParticleEmitter(this, _buffer);

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether cycles repeat.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>A looping system starts as if it had already run one cycle.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Seconds before emission starts after Play.</summary>
    public float StartDelay { get; set; }

    /// <summary>Plays when the object becomes active.</summary>
    public bool PlayOnCreate { get; set; } = true;

    /// <summary>Lifetime of new particles in seconds.</summary>
    public MinMaxValue StartLifetime { get; set; } = 5f;

    /// <summary>Speed of new particles along the shape's direction.</summary>
    public MinMaxValue StartSpeed { get; set; } = 5f;

    /// <summary>Size of new particles in world units.</summary>
    public MinMaxValue StartSize { get; set; } = 1f;

    /// <summary>Rotation of new particles in degrees.</summary>
    public MinMaxValue StartRotation { get; set; } = 0f;

    /// <summary>Turning speed of new particles in degrees per second.</summary>
    public MinMaxValue AngularVelocity { get; set; } = 0f;

    /// <summary>Colour of new particles.</summary>
    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Multiplies world gravity (9.81 down).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity lost per second (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Whether outside forces act on this system (its external-forces module is on): what touches it may stir it, so
    /// components that play effects on contact take only such systems.
    /// </summary>
    public bool ExternalForcesEnabled { get; set; }

    /// <summary>Local or world simulation.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Scales the system's time.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>The most live particles.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>What happens once stopped and empty.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Whether the rate and bursts emit.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts in each cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>The emitter shape.</summary>
    public ParticleShape Shape { get; set; } = new();

    /// <summary>When set, multiplies the size over each particle's life (0..1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>When set, multiplies the colour over each particle's life (0..1).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>The particle picture; a round dot when not set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The seed used when <see cref="UseAutoRandomSeed"/> is off.</summary>
    public int Seed { get; set; }

    /// <summary>Whether each play draws a new seed from the engine's random source.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    /// <summary>Raised once when the system has stopped and its last particle died.</summary>
    public event Action<ParticleSystem>? OnParticlesStopped;

    /// <summary>Whether the system runs (emitting or with live particles), paused or not.</summary>
    [field: NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it emits new particles.</summary>
    [field: NotCloned]
    public bool IsEmitting { get; private set; }

    /// <summary>Whether time is held (after <see cref="Pause"/> or <see cref="Simulate"/>).</summary>
    [field: NotCloned]
    public bool IsPaused { get; private set; }

    /// <summary>Whether it neither plays nor is paused.</summary>
    public bool IsStopped => !IsPlaying && !IsPaused;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _buffer.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _emitter.Time;

    /// <summary>Starts the system (resumes it when paused); a running system goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.PlaySelf();
        }
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> also removes live particles.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren))
        {
            ps._autoPlayPending = false;
            ps.IsEmitting = false;
            ps.IsPaused = false;
            if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            {
                ps._buffer.Clear();
            }
            ps.FinishIfDone();
        }
    }

    /// <summary>Holds time; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.IsPaused = true;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            ps._buffer.Clear();
        }
    }

    /// <summary>
    /// Runs the system <paramref name="t"/> seconds ahead at once (in fixed steps when asked), restarting it first when
    /// <paramref name="restart"/>, and leaves it paused there.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        foreach (var ps in Family(withChildren))
        {
            if (restart || !ps.IsPlaying)
            {
                ps.Restart();
            }
            ps.Run(t, fixedTimeStep ? EngineLoop.CurrentOrNull?.Time.FixedDeltaTime ?? 0.02f : t);
            ps.IsPaused = true;
        }
    }

    /// <summary>Whether this system (and its children) still emits or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
        {
            if (ps.IsEmitting || ps._buffer.Count > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Emits particles now, whatever the emission settings.</summary>
    public void Emit(int count)
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
        }
        for (var i = 0; i < count; i++)
        {
            _emitter.Spawn();
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer) => _buffer.CopyTo(buffer);

    /// <summary>Replaces the live particles (those with no life left are dropped at the next step).</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles) => _buffer.Replace(particles);

    /// <summary>
    /// Unparents the system (to the scene root, keeping its place) and stops it emitting, children included, so its
    /// live particles finish after the old parent is gone; the object destroys itself once they have.
    /// </summary>
    public void Detach()
    {
        Transform.SetParent(null, true);
        foreach (var ps in Family(true))
        {
            ps.IsEmitting = false;
            ps.FinishIfDone();
        }
        StopAction = ParticleStopAction.Destroy;
        FinishIfDone();
    }

    /// <inheritdoc/>
    public void Advance(float delta)
    {
        if (_autoPlayPending && PlayOnCreate)
        {
            PlaySelf();
        }
        if (IsPlaying && !IsPaused)
        {
            Step(delta * SimulationSpeed);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        base.OnActivated();
        // Deferred to the late phase so authoring code can set the system up after adding it.
        _autoPlayPending = PlayOnCreate;
    }

    private void PlaySelf()
    {
        _autoPlayPending = false;
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        if (IsPlaying && IsEmitting)
        {
            return;
        }
        Restart();
        if (Prewarm && Looping)
        {
            Run(Duration, PREWARM_STEP);
        }
    }

    private void Restart()
    {
        var seed = UseAutoRandomSeed ? EngineLoop.CurrentOrNull?.Random.Range(1, int.MaxValue) ?? Environment.TickCount : Seed;
        _emitter.Restart(seed, StartDelay);
        _autoPlayPending = false;
        _buffer.Clear();
        IsPlaying = true;
        IsEmitting = true;
        IsPaused = false;
    }

    private void Run(float t, float step)
    {
        step = MathF.Max(1e-4f, step);
        while (t > 1e-6f)
        {
            var dt = MathF.Min(step, t);
            Step(dt);
            t -= dt;
        }
    }

    private void Step(float dt)
    {
        if (IsEmitting)
        {
            IsEmitting = _emitter.EmitOver(dt);
        }
        var gravity = _gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }
        var damp = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        _buffer.Integrate(dt, gravity, damp);
        FinishIfDone();
    }

    private void FinishIfDone()
    {
        if (!IsPlaying || IsEmitting || _buffer.Count > 0)
        {
            return;
        }
        IsPlaying = false;
        IsPaused = false;
        OnParticlesStopped?.Invoke(this);
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(_family, true);
        }
        else
        {
            _family.Add(this);
        }
        return _family;
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context) => ParticleMeshWriter.Write(this, _buffer.Live, context);
}
