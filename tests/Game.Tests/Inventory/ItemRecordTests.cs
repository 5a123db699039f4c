/*
 * Checks how items and inventories become saved text and come back: single records through
 * EncodeOutfitWithParams and DecodeOutfitWithParams, then whole saves through Storage. Copy builds
 * an item with exact parameters, while Json and Record turn stored base64 into readable JSON and
 * back, so a test can read a record or write one by hand. OutfitsManager and Storage are static,
 * and the OutfitsHost held by the class is disposed after each test. The restart tests change the
 * records, call QuitAndRestart and fetch them again, because objects taken earlier belong to the
 * previous run.
 */
using System.Text;
using System.Text.Json;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class ItemRecordTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    private static string Json(string record) => Encoding.UTF8.GetString(Convert.FromBase64String(record));

    /// <summary>
    /// Builds a record from handwritten JSON, so a test can leave fields out or name an ID the
    /// catalogue lacks.
    /// </summary>
    private static string Record(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Gives a catalogue item exactly the parameters passed in, so that expected values don't
    /// depend on a roll. The id must be in AllItems and each type must be one GetParameter knows,
    /// since it returns null for others.
    /// </summary>
    private static Outfit Copy(string id, int level, ItemRarity rarity, params (ParameterType Type, float Value, float Bonus)[] parameters)
    {
        var item = Outfit.Instantiate(OutfitsManager.AllItems[id]);
        item.ItemLevel = level;
        item.RarityLevel = rarity;
        item.IsNew = false;
        // Must come before the loop: it leaves no parameters of the item's own beside the ones
        // added below.
        item.ReInitParameters();
        foreach (var (type, value, bonus) in parameters)
        {
            var p = OutfitParameter.GetParameter(type)!;
            p.Value = value;
            p.ImprovementValue = bonus;
            item.AddParameter(p);
        }
        return item;
    }

    [Fact]
    public void An_item_record_is_the_base64_of_the_compact_json_of_its_id_levels_flag_and_parameters()
    {
        // Enums are stored as numbers, Rare as 3 and Damage as 30, so renumbering either enum
        // would change what existing saves mean.
        var bow = Copy("bow", 3, ItemRarity.Rare, (ParameterType.Damage, 12.5f, 1.5f));
        // Comparing the whole text makes field order and the absence of spaces part of the format.
        Assert.Equal(
            "{\"ID\":\"bow\",\"ItemLevel\":3,\"RarityLevel\":3,\"UpgradeLevel\":0,\"ImprovementLevel\":0,\"IsNew\":false,"
            + "\"Values\":[{\"ParameterType\":30,\"ParameterValue\":12.5,\"ImprovementBonusValue\":1.5}]}",
            Json(OutfitsManager.EncodeOutfitWithParams(bow)));
        // An empty slot is written as an empty string and read back as null.
        Assert.Equal("", OutfitsManager.EncodeOutfitWithParams(null));
        Assert.Null(OutfitsManager.DecodeOutfitWithParams(""));
    }

    [Theory]
    [InlineData("bow", OutfitType.Bow)]
    [InlineData("ArmorLeather", OutfitType.Armor)]
    [InlineData("ArrowFire", OutfitType.Arrow)]
    [InlineData("ShieldWooden", OutfitType.Shield)]
    public void Every_kind_comes_back_with_its_levels_flag_and_parameters_as_a_new_copy(string id, OutfitType type)
    {
        // The values are later compared without tolerance, so fractions such as 240.25 and 1.6
        // have to survive the JSON text exactly.
        var item = Copy(id, 17, ItemRarity.Epic, (ParameterType.HP, 240.25f, 0f), (ParameterType.Quantity, 7f, 0f), (ParameterType.CritChance, 1.6f, 0.4f));
        // 17, 2 and 4 differ from one another, so mixing up the item, upgrade and improvement
        // levels would fail the comparison below.
        item.UpgradeLevel = 2;
        item.ImprovementLevel = 4;
        item.IsNew = true;

        var back = OutfitsManager.DecodeOutfitWithParams(OutfitsManager.EncodeOutfitWithParams(item))!;

        Assert.Equal(type, back.Type);
        Assert.Equal((id, 17, ItemRarity.Epic, 2, 4, true), (back.ID, back.ItemLevel, back.RarityLevel, back.UpgradeLevel, back.ImprovementLevel, back.IsNew));
        Assert.Equal(
            [(ParameterType.HP, 240.25f, 0f), (ParameterType.Quantity, 7f, 0f), (ParameterType.CritChance, 1.6f, 0.4f)],
            back.GetParameters().ConvertAll(p => (p.Type, p.Value, p.ImprovementValue)));
        // A decoded item must be its own object, or changing a loaded item would change the
        // catalogue entry too.
        Assert.NotSame(OutfitsManager.AllItems[id], back);
    }

    [Fact]
    public void A_skill_comes_back_as_the_catalogue_skill_with_only_its_new_flag()
    {
        // Level 30 and Legendary are set so that their loss shows: the decoded skill has level 1
        // and is Common.
        var skill = Copy("WizardShieldWeakBlue", 30, ItemRarity.Legendary, (ParameterType.HP, 5f, 0f));
        var back = OutfitsManager.DecodeOutfitWithParams(OutfitsManager.EncodeOutfitWithParams(skill))!;
        Assert.IsType<SkillOutfit>(back);
        Assert.Equal((1, ItemRarity.Common, false), (back.ItemLevel, back.RarityLevel, back.IsNew));
    }

    [Fact]
    public void Encoding_an_unrolled_authored_item_leaves_the_catalogue_item_unrolled()
    {
        // This is the shared catalogue object, not a copy, so anything encoding stored on it would
        // reach later users of the item.
        var authored = OutfitsManager.AllItems["ArmorLeather"];
        // IncludeFields is needed for save data held in fields, because System.Text.Json reads
        // only properties by default.
        var record = JsonSerializer.Deserialize<OutfitsManager.OutfitParameters>(Json(OutfitsManager.EncodeOutfitWithParams(authored)),
            new JsonSerializerOptions { IncludeFields = true })!;
        // The record still lists HP and Armor, so encoding works out parameters for an item that
        // has none without keeping them on it.
        Assert.Equal([(int)ParameterType.HP, (int)ParameterType.Armor], Array.ConvertAll(record.Values, v => v.ParameterType));
        Assert.Null(authored.GeneratedParameters);
    }

    [Fact]
    public void A_fresh_install_saves_empty_bags_the_new_locks_and_every_owner_in_its_defaults()
    {
        // The test has saved nothing itself, so the text found here was written when the host
        // started.
        var inventory = JsonSerializer.Deserialize<OutfitsManager.InventorySaveData>(Storage.GetString("Inventory"), new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal(4, inventory.Bags.Length);
        Assert.All(inventory.Bags, b => Assert.Equal(Enumerable.Repeat("", 24), b.Slots));
        Assert.Equal([false, true, true, true], inventory.BagLocks);
        Assert.Equal(["", "", ""], inventory.CraftSlots);

        foreach (var (owner, key) in OutfitsManager.Owners)
        {
            var text = Storage.GetString(key);
            Assert.StartsWith("{\"ArmorData\":\"", text);
            // SkillsBagDataNew is JSON held inside a JSON string, hence the doubled escapes, and
            // the array form SkillsBagData is written empty.
            Assert.Contains("\"SkillsBagData\":[],\"SkillsBagDataNew\":\"{\\\"Bags\\\":[{\\\"Slots\\\":[\\\"\\\"", text);
            var record = OutfitsManager.GetInventory(owner);
            Assert.Equal("ArmorLeather", record.Armor!.ID);
            Assert.Equal("HelmetLeather", record.Helmet!.ID);
            Assert.NotSame(OutfitsManager.DefaultArmor, record.Armor);
        }
        var thrower = JsonSerializer.Deserialize<OutfitsManager.PlayerEquipmentSaveData>(Storage.GetString("plr1throwr"), new JsonSerializerOptions { IncludeFields = true })!;
        // SecondData is an item record in its own right, so it needs a second decoding after the
        // JSON.
        var shield = OutfitsManager.DecodeOutfitWithParams(thrower.SecondData)!;
        Assert.Equal("ShieldWooden", shield.ID);
        Assert.NotEmpty(shield.GetParameters());
        Assert.Equal("WizardShieldWeakBlue", OutfitsManager.GetInventory(OutfitOwner.WizardP1).Skills[0]!.ID);
        Assert.Null(OutfitsManager.GetInventory(OutfitOwner.WizardP2).Skills[0]);
        // Equipping the owners has to leave the shared default without rolled parameters.
        Assert.Null(OutfitsManager.DefaultArmor!.GeneratedParameters);
    }

    [Fact]
    public void What_is_saved_comes_back_after_a_restart()
    {
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        var bow = Copy("bow", 9, ItemRarity.Rare, (ParameterType.Damage, 77f, 0f));
        // The items go to three stores that are saved separately or nested: an equipment slot, a
        // bag cell and a skill bag cell.
        record.Slot1 = bow;
        record.Inventory![2][5] = Copy("ArmorLeather", 4, ItemRarity.Uncommon, (ParameterType.HP, 99f, 0f));
        record.SkillsBag[1][23] = Outfit.Instantiate(OutfitsManager.AllItems["WizardShieldWeakBlue"]);
        // The record is handed back before Save, whereas the lock is changed directly on the
        // static array.
        OutfitsManager.SetInventory(record);
        OutfitsManager.LockedBags[1] = false;
        OutfitsManager.Save();

        _game.QuitAndRestart();

        var back = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Assert.Equal((9, 77f), (back.Slot1!.ItemLevel, back.Slot1.GetParamByType(ParameterType.Damage)));
        Assert.Equal(99f, back.Inventory![2][5]!.GetParamByType(ParameterType.HP));
        Assert.Equal("WizardShieldWeakBlue", back.SkillsBag[1][23]!.ID);
        Assert.Equal([false, false, true, true], OutfitsManager.LockedBags);
    }

    [Fact]
    public void Old_and_damaged_saves_load_what_they_can_and_keep_the_rest()
    {
        // Has to exist before the saves are loaded, or the warning about the unknown bow would be
        // missed.
        using var log = new LogCapture();
        var bag = "[" + string.Join(",", Enumerable.Repeat("\"\"", 24)) + "]";
        var bow = Record("{\"ID\":\"bow\",\"ItemLevel\":0,\"RarityLevel\":1,\"Values\":[{\"ParameterType\":30,\"ParameterValue\":164}]}");
        var later = Record("{\"ID\":\"BowOfALaterSeason\",\"ItemLevel\":40,\"RarityLevel\":5,\"Values\":[]}");
        var torn = "not*base64";
        // The pattern includes the opening bracket, so it matches only at the start of the array
        // and replaces slots 0 to 2.
        var bagWithItems = bag.Replace("[\"\",\"\",\"\"", "[\"" + later + "\",\"" + torn + "\",\"" + bow + "\"");
        // Three bags (an older version), a later season's bow, a torn record and a bow saved without its level.
        _game.Saved("Inventory", "{\"Bags\":[{\"Slots\":" + bagWithItems + "},{\"Slots\":" + bag + "},{\"Slots\":" + bag + "}],\"BagLocks\":[false,false,true]}");
        // An equipment record with the older form of the skill bag.
        var skill = Record("{\"ID\":\"WizardShieldWeakBlue\",\"IsNew\":true}");
        _game.Saved("plr1wizard", "{\"SkillsBagData\":" + bag.Replace("[\"\"", "[\"" + skill + "\"") + "}");
        // An equipment record that is no JSON at all.
        _game.Saved("plr1throwr", "{\"ArmorData\":\"" + bow);

        // Only three locks were saved; the fourth bag, which the save lacked, comes back locked.
        Assert.Equal([false, false, true, true], OutfitsManager.LockedBags);
        var bags = OutfitsManager.CommonInventory;
        // Records that can't be decoded show as empty slots, yet their text has to stay in the
        // save, as the checks on it below require.
        Assert.Null(bags[0][0]);
        Assert.Null(bags[0][1]);
        // The saved level 0 is worked out from the Damage value: 164 is what a common bow rolls at
        // level 12.
        Assert.Equal(("bow", 12), (bags[0][2]!.ID, bags[0][2]!.ItemLevel));
        Assert.True(bags[0][2]!.IsNew is false && bags[0][2]!.RarityLevel == ItemRarity.Common);
        Assert.All(bags[3], Assert.Null);
        // No Save was called, so loading alone has already written the upgraded form with four
        // bags.
        var saved = Storage.GetString("Inventory");
        Assert.Contains(later, saved);
        Assert.Contains(torn, saved);
        Assert.Equal(4, JsonSerializer.Deserialize<OutfitsManager.InventorySaveData>(saved, new JsonSerializerOptions { IncludeFields = true })!.Bags.Length);
        Assert.True(log.Contains("BowOfALaterSeason", LogLevel.Warning));

        var wizard = OutfitsManager.GetInventory(OutfitOwner.WizardP1);
        Assert.Equal("WizardShieldWeakBlue", wizard.SkillsBag[0][0]!.ID);
        // The skill now sits in the first cell of the new form, and the old array is emptied.
        Assert.Contains("\"SkillsBagData\":[]", Storage.GetString("plr1wizard"));
        Assert.Contains(OutfitsManager.EncodeOutfitWithParams(wizard.SkillsBag[0][0]), Storage.GetString("plr1wizard"));

        // Unreadable text is set aside unchanged under a key with the suffix, and the thrower gets
        // the default equipment, ShieldWooden included.
        Assert.Equal("{\"ArmorData\":\"" + bow, Storage.GetString("plr1throwr" + OutfitsManager.DAMAGED_SUFFIX));
        Assert.Equal("ShieldWooden", OutfitsManager.GetInventory(OutfitOwner.ThrowrP1).Second!.ID);

        // A kept record's slot that the player fills since moves the record aside: it is still saved.
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        // This cell is where the later season's record was kept, so the new armour takes its
        // place; the torn record in cell 1 is not disturbed.
        record.Inventory![0][0] = Copy("ArmorLeather", 1, ItemRarity.Common);
        OutfitsManager.SetInventory(record);
        _game.QuitAndRestart();
        // The displaced record moves to KEPT_KEY, while the torn one stays in the ordinary
        // inventory text.
        Assert.Contains(later, Storage.GetString(OutfitsManager.KEPT_KEY));
        Assert.Contains(torn, Storage.GetString("Inventory"));
    }
}
