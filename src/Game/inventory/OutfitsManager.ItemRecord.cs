/*
 * Converts items to text records for saving and back again. Encoding copies an item's state and
 * parameters into a plain record, then goes through JSON and UTF-8 to Base64; Decode undoes those
 * steps, finds the ID in AllItems and lays the saved state over a new instance. Both directions
 * share RecordJson, so a change to it affects records already saved. Non-empty text that yields no
 * item goes to KeepAside with its place.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Varnhold.Characters;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>
    /// The saved types hold public fields, which System.Text.Json skips unless IncludeFields is
    /// set; without it the parameter values would be lost.
    /// </summary>
    internal static readonly JsonSerializerOptions RecordJson = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The item record: Base64 of the item's JSON text; "" for no item.</summary>
    public static string EncodeOutfitWithParams(Outfit? item)
    {
        if (item is null)
        {
            return "";
        }
        var parameters = item.GetParameters();
        var values = new OutfitParameterSaveData[parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = new OutfitParameterSaveData
            {
                ParameterType = (int)parameters[i].Type,
                ParameterValue = parameters[i].Value,
                ImprovementBonusValue = parameters[i].ImprovementValue,
            };
        }
        // A null ID becomes "", which Decode treats as a record without an item.
        var record = new OutfitParameters
        {
            ID = item.ID ?? "",
            ItemLevel = item.ItemLevel,
            RarityLevel = (int)item.RarityLevel,
            UpgradeLevel = item.UpgradeLevel,
            ImprovementLevel = item.ImprovementLevel,
            IsNew = item.IsNew,
            Values = values,
        };
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record, RecordJson)));
    }

    /// <summary>A new item instance from an item record; none for an empty, unreadable or unknown record.</summary>
    public static Outfit? DecodeOutfitWithParams(string? text) => Decode(text, null);

    // A record that cannot become an item here is kept under its place, so that the next save writes it back: a
    // later season may know its ID, and a damaged one can still be recovered by hand.
    private static Outfit? Decode(string? text, string? place)
    {
        // Empty text is how an empty slot is saved, so it is neither logged nor set aside.
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        OutfitParameters? record;
        try
        {
            record = JsonSerializer.Deserialize<OutfitParameters>(Encoding.UTF8.GetString(Convert.FromBase64String(text)), RecordJson);
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException)
        {
            // Bad Base64 raises FormatException and bad JSON raises JsonException; exception types
            // outside the filter pass to the caller.
            Log.Error("Item record " + (place ?? "") + " is damaged (" + e.Message + "); set aside and kept");
            KeepAside(place, text);
            return null;
        }
        // The JSON text "null" deserializes without an exception, so a null record has to be
        // caught here.
        if (record is null || string.IsNullOrEmpty(record.ID))
        {
            Log.Error("Item record " + (place ?? "") + " holds no item; set aside and kept");
            KeepAside(place, text);
            return null;
        }
        if (!AllItems.TryGetValue(record.ID, out var authored))
        {
            Log.Warning("Item record " + (place ?? "") + ": \"" + record.ID + "\" is not in the catalogue; kept for a later season");
            KeepAside(place, text);
            return null;
        }
        var item = Outfit.Instantiate(authored);
        item.IsNew = record.IsNew;
        // Skills take just IsNew from the record; its level, rarity, upgrades and parameter values
        // are ignored.
        if (IsSkillType(authored.Type))
        {
            return item;
        }
        item.ItemLevel = record.ItemLevel;
        item.RarityLevel = (ItemRarity)record.RarityLevel;
        item.UpgradeLevel = record.UpgradeLevel;
        item.ImprovementLevel = record.ImprovementLevel;
        item.LoadParameters(record.Values);
        // Level 0 means none was saved. The search must follow the rarity and parameter loading
        // above, since CheckLevel rolls with the item's rarity and compares against the loaded
        // value.
        if (record.ItemLevel == 0)
        {
            item.ItemLevel = LevelFromMainParameter(item);
        }
        return item;
    }

    // Records of an older version carry no level: it is found again from the main parameter's value.
    private static int LevelFromMainParameter(Outfit item)
    {
        // Items without a main parameter, and materials, stay at level 0.
        if (item.MainParameters is not { Length: > 0 } main || main[0] == ParameterType.None || IsMaterialType(item.Type))
        {
            return 0;
        }
        var list = item.GetParameters();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Type == main[0])
            {
                // Below rarity 2 a Damage value of 120 gives level 10, because level 9 is the
                // first to roll lower, at 101. A value of 21 is the level 1 roll itself, so
                // nothing rolls lower and the 0 becomes 1. From rarity 2 on the rolls are random
                // and the level is an estimate.
                var level = list[i].CheckLevel(item);
                return level == 0 ? 1 : level;
            }
        }
        return 0;
    }

    private static bool IsSkillType(OutfitType type) => type is OutfitType.Skill or OutfitType.SkillShield;

    private static bool IsMaterialType(OutfitType type) =>
        type is OutfitType.Powder or OutfitType.Crystal or OutfitType.SpecialCrystal or OutfitType.BigCrystal;
}
