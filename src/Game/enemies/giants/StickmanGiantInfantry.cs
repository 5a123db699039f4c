using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Enemies.Giants;

/// <summary>
/// A big melee walker that opens the fight with one authored special attack (a named clip, its own damage, sweep and
/// effect, maybe repeated) and then fights like any infantry.
/// </summary>
public class StickmanGiantInfantry : CharacterInfantry
{
    /// <summary>One opening attack as authored on the template.</summary>
    public sealed class SpecialAttack
    {
        /// <summary>The animator parameter that starts the attack.</summary>
        public string Name = "";
        public bool CustomStopPosition;
        public float StopPosition;
        public bool CustomStopDistance;
        public float StopDistance;
        public int AdditionalAttacks;
        public float DamageCofficient = 1f;
        public bool ShowDamage = true;
        public bool CustomAttackPoint;
        public Transform? AttackStartPoint;
        public Transform? AttackEndPoint;
        public Transform? ParticleSpawnPoint;
        public SceneObject? ParticleTemplate;
    }

    public bool DoSpecialAttack;
    public List<SpecialAttack> SpecialAttacks = [];

    [NotCloned]
    private SpecialAttack? _specialAttack;

    [NotCloned]
    private float _oldDamageCoefficient;

    [NotCloned]
    private Transform? _oldStartPoint;

    [NotCloned]
    private Transform? _oldEndPoint;

    [NotCloned]
    private float _oldStopDistance;

    [NotCloned]
    private int _additionalAttacksRemaining;

    [NotCloned]
    private Transform? _oldWeaponParent;

    [NotCloned]
    private CharacterEvents? _subscribed;

    /// <summary>The special attack under way, none before and after it.</summary>
    public SpecialAttack? CurrentSpecialAttack => _specialAttack;

    public int AdditionalAttacksRemaining => _additionalAttacksRemaining;

    private MeleeWeapon? MeleeWeapon => Weapon as MeleeWeapon;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _subscribed = events;
            events.OnPreAttack += OnPreAttack;
            events.OnPostAttack += OnPostAttack;
        }
        if (DoSpecialAttack)
        {
            SelectSpecialAttack();
        }
    }

    protected override void OnDestroyed()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnPreAttack -= OnPreAttack;
            _subscribed.OnPostAttack -= OnPostAttack;
            _subscribed = null;
        }
        base.OnDestroyed();
    }

    /// <summary>Chooses the opening attack and starts it: here one at random.</summary>
    public virtual void SelectSpecialAttack()
    {
        if (SpecialAttacks.Count == 0)
        {
            return;
        }
        StartSpecialAttack(SpecialAttacks.RandomValue()!);
    }

    /// <summary>Walks to the attack's place or stand-off, counts its repeats and sets its animator trigger.</summary>
    protected void StartSpecialAttack(SpecialAttack attack)
    {
        _specialAttack = attack;
        if (attack.CustomStopPosition)
        {
            Walker?.MoveTo(attack.StopPosition, false);
        }
        if (attack.CustomStopDistance && Walker is { } walker)
        {
            _oldStopDistance = walker.StopDistance;
            walker.SetStopDistance(attack.StopDistance);
        }
        _additionalAttacksRemaining = attack.AdditionalAttacks;
        Animator?.SetTrigger(attack.Name);
    }

    public void OnPreAttack(Character? character)
    {
        if (_specialAttack is not { } attack || MeleeWeapon is not { } weapon)
        {
            return;
        }
        _oldDamageCoefficient = weapon.DamageCoefficient;
        weapon.DamageCoefficient = attack.DamageCofficient;
        var info = weapon.GetDamageInfo();
        info.ShowPopup = attack.ShowDamage;
        weapon.SetCustomDamageInfo(info);
        if (attack.CustomAttackPoint)
        {
            _oldStartPoint = weapon.CollisionCheckStartPoint;
            _oldEndPoint = weapon.CollisionCheckEndPoint;
            weapon.CollisionCheckStartPoint = attack.AttackStartPoint;
            weapon.CollisionCheckEndPoint = attack.AttackEndPoint;
        }
    }

    public void OnPostAttack(Character? character)
    {
        if (_specialAttack is not { } attack)
        {
            return;
        }
        if (MeleeWeapon is { } weapon)
        {
            weapon.DamageCoefficient = _oldDamageCoefficient;
            weapon._customDamageInfo = null;
            if (attack.CustomAttackPoint)
            {
                weapon.CollisionCheckStartPoint = _oldStartPoint;
                weapon.CollisionCheckEndPoint = _oldEndPoint;
            }
        }
        if (_additionalAttacksRemaining > 0)
        {
            _additionalAttacksRemaining--;
            return;
        }
        if (attack.CustomStopDistance)
        {
            Walker?.SetStopDistance(_oldStopDistance);
        }
        Animator?.SetBool(attack.Name, false);
        _specialAttack = null;
        Walker?.ContinueReach();
    }

    /// <summary>Animation event: the special attack's effect at its spawn point.</summary>
    public void StartVFX()
    {
        if (_specialAttack is not { ParticleTemplate: { } template } attack)
        {
            return;
        }
        var effect = attack.ParticleSpawnPoint is { } point
            ? Instantiate(template, point)
            : Instantiate(template, Transform.Position, Quaternion.Identity);
        var systems = effect.GetComponentsInChildren<ParticleSystem>(true);
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Play(false);
        }
    }

    /// <summary>Animation event: the weapon leaves the hand and stays where it is while the body moves on.</summary>
    public void DetachWeapon()
    {
        if (MeleeWeapon is not { } weapon)
        {
            return;
        }
        _oldWeaponParent = weapon.Transform.Parent;
        weapon.Transform.SetParent(Transform, true);
    }

    /// <summary>Animation event: the weapon back in the hand it left.</summary>
    public void AttachWeapon()
    {
        if (MeleeWeapon is not { } weapon || _oldWeaponParent is null)
        {
            return;
        }
        weapon.Transform.SetParent(_oldWeaponParent, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
    }
}
