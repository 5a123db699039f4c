using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Spirits;

/// <summary>
/// A small spirit of a split group. It flies about and, unless killed within its time, turns back into a great
/// spirit; the group's timers start together. Only the group's last death counts for the wave and pays.
/// </summary>
public class ZombieLesserSpirit : Character
{
    public const float TRANSFORM_TIME = 0.5f;

    public SpawnWrapperSO? GreatSpirit;
    public float TimeToSpawn = 5f;
    public SceneObject? DeathParticle;
    public int SplitCount;

    [NotCloned]
    private TweenHandle _spawner;

    [NotCloned]
    private bool _timerStarted;

    [NotCloned]
    private Action? _activateSpawnTimer;

    public Flying? Flying { get; private set; }
    public ConnectedCharacters? ConnectedCharacters { get; private set; }

    /// <summary>The turn-back timer has been started (it starts once).</summary>
    public bool IsSpawnTimerActive => _timerStarted;

    public override void Preload()
    {
        base.Preload();
        GreatSpirit?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Flying = GetComponent<Flying>();
        ConnectedCharacters = GetComponent<ConnectedCharacters>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Flying is { IsInFlyRegion: true })
        {
            ActivateSpawnTimer();
        }
        _activateSpawnTimer ??= ActivateSpawnTimer;
        FlyingRepeatedly(_activateSpawnTimer);
    }

    public void SetSplitCount(int count) => SplitCount = count;

    public void FlyingRepeatedly(Action? callback)
    {
        if (Flying is not { } flying || IsDead)
        {
            return;
        }
        flying.FlyToEmptySpotInRegion().OnEnd(callback).OnCooldownComplete(() => FlyingRepeatedly(null));
    }

    /// <summary>Starts this spirit's turn-back timer once, and those of its group with it.</summary>
    public void ActivateSpawnTimer()
    {
        if (_timerStarted)
        {
            return;
        }
        _timerStarted = true;
        _spawner = Tweens.DelayedCall(TimeToSpawn, SpawnGreaterSpirit).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        if (ConnectedCharacters is not { } links)
        {
            return;
        }
        var linked = links.LinkedCharacters;
        for (var i = 0; i < linked.Count; i++)
        {
            if (linked[i] is ZombieLesserSpirit partner && partner.IsAlive())
            {
                partner.ActivateSpawnTimer();
            }
        }
    }

    public void SpawnGreaterSpirit()
    {
        if (IsDead)
        {
            return;
        }
        Flying?.Stop();
        Tweens.DelayedCall(TRANSFORM_TIME, TurnBack).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void TurnBack()
    {
        if (IsDead || Events is not { } events)
        {
            return;
        }
        var great = SpiritSpawns.Successor(this, GreatSpirit, events.OnSpawnerDie, events.OnDieReward);
        if (great is null)
        {
            // Nothing to turn into: it stays a lesser spirit and keeps the group's bookkeeping.
            FlyingRepeatedly(null);
            return;
        }
        if (great is ZombieGreatSpirit spirit)
        {
            spirit.SetSplitCount(SplitCount);
        }
        if (great.GetComponent<ConnectedCharacters>() is { } link && ConnectedCharacters is { } own)
        {
            var linked = own.LinkedCharacters;
            for (var i = 0; i < linked.Count; i++)
            {
                // Both ways: the partners must know the new spirit lives, or the last of them would count too early.
                if (linked[i].IsAlive() && !linked[i].SceneObject.IsDestroying && linked[i].GetComponent<ConnectedCharacters>() is { } partner)
                {
                    Enemies.ConnectedCharacters.ConnectCharacters(link, partner);
                }
            }
        }
        Destroy(SceneObject);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        if (DeathParticle is not null)
        {
            Instantiate(DeathParticle, Transform.Position, Quaternion.Identity);
        }
        CustomDeathScream?.Play(false);
        var events = Events;
        if (events is null)
        {
            Destroy(SceneObject);
            return;
        }
        if (ConnectedCharacters is { LinkedCharacters.Count: > 0 })
        {
            events.OnSpawnerDie = null;
            events.OnDieReward = null;
        }
        events.EventOnDieInvoke();
        Destroy(SceneObject);
    }
}
