/*
 * Keeps its own arrow counts for the two special slots and replaces the base row's payment, so
 * shots never lower the inventory. InitArcherSlots loads the counts before play begins, and
 * ArcherShootHandle lowers the selected one during play.
 */
using Varnhold.Characters;
using Varnhold.Progression;

namespace Varnhold.Battle.Hud;

/// <summary>
/// The weapon switch row of the two-player game: the special arrows are counted for this battle only, so a slot
/// empties after as many shots as it held at the start and the player's inventory keeps its quantities.
/// </summary>
public sealed class WeaponChangeButtonsHotseat : WeaponChangeButtons
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public float _slot2Quantity;
    public float _slot3Quantity;
#pragma warning restore IDE1006

    public override void InitArcherSlots()
    {
        // The base builds icons and press handlers first; the counts and visibility set below then
        // override its own.
        base.InitArcherSlots();
        if (_equipmentData is not { } data)
        {
            return;
        }
        // Counts are read only before play starts, so a refresh during the battle keeps what is
        // left instead of refilling it.
        if (!LevelsManager.IsPlaying)
        {
            _slot2Quantity = data.Slot2?.GetQuantity() ?? 0f;
            _slot3Quantity = data.Slot3?.GetQuantity() ?? 0f;
        }
        Show(Slot2, _slot2Quantity);
        Show(Slot3, _slot3Quantity);
        if (_slot2Quantity <= 0f && _slot3Quantity <= 0f)
        {
            Slot1?.SceneObject.SetActive(false);
        }
    }

    private static void Show(WeaponSlotController? slot, float quantity)
    {
        if (slot is null)
        {
            return;
        }
        slot.SceneObject.SetActive(quantity > 0f);
        slot.SetCounterValue(quantity);
    }

    public override void ArcherShootHandle(Character? character)
    {
        _ = character;
        if (!LevelsManager.IsPlaying)
        {
            return;
        }
        // Both slots are passed, but only the selected one pays. If the second slot empties, the
        // selection moves to the first, so the third isn't charged for the same shot.
        _slot2Quantity = Pay(Slot2, _slot2Quantity);
        _slot3Quantity = Pay(Slot3, _slot3Quantity);
    }

    private float Pay(WeaponSlotController? slot, float quantity)
    {
        if (slot is null)
        {
            return quantity;
        }
        if (quantity > 0f && CurrentSlot == slot)
        {
            quantity--;
            slot.SetCounterValue(quantity);
            // With 1 left, the shot brings the count to 0: the selection and the projectile return
            // to the default arrow, and the slot is hidden below.
            if (quantity <= 0f)
            {
                Slot1?.SetCurrent();
                if (Shooter is not null)
                {
                    Shooter.CurrentProjectile = null;
                }
            }
        }
        if (quantity <= 0f)
        {
            slot.SceneObject.SetActive(false);
        }
        return quantity;
    }
}
