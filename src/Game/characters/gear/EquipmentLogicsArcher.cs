using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Gear;

/// <summary>Archers hold a crossbow in the main hand or a bow in the second hand, never both.</summary>
public sealed class EquipmentLogicsArcher(Equipment equipment) : EquipmentLogics(equipment)
{
    public override SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder)
    {
        if (outfit is null)
        {
            return null;
        }
        switch (outfit.Type)
        {
            // Only a new bow or crossbow empties the hands: a quiver or another second item must not take the
            // bow away, or the archer has nothing left to shoot with.
            case OutfitType.Crossbow:
                EmptyHands();
                return ObjectOf(SpawnWeapon(outfit, Equipment.MainHand));
            case OutfitType.Bow:
                EmptyHands();
                return ObjectOf(SpawnWeapon(outfit, Equipment.SecondHand));
            default:
                return null;
        }
    }
}
