/*
 * Keeps the animator and the character's events in step with the state of its shield. Init
 * subscribes to the equip and shield-break events; equipping hooks the shield found under the
 * character and marks it as up. When that shield breaks, OnShieldBreak updates the animator and
 * raises the character's event, which comes back to RestartMelee.
 */
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies;

/// <summary>
/// An enemy with a breakable shield: tells the animator whether the shield is up, turns the shield's break into the
/// character's shield-break event and restarts a running melee chain when it breaks.
/// </summary>
public class Shielder : SceneComponent, ICharacterComponent
{
    private static readonly int _shieldBreakHash = Animator.StringToHash("ShieldBreak");
    private static readonly int _hasShieldHash = Animator.StringToHash("HasShield");
    private static readonly int _shieldHash = Animator.StringToHash("Shield");

    [NotCloned]
    private ShieldController? _shield;
    [NotCloned]
    private CharacterEvents? _events;

    public Character? Character { get; set; }

    /// <summary>
    /// The found shield is kept while alive; once it is gone or was never found, each read searches
    /// the character again.
    /// </summary>
    public ShieldController? Shield => _shield.IsAlive() ? _shield : _shield = Character?.GetComponentInChildren<ShieldController>();

    public bool HasShield => Shield is { IsBroken: false };

    // The event handlers, made with a clone ahead of its spawn (or at its first subscription).
    private Action<Character?>? _handleEquipped;
    private Action<Character?>? _restartMelee;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _handleEquipped ??= HandleEquipped;
        _restartMelee ??= RestartMelee;
    }

    /// <summary>
    /// Must run before the shield members are of use, since Shield searches through Character. The
    /// delegates are kept in fields so that OnDestroyed removes the same ones.
    /// </summary>
    public virtual void Init(Character character)
    {
        Character = character;
        _events = character.Events;
        if (_events is not null)
        {
            _events.OnEquipped += _handleEquipped ??= HandleEquipped;
            _events.OnShieldBreak += _restartMelee ??= RestartMelee;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnEquipped -= _handleEquipped;
            _events.OnShieldBreak -= _restartMelee;
        }
        // Tests the field, not the property, which could start a new search during destruction.
        if (_shield.IsAlive())
        {
            _shield!.OnShieldBreak -= OnShieldBreak;
        }
    }

    public void SubscribeToShieldBrake()
    {
        if (Shield is not { } shield)
        {
            return;
        }
        // Removing before adding leaves a single subscription when the same shield is equipped
        // again; otherwise one break would be reported twice.
        shield.OnShieldBreak -= OnShieldBreak;
        shield.OnShieldBreak += OnShieldBreak;
        if (Character?.Animator is { } animator)
        {
            animator.SetBool(_hasShieldHash, true);
            // The Shield parameter is optional in an animator, so it is checked first. It is 1
            // while the shield is up and 0 after the break.
            if (animator.ContainsParam(_shieldHash))
            {
                animator.SetFloat(_shieldHash, 1f);
            }
        }
    }

    public void OnShieldBreak()
    {
        // On a dead character, or one without an animator, the break passes without the
        // character's event, and so without a melee restart.
        if (Character is not { IsDead: false } character || character.Animator is not { } animator)
        {
            return;
        }
        animator.SetTrigger(_shieldBreakHash);
        animator.SetBool(_hasShieldHash, false);
        if (animator.ContainsParam(_shieldHash))
        {
            animator.SetFloat(_shieldHash, 0f);
        }
        _events?.EventOnShieldBreakInvoke();
    }

    private void HandleEquipped(Character? _) => SubscribeToShieldBrake();

    private void RestartMelee(Character? _)
    {
        // Only a melee attack that is enabled is stopped and started afresh; a disabled one is not
        // switched on by a break.
        if (GetComponent<MeleeEnemy>() is { IsAttackEnabled: true } melee)
        {
            melee.StopAttack();
            melee.StartAttack();
        }
    }
}
