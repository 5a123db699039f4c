/*
 * Answers lost health with new attacks. OnFirstFrame subscribes OnDamaged, which checks four
 * thresholds for each hit and allows the slash, starts either portal loop or casts the lantern
 * spirit. The casts go through CasterEnemy, whose callbacks first set an animator trigger and
 * then, on activation, create and invoke the skill. The slash keeps its state in a
 * ScytheSlashCaster, which Evade and CastScytheSlash both use. OnDestroyed removes the damage
 * handler.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.GreenLight;

/// <summary>
/// A flying zombie caster with a scythe and a lantern book. Past its thresholds it opens portals that throw, portals
/// that release enemies, sends a lantern spirit that becomes an enemy, and slashes at shots it sees coming while it
/// hovers idle, at most once per slash cooldown.
/// </summary>
public class ZombieGreenLight : CharacterFlying
{
    /// <summary>
    /// The internal hashes are shared: ScytheSlashCaster reads the slash and idle ones, and
    /// ZombieGreenLightVariant1 the portal one.
    /// </summary>
    internal static readonly int TriggerPortals = Animator.StringToHash("CastPortals");
    internal static readonly int TriggerSlash = Animator.StringToHash("ScytheSlash");
    internal static readonly int BoolIdle = Animator.StringToHash("IsIdle");
    private static readonly int _triggerSpirit = Animator.StringToHash("CastLanternSpirit");

    public float CastScytheHPThreshold = 0.9f;
    public SkillScytheSlash? SkillScytheSlash;
    public float CastPortalProjectilesHPThreshold = 0.75f;
    public Skill? SkillPortalProjectiles;
    public float CastPortalEnemiesHPThreshold = 0.5f;
    public Skill? SkillPortalEnemies;
    public float CastLanternSpiritHPThreshold = 0.3f;
    public Skill? SkillLanternSpirit;

    [NotCloned]
    private ScytheSlashCaster? _slash;

    // Each portal loop runs for the rest of its life: falling through its threshold again starts no second loop.
    [NotCloned]
    private bool _portalProjectilesLooping;

    [NotCloned]
    private bool _portalEnemiesLooping;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public CasterEnemy? CasterEnemy { get; private set; }

    public bool CanCastSlash => Slash.CanCastSlash;

    /// <summary>
    /// Made on first use, so CanCastSlash and Evade work before any damage has arrived.
    /// </summary>
    private ScytheSlashCaster Slash => _slash ??= new ScytheSlashCaster();

    public override void Preload()
    {
        base.Preload();
        SkillLanternSpirit?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CasterEnemy = GetComponent<CasterEnemy>();
        if (Events is { } events)
        {
            // The field lets OnDestroyed remove this same delegate, and while null it shows that
            // nothing was subscribed.
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // The slots follow the order of the thresholds passed below, so both must change together.
        // One hit can fill several: from 0.95 to 0.4 it falls through 0.9, 0.75 and 0.5, but not
        // 0.3.
        Span<bool> passed = stackalloc bool[4];
        if (!ZombieThresholds.Evaluate(this, before, after,
                [CastScytheHPThreshold, CastPortalProjectilesHPThreshold, CastPortalEnemiesHPThreshold, CastLanternSpiritHPThreshold], passed))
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
        if (passed[2] && !_portalEnemiesLooping)
        {
            _portalEnemiesLooping = true;
            CastPortalsEnemies();
        }
        // Not latched like the portals: a spirit is cast whenever this slot is set.
        if (passed[3])
        {
            CastLanternSpirit();
        }
    }

    // The predictor's count and point do not matter: any predicted hit while hovering idle is answered.
    public override void Evade(int projectilesDetected, Vector3 hitPoint) => Slash.Evade(this, CasterEnemy, SkillScytheSlash);

    /// <summary>
    /// Skips the idle and flight checks of Evade, but still does nothing until the slash is
    /// allowed.
    /// </summary>
    public void CastScytheSlash() => Slash.Cast(this, CasterEnemy, SkillScytheSlash);

    public void CastPortalsProjectiles() => CastRepeated(SkillPortalProjectiles, CastPortalsProjectiles);

    public void CastPortalsEnemies() => CastRepeated(SkillPortalEnemies, CastPortalsEnemies);

    /// <summary>
    /// One round of a portal loop: a fresh skill is created on activation, and its end schedules
    /// the method given as again, which leads back here. If no skill can be created, nothing is
    /// scheduled and the loop ends.
    /// </summary>
    private void CastRepeated(Skill? template, Action again) =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(TriggerPortals)).OnActivate(() =>
        {
            if (SkillCasting.Create<Skill>(this, template) is not { } clone)
            {
                return;
            }
            var cooldown = clone.Cooldown;
            // Subscribed before the skill is invoked, so even one that finishes at once schedules
            // the next round. The cooldown counts from the finish, not from the cast.
            clone.OnFinished += () => this.Invoke(cooldown, again);
            clone.InvokeSkill();
        });

    public void CastLanternSpirit()
    {
        // The search includes inactive children. Without a book the spirit is still cast, just
        // with no holder set.
        var book = GetComponentInChildren<BookController>(true);
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerSpirit)).OnBegin(() => book?.Use(-1)).OnActivate(() =>
        {
            if (SkillCasting.Create<SkillLanternSpirit>(this, SkillLanternSpirit) is not { } spirit)
            {
                return;
            }
            if (book?.ParticleHolder is { } holder)
            {
                // The holder has to be in place before InvokeSkill starts the spirit.
                spirit.SetHolder(holder);
            }
            spirit.InvokeSkill();
        });
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
