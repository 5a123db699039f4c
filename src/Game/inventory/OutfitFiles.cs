using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Inventory;

/// <summary>
/// Reads the authored items from their JSON files, one item per file under each season's slot folders
/// (assets/Outfits/Player/Season_N/Weapons/Bows/...), and registers them where the season references look for them.
/// A broken file is logged with its name and left out; the others still load.
/// </summary>
public static class OutfitFiles
{
    public const string ROOT = "Outfits/Player/";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new AssetPathJsonConverter(), new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DataOnly } },
    };

    // Only the authored data: numbers, texts, kinds, references as paths and the item's own small records. Loaded
    // templates, icons, sounds and set bonuses are run-time links, not data the files carry.
    private static void DataOnly(JsonTypeInfo info)
    {
        if (!typeof(Outfit).IsAssignableFrom(info.Type))
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (!IsData(info.Properties[i].PropertyType))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    private static bool IsData(Type type)
    {
        if (type.IsArray)
        {
            return IsData(type.GetElementType()!);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsData(type.GetGenericArguments()[0]);
        }
        return type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(AssetReference)
            || (type.Namespace == typeof(Outfit).Namespace && !typeof(DataAsset).IsAssignableFrom(type) && type.IsClass);
    }

    /// <summary>The item in one JSON text, or none with an error line naming the file and field.</summary>
    public static Outfit? Parse(string json, string fileName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!document.RootElement.TryGetProperty(nameof(Outfit.Type), out var typeText)
                || !Enum.TryParse<OutfitType>(typeText.ToString(), false, out var type) || !Enum.IsDefined(type))
            {
                Log.Error("Item " + fileName + ": field Type is missing or no item kind; left out");
                return null;
            }
            Outfit? item = type switch
            {
                OutfitType.Armor => JsonSerializer.Deserialize<ArmorOutfit>(json, _json),
                OutfitType.Skill or OutfitType.SkillShield => JsonSerializer.Deserialize<SkillOutfit>(json, _json),
                OutfitType.Arrow => JsonSerializer.Deserialize<ExpendableOutfit>(json, _json),
                OutfitType.Pet => JsonSerializer.Deserialize<PetOutfit>(json, _json),
                OutfitType.Bow or OutfitType.Crossbow or OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe or OutfitType.Hammer
                    or OutfitType.Orb or OutfitType.Wand or OutfitType.Staff or OutfitType.Rod or OutfitType.Melee
                    or (>= OutfitType.Pistol and <= OutfitType.Bazooka) => JsonSerializer.Deserialize<WeaponOutfit>(json, _json),
                _ => JsonSerializer.Deserialize<Outfit>(json, _json),
            };
            if (item is null || string.IsNullOrWhiteSpace(item.ID))
            {
                Log.Error("Item " + fileName + ": field ID is missing; left out");
                return null;
            }
            if (string.IsNullOrEmpty(item.Name))
            {
                item.Name = item.ID;
            }
            item.IsAuthored = true;
            return item;
        }
        catch (JsonException e)
        {
            Log.Error("Item " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Registers every item file of a season's slot folders under its resource path.</summary>
    public static int RegisterSeason(int season)
    {
        var count = 0;
        var seasonFolder = ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var sub in ReferencesLoader.OutfitsData.SubFolders)
        {
            var folder = seasonFolder + sub;
            foreach (var file in Resources.ListFiles(folder, ".json"))
            {
                var name = Path.GetFileName(file);
                if (Resources.LoadText(folder + "/" + name) is { } text && Parse(text, folder + "/" + name) is { } item)
                {
                    Resources.Register(folder + "/" + Path.GetFileNameWithoutExtension(name), item);
                    count++;
                }
            }
        }
        return count;
    }
}
