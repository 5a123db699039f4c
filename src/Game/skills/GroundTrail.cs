using Varnhold.Characters;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A patch left on the ground. Its lifetime restarts on <see cref="RefreshDuration"/>, and it ends on
/// <see cref="Kill"/> (its time, its owner's death, or a caller), fading out before it goes. What it does to whoever
/// stands in it is not here yet.
/// </summary>
public class GroundTrail : SceneComponent, IOwnable
{
    public float Duration;
    public float ParticleDisappearTime = 0.5f;
    public float Damage;
    public bool IsKilled;

    [NotCloned]
    private Character? _owner;

    [NotCloned]
    private TweenHandle _durationTween;

    [NotCloned]
    private Action<Character?>? _ownerDied;

    /// <summary>Times its lifetime was restarted.</summary>
    public int Refreshes { get; private set; }

    public virtual Character? Owner { get => _owner; set => _owner = value; }

    protected override void OnFirstFrame()
    {
        if (Duration > 0f)
        {
            _durationTween = Tweens.DelayedCall(Duration, Kill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        if (_owner is null)
        {
            return;
        }
        if (!_owner.IsAlive() || _owner.IsDead)
        {
            Kill();
            return;
        }
        if (_owner.Events is { } events)
        {
            _ownerDied = _ => { if (this.IsAlive()) { Kill(); } };
            events.OnDie += _ownerDied;
        }
    }

    /// <summary>Starts the trail's lifetime again.</summary>
    public virtual void RefreshDuration()
    {
        Refreshes++;
        _durationTween.Kill();
        _durationTween = Tweens.DelayedCall(Duration, Kill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Ends the trail: it stops emitting, fades and is removed after <see cref="ParticleDisappearTime"/>.</summary>
    public virtual void Kill()
    {
        Destroy(SceneObject, ParticleDisappearTime);
        GetComponentInChildren<ParticleSystem>(true)?.Stop(true);
        if (GetComponentInChildren<SpriteGroups>(true) is { Groups: { Count: > 0 } groups } sprites)
        {
            var start = groups[0].Color;
            Tweens.Value(0f, 1f, ParticleDisappearTime, t => sprites.SetColor(0, start with { A = start.A * (1f - Math.Clamp(t, 0f, 1f)) }))
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        IsKilled = true;
    }

    protected override void OnDestroyed()
    {
        if (_ownerDied is not null && _owner.IsAlive() && _owner!.Events is { } events)
        {
            events.OnDie -= _ownerDied;
        }
    }
}
