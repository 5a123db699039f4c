using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The swordsman the eidolon releases last; its shields hold by its enemy level.</summary>
public class PhantomEidolonSwordsman : CharacterFlying
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Equipment is not EquipmentEnemy equipment)
        {
            return;
        }
        foreach (var shield in GetComponentsInChildren<ShieldController>())
        {
            shield.Durability = equipment.GetEnemyDurability(equipment.CoefficientShield);
        }
    }
}
