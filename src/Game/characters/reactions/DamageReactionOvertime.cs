/*
 * Deals periodic damage to a character after a hit and shows particle effects on its body parts
 * while it lasts. React stores a marked copy of the hit and its duration, then Affect starts a
 * chain in which ScheduleHit queues Hit and Hit queues the next one through ScheduleHit. A hit
 * that arrives during the chain changes the stored record and duration, and the running chain
 * picks them up at its next tick. The chain ends in Unaffect when the time is used up, or in
 * DieHandle when a tick kills the character.
 */
using System.Numerics;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Reactions;

/// <summary>
/// Damage over time: a tick every quarter second takes a quarter of the per-second effect damage until the duration
/// runs out; a new reacting hit replaces the record and restores the full duration.
/// </summary>
public class DamageReactionOvertime : DamageReaction
{
    /// <summary>
    /// Serves both as the delay in seconds between two ticks and as the share of the per-second
    /// damage a tick deals: at 0.25, an amount of 8 costs 2 per tick.
    /// </summary>
    public const float TICKS_PER_SECOND = 0.25f;

    protected DamageInfo? _damageInfo;
    protected Bodypart? _bodypart;
    protected float _duration;
    private TweenHandle _tween;
    private readonly List<SceneObject> _effects = [];
    private Action? _hit;

    public bool IsAffected { get; protected set; }

    public virtual DamageType Type => DamageType.Fire;

    public IReadOnlyList<SceneObject> Effects => _effects;

    public override void React(Bodypart part, DamageInfo info)
    {
        if (Character is not { IsDead: false } || info.EffectDuration == 0f)
        {
            return;
        }
        _bodypart = part;
        // The flags go on a copy, so the caller's record keeps its own values.
        _damageInfo = new DamageInfo(info) { IsDamageOverTime = true, IsCritical = false };
        _duration = info.EffectDuration;
        Affect();
    }

    public override void DisableReaction()
    {
        if (Character.IsAlive() && !Character.IsDead)
        {
            Unaffect();
        }
    }

    public virtual void Affect()
    {
        // While a chain is running a second one must not start, or the ticks would be dealt twice.
        if (IsAffected)
        {
            return;
        }
        IsAffected = true;
        AddEffect(_bodypart);
        ScheduleHit();
    }

    private void ScheduleHit()
    {
        if (Character is not { } character)
        {
            return;
        }
        // The delegate is made once and reused, so a tick doesn't allocate a new one.
        _hit ??= Hit;
        _tween = Tweens.DelayedCall(TICKS_PER_SECOND, _hit).LinkTo(character.SceneObject);
    }

    public virtual void Hit()
    {
        if (!Character.IsAlive() || Character.IsDead || _damageInfo is null)
        {
            return;
        }
        var character = Character;
        // Damage is dealt before the duration is looked at, so a duration of 1 gives five damaging
        // ticks: four that lower it to 0 and a fifth that ends in Unaffect. For the same reason
        // one more tick lands after Disable.
        character.TakeHealthHit(_damageInfo.EffectDamageAmount * TICKS_PER_SECOND, _damageInfo, out _, false, false);
        if (character.IsDead)
        {
            DieHandle();
        }
        else if (_duration > 0f)
        {
            AddEffect(RandomPart(character));
            _duration -= TICKS_PER_SECOND;
            ScheduleHit();
        }
        else
        {
            Unaffect();
        }
    }

    /// <summary>Ends the effect at its next tick.</summary>
    public virtual void Disable() => _duration = 0f;

    public virtual void Unaffect()
    {
        if (!IsAffected)
        {
            return;
        }
        IsAffected = false;
        for (var i = 0; i < _effects.Count; i++)
        {
            if (_effects[i].IsAlive() && _effects[i].GetComponent<ParticleSystem>() is { } ps)
            {
                ps.Stop();
            }
            else if (_effects[i].IsAlive())
            {
                var systems = _effects[i].GetComponentsInChildren<ParticleSystem>(true);
                for (var s = 0; s < systems.Count; s++)
                {
                    systems[s].Stop(false);
                }
            }
        }
        _effects.Clear();
        // Drops the pending tick, which would otherwise still deal damage after the effect has
        // ended.
        _tween.Kill();
    }

    public virtual void DieHandle()
    {
        if (Character is { } character && _damageInfo?.EffectTemplate is { } effect)
        {
            effect.ApplyOnDeath(_damageInfo, character, _bodypart);
        }
    }

    public virtual SceneObject? GetEffect() =>
        _damageInfo?.EffectTemplate?.ParticleEffect is { } template ? SceneObject.Instantiate(template) : null;

    /// <summary>The fallback effect when the record carries none.</summary>
    protected static SceneObject? FromTemplate(SceneObject? template) => template is null ? null : SceneObject.Instantiate(template);

    protected static bool TemplatesReady => TemplatesManager.IsReady();

    private void AddEffect(Bodypart? part)
    {
        // GetEffect creates an object, so it is asked last, once the part and the character have
        // passed.
        if (part is null || Character is not { IsImmune: false } || GetEffect() is not { } effect)
        {
            return;
        }
        var group = effect.GetComponent<SortingGroup>() ?? effect.AddComponent<SortingGroup>();
        if (part.Info.Sprite is { } sprite)
        {
            group.SortingLayerName = sprite.SortingLayerName;
            group.SortingOrder = sprite.SortingOrder + 50;
        }
        _effects.Add(effect);
        effect.Transform.SetParent(part.Transform, false);
        if (part.Info.Collider is not { } collider)
        {
            effect.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        var bounds = collider.Bounds;
        var point = bounds.Center;
        // Up to 51 random points in the bounding box are tried for one that lies on the collider
        // itself; if none does, the last one tried is used.
        for (var i = 0; i < 51; i++)
        {
            point = new Vector2(bounds.Center.X + GameRandom.Range(-bounds.Extents.X, bounds.Extents.X),
                bounds.Center.Y + GameRandom.Range(-bounds.Extents.Y, bounds.Extents.Y));
            if (collider.OverlapPoint(point))
            {
                break;
            }
        }
        effect.Transform.Position = new Vector3(point.X, point.Y, 0f);
    }

    private static Bodypart? RandomPart(Character character)
    {
        if (character.StickmanBodyparts is not { AllBodyparts.Count: > 0 } registry)
        {
            return null;
        }
        return registry.AllBodyparts[GameRandom.Range(0, registry.AllBodyparts.Count)];
    }
}
