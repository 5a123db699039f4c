/*
 * Picks the hand for each wizard item and keeps the animator's weapon pose in step with it.
 * Weapons go through the SpawnWeapon override, which starts a tween on the shared
 * _currentAnimatorWeapon; each tween update copies that value to the animator's two blend floats.
 * Death or a vanished animator ends the tween, and freezing pauses it until CheckUnfreeze, polling
 * on a timer, lets it play again.
 */
using System.Numerics;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Characters.Gear;

/// <summary>
/// Wizards hold an orb or wand in the main hand or a staff in the second hand, a rod, a shield and a spell book;
/// the held weapon's animation is blended in over 0.4 s (the first one jumps).
/// </summary>
public sealed class EquipmentLogicsWizard(Equipment equipment) : EquipmentLogics(equipment)
{
    public static readonly int Animator_WeaponType = Animator.StringToHash("WeaponType");
    public static readonly int Animator_WeaponBlendX = Animator.StringToHash("WeaponBlendX");
    public static readonly int Animator_WeaponBlendY = Animator.StringToHash("WeaponBlendY");

    /// <summary>Blend positions: 0 wand, 1 staff, 2 orb.</summary>
    public static readonly Vector2[] WeaponBlendPositions = [new(0f, 1f), new(-1f, -1f), new(1f, -1f)];

    private TweenHandle _changeWeaponTween;
    private bool _isFirstEquip = true;
    private Vector3 _currentAnimatorWeapon;

    /// <summary>The blend position last applied.</summary>
    public Vector3 CurrentAnimatorWeapon => _currentAnimatorWeapon;

    public override SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder)
    {
        switch (outfit?.Type)
        {
            case OutfitType.Orb or OutfitType.Wand:
                EmptyHands();
                return ObjectOf(SpawnWeapon(outfit, Equipment.MainHand));
            case OutfitType.Staff:
                EmptyHands();
                return ObjectOf(SpawnWeapon(outfit, Equipment.SecondHand));
            // A rod goes to the caller's holder without emptying the hands, and
            // ChangeWizardWeaponAnimation has no case for it, so the pose of the previous weapon
            // stays.
            case OutfitType.Rod:
                return ObjectOf(SpawnWeapon(outfit, holder));
            case OutfitType.Shield:
                return Equipment.SpawnShield(outfit, holder)?.SceneObject;
            case OutfitType.SpellBook:
                return Equipment.SpawnTemplate(Equipment.Offhand, outfit.FinalTemplate, true);
            default:
                return null;
        }
    }

    public override Weapon? SpawnWeapon(Outfit outfit, Transform? holder)
    {
        var weapon = base.SpawnWeapon(outfit, holder);
        if (weapon is not null)
        {
            ChangeWizardWeaponAnimation(outfit.Type);
        }
        return weapon;
    }

    public void ChangeWizardWeaponAnimation(OutfitType weaponType)
    {
        switch (weaponType)
        {
            case OutfitType.Orb:
                LerpWeaponChangeAnimation(2, 0.4f);
                break;
            case OutfitType.Wand:
                LerpWeaponChangeAnimation(0, 0.4f);
                break;
            case OutfitType.Staff:
                LerpWeaponChangeAnimation(1, 0.4f);
                break;
        }
    }

    public override void ForceSetWeaponAnimation(int index) => LerpWeaponChangeAnimation(index, 0.4f);

    public void LerpWeaponChangeAnimation(int index, float duration)
    {
        var animator = Equipment.GetComponent<Animator>() ?? Equipment.Character?.Animator;
        if (animator is null)
        {
            return;
        }
        // The first change that finds an animator jumps; a call that returned above for lack of
        // one leaves the flag set for the next.
        if (_isFirstEquip)
        {
            duration = 0f;
            _isFirstEquip = false;
        }
        // The index must be 0 to 2: this float is written before the array access below, which
        // throws for anything else.
        animator.SetFloat(Animator_WeaponType, index);
        var target = WeaponBlendPositions[index];
        // The old tween has to stop first, since both would write the same field. The new one
        // starts from the value reached so far: a blend cut off at (-0.5, 0) goes on from there.
        _changeWeaponTween.Kill();
        _changeWeaponTween = Tweens.To(() => _currentAnimatorWeapon, v => _currentAnimatorWeapon = v,
            new Vector3(target.X, target.Y, 0f), duration);
        _changeWeaponTween.OnUpdate(() => OnBlendUpdate(animator));
        if (duration <= 0f)
        {
            // A jump applies in the same frame.
            _changeWeaponTween.Complete();
            WriteBlend(animator);
        }
    }

    private void OnBlendUpdate(Animator animator)
    {
        if (!animator.IsAlive())
        {
            _changeWeaponTween.Kill();
            return;
        }
        var character = Equipment.Character;
        if (character.IsAlive() && character.IsDead)
        {
            _changeWeaponTween.Kill();
            return;
        }
        // The pose reached so far is still written below and then holds while the tween is paused.
        if (character.IsAlive() && character.IsFrozen)
        {
            _changeWeaponTween.Pause();
            CheckUnfreeze();
        }
        WriteBlend(animator);
    }

    private void WriteBlend(Animator animator)
    {
        animator.SetFloat(Animator_WeaponBlendX, _currentAnimatorWeapon.X);
        animator.SetFloat(Animator_WeaponBlendY, _currentAnimatorWeapon.Y);
    }

    /// <summary>
    /// Calls itself again every 0.1 s while the character stays frozen, regardless of time scale,
    /// then resumes the tween. Death kills the tween instead, and a character that fails IsAlive
    /// counts as not frozen, so the blend plays on.
    /// </summary>
    public void CheckUnfreeze()
    {
        var character = Equipment.Character;
        if (character.IsAlive() && character.IsDead)
        {
            _changeWeaponTween.Kill();
        }
        else if (!character.IsAlive() || !character.IsFrozen)
        {
            _changeWeaponTween.Play();
        }
        else
        {
            Tweens.DelayedCall(0.1f, CheckUnfreeze, ignoreTimeScale: true);
        }
    }
}
