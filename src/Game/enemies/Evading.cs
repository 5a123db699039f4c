/*
 * Makes a flier dodge with a short curved hop. Evade schedules an attempt, DoEvade decides whether
 * and where to hop and starts the path tween, and Evaded starts the rest period when that tween
 * completes. The begin and end callbacks are each used once: they are cleared before they run, so
 * a callback may store a new one for the next hop. Stop ends a hop early and runs the end callback
 * itself.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies;

/// <summary>
/// The dodge of a flier: a short curved hop up or down away from its home (where its last flight ended), then a
/// random rest. Callers chain one begin and one end callback on each request.
/// </summary>
public class Evading : SceneComponent, ICharacterComponent
{
    public float EvadeSpeed = 8f;
    public float EvadeDistance = 2f;
    public RangedFloat EvadeCooldown = new(0f, 1f);
    public float EvadeOffsetX = 0.5f;
    public float EvadeOffsetY = 0.5f;
    public float MinY = 1f;
    public float MaxY = 8f;

    [NotCloned]
    private Vector2 _home;
    [NotCloned]
    private TweenHandle _evade;
    [NotCloned]
    private TweenHandle _cooldown;
    [NotCloned]
    private TweenHandle _request;
    [NotCloned]
    private TweenHandle _enable;
    [NotCloned]
    private Action<bool>? _begin;
    [NotCloned]
    private Action? _end;
    [NotCloned]
    private Flying? _flying;

    public Character? Character { get; set; }
    public bool IsEnabled { get; private set; } = true;
    public bool IsOnCooldown { get; private set; }
    public bool IsEvading => _evade.IsActive && _evade.IsPlaying;

    /// <summary>The home the next evade moves away from.</summary>
    public Vector2 EvadeStartPosition => _home;

    public virtual void Init(Character character)
    {
        Character = character;
        _flying = GetComponent<Flying>();
        UpdateEvadePosition();
    }

    public void UpdateEvadePosition() => _home = new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>
    /// A repeated call replaces the pending attempt, so several requests in quick succession give
    /// one hop. The delay leaves the caller time to chain OnBegin and OnEnd before DoEvade reads
    /// them.
    /// </summary>
    public Evading Evade()
    {
        _request.Kill();
        _request = Tweens.DelayedCall(Flying.SCHEDULE_DELAY, DoEvade).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        return this;
    }

    public Evading OnBegin(Action<bool>? callback)
    {
        _begin = callback;
        return this;
    }

    public Evading OnEnd(Action? callback)
    {
        _end = callback;
        return this;
    }

    public void EnableEvade(float cooldown)
    {
        _enable.Kill();
        _enable = Tweens.DelayedCall(cooldown, () => IsEnabled = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void DisableEvade()
    {
        // A pending EnableEvade would otherwise switch dodging back on later.
        _enable.Kill();
        IsEnabled = false;
    }

    public void Stop()
    {
        ResetCooldown();
        var end = _end;
        _end = null;
        end?.Invoke();
        _evade.Kill();
    }

    public void ResetCooldown()
    {
        _cooldown.Kill();
        IsOnCooldown = false;
    }

    private void DoEvade()
    {
        // Checked when the attempt fires, not when it was requested, since the state may change in
        // between. A refused attempt leaves both callbacks stored.
        if (!IsEnabled || IsOnCooldown || IsEvading || Character is null || Character.IsDead || Character.IsFrozen || _flying is { IsFlying: true })
        {
            return;
        }
        var d = EvadeDistance + GameRandom.Range(-EvadeOffsetY, EvadeOffsetY);
        var r = GameRandom.Value;
        var from = Transform.Position;
        bool up;
        // Off its home height the flier hops back towards it, so repeated dodges do not drift
        // away: with home at 4, a hop up to 6 is followed by one down.
        if (from.Y < _home.Y)
        {
            up = true;
        }
        else if (from.Y > _home.Y)
        {
            up = false;
        }
        else
        {
            // At home height the direction is random unless that way lacks room. With limits 1 to
            // 8 and d = 2, a flier at 7 that draws up would reach 9, so it goes down; one at 2
            // that draws down would reach 0, so it goes up.
            up = (r > 0.5f && from.Y + d <= MaxY) || (r <= 0.5f && from.Y - d < MinY);
        }
        var begin = _begin;
        _begin = null;
        begin?.Invoke(up);
        var x = _home.X + GameRandom.Range(-EvadeOffsetX, EvadeOffsetX);
        var y = Math.Clamp(up ? from.Y + d : from.Y - d, MinY, MaxY);
        var to = new Vector3(x, y, 0f);
        var height = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / 6f;
        var mid = ExtensionMethods.GetArcMidpoint(from, to, up ? -height : height);
        var length = Vector3.Distance(from, mid) + Vector3.Distance(mid, to);
        // The two straight legs approximate the curve's length, so a path of 2 units at speed 8
        // takes 0.25 s. The floor of 0.01 avoids dividing by a zero speed.
        _evade = Transform.PathTo([mid, to], length / MathF.Max(EvadeSpeed, 0.01f), PathType.CatmullRom).SetEase(Ease.OutQuad)
            .OnComplete(Evaded).LinkTo(SceneObject);
    }

    private void Evaded()
    {
        _cooldown.Kill();
        IsOnCooldown = true;
        _cooldown = Tweens.DelayedCall(EvadeCooldown.GetRandomValue(), () => IsOnCooldown = false)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
