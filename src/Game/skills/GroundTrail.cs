using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A patch left on the ground. Its lifetime restarts on <see cref="RefreshDuration"/>, and it ends on
/// <see cref="Kill"/> (its time, its owner's death, or a caller), fading out before it goes. While it lives it hands
/// its buffs to the characters standing in it, at most once every <see cref="BUFF_INTERVAL"/> seconds.
/// </summary>
public class GroundTrail : SceneComponent, IOwnable
{
    /// <summary>Seconds between two passes of the buffs.</summary>
    public const float BUFF_INTERVAL = 0.05f;

    public float Duration;
    public bool ApplyToAllies;
    public bool ApplyToEnemies = true;
    public BuffSO[] Buffs = [];
    public float ParticleDisappearTime = 0.5f;
    public float Damage;
    public bool IsKilled;

    [NotCloned]
    private Character? _owner;

    [NotCloned]
    private TweenHandle _durationTween;

    [NotCloned]
    private Action<Character?>? _ownerDied;

    // Every body part inside the trail, with its character: one standing in it with two parts is served twice.
    [NotCloned]
    private readonly Dictionary<Bodypart, Character> _affectedCharacters = [];

    [NotCloned]
    private bool _checkCollision = true;

    [NotCloned]
    private Action? _reopen;

    [NotCloned]
    private GroundTrail? _pooledFrom;

    [NotCloned]
    private Action? _kill;

    [NotCloned]
    private Action<Character?>? _onOwnerDied;

    /// <summary>The template of the pool it goes back to when it has faded out; null for a patch that is destroyed.</summary>
    public GroundTrail? PooledFrom { get => _pooledFrom; internal set => _pooledFrom = value; }

    /// <summary>Times its lifetime was restarted.</summary>
    public int Refreshes { get; private set; }

    public virtual Character? Owner { get => _owner; set => _owner = value; }

    /// <summary>Every body part inside the trail, with its character.</summary>
    protected Dictionary<Bodypart, Character> AffectedCharacters => _affectedCharacters;

    /// <summary>Whether the next buff pass may run now.</summary>
    protected bool CheckCollision => _checkCollision;

    protected override void OnFirstFrame()
    {
        if (Duration > 0f)
        {
            _durationTween = Tweens.DelayedCall(Duration, _kill ??= Kill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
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
            _ownerDied = _onOwnerDied ??= _ => { if (this.IsAlive()) { Kill(); } };
            events.OnDie += _ownerDied;
        }
    }

    /// <summary>Starts the trail's lifetime again.</summary>
    public virtual void RefreshDuration()
    {
        Refreshes++;
        _durationTween.Kill();
        // Restarted every physics step the overlord hangs over it: one delegate for the patch's life.
        _durationTween = Tweens.DelayedCall(Duration, _kill ??= Kill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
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

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (!Affects(other) || other.GetComponentInParent<Bodypart>() is not { Character: { } character } part)
        {
            return;
        }
        _affectedCharacters.TryAdd(part, character);
    }

    protected override void OnOverlapEnd(Collider2D other)
    {
        if (Affects(other) && other.GetComponentInParent<Bodypart>() is { Character: not null } part)
        {
            _affectedCharacters.Remove(part);
        }
    }

    protected override void OnTick()
    {
        if (_affectedCharacters.Count == 0 || !_checkCollision)
        {
            return;
        }
        foreach (var character in _affectedCharacters.Values)
        {
            ApplyBuff(character);
        }
        _checkCollision = false;
        _reopen ??= () => _checkCollision = true;
        Tweens.DelayedCall(BUFF_INTERVAL, _reopen).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Hands each of the trail's buffs, with the trail's owner and damage, to a character that is not immune.</summary>
    public void ApplyBuff(Character? character)
    {
        if (!character.IsAlive() || character!.IsImmune || character.Buffs is not { } buffs)
        {
            return;
        }
        for (var i = 0; i < Buffs.Length; i++)
        {
            if (Buffs[i].GetBuff() is not { } buff)
            {
                continue;
            }
            buff.DamageInfo.Owner = _owner;
            buff.DamageInfo.Damage = Damage;
            buffs.AddBuff(buff, null);
        }
    }

    // The trail's side is its tag: allies share it, enemies don't.
    private bool Affects(Collider2D other) =>
        other.SceneObject.Tag == SceneObject.Tag ? ApplyToAllies : ApplyToEnemies;

    protected override void OnDestroyed() => StopHearingOwner();

    private void StopHearingOwner()
    {
        if (_ownerDied is not null && _owner.IsAlive() && _owner!.Events is { } events)
        {
            events.OnDie -= _ownerDied;
        }
        _ownerDied = null;
    }

    /// <summary>Its life is over and it waits, switched off, in its pool: nothing of that life may reach the next.</summary>
    internal void Retire()
    {
        StopHearingOwner();
        // Paused while it is off, they would run on in its next life.
        Tweens.KillLinked(SceneObject);
        _durationTween = default;
        _affectedCharacters.Clear();
    }

    /// <summary>Puts back everything a life changed, so a pooled patch starts as a fresh copy of its template.</summary>
    internal void ResetFrom(GroundTrail template)
    {
        Duration = template.Duration;
        ApplyToAllies = template.ApplyToAllies;
        ApplyToEnemies = template.ApplyToEnemies;
        Buffs = template.Buffs;
        ParticleDisappearTime = template.ParticleDisappearTime;
        Damage = template.Damage;
        IsKilled = false;
        Refreshes = 0;
        _owner = null;
        _checkCollision = true;
        SceneObject.Tag = template.SceneObject.Tag;
        Transform.LocalScale = template.Transform.LocalScale;
        // The fade took the picture's colour away.
        if (GetComponentInChildren<SpriteGroups>(true) is { Groups: { Count: > 0 } groups } sprites
            && template.GetComponentInChildren<SpriteGroups>(true) is { Groups: { Count: > 0 } authored })
        {
            for (var i = 0; i < groups.Count && i < authored.Count; i++)
            {
                sprites.SetColor(i, authored[i].Color);
            }
        }
    }
}
