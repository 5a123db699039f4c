using System.Text;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory;
using Varnhold.Services;

namespace Varnhold.Pets;

/// <summary>
/// The player's record of one catalogue pet: owned or not, new or seen, the ads still missing and the level (the
/// level lives on the record's own copy of the pet item). One save-store entry per pet.
/// </summary>
public sealed class PetData
{
    public const string SAVE_KEY_SUFFIX = "_PetSaveKey";

    /// <summary>The record's own copy of the catalogue pet; its item level is the pet's live level.</summary>
    public PetOutfit? Pet;

    /// <summary>The level read from the store at load (0 without a stored entry).</summary>
    public int PetLevel;

    public bool IsUnlocked;
    public bool IsNew;

    /// <summary>Rewarded ads still to watch before an ad-locked pet unlocks.</summary>
    public int AdsCount;

    /// <summary>Loads the record of <paramref name="pet"/> from the store.</summary>
    public PetData(PetOutfit pet) => Load(pet);

    /// <summary>A record of plain values, as it is written.</summary>
    public PetData(int petLevel, bool isUnlocked, bool isNew, int adsCount)
    {
        PetLevel = petLevel;
        IsUnlocked = isUnlocked;
        IsNew = isNew;
        AdsCount = adsCount;
    }

    public string SaveKey => (Pet?.ID ?? "") + SAVE_KEY_SUFFIX;

    public void Load(PetOutfit item)
    {
        Pet = DataAsset.Instantiate(item);
        var text = Storage.GetString(SaveKey);
        var stored = DeserializeData(text);
        if (stored is null && text.Length > 0)
        {
            // Played from defaults, but the record stays as it is (and a copy aside) until the player changes the pet.
            Storage.SetAside(SaveKey, text, "PetData");
            Defaults(item);
            return;
        }
        if (stored is not null)
        {
            PetLevel = stored.PetLevel;
            // Held to the item's range, not the pets' top level: a start never lowers a level the record holds.
            Pet.ItemLevel = Math.Clamp(stored.PetLevel, 1, Outfit.MaximumLevel);
            IsUnlocked = stored.IsUnlocked;
            IsNew = stored.IsNew;
            AdsCount = stored.AdsCount;
        }
        else
        {
            Defaults(item);
        }
        SaveData();
    }

    private void Defaults(PetOutfit item)
    {
        AdsCount = item.AdPrice;
        // The default pet is everyone's from the start: it is what a hero wears without any other.
        IsUnlocked = OutfitsManager.DefaultPet?.ID == item.ID;
    }

    public void SaveData()
    {
        if (Pet is not null)
        {
            Storage.SetString(SaveKey, SerializeData());
        }
    }

    /// <summary>Base64 of the JSON record: the empty pet member, then the level, the two flags and the ads count.</summary>
    public string SerializeData()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNull(nameof(Pet));
            w.WriteNumber(nameof(PetLevel), Pet?.ItemLevel ?? PetLevel);
            w.WriteBoolean(nameof(IsUnlocked), IsUnlocked);
            w.WriteBoolean(nameof(IsNew), IsNew);
            w.WriteNumber(nameof(AdsCount), AdsCount);
            w.WriteEndObject();
        }
        return Convert.ToBase64String(ms.ToArray());
    }

    /// <summary>The stored record, or none for an empty text or one that does not decode.</summary>
    public static PetData? DeserializeData(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text)));
            var root = document.RootElement;
            return new PetData(Int(root, nameof(PetLevel)), Bool(root, nameof(IsUnlocked)), Bool(root, nameof(IsNew)), Int(root, nameof(AdsCount)));
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException)
        {
            Log.Warning("Pet record '" + text + "' does not decode: " + e.Message);
            return null;
        }
    }

    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 0;

    private static bool Bool(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    /// <summary>Owns the pet: new on the item and the record, the heroes' pets flagged new, reported and saved.</summary>
    public void UnlockPet()
    {
        if (IsUnlocked)
        {
            return;
        }
        IsUnlocked = true;
        if (Pet is not null)
        {
            Pet.IsNew = true;
            Pet.RarityLevel = ItemRarity.Common;
        }
        IsNew = true;
        OutfitsManager.SetPetAsNew(true);
        AnalyticsManager.OnUnlockPet(Pet?.ID ?? "");
        SaveData();
    }

    /// <summary>One watched ad; true when it was the last one (the caller then unlocks, which saves).</summary>
    public bool OnWatchedAd()
    {
        AdsCount -= 1;
        if (AdsCount > 0)
        {
            SaveData();
            return false;
        }
        AdsCount = 0;
        return true;
    }
}
