/*
 * Drives a walking boss through a chain of casts around one point, the hero spawner's x with its
 * sign flipped. Reaching that point with a shield picks a shield skill or a clone cast; a clone
 * cast leads on to a shield cast after its third summon. A hit past a health threshold, far enough
 * from the point, floats the demon back and starts the clone cast again. Animation events drive
 * the summoning, timers and the cast queue link the steps, and the walker stopped for a cast is
 * set going again by the shield step or by a broken shield.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A tall demon behind a great shield. At the point mirroring the hero's spawner it stops to raise a shield skill or to
/// call three shadow copies; hurt far past that point, it floats back to it and calls them again. Its copies die with it.
/// </summary>
public class DemonLongWithShield : CharacterWalker
{
    public const float CHANCE_TO_ACTIVATE_SHIELD = 0.5f;
    public const float CAST_DELAY_AFTER_REACHING_INITIAL_POSITION = 0.2f;
    public const float FLOAT_BACK_SPEED = 50f;
    public const float FLOAT_BACK_MINIMUM_DISTANCE = 6f;
    public const float FLOAT_BACK_PERCENT_FIRST = 0.7f;
    public const float FLOAT_BACK_PERCENT_SECOND = 0.3f;
    public const int NUMBER_OF_SUMMONED_CLONES = 3;
    public const float CLONE_SPAWN_DISTANCE = -5f;
    public const bool WAIT_CLONES_TO_DIE = false;
    public const float DELAY_AFTER_CLONES_DIED = 2f;
    public const float DELAY_AFTER_CLONES_ARE_SUMMONED = 1f;

    private static readonly int _triggerSummonClones = Animator.StringToHash("CastSkillSummonClones");
    private static readonly int _triggerShield = Animator.StringToHash("CastSkillShield");
    private static readonly int _boolFloating = Animator.StringToHash("IsFloating");
    private static readonly int _boolSummoning = Animator.StringToHash("IsSummoning");
    private static readonly int _boolCanAttack = Animator.StringToHash("CanAttack");
    private static readonly int _triggerShieldBreak = Animator.StringToHash("ShieldBreak");

    public SpawnWrapperSO? Clone;
    public AudioEvent? ShadowSpawnSound;
    public AudioEvent? FloatBackSound;
    public Skill? SkillShield;

    [NotCloned]
    private PlayerSpawner? _playerSpawner;

    [NotCloned]
    private bool _initialPositionReached;

    [NotCloned]
    private float _initialPositionX;

    /// <summary>
    /// Summon events handled in the current cast, including those that produced no copy.
    /// </summary>
    [NotCloned]
    private int _numberOfSummonedClones;

    /// <summary>
    /// The running shield skill; it may have been destroyed already, so test it with IsAlive before
    /// use.
    /// </summary>
    [NotCloned]
    private Skill? _activeSkill;

    /// <summary>
    /// Copies of the latest clone cast that have not died yet.
    /// </summary>
    [NotCloned]
    private readonly List<Character> _clones = [];

    /// <summary>
    /// Kept from the first frame so that destruction detaches from the same object the handlers
    /// were added to.
    /// </summary>
    [NotCloned]
    private CharacterEvents? _events;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action<Character?>? _onShieldBreak;

    [NotCloned]
    private Action<Character?>? _onCloneDie;

    public CasterEnemy? CasterEnemy { get; private set; }

    public float InitialPositionX => _initialPositionX;
    public bool InitialPositionReached => _initialPositionReached;
    public IReadOnlyList<Character> Clones => _clones;
    public Skill? ActiveSkill => _activeSkill.IsAlive() ? _activeSkill : null;

    /// <summary>Float backs, clone casts and shield skills so far.</summary>
    public int FloatBacks { get; private set; }

    public int CloneCasts { get; private set; }
    public int ShieldCasts { get; private set; }

    public override void Preload()
    {
        base.Preload();
        Clone?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CasterEnemy = GetComponent<CasterEnemy>();
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        // A spawner at x -15 gives 15, and so does the fallback when there is no spawner.
        _initialPositionX = -(_playerSpawner?.Transform.Position.X ?? -15f);
        _events = Events;
        if (_events is null)
        {
            return;
        }
        _onDamaged ??= OnDamaged;
        _onDie ??= OnDie;
        _onShieldBreak ??= OnShieldBreak;
        _events.OnDamaged += _onDamaged;
        _events.OnDie += _onDie;
        _events.OnShieldBreak += _onShieldBreak;
    }

    protected override void OnTick()
    {
        base.OnTick();
        // The demon walks towards lower x: with the point at 15 it passes on at 15.2 and acts at
        // 14.9. The flag makes this happen once.
        if (_initialPositionReached || IsDead || Transform.Position.X > _initialPositionX)
        {
            return;
        }
        _initialPositionReached = true;
        // Without a shield it walks on with no cast, but the point still counts as reached, which
        // later float backs require.
        if (Shielder is not { HasShield: true })
        {
            return;
        }
        Walker?.Stop();
        BossTimers.After(this, CAST_DELAY_AFTER_REACHING_INITIAL_POSITION, ChooseCast);
    }

    private void ChooseCast()
    {
        // A roll of 0.3 raises the shield, 0.8 calls the copies.
        if (GameRandom.Value <= CHANCE_TO_ACTIVATE_SHIELD)
        {
            CastShield();
        }
        else
        {
            CastClones();
        }
    }

    public void CastShield()
    {
        if (IsDead)
        {
            return;
        }
        if (Shielder is not { HasShield: true } || _activeSkill.IsAlive())
        {
            // The walker was stopped before this step, so it must be released even when no skill
            // is cast.
            Walker?.ContinueReach();
            return;
        }
        BossCasts.Queue(this, CasterEnemy, _triggerShield, () =>
        {
            // The shield is tested again because it may have broken while the cast was queued. The
            // walk resumes whatever the outcome.
            if (Shielder is { HasShield: true } && SkillCasting.Cast(this, SkillShield) is { } skill)
            {
                _activeSkill = skill;
                ShieldCasts++;
            }
            Walker?.ContinueReach();
        });
    }

    public void CastClones()
    {
        if (IsDead)
        {
            return;
        }
        CloneCasts++;
        _clones.Clear();
        // Starting from zero lets SummonClone accept three events again; the bool set below stays
        // on until the third.
        _numberOfSummonedClones = 0;
        Animator?.SetTrigger(_triggerSummonClones);
        Animator?.SetBool(_boolSummoning, true);
    }

    /// <summary>Animation event of the summoning, once per copy.</summary>
    public void SummonClone()
    {
        // Ignores events that arrive after death or beyond the third copy.
        if (IsDead || _numberOfSummonedClones >= NUMBER_OF_SUMMONED_CLONES)
        {
            return;
        }
        if (Clone?.Spawn(null, -1, true, null) is { } clone)
        {
            // The copy stands 5 units ahead on the way to the hero: a demon at x 15 puts it at 10.
            clone.Transform.Position = Transform.Position + new Vector3(CLONE_SPAWN_DISTANCE, 0f, 0f);
            if (clone.Events is { } events)
            {
                _onCloneDie ??= OnCloneDie;
                events.OnDie += _onCloneDie;
            }
            _clones.Add(clone);
        }
        // Counted even if nothing spawned, otherwise the summoning animation would never be told
        // to end.
        _numberOfSummonedClones++;
        ShadowSpawnSound?.Play();
        if (_numberOfSummonedClones == NUMBER_OF_SUMMONED_CLONES)
        {
            Animator?.SetBool(_boolSummoning, false);
            // This shield cast is also what gets the demon walking again after the summoning.
            BossTimers.After(this, DELAY_AFTER_CLONES_ARE_SUMMONED, CastShield);
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        // One hit that passes both thresholds still causes a single float back.
        var passed = ExtensionMethods.PassedThreshold(before, after, FLOAT_BACK_PERCENT_FIRST)
            | ExtensionMethods.PassedThreshold(before, after, FLOAT_BACK_PERCENT_SECOND);
        // With the point at 15, a demon at x 8 is 7 away and floats, one at 10 is only 5 away and
        // does not. A threshold passed while too close is not remembered for later.
        if (passed && _initialPositionReached && MathF.Abs(Transform.Position.X - _initialPositionX) > FLOAT_BACK_MINIMUM_DISTANCE)
        {
            CastFloatBack();
        }
    }

    public void CastFloatBack()
    {
        FloatBacks++;
        Walker?.Stop();
        Animator?.SetBool(_boolCanAttack, false);
        Animator?.SetBool(_boolFloating, true);
        FloatBackSound?.Play();
        // Speed based, so the time depends on the distance: 20 units at 50 take 0.4 seconds.
        Transform.MoveXTo(_initialPositionX, FLOAT_BACK_SPEED).SetSpeedBased().SetEase(Ease.Linear).LinkTo(SceneObject).OnComplete(() =>
        {
            Animator?.SetBool(_boolFloating, false);
            // Ends the old shield skill first, since CastShield after the summoning refuses to
            // cast while one is alive.
            FinishActiveSkill();
            BossTimers.After(this, CAST_DELAY_AFTER_REACHING_INITIAL_POSITION, CastClones);
        });
    }

    private void FinishActiveSkill()
    {
        if (_activeSkill.IsAlive())
        {
            _activeSkill!.FinishSkill();
        }
        _activeSkill = null;
    }

    public void OnCloneDie(Character? character)
    {
        if (character is null)
        {
            return;
        }
        _clones.Remove(character);
        if (character.Events is { } events)
        {
            events.OnDie -= _onCloneDie;
        }
    }

    // A broken shield ends the skill and sends it on; the stagger waits while it summons or floats.
    private void OnShieldBreak(Character? character)
    {
        FinishActiveSkill();
        // A stagger trigger not yet consumed is dropped here, not postponed, so it cannot cut into
        // the summoning or the float.
        if (Animator is { } animator && (animator.GetBool(_boolSummoning) || animator.GetBool(_boolFloating)))
        {
            animator.ResetTrigger(_triggerShieldBreak);
        }
        Walker?.ContinueReach();
    }

    private void OnDie(Character? character)
    {
        // Works on a copy of the list, because a dying clone calls OnCloneDie, which removes it
        // from _clones.
        var clones = _clones.ToArray();
        for (var i = 0; i < clones.Length; i++)
        {
            if (clones[i].IsAlive() && !clones[i].IsDead)
            {
                // A hit of full health sends each copy through its ordinary damage path.
                clones[i].TakeHealthHit(clones[i].HP.Full);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDamaged -= _onDamaged;
            _events.OnDie -= _onDie;
            _events.OnShieldBreak -= _onShieldBreak;
            _events = null;
        }
        // Surviving copies can outlive this object, so their death events must let go of its
        // handler.
        for (var i = 0; i < _clones.Count; i++)
        {
            if (_clones[i].IsAlive() && _clones[i].Events is { } clone)
            {
                clone.OnDie -= _onCloneDie;
            }
        }
        base.OnDestroyed();
    }
}
