/*
 * Turns a fall in health into a summoning cast: it listens to its own damage event from the first
 * frame until it is destroyed, and a crossing of the threshold makes the caster play the clip,
 * then cast the skill and resume shooting.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.Stickmen;

/// <summary>A shooter that calls plants out of the ground once, when it is hurt past its threshold.</summary>
public class StickmanDruid : CharacterShooter
{
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");

    public float SpawnPlantsHPThreshold = 0.6f;
    public SkillSummonEnemies? SkillSpawnPlants;
    public CasterEnemy? CasterEnemy;

    /// <summary>
    /// Holds the object subscribed to, so that OnDestroyed detaches from that same one even if
    /// Events differs by then.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    public override void Preload()
    {
        base.Preload();
        SkillSpawnPlants?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _events = Events;
        if (_events is not null)
        {
            _events.OnDamaged += OnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_events is not null)
        {
            _events.OnDamaged -= OnDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        // A killing blow summons nothing. With the threshold at 0.6, a fall from 0.7 to 0.5
        // summons, while a further one from 0.5 to 0.3 does not.
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, SpawnPlantsHPThreshold))
        {
            SpawnPlants();
        }
    }

    // Its own throws would cut the summoning clip short before the plants come, so it holds them meanwhile.
    public void SpawnPlants() =>
        CasterEnemy?.CastSkill(() =>
        {
            Animator?.SetTrigger(_activateSkill);
            StopShooting();
        }).OnActivate(() =>
        {
            SkillCasting.Cast(this, SkillSpawnPlants);
            StartShooting();
        });
}
