/*
 * Puts throwing weapons and shields into the holder the caller passes, without calling EmptyHands;
 * a null outfit matches no listed type and yields null like the rest.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Gear;

/// <summary>Throwers hold spears, shurikens and axes, and a shield.</summary>
public sealed class EquipmentLogicsThrower(Equipment equipment) : EquipmentLogics(equipment)
{
    public override SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder) => outfit?.Type switch
    {
        OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe => ObjectOf(SpawnWeapon(outfit, holder)),
        OutfitType.Shield => Equipment.SpawnShield(outfit, holder)?.SceneObject,
        _ => null,
    };
}
