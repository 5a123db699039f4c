/*
 * Handles the evasion, death and breakup of a rooted shooter. Dodge works through the caster
 * component fetched in OnCreate and does nothing without one. Die runs its own sequence instead of
 * the inherited one: it marks the plant dead, starts the clip, deals with the pieces, reports the
 * death and removes the object ten seconds later. ReleasePart and BreakPart apply their own
 * changes only to pieces that are alive, active and free of SkipRigidbody.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Plants;

/// <summary>
/// A rooted shooter that sways out of the way of predicted hits and dies by its own wilting clip; its broken pieces
/// stay where they grew instead of falling under its root.
/// </summary>
public class Plant : CharacterShooter
{
    private static readonly int _specialDeath = Animator.StringToHash("SpecialDeath");
    private static readonly int _dodgeUp = Animator.StringToHash("DodgeUp");
    private static readonly int _dodgeDown = Animator.StringToHash("DodgeDown");

    public AudioEvent? EvadeSound;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    /// <summary>A predicted hit: sway up or down at random, through the cast queue so sways never overlap.</summary>
    public void Dodge(int collisionsNumber, Vector3 point)
    {
        if (IsAiming || IsShooting || IsFrozen || CasterEnemy is not { } caster)
        {
            return;
        }
        // Picked when the hit is predicted, not when the queued cast starts; a value of exactly
        // 0.5 sways down.
        var trigger = GameRandom.Value > 0.5f ? _dodgeUp : _dodgeDown;
        caster.CastSkill(() => Animator?.SetTrigger(trigger)).OnActivate(() => EvadeSound?.Play());
    }

    public override void Die(DamageInfo damageInfo)
    {
        if (IsDead)
        {
            return;
        }
        // Set before the other steps, so a further call returns at the guard and the death is
        // reported once.
        IsDead = true;
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        // The wilting clip plays on, so the animator stays on.
        Animator?.SetTrigger(_specialDeath);
        SetDeadlayers();
        // A frozen plant skips the scream, the release of its parts and the removal of its
        // platform, and breaks here only with InstantBreak set. The events below fire either way.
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
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(damageInfo);
        }
        Destroy(SceneObject, 10f);
    }

    public override void ReleasePart(Bodypart? part)
    {
        // Only a body that is already simulated becomes dynamic; nothing here switches simulation
        // on or gives the part a new parent.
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
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is null)
        {
            return;
        }
        if (part.Info.Sprite is { } sprite)
        {
            sprite.MaskInteraction = SpriteMaskInteraction.None;
        }
        // The rename comes before the rebind, so the animator binds again with the new name
        // already in place.
        part.SceneObject.Name += " (Broken)";
        if (Animator is { Enabled: true } animator && animator.SceneObject.ActiveInHierarchy)
        {
            animator.RebindExtended();
        }
    }
}
