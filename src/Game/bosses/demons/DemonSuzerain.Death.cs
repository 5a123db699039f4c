/*
 * Carries out the death of the lord and the clean-up of its subscriptions. Die passes the
 * BeginSpecialDeath gate, stops the platform's tweens, cuts the chains, sends the servants off,
 * then either releases the body or treats it as frozen, and raises the death events itself, as it
 * does not call the base Die. OnDestroyed removes what is still subscribed, including when the
 * lord goes without dying.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>The Suzerain's fall: every chain lets go, the platform drops, and the servants still alive fly off.</summary>
public partial class DemonSuzerain
{
    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        _floatTween.Kill();
        _rotateTween.Kill();
        // This must come before the chains are broken: otherwise each break would run its handler,
        // which would tilt the platform or call Die again.
        UnsubscribeChains();
        for (var i = 0; i < Chains.Count; i++)
        {
            Chains[i].BreakChain();
        }
        if (BodyHolder?.GetComponent<Body2D>() is { } platform)
        {
            platform.BodyType = BodyType2D.Dynamic;
        }
        for (var i = 0; i < _slaveList.Count; i++)
        {
            if (_slaveList[i] is { } slave && slave.IsAlive() && !slave.IsDead)
            {
                FlyAway(slave);
            }
        }
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        BossKit.PlaySpecialDeath(this);
        SetDeadlayers();
        // A frozen lord neither screams nor drops its parts and platform here; it shatters if
        // InstantBreak is set.
        if (!IsFrozen)
        {
            CustomDeathScream?.Play();
            ReleaseBodyparts();
            DestroyPlatform();
        }
        else if (InstantBreak)
        {
            BreakFrozen();
        }
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
        }
        // The object stays for ten seconds, so what still belongs to it can be seen falling.
        Destroy(SceneObject, 10f);
    }

    // A servant's own death on the way kills the tweens on it, and with them this flight.
    private static void FlyAway(Character slave)
    {
        // A slide to another chain's place may still be running and would fight the flight
        // upwards.
        slave.Transform.KillTweens();
        // Detached with its world position kept, the servant is not destroyed along with the lord.
        slave.Transform.SetParent(null, true);
        // The move is relative: 15 units up at speed 6 take 2.5 seconds after the random delay,
        // and the servant is removed 7 seconds after arriving.
        slave.Transform.LocalMoveTo(new Vector3(0f, 15f, 0f), SLAVE_FLY_UP_SPEED).SetRelative().SetSpeedBased().SetEase(Ease.InSine)
            .SetDelay(GameRandom.Range(0.5f, 2f)).LinkTo(slave.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Destroy(slave.SceneObject, 7f));
    }

    public override void DestroyPlatform()
    {
        if (Platform is not null)
        {
            Destroy(Platform.SceneObject);
        }
    }

    /// <summary>The lord's parts drop where they are, with the platform they stand on.</summary>
    public override void ReleasePart(Bodypart? part)
    {
        // Parts that are inactive, marked with SkipRigidbody or without a simulated body are left
        // as they are.
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { Simulated: true } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
    }

    private void UnsubscribeChains()
    {
        // Die and OnDestroyed both call this; the flag turns the second call into a no-op.
        if (!_chainsSubscribed || _chainHandlers is null)
        {
            return;
        }
        _chainsSubscribed = false;
        for (var i = 0; i < Chains.Count && i < _chainHandlers.Length; i++)
        {
            if (Chains[i].IsAlive())
            {
                Chains[i].OnBreak -= _chainHandlers[i];
            }
        }
    }

    protected override void OnDestroyed()
    {
        UnsubscribeChains();
        for (var i = 0; i < _slaveList.Count && i < _slaveDeaths.Count; i++)
        {
            if (_slaveList[i] is { } slave && slave.IsAlive() && slave.Events is { } events)
            {
                events.OnDie -= _slaveDeaths[i];
            }
        }
        if (_onDamaged is not null && Events is { } own)
        {
            own.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
