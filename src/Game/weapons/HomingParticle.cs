/*
 * Carries a visual to a point fixed at launch and reports back through OnTargetReach. A Launch
 * overload stores the target and clears _positionReached; OnFixedTick then calls Homing, which
 * moves by Step until less than one unit is left. A short straight tween covers the rest and ends
 * in Reached, which destroys the particle if asked to and raises the event. Later movement of the
 * target is not followed, because its position is read once.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// A visual carrier (a spirit, a curse, a charge of blood) that flies on a wavy path to a point, or to where a
/// transform stood at launch, then tells its launcher it arrived.
/// </summary>
public class HomingParticle : SceneComponent
{
    public float Speed = 20f;
    public float Amplitude = 0.5f;
    public float Frequency = 0.5f;
    /// <summary>
    /// Spread of the random scaling: 1 leaves the values as authored, while 0.8 multiplies each by
    /// something from 0.8 to 1.2.
    /// </summary>
    public float RandomMultiplier = 1f;
    public int StartMultiplier;
    public AudioEvent? LaunchSound;
    public SceneObject? ReachParticle;

    [NotCloned] protected bool _positionReached;
    [NotCloned] protected bool _destroyOnReached = true;
    [NotCloned] protected Transform? _targetTransform;
    [NotCloned] protected Vector3? _targetPosition;
    [NotCloned] private float _phaseShift;

    public event Action<Transform?>? OnTargetReach;

    protected override void OnCreate()
    {
        Speed *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        Amplitude *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        Frequency *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        // Step multiplies the phase by Frequency, so dividing by it here leaves exactly a quarter
        // or three quarters of a turn. This must follow the scaling of Frequency above, or the two
        // would not cancel.
        _phaseShift = StartMultiplier switch
        {
            -1 => MathF.PI / 2f / Frequency,
            1 => 3f * MathF.PI / 2f / Frequency,
            0 => (GameRandom.Value < 0.5f ? MathF.PI / 2f : 3f * MathF.PI / 2f) / Frequency,
            _ => 0f,
        };
    }

    /// <summary>
    /// If no critical point is found on a first launch, both target fields stay null and the next
    /// Homing destroys the particle.
    /// </summary>
    public void Launch()
    {
        _positionReached = false;
        _targetTransform = GetRandomTarget();
        if (_targetTransform is not null)
        {
            _targetPosition = _targetTransform.Position;
        }
        LaunchSound?.Play();
    }

    public void Launch(Vector3 point, bool destroyOnReach)
    {
        _positionReached = false;
        _targetPosition = point;
        _destroyOnReached = destroyOnReach;
        LaunchSound?.Play();
    }

    public void Launch(Transform? target, bool destroyOnReach)
    {
        _positionReached = false;
        _targetTransform = target;
        if (target.IsAlive())
        {
            _targetPosition = target!.Position;
        }
        _destroyOnReached = destroyOnReach;
        LaunchSound?.Play();
    }

    public Transform? GetRandomTarget() => CriticalPoints.Random(SceneObject.Tag, null, out _);

    /// <summary>
    /// The reach effect also plays when Homing gives up for lack of a target, not just on arrival.
    /// </summary>
    public void DestroyParticle()
    {
        if (ReachParticle is not null)
        {
            Instantiate(ReachParticle, Transform.Position, Quaternion.Identity);
        }
        Destroy(SceneObject);
    }

    /// <summary>
    /// Drops all subscribers at once, so that a later arrival notifies nobody.
    /// </summary>
    public void ClearOnReachedEvents() => OnTargetReach = null;

    protected override void OnFixedTick()
    {
        if (!_positionReached)
        {
            Homing();
        }
    }

    public virtual void Homing()
    {
        if (_targetTransform is null && _targetPosition is null)
        {
            DestroyParticle();
            return;
        }
        if (_targetPosition is not { } target)
        {
            return;
        }
        var d = Vector3.Distance(Transform.Position, target);
        if (d < 1f)
        {
            // Set before the tween starts so that OnFixedTick stops stepping and the two do not
            // both move the particle.
            _positionReached = true;
            Transform.KillTweens();
            // Speed-based, so the second argument is units per second and not a duration: 0.8
            // units at speed 20 take 0.04 seconds.
            Transform.MoveTo(target, Speed).SetSpeedBased().SetEase(Ease.Linear).LinkTo(SceneObject).OnComplete(Reached);
            return;
        }
        Step(target, d, _phaseShift);
    }

    private void Reached()
    {
        if (_targetTransform is null && _targetPosition is null)
        {
            Destroy(SceneObject);
            return;
        }
        Transform.Position = _targetPosition!.Value;
        if (_destroyOnReached)
        {
            DestroyParticle();
        }
        // Raised after the destroy request, with the transform given at launch; for a launch at a
        // bare point that is null unless an earlier launch set one.
        OnTargetReach?.Invoke(_targetTransform);
    }

    /// <summary>One step along the right axis with the sideways wave, then the right axis turns to the target.</summary>
    protected void Step(Vector3 target, float d, float phase)
    {
        // The wave is a push per nominal step: a step of another length pushes in proportion.
        var scale = Time.FixedDeltaTime / Projectile.STEP;
        // The wave runs on game time, not time since launch, so particles with equal frequency and
        // phase swing together. Its strength fades within 10 units: at distance 4 and amplitude
        // 0.5 a nominal step pushes at most 0.2 sideways.
        var wave = Amplitude * MathF.Sin((Time.GameTime + phase) * Frequency) * (MathF.Min(d, 10f) / 10f) * scale;
        Transform.Position += (Transform.Right * Speed * Time.FixedDeltaTime) + (Transform.Up * wave);
        var to = target - Transform.Position;
        if (to.LengthSquared() > 0f)
        {
            Transform.Right = Vector3.Normalize(new Vector3(to.X, to.Y, 0f));
        }
    }
}
