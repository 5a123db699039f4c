/*
 * Sets the drawing orders of a hand's item holder and fingers from the pair of item types its
 * character holds. On the first frame it finds the character and applies the matching entry from
 * the list, remembering the orders that were there. When the held weapon is dropped, its event
 * puts the remembered orders back and the subscription ends.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Characters.Looks;

/// <summary>Draws the fingers of a hand in front of or behind the held item, by the pair of items in the hands.</summary>
public class HandFingersSorter : SceneComponent
{
    /// <summary>The drawing orders for one pair of item types (None for an empty hand).</summary>
    public sealed class ItemOutfitType
    {
        public string Name = "";
        public OutfitType PrimaryType;
        public OutfitType SecondaryType;
        public int HolderSortingOrder;
        public int FingerSortingOrder;
    }

    public SortingGroup? SortingGroup;
    public SpriteRenderer? FingerRenderer;
    public List<ItemOutfitType> WeaponAnimators = [];

    private int _holderOrder;
    private int _fingerOrder;
    private Weapon? _weapon;

    public Character? Character { get; private set; }

    protected override void OnFirstFrame()
    {
        Character = GetComponentInParent<Character>(true);
        ChangeSortingOrders();
    }

    public void ChangeSortingOrders()
    {
        // A missing character, equipment or item counts as None, so an entry with None can match
        // an empty hand.
        var primary = Character?.Equipment?.Primary?.Type ?? OutfitType.None;
        var secondary = Character?.Equipment?.Secondary?.Type ?? OutfitType.None;
        foreach (var entry in WeaponAnimators)
        {
            // Both types must match in their own slots, and the first such entry wins. With no
            // match the orders stay as they are.
            if (entry.PrimaryType != primary || entry.SecondaryType != secondary)
            {
                continue;
            }
            // Saved before being overwritten: with current orders 2 and 3 and an entry of 5 and 7,
            // the hand shows 5 and 7 until the drop brings back 2 and 3.
            _holderOrder = SortingGroup?.SortingOrder ?? 0;
            _fingerOrder = FingerRenderer?.SortingOrder ?? 0;
            SetOrders(entry.HolderSortingOrder, entry.FingerSortingOrder);
            if (Character?.Weapon is { } weapon)
            {
                _weapon = weapon;
                weapon.OnDrop += RestoreOrders;
            }
            return;
        }
    }

    private void RestoreOrders()
    {
        SetOrders(_holderOrder, _fingerOrder);
        if (_weapon is not null)
        {
            // The stored weapon is used to unsubscribe, since the character may no longer hold it
            // by now.
            _weapon.OnDrop -= RestoreOrders;
            _weapon = null;
        }
    }

    private void SetOrders(int holder, int finger)
    {
        if (SortingGroup is not null)
        {
            SortingGroup.SortingOrder = holder;
        }
        if (FingerRenderer is not null)
        {
            FingerRenderer.SortingOrder = finger;
        }
    }
}
