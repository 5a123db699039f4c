/*
 * Works on the _spawnedCharacter it finds after the base cast: it dresses it, copies scaled stats,
 * and raises it Distance above the caster. Meanwhile it listens to the caster's OnDamaged event.
 * EventsOnDamaged refills a caster that has dropped below one health point, counts the save and
 * finishes the skill. FinishSkill and OnDestroyed both detach that listener, using the events
 * object remembered at the cast.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;

namespace Varnhold.Skills;

/// <summary>
/// A shadow copy rises above the caster and fights; when a hit would kill the caster, the shadow gives its life
/// instead: the caster is healed to full and the shadow vanishes.
/// </summary>
public class SkillShadowWizard : SkillBallista
{
    public const float ASCEND_TIME = 1.5f;
    public const float IMMUNE_TIME = 0.5f;

    public float Distance;
    public float HealthCoefficient = 1f;
    public float DamageCoefficient = 1f;
    public AudioEvent? RespawnSound;
    public SceneObject? Effect;

    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _onDamaged;
    /// <summary>
    /// The object actually subscribed to, kept so that Unsubscribe reaches it without going through
    /// Character again.
    /// </summary>
    [NotCloned] private CharacterEvents? _casterEvents;

    /// <summary>Times the shadow has saved its caster.</summary>
    public int Saves { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_spawnedCharacter is not { } shadow || !shadow.IsAlive() || Character is not { } caster)
        {
            return;
        }
        ShadowStats.Dress(shadow, caster);
        // The weapon animation is forced a frame after Dress, not in the same call.
        shadow.InvokeNextFrame(ForceWeaponAnimation);
        ShadowStats.CopyStats(shadow, caster, DamageCoefficient, HealthCoefficient);
        if (shadow.GetComponent<ShadowBody>() is null)
        {
            shadow.SceneObject.AddComponent<ShadowBody>();
        }
        if (shadow.GetComponent<Engine.Rendering.SortingGroup>() is { } group)
        {
            // One below the caster, so the shadow draws behind it: a caster at 10 gives 9, and one
            // without a group counts as 0 and gives -1.
            group.SortingOrder = (caster.GetComponent<Engine.Rendering.SortingGroup>()?.SortingOrder ?? 0) - 1;
        }
        if (shadow is CharacterShooter shooter)
        {
            shooter.StopShooting();
            // Shooting waits for the end of the climb, while immunity ends at 0.5 seconds, so the
            // shadow can be hurt for the last second of its rise.
            Tweens.DelayedCall(ASCEND_TIME, shooter.StartShooting).LinkTo(shadow.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        // The goal is fixed here; a caster that moves during the climb is not followed.
        shadow.Transform.MoveTo(caster.Transform.Position + new Vector3(0f, Distance, 0f), ASCEND_TIME).LinkTo(shadow.SceneObject);
        shadow.IsImmune = true;
        Tweens.DelayedCall(IMMUNE_TIME, EndImmunity).LinkTo(shadow.SceneObject, LinkBehaviour.PauseWhileInactive);
        if (caster.Events is { } events)
        {
            _casterEvents = events;
            _onDamaged ??= EventsOnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    private void ForceWeaponAnimation()
    {
        // Only orbs and wands get a forced animation, 0 for an orb and 1 for a wand; other weapons
        // keep what Dress gave them.
        if (_spawnedCharacter is { Equipment: { Primary: { } primary } gear } && primary.Type is OutfitType.Orb or OutfitType.Wand)
        {
            gear.ForceSetWeaponAnimation(primary.Type == OutfitType.Orb ? 0 : 1);
        }
    }

    private void EndImmunity()
    {
        if (_spawnedCharacter.IsAlive())
        {
            _spawnedCharacter!.IsImmune = false;
        }
    }

    /// <summary>
    /// Reads the caster's current HP and ignores the amounts passed in: 0.6 left triggers the save,
    /// exactly 1 does not. It depends on the event coming before the caster is marked dead, because
    /// a dead caster is turned away.
    /// </summary>
    public void EventsOnDamaged(Character? character, DamageInfo record, float amount, float before, float after)
    {
        // The caster dies below one point of health, so that is where the shadow steps in.
        if (IsFinished || Character is not { IsDead: false } caster || caster.HP.Value >= 1f)
        {
            return;
        }
        caster.HP.RestoreToFull();
        Saves++;
        RespawnSound?.Play();
        if (Effect is not null)
        {
            Instantiate(Effect, caster.Transform.Position, Quaternion.Identity);
        }
        // Ending the skill also drops the subscription, so one cast saves the caster once.
        FinishSkill();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (_casterEvents.IsAlive() && _onDamaged is not null)
        {
            _casterEvents!.OnDamaged -= _onDamaged;
        }
        // Cleared even when the events object is already gone, so a second call from OnDestroyed
        // does nothing.
        _casterEvents = null;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }
}
