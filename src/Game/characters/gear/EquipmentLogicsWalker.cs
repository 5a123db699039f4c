/*
 * Takes the caller's holder for weapons, melee included, and for shields alike, and does not call
 * EmptyHands; a null outfit or an unlisted type spawns nothing and returns null.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Gear;

/// <summary>Walkers hold throwing and melee weapons, and a shield.</summary>
public sealed class EquipmentLogicsWalker(Equipment equipment) : EquipmentLogics(equipment)
{
    public override SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder) => outfit?.Type switch
    {
        OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe or OutfitType.Melee => ObjectOf(SpawnWeapon(outfit, holder)),
        OutfitType.Shield => Equipment.SpawnShield(outfit, holder)?.SceneObject,
        _ => null,
    };
}
