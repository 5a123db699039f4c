/*
 * Runs a two-threshold version of the damage-driven caster. OnFirstFrame subscribes OnDamaged,
 * which allows the slash at the first threshold and starts the portal loop at the second. Evade
 * and CastScytheSlash hand over to the ScytheSlashCaster, which holds the slash's permission,
 * while CastPortalsProjectiles keeps itself going through delayed calls.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.GreenLight;

/// <summary>The lesser green light: only the scythe slash and the projectile portals.</summary>
public class ZombieGreenLightVariant1 : CharacterFlying
{
    public float CastScytheHPThreshold = 0.8f;
    public Skill? SkillScytheSlash;
    public float CastPortalProjectilesHPThreshold = 0.5f;
    public Skill? SkillPortalProjectiles;

    [NotCloned]
    private ScytheSlashCaster? _slash;

    // The portal loop runs for the rest of its life: falling through its threshold again starts no second loop.
    [NotCloned]
    private bool _portalProjectilesLooping;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public CasterEnemy? CasterEnemy { get; private set; }

    public bool CanCastSlash => Slash.CanCastSlash;

    private ScytheSlashCaster Slash => _slash ??= new ScytheSlashCaster();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Fetched before the subscription, so a hit that starts the portals finds the caster
        // already set.
        CasterEnemy = GetComponent<CasterEnemy>();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // Slot 0 is the slash and slot 1 the portals, in the order of the thresholds below. With
        // the defaults, a hit from 0.9 to 0.4 falls through both.
        Span<bool> passed = stackalloc bool[2];
        if (!ZombieThresholds.Evaluate(this, before, after, [CastScytheHPThreshold, CastPortalProjectilesHPThreshold], passed))
        {
            return;
        }
        if (passed[0])
        {
            Slash.Allow();
        }
        if (passed[1] && !_portalProjectilesLooping)
        {
            _portalProjectilesLooping = true;
            CastPortalsProjectiles();
        }
    }

    // The predictor's count and point do not matter: any predicted hit while hovering idle is answered.
    public override void Evade(int projectilesDetected, Vector3 hitPoint) => Slash.Evade(this, CasterEnemy, SkillScytheSlash);

    public void CastScytheSlash() => Slash.Cast(this, CasterEnemy, SkillScytheSlash);

    /// <summary>
    /// The trigger hash comes from ZombieGreenLight, so this animator needs the same parameter
    /// name.
    /// </summary>
    public void CastPortalsProjectiles() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(ZombieGreenLight.TriggerPortals)).OnActivate(() =>
        {
            if (SkillCasting.Create<Skill>(this, SkillPortalProjectiles) is not { } clone)
            {
                return;
            }
            var cooldown = clone.Cooldown;
            // The next round starts one cooldown after this skill finishes. With no skill created,
            // the return above ends the loop.
            clone.OnFinished += () => this.Invoke(cooldown, CastPortalsProjectiles);
            clone.InvokeSkill();
        });

    protected override void OnDestroyed()
    {
        // The handler is still null if the object goes before its first frame, and then there is
        // nothing to remove.
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
