/*
 * Drives the eidolon boss outside its scripted order: the subscriptions, the repeating ground
 * summon, the health floor and the building blocks the sequence is made of. Once a flight has
 * ended, the ground summon starts and then reschedules itself after each cooldown. Damage reaches
 * OnDamaged, which holds health up and starts Phase1 when the threshold is crossed. Phase1 then
 * calls back into the arm, summon and delay methods here, and _hasArms is the state they share.
 * The sequence ends by calling Die, which throws the body apart and removes the object five
 * seconds later.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A flying phantom shell that keeps calling ground enemies and, below its threshold, lets an archer and then a
/// wizard out of its body, calls a flight between them, and at last breaks apart to release the swordsman that takes
/// its place in the wave. It never dies of damage.
/// </summary>
public partial class PhantomEidolon : CharacterFlying
{
    public const float FLIGHT_POLL = 0.1f;
    public const float ARMS_POLL = 0.5f;
    public const float EMERGE_TIME = 2f;
    /// <summary>
    /// Local to IntactBody, or to the boss itself when there is none; the archer, the wizard and
    /// the swordsman all appear at this offset.
    /// </summary>
    public static readonly Vector3 EmergeAt = new(-0.15f, -0.6f, 0f);

    private static readonly int _showArms = Animator.StringToHash("ShowArms");
    private static readonly int _hideArms = Animator.StringToHash("HideArms");

    public Transform? BodyHolder;
    public Transform? IntactBody;
    public SceneObject[] BrokenParts = [];
    public float FirstPhaseHPThreshold;
    /// <summary>
    /// Played when the flying summon starts; the ground summon does not use it.
    /// </summary>
    public ParticleSystem? CastSummonGroundEnemiesParticle;
    public SkillSummonEnemies? SkillSummonGroundEnemies;
    public SkillSummonEnemies? SkillSummonFlyingEnemies;
    public SpawnWrapperSO? EidolonArcher;
    public SpawnWrapperSO? EidolonWizard;
    public SpawnWrapperSO? EidolonSwordsman;

    /// <summary>
    /// False until ArmsUp first runs, then lowered again by Phase1 before each emerging minion.
    /// CheckCondition polls it.
    /// </summary>
    [NotCloned]
    private bool _hasArms;

    /// <summary>
    /// Guards the start of the ground summon: UseSkillSummonGroundEnemies keeps itself going, so a
    /// second start would leave two loops running side by side.
    /// </summary>
    [NotCloned]
    private bool _groundSummons;

    /// <summary>
    /// Null means that nothing was subscribed, which is how OnDestroyed knows whether there is a
    /// handler to take off.
    /// </summary>
    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public CasterEnemy? CasterEnemy { get; private set; }

    public bool HasArms => _hasArms;

    /// <summary>The minions let out so far: archer, wizard, swordsman.</summary>
    public List<Character> Released { get; } = [];

    /// <summary>The sequence's steps reached, for following it.</summary>
    public int Step { get; private set; }

    public override void Preload()
    {
        base.Preload();
        EidolonArcher?.Preload();
        EidolonWizard?.Preload();
        EidolonSwordsman?.Preload();
        SkillSummonGroundEnemies?.Preload();
        SkillSummonFlyingEnemies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        Flying?.OnEnd(() =>
        {
            if (!_groundSummons)
            {
                _groundSummons = true;
                UseSkillSummonGroundEnemies();
            }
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

    /// <summary>
    /// Health is held at its floor first, yet the crossing is judged on the before and after values
    /// handed in, so lifting health cannot hide it. Phase1 keeps no flag of its own against a
    /// second start; it relies on this test passing only on the hit that crosses.
    /// </summary>
    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (IsDead)
        {
            return;
        }
        BossKit.HoldHealthFloor(this);
        if (Core.Extensions.ExtensionMethods.PassedThreshold(before, after, FirstPhaseHPThreshold))
        {
            Phase1();
        }
    }

    public void Delay(float delay, Action callback) => BossTimers.After(this, delay, callback);

    public void ShowArms(Action? callback) => BossCasts.Queue(this, CasterEnemy, _showArms, callback);

    public void HideArms(Action? callback) => BossCasts.Queue(this, CasterEnemy, _hideArms, callback);

    /// <summary>
    /// Asks again every 0.5 s until the arms are up, then runs the callback. If they come up 1.2 s
    /// after the call, the checks at 0, 0.5 and 1 s fail and the one at 1.5 s goes through.
    /// </summary>
    public void CheckCondition(Action callback)
    {
        if (!_hasArms)
        {
            BossTimers.After(this, ARMS_POLL, () => CheckCondition(callback));
            return;
        }
        callback();
    }

    public void UseSkillSummonGroundEnemies()
    {
        if (IsDead || BossCasts.Direct(this, SkillSummonGroundEnemies) is not { } skill)
        {
            return;
        }
        // The cooldown counts from the end of the summon, not from its start, so a long summon
        // pushes the next one back. A dead boss ends the loop at the check above.
        skill.OnFinished += () => BossTimers.After(this, skill.Cooldown, UseSkillSummonGroundEnemies);
    }

    public void UseSkillSummonFlyingEnemies(Action callback)
    {
        if (IsDead || BossCasts.Direct(this, SkillSummonFlyingEnemies) is not SkillSummonEnemies skill)
        {
            return;
        }
        CastSummonGroundEnemiesParticle?.Play();
        // The watch needs no field here: its handlers on the skill and on the fliers keep it
        // reachable while they can still report.
        new FlightWatch(this, skill, callback).Start();
    }

    /// <summary>
    /// The first callback runs when the archer is let go, the second when it dies; the sequence
    /// uses the first to raise the arms and the second to move on. SummonWizard works the same way.
    /// </summary>
    public void SummonArcher(Action? callback, Action? onCharacterDeath) => Emerge(EidolonArcher, callback, onCharacterDeath);

    public void SummonWizard(Action? callback, Action? onCharacterDeath) => Emerge(EidolonWizard, callback, onCharacterDeath);

    // The minion waits inside the body, out of harm's way, before it is let go.
    private void Emerge(SpawnWrapperSO? definition, Action? callback, Action? onCharacterDeath)
    {
        if (BossKit.Summon(this, definition) is not { } minion)
        {
            // Nothing came out: go on as if it had come and gone, or the sequence would stop here for good.
            callback?.Invoke();
            onCharacterDeath?.Invoke();
            return;
        }
        Released.Add(minion);
        SortBehind(minion);
        // Parented first, because EmergeAt is a local position and would otherwise be measured
        // from the world's origin.
        minion.Transform.SetParent(IntactBody ?? Transform, true);
        // Immunity, flight and evasion are switched here as a set and must be switched back as a
        // set in the timer below, or the minion would stay unkillable or stuck in place.
        minion.IsImmune = true;
        minion.Transform.LocalPosition = EmergeAt;
        var flying = minion.GetComponent<Flying>();
        var evading = minion.GetComponent<Evading>();
        flying?.DisableFlying();
        evading?.DisableEvade();
        // The timer is tied to the minion rather than to the boss, since it is the minion's state
        // that it restores.
        BossTimers.After(minion, EMERGE_TIME, () =>
        {
            flying?.EnableFlying();
            evading?.EnableEvade(0f);
            // Detached so that it no longer moves with the body and is not switched off with
            // IntactBody when the shell breaks.
            minion.Transform.SetParent(null, true);
            minion.IsImmune = false;
            callback?.Invoke();
        });
        if (minion.Events is { } events && onCharacterDeath is not null)
        {
            events.OnDie += _ => onCharacterDeath();
        }
    }

    public void SummonSwordsman(Action? callback, Action? onCharacterDeath)
    {
        // Handing over this boss's OnSpawnerDie makes the swordsman's death the one that the wave
        // hears of, so it has to be read before ReleaseSwordsman clears it.
        var swordsman = BossKit.Summon(this, EidolonSwordsman, Events?.OnSpawnerDie);
        if (swordsman is not null)
        {
            Released.Add(swordsman);
            // The parent is borrowed only to turn EmergeAt into a place in the world. The
            // swordsman is detached two lines on, because IntactBody is already switched off by
            // then and the boss is about to be destroyed.
            swordsman.Transform.SetParent(IntactBody ?? Transform, true);
            swordsman.Transform.LocalPosition = EmergeAt;
            swordsman.Transform.SetParent(null, true);
            SortBehind(swordsman);
        }
        callback?.Invoke();
    }

    private void SortBehind(Character minion)
    {
        if (minion.GetComponent<SortingGroup>() is { } group)
        {
            // One below the boss's own order: a boss at 10 puts the minion at 9, and a boss
            // without a group counts as 0 and gives -1. A minion without a group is left as it is.
            group.SortingOrder = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) - 1;
        }
    }

    /// <summary>
    /// Swaps the whole body for its broken pieces before the shake, so it is the cracked shell that
    /// is seen shaking. Empty slots in BrokenParts are skipped.
    /// </summary>
    public void ShowBrokenParts()
    {
        IntactBody?.SceneObject.SetActive(false);
        for (var i = 0; i < BrokenParts.Length; i++)
        {
            BrokenParts[i]?.SetActive(true);
        }
    }

    public override void Die(DamageInfo info)
    {
        // BeginSpecialDeath decides whether this death may go ahead; on a refusal nothing below
        // runs, neither the events nor the removal.
        if (!BeginSpecialDeath())
        {
            return;
        }
        if (Animator is not null)
        {
            // Switched off before the parts are thrown, so that a running clip does not go on
            // posing them against the physics.
            Animator.Enabled = false;
        }
        CustomDeathScream?.Play();
        BreakParts();
        Events?.EventOnDieInvoke();
        Destroy(SceneObject, 5f);
    }

    public override void BreakParts()
    {
        if (ImmuneToBreak || IsBroken)
        {
            return;
        }
        // Set before the loop, so a repeated call returns at the check above and no part is pushed
        // twice.
        IsBroken = true;
        if (StickmanBodyparts is { } registry)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                BreakPart(parts[i]);
            }
        }
        // Has to follow the loop: BreakPart passes over parts that are inactive in the hierarchy,
        // so those under the holder would get no push if it went off first.
        BodyHolder?.SceneObject.SetActive(false);
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        // Tested after the base call, which may have changed the part. Only a live, active part
        // with a 2D body and no SkipRigidbody is thrown.
        if (!part.IsAlive() || !part.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var right = body.Position.X > Transform.Position.X;
        var side = right ? 1f : -1f;
        // Parts fly outwards and up at 45 degrees. With a draw of 20, a part right of the centre
        // gets (20, 20) and one on the left gets (-20, 20); a part exactly at the centre counts as
        // left. The spin below turns each towards the side it flies to.
        body.AddForce(new Vector2(side, 1f) * Engine.Loop.GameRandom.Range(10f, 30f), ForceMode2D.Impulse);
        var spin = Engine.Loop.GameRandom.Range(0.1f, 0.75f);
        body.AddTorque(right ? -spin : spin, ForceMode2D.Impulse);
    }
}
