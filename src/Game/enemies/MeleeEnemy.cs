using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Core.Templates;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

/// <summary>
/// The melee attack in a chain: "MeleeAttack" starts the attack clip, the clip's event swings the weapon for a
/// quarter second, and the end of the blow (the post-attack event) triggers the next one.
/// </summary>
public class MeleeEnemy : SceneComponent, ICharacterComponent
{
    public const float BLOW_TIME = 0.25f;

    private static readonly int _hasWeaponHash = Animator.StringToHash("HasWeapon");
    private static readonly int _leftHandHash = Animator.StringToHash("LeftHandWeapon");
    private static readonly int _rightHandHash = Animator.StringToHash("RightHandWeapon");
    private static readonly int _piercingHash = Animator.StringToHash("PiercingWeapon");
    private static readonly int _slashingHash = Animator.StringToHash("SlashingWeapon");
    private static readonly int _meleeAttackHash = Animator.StringToHash("MeleeAttack");

    /// <summary>One authored blow that replaces the damage record, the sweep and the hit sound.</summary>
    public sealed class AttackType
    {
        public string Name = "";
        public Transform? CustomCollisionCheckStart;
        public Transform? CustomCollisionCheckEnd;
        public AudioEvent? HitSound;
        public DamageInfo DamageInfo = new();
    }

    public bool TriggerAttackAtStart;
    public List<AttackType> CustomAttacks = [];

    [NotCloned]
    private CharacterEvents? _events;

    public Character? Character { get; set; }
    public bool IsAttackEnabled { get; private set; }

    public bool HasWeapon => Character?.Weapon is { } w && w.SceneObject.Name != FakeWeaponName;
    public bool HasFakeWeapon => Character?.Weapon is { } w && w.SceneObject.Name == FakeWeaponName;

    // The fake weapon's clone name, built once per template name: every blow asks for it.
    [NotCloned]
    private string? _fakeTemplateName;

    [NotCloned]
    private string? _fakeWeaponName;

    // The blow's follow-up, made once per weapon rather than on every blow.
    [NotCloned]
    private MeleeWeapon? _finishing;

    [NotCloned]
    private Action? _finishAttack;

    private string? FakeWeaponName
    {
        get
        {
            if (!TemplatesManager.IsReady() || TemplatesManager.NoWeaponMeleeTemplate is not { } t)
            {
                return null;
            }
            if (!ReferenceEquals(_fakeTemplateName, t.Name))
            {
                _fakeTemplateName = t.Name;
                _fakeWeaponName = t.Name + "(Clone)";
            }
            return _fakeWeaponName;
        }
    }

    private Animator? Animator => Character?.Animator;

    // The event handlers, made with a clone ahead of its spawn (or at its first subscription).
    private Action<Character?>? _handleEquipped;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        _handleEquipped ??= HandleEquipped;
    }

    public virtual void Init(Character character)
    {
        Character = character;
        _events = character.Events;
        if (TriggerAttackAtStart)
        {
            StartAttack();
        }
        if (_events is not null)
        {
            _events.OnEquipped += _handleEquipped ??= HandleEquipped;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnEquipped -= _handleEquipped;
            _events.OnPostAttack -= TriggerAttack;
        }
    }

    public void StartAttack()
    {
        if (_events is not null)
        {
            // Once only: a second start used to run every blow's follow-up twice.
            _events.OnPostAttack -= TriggerAttack;
            _events.OnPostAttack += TriggerAttack;
        }
        IsAttackEnabled = true;
        TriggerAttack(Character);
    }

    public void StopAttack()
    {
        Animator?.ResetTrigger(_meleeAttackHash);
        if (_events is not null)
        {
            _events.OnPostAttack -= TriggerAttack;
        }
        IsAttackEnabled = false;
    }

    public void TriggerAttack(Character? _)
    {
        if (Animator is { } animator && animator.ContainsParam(_meleeAttackHash))
        {
            animator.SetTrigger(_meleeAttackHash);
        }
        CheckWeapon();
    }

    /// <summary>The blow, called by the attack clip: the int picks the hand, the float a custom attack (from 1).</summary>
    public void MeleeAttack(AnimationEvent e)
    {
        if (Character is not { IsDead: false } character)
        {
            return;
        }
        var equipment = character.Equipment;
        var weapon = e.IntParameter switch
        {
            2 => equipment?.SecondHand?.SceneObject.GetComponentInChildren<Weapon>(true),
            1 => equipment?.MainHand?.SceneObject.GetComponentInChildren<Weapon>(true),
            _ => character.Weapon,
        };
        if (weapon is not MeleeWeapon melee)
        {
            return;
        }
        var f = e.FloatParameter;
        if (f > 0f && f <= CustomAttacks.Count)
        {
            var attack = CustomAttacks[(int)MathF.Floor(f) - 1];
            attack.HitSound?.Play();
            melee.SetCustomDamageInfo(attack.DamageInfo);
            melee.SetCustomCollision(attack.CustomCollisionCheckStart, attack.CustomCollisionCheckEnd);
        }
        Attack(melee);
    }

    public void Attack(MeleeWeapon meleeWeapon)
    {
        _events?.EventOnPreAttackInvoke();
        meleeWeapon.Fire();
        if (_finishing != meleeWeapon || _finishAttack is null)
        {
            _finishing = meleeWeapon;
            _finishAttack = FinishWith(meleeWeapon);
        }
        // Counted in physics steps, paused while the weapon is inactive and gone with it.
        Tweens.DelayedCall(BLOW_TIME, _finishAttack).SetUpdate(UpdateKind.Fixed).LinkTo(meleeWeapon.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    // Apart from Attack, so that a blow with the follow-up made already captures nothing.
    private Action FinishWith(MeleeWeapon meleeWeapon) => () =>
    {
        meleeWeapon.FinishAttack();
        _events?.EventOnPostAttackInvoke();
    };

    public void SetWeapon()
    {
        if (HasWeapon)
        {
            CheckWeapon();
        }
        else if (!HasFakeWeapon && TemplatesManager.IsReady() && TemplatesManager.NoWeaponMeleeTemplate is { } template &&
                 Character?.Equipment?.MainHand is { } hand)
        {
            _ = Battle.WarmedSpawns.Take(template, hand) ?? SceneObject.Instantiate(template, hand);
        }
        Animator?.SetBool(_hasWeaponHash, HasWeapon);
    }

    public void CheckWeapon()
    {
        if (!HasWeapon || Character?.Weapon is not MeleeWeapon melee || Animator is not { } animator)
        {
            return;
        }
        var equipment = Character.Equipment;
        SetIfPresent(animator, _rightHandHash, equipment?.MainHand?.SceneObject.GetComponentInChildren<Weapon>(true) is not null);
        SetIfPresent(animator, _leftHandHash, equipment?.SecondHand?.SceneObject.GetComponentInChildren<Weapon>(true) is not null);
        SetIfPresent(animator, _piercingHash, melee.HasAttackType(MeleeWeapon.AttackTypes.Piercing));
        SetIfPresent(animator, _slashingHash, melee.HasAttackType(MeleeWeapon.AttackTypes.Slashing));
    }

    public void DrawWeapon() => Animator?.SetBool(_hasWeaponHash, true);

    public void HideWeapon() => Animator?.SetBool(_hasWeaponHash, false);

    private void HandleEquipped(Character? _) => SetWeapon();

    private static void SetIfPresent(Animator animator, int hash, bool value)
    {
        if (animator.ContainsParam(hash))
        {
            animator.SetBool(hash, value);
        }
    }
}
