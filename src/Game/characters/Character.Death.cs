using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>Death, removal, the dead layers and what becomes of the body.</summary>
public partial class Character
{
    /// <summary>Played when the character dies unfrozen.</summary>
    public AudioEvent? CustomDeathScream;

    /// <summary>The spawn definition that made this enemy.</summary>
    public string ID = "";

    public bool IsSilenced;

    /// <summary>Health hits are ignored and show "Immune".</summary>
    public bool IsUnkillable;

    public bool IsRespawned;

    [NotCloned]
    private bool _isBroken;

    /// <summary>The body has been torn apart.</summary>
    public bool IsBroken
    {
        get => _isBroken;
        protected set => _isBroken = value;
    }

    public override void Die() => Die(new DamageInfo());

    /// <summary>
    /// A boss's own death in place of the ordinary one: dead from here on, its health and body left as they are, so
    /// its script decides what follows. False when it was dead already.
    /// </summary>
    protected bool BeginSpecialDeath()
    {
        if (IsDead)
        {
            return false;
        }
        IsDead = true;
        return true;
    }

    public virtual void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        MarkDead();
        SetDeadlayers();
        if (!IsFrozen)
        {
            CustomDeathScream?.Play(false);
            ReleaseBodyparts();
            DestroyPlatform();
        }
        else if (InstantBreak)
        {
            BreakFrozen();
        }
        RaiseDeathEvents(info);
        Destroy(SceneObject, 10f);
    }

    /// <summary>Dead from here on: no health left, no critical points to aim at, the animator stopped.</summary>
    protected void MarkDead()
    {
        IsDead = true;
        HP.Damage(HP.Full);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
    }

    /// <summary>The death, what it died of, and the end of any aim.</summary>
    protected void RaiseDeathEvents(DamageInfo info)
    {
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
            events.EventOnAimingInvoke(false);
        }
    }

    /// <summary>An animated death: the events and the "Death" clip; the listener of the other-death event finishes it.</summary>
    public void DieOther()
    {
        if (IsDead)
        {
            return;
        }
        if (Events is { } events)
        {
            events.EventOnDiedOther();
            events.EventOnDieInvoke();
            events.EventOnAimingInvoke(false);
        }
        if (Animator is { } animator && animator.ContainsParam(_animatorDeath))
        {
            animator.SetTrigger(_animatorDeath);
        }
    }

    private static readonly int _animatorDeath = Engine.Animation.Animator.StringToHash("Death");

    /// <summary>Takes a living character out of the battle: counted by its spawner, no reward, gone at once.</summary>
    public virtual void Remove()
    {
        if (IsDead)
        {
            return;
        }
        IsDead = true;
        if (Events is { } events)
        {
            events.ClearEventsOnDieReward();
            events.EventOnDieInvoke();
        }
        Destroy(SceneObject);
    }

    public virtual void DestroyPlatform()
    {
        if (Platform is not null)
        {
            Destroy(Platform.SceneObject, 2f);
        }
    }

    public virtual void SetDeadlayers()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        var body = Layers.NameToLayer(IsFrozen ? "FrozenDeadbodies" : "Deadbodies");
        var hands = Layers.NameToLayer(IsFrozen ? "FrozenDeadmanHands" : "DeadmanHands");
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsAlive())
            {
                continue;
            }
            var layer = part.Type is BodypartType.Arm or BodypartType.ArmPart or BodypartType.LArm or BodypartType.LArmPart
                or BodypartType.RArm or BodypartType.RArmPart ? hands : body;
            part.SceneObject.Layer = layer;
            var extensions = part.Info.PartExtensions;
            for (var e = 0; e < extensions.Count; e++)
            {
                if (extensions[e].IsAlive())
                {
                    extensions[e].SceneObject.Layer = layer;
                }
            }
        }
        if (Platform is not null)
        {
            Platform.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }

    /// <summary>The body becomes a jointed ragdoll and the character a root object.</summary>
    public virtual void ReleaseBodyparts()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            ReleasePart(parts[i]);
        }
        Transform.SetParent(null, true);
    }

    public virtual void ReleasePart(Bodypart? part)
    {
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { Simulated: true } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        part.Transform.SetParent(Transform, true);
    }

    /// <summary>Tears every part off, once.</summary>
    public virtual void BreakParts()
    {
        if (ImmuneToBreak || _isBroken)
        {
            return;
        }
        _isBroken = true;
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            BreakPart(parts[i]);
        }
    }

    /// <summary>
    /// Tears one body part off: its joint broken, its body falling free under the character with a slightly varied
    /// gravity. Parts that must stay (no rigid body, marked to skip) are left alone.
    /// </summary>
    public virtual void BreakPart(Bodypart? part)
    {
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        BreakJoint(part);
        body.BodyType = BodyType2D.Dynamic;
        body.Simulated = true;
        part.Transform.SetParent(Transform, true);
        body.GravityScale *= Engine.Loop.GameRandom.Range(0.9f, 1.1f);
    }

    public void BreakJoint(Bodypart? part)
    {
        if (part.IsAlive() && part.GetComponent<Joint2D>() is { } joint && joint.GetComponent<SkipJoint>() is null)
        {
            joint.Enabled = false;
        }
    }

    /// <summary>A dead frozen body shatters: every part torn off, the platform gone, the thaw announced.</summary>
    public void BreakFrozen()
    {
        if (!IsDead || !IsFrozen || (IsFrozenThisFrame && !InstantBreak) || _isBroken || ImmuneToBreak
            || StickmanBodyparts is not { AllBodyparts.Count: > 0 })
        {
            return;
        }
        PlaySound.BreakFreeze();
        BreakParts();
        DestroyPlatform();
        Events?.EventOnUnfreezeInvoke();
        if (Animator is not null)
        {
            Animator.Speed = 1f;
        }
    }

    // Every character resists the first two fire and ice hits; added as copies.
    private static readonly Reactions.DamageResistance _fireByDefault = new() { Type = DamageType.Fire, HitsCount = 2 };
    private static readonly Reactions.DamageResistance _iceByDefault = new() { Type = DamageType.Ice, HitsCount = 2 };

    /// <summary>The first frame: the registry takes the side tag, hub forwarding, and fire and ice every second hit.</summary>
    private void PrepareForBattle()
    {
        if (Settings.BigHeads && StickmanBodyparts?.GetBodypart(BodypartType.Head) is { } head)
        {
            head.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 2f);
        }
        StickmanBodyparts?.Init();
        SubscribeToEvents();
        if (GetDamageResistance(DamageType.Fire) is null)
        {
            AddResistance(_fireByDefault);
        }
        if (GetDamageResistance(DamageType.Ice) is null)
        {
            AddResistance(_iceByDefault);
        }
    }

    public override void Preload()
    {
        if (Equipment is not { } equipment)
        {
            return;
        }
        equipment.Primary?.Preload();
        equipment.Secondary?.Preload();
        equipment.Helmet?.Preload();
        equipment.Armor?.Preload();
        equipment.Wings?.Preload();
    }

    public void DebugStats()
    {
    }
}
