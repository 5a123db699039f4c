/*
 * Places the demon at the mirrored x of the hero's spawner, then starts the inherited fall, whose
 * landing begins the shooting loop. A hit that passes the guard threshold queues a cast; when it
 * runs, it creates the summoning skill, enrages the demon and holds the channeling pose for the
 * guard's duration. Enrage can also be called from outside, as the melee partner does when it dies
 * before its roar, so its lasting changes are applied once.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// The meteor demon that shoots: it crashes down in the air above the far side; hurt enough, it guards itself while
/// enemies are summoned and comes out of it enraged, shooting more and faster.
/// </summary>
public class DemonMeteorRange : DemonMeteor
{
    public const float STANDING_HEIGHT = 4f;

    public SkillSummonEnemies? SkillSummonEnemies;
    public AudioEvent? SkillSpawnDemonSound;
    public float GuardHPThreshold = 0.5f;
    public float GuardDuration = 5f;
    public int EnrageProjectileCount = 1;

    [NotCloned]
    private bool _isEnraged;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public bool IsEnraged => _isEnraged;

    /// <summary>Guards so far.</summary>
    public int Guards { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        var spawner = ShooterEnemy?.PlayerSpawner?.Transform.Position ?? new Vector3(-15f, 0f, 0f);
        // A spawner at x -15 puts the demon at x 15, 4 units up.
        _initialPosition = new Vector3(-spawner.X, STANDING_HEIGHT, 0f);
        Transform.Position = _initialPosition;
        // Must follow the placement: the fall takes the body's current position as its resting
        // place, and that body may be the root itself.
        Spawn();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(before, after, GuardHPThreshold))
        {
            Guard();
        }
    }

    public void Guard() => BossCasts.Queue(this, CasterEnemy, TriggerActivateSkill, StartGuard, () => SkillSpawnDemonSound?.Play());

    private void StartGuard()
    {
        Guards++;
        if (SkillSummonEnemies is not null)
        {
            var holder = Equipment?.SkillsHolder?.Transform ?? Transform;
            var skill = SceneObject.Instantiate(SkillSummonEnemies.SceneObject, holder).GetComponent<Skill>();
            // The skill gets its owner and duration before it is invoked, so it lasts as long as
            // the pose below.
            skill?.Init(this, GuardDuration);
            skill?.InvokeSkill();
        }
        // The enraged state starts together with the guard, not at its end.
        Enrage();
        Animator?.SetBool(BoolIsChanneling, true);
        BossTimers.After(this, GuardDuration, () => Animator?.SetBool(BoolIsChanneling, false));
    }

    /// <summary>Every time the look; the first time only, more projectiles a shot and half the delays between shots.</summary>
    public override void Enrage()
    {
        base.Enrage();
        // Without this check a second call would halve again: delays of 2 to 4 become 1 to 2 and
        // must stay there.
        if (_isEnraged)
        {
            return;
        }
        _isEnraged = true;
        ShooterEnemy?.SetProjectileLaunchCount(EnrageProjectileCount);
        SetShootDelays(MinShootDelay / 2f, MaxShootDelay / 2f, StartShootDelay);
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
