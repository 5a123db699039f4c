using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Characters.Gear;

/// <summary>Decides for one character kind which hand holds which item type.</summary>
public abstract class EquipmentLogics(Equipment equipment)
{
    public Equipment Equipment = equipment;

    /// <summary>Places the item; none for item types this kind does not hold.</summary>
    public virtual SceneObject? SpawnOutfitInHand(Outfit? outfit, Transform? holder) => null;

    public virtual Weapon? SpawnWeapon(Outfit outfit, Transform? holder) =>
        Equipment.SpawnTemplate(holder, outfit.FinalTemplate, true)?.GetComponent<Weapon>();

    public virtual void ForceSetWeaponAnimation(int index)
    {
    }

    protected void EmptyHands()
    {
        Equipment.SpawnTemplate(Equipment.MainHand, null, true);
        Equipment.SpawnTemplate(Equipment.SecondHand, null, true);
    }

    protected SceneObject? ObjectOf(Weapon? weapon) => weapon?.SceneObject;
}
