using Varnhold.Inventory;

namespace Varnhold.Loot;

/// <summary>
/// What one chest in the bag holds, rolled the first time it is looked at and kept with it until it is opened, so
/// closing and reopening the window never rolls again.
/// </summary>
public sealed class ChestRoll
{
    public readonly List<Outfit?> Items = [];
    public readonly List<LootBox.CurrencyData> Currencies = [];
    public readonly List<LootBox.CraftMaterialsData> Materials = [];

    /// <summary>Where each of <see cref="Items"/> went when the chest was opened, in the same order; not saved.</summary>
    public readonly List<OutfitsManager.Whereabouts> Landed = [];

    /// <summary>The saved form: the rolled amounts in entry order and the items as the inventory saves them.</summary>
    public sealed class Saved
    {
#pragma warning disable IDE1006 // saved names
        public int[] Currencies = [];
        public int[] Materials = [];
        public string[] MaterialIDs = [];
        public string[] Items = [];
#pragma warning restore IDE1006
    }

    /// <summary>Rolls a fresh copy of the chest.</summary>
    public static ChestRoll Roll(LootBox box)
    {
        var roll = new ChestRoll();
        LootBoxManager.GetLoot(box, roll.Items, roll.Currencies, roll.Materials);
        return roll;
    }

    /// <summary>Whether anything at all came out: an item, or an amount above 0.</summary>
    public bool IsEmpty
    {
        get
        {
            for (var i = 0; i < Items.Count; i++)
            {
                if (Items[i] is not null)
                {
                    return false;
                }
            }
            for (var i = 0; i < Currencies.Count; i++)
            {
                if (Currencies[i].savedValue > 0)
                {
                    return false;
                }
            }
            for (var i = 0; i < Materials.Count; i++)
            {
                if (Materials[i].savedValue > 0 && Materials[i].Material is not null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public Saved ToSaved()
    {
        var saved = new Saved
        {
            Currencies = new int[Currencies.Count],
            Materials = new int[Materials.Count],
            MaterialIDs = new string[Materials.Count],
            Items = new string[Items.Count],
        };
        for (var i = 0; i < Currencies.Count; i++)
        {
            saved.Currencies[i] = Currencies[i].savedValue;
        }
        for (var i = 0; i < Materials.Count; i++)
        {
            saved.Materials[i] = Materials[i].savedValue;
            saved.MaterialIDs[i] = Materials[i].Material?.ID ?? "";
        }
        for (var i = 0; i < Items.Count; i++)
        {
            saved.Items[i] = Items[i] is { } item ? OutfitsManager.EncodeOutfitWithParams(item) : "";
        }
        return saved;
    }

    /// <summary>The saved roll laid back onto a fresh copy of the chest's entries; none when they no longer match.</summary>
    public static ChestRoll? FromSaved(LootBox box, Saved saved)
    {
        var copy = LootBoxManager.Copy(box);
        if (saved.Currencies.Length != copy.LootCurrencyData.Count || saved.Materials.Length != copy.MaterialsData.Count
            || saved.MaterialIDs.Length != saved.Materials.Length)
        {
            return null;
        }
        var roll = new ChestRoll();
        for (var i = 0; i < saved.Currencies.Length; i++)
        {
            copy.LootCurrencyData[i].savedValue = saved.Currencies[i];
            roll.Currencies.Add(copy.LootCurrencyData[i]);
        }
        for (var i = 0; i < saved.Materials.Length; i++)
        {
            var entry = copy.MaterialsData[i];
            entry.savedValue = saved.Materials[i];
            entry.Material = OutfitsManager.GetOutfitByID(saved.MaterialIDs[i]);
            roll.Materials.Add(entry);
        }
        for (var i = 0; i < saved.Items.Length; i++)
        {
            roll.Items.Add(string.IsNullOrEmpty(saved.Items[i]) ? null : OutfitsManager.DecodeOutfitWithParams(saved.Items[i]));
        }
        return roll;
    }
}
