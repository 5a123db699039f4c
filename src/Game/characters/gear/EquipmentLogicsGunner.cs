/*
 * Sends guns and shields to the holder the caller passes, but a spell book to the off hand
 * whatever the holder. A null outfit or another type yields null, and EmptyHands is not called for
 * any item.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Gear;

/// <summary>Gunners hold guns, a shield, and a spell book in the off hand.</summary>
public sealed class EquipmentLogicsGunner(Equipment equipment) : EquipmentLogics(equipment)
{
    public override SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder) => outfit?.Type switch
    {
        OutfitType.Pistol or OutfitType.Rifle or OutfitType.RifleElectric or OutfitType.MachineGun or OutfitType.Cannon
            or OutfitType.Bazooka => ObjectOf(SpawnWeapon(outfit, holder)),
        OutfitType.Shield => Equipment.SpawnShield(outfit, holder)?.SceneObject,
        OutfitType.SpellBook => Equipment.SpawnTemplate(Equipment.Offhand, outfit.FinalTemplate, true),
        _ => null,
    };
}
