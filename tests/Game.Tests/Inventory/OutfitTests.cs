/*
 * Checks how an outfit gets its parameter list from its authored fields, level and rarity, and how
 * that list is cloned, re-rolled, stacked, saved and read from JSON. The tests build their outfits
 * by hand, so neither the item catalogue nor a manager has to run. Tests that leave
 * GeneratedParameters unset go through generation, which happens when the list is first asked for;
 * tests that set it start from known values instead. Several results depend on that difference,
 * since some calls fill a missing list and others leave it null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Characters;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class OutfitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case runs on its own
    /// engine host, which Dispose ends.
    /// </summary>
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    // Two shown main parameters and a global modifier that does not count as shown, over a pool of six new types.
    private static Outfit Wings(ItemRarity rarity) => new()
    {
        Type = OutfitType.Wings,
        ItemLevel = 20,
        RarityLevel = rarity,
        MainParameters = [ParameterType.HP, ParameterType.Armor, ParameterType.GlobalModifier],
        RarityParameters = [ParameterType.Damage, ParameterType.CritChance, ParameterType.CritDamage, ParameterType.MPRegen,
            ParameterType.FireResist, ParameterType.IceResist],
    };

    /// <summary>
    /// Setting GeneratedParameters directly skips generation and fixes the order, which matters
    /// because a quantity makes a stack only when it comes first.
    /// </summary>
    private static Outfit Stack(params OutfitParameter[] parameters) => new() { Type = OutfitType.Arrow, GeneratedParameters = [.. parameters] };

    [Theory]
    [InlineData(ItemRarity.Common, 0)]
    [InlineData(ItemRarity.Uncommon, 1)]
    [InlineData(ItemRarity.Rare, 2)]
    [InlineData(ItemRarity.Epic, 3)]
    [InlineData(ItemRarity.Legendary, 3)]
    public void Rarity_adds_one_parameter_per_step_while_the_shown_rows_leave_room(ItemRarity rarity, int extra)
    {
        // Each rarity step above Common asks for one more type. Two shown main parameters leave
        // room for three, so Legendary's fourth step adds nothing: 3 + 3 = 6 entries, five of them
        // shown. The pool of six is larger than any step needs, so it is the row limit that stops
        // the growth.
        var item = Wings(rarity);
        var list = item.GetParameters();
        Assert.Equal(3 + extra, list.Count);
        // Main parameters come first, in their authored order. The types taken from the pool
        // follow them and are not checked by name.
        Assert.Equal([ParameterType.HP, ParameterType.Armor, ParameterType.GlobalModifier], [list[0].Type, list[1].Type, list[2].Type]);
        // A set drops duplicates, so equal counts mean that no type occurs twice.
        Assert.Equal(list.Count, new HashSet<ParameterType>(list.ConvertAll(p => p.Type)).Count);
    }

    [Fact]
    public void A_rarity_attempt_on_a_type_already_there_is_used_up()
    {
        // Uncommon gives one attempt, and the pool's only type is already a main parameter. The
        // attempt neither doubles HP nor raises it into a second entry, so one parameter remains.
        var item = new Outfit { RarityLevel = ItemRarity.Uncommon, MainParameters = [ParameterType.HP], RarityParameters = [ParameterType.HP] };
        Assert.Single(item.GetParameters());
    }

    [Theory]
    [InlineData(4, false, 0f)]
    [InlineData(5, true, 10f)]
    [InlineData(8, true, 16f)]
    public void Fixed_parameters_grow_per_level_from_their_unlock_level(int level, bool present, float expected)
    {
        // The value is BaseValue plus ValuePerLevel for each level past the unlock level: at level
        // 8 that is 10 + 2 * (8 - 5) = 16, and at level 5 just 10. Below the unlock level the
        // parameter is absent, and asking for its value gives 0 instead of failing.
        var item = new Outfit
        {
            ItemLevel = level,
            FixedParameters = [new Outfit.FixedParameter { Type = ParameterType.Durability, BaseValue = 10f, ValuePerLevel = 2f, UnlockAtlevel = 5 }],
        };
        Assert.Equal(present, item.HasParameter(ParameterType.Durability));
        Assert.Equal(expected, item.GetParamByType(ParameterType.Durability));
    }

    [Fact]
    public void A_re_roll_that_does_not_beat_the_old_value_gives_the_maximum_plus_the_bonus()
    {
        var rare = new Outfit { Type = OutfitType.Armor, ItemLevel = 10, RarityLevel = ItemRarity.Rare };
        // An old value of 10000 is far above what a level 10 armour can reach, so the new roll
        // cannot beat it and the outcome is fixed, whatever is rolled.
        rare.GeneratedParameters = [new OutfitParamHP { Value = 10000f, ImprovementValue = 5f }];
        rare.UpdateParameters();
        // 384 is the maximum for this level and rarity; the improvement of 5 goes on top of it.
        // The bonus also stays recorded separately, so the update does not lose it.
        Assert.Equal(384f + 5f, rare.GetParamByType(ParameterType.HP));
        Assert.Equal(5f, Outfit.GetImprovementValueByParamType(rare.GetParameters(), ParameterType.HP));

        // RarityLevel keeps its default here and the maximum is 240; the rare item's 384 is 1.6
        // times that.
        var common = new Outfit { Type = OutfitType.Armor, ItemLevel = 10 };
        common.GeneratedParameters = [new OutfitParamHP { Value = 10000f, ImprovementValue = 5f }];
        common.UpdateParameters();
        Assert.Equal(240f + 5f, common.GetParamByType(ParameterType.HP));
    }

    [Fact]
    public void A_clone_generates_the_source_list_first_and_then_owns_its_copy()
    {
        // IsNew is false on the source so that the true found on the copy shows a reset and not a
        // copied value. The parameter list is left unset, so cloning has to generate it.
        var source = new ArmorOutfit { ID = "Plate", Type = OutfitType.Armor, ItemLevel = 10, MainParameters = [ParameterType.HP], IsNew = false };
        source.SetBonuses.Add(new SetBonusSO());
        source.FinalTemplate = SceneObject.CreateTemplate("HandSet");

        var copy = Outfit.CloneWithParameters(source)!;

        // Cloning changes its source: the missing list is generated there first, and the copy then
        // takes over the same values instead of rolling its own.
        Assert.NotNull(source.GeneratedParameters);
        // The copy keeps the run-time type, although the call goes through Outfit.
        Assert.IsType<ArmorOutfit>(copy);
        Assert.Equal("Plate", copy.ID);
        Assert.Equal(240f, copy.GetParamByType(ParameterType.HP));
        Assert.NotSame(source.GetParameters()[0], copy.GetParameters()[0]);
        // Writing through the copy shows that the parameter objects themselves are separate, not
        // just the list that holds them.
        copy.GetParameters()[0].Value = 1f;
        Assert.Equal(240f, source.GetParamByType(ParameterType.HP));
        Assert.True(copy.IsNew);
        Assert.NotEqual(source.InstanceId, copy.InstanceId);
        // The list is new but its entries are shared: adding a bonus to one item leaves the other
        // alone, while changing a bonus object shows in both.
        Assert.NotSame(source.SetBonuses, copy.SetBonuses);
        Assert.Same(source.SetBonuses[0], copy.SetBonuses[0]);
        // The cache is run-time state: the copy loads from its own reference, which is empty here.
        Assert.Null(copy.FinalTemplate);
        // A plain Instantiate drops the generated list even though the source has one by now. Use
        // CloneWithParameters where the rolled values must survive.
        Assert.Null(DataAsset.Instantiate(source).GeneratedParameters);
    }

    [Fact]
    public void Cloning_an_array_keeps_holes_and_gives_null_for_nothing()
    {
        // An empty array gives null just as a null one does, so callers must test the result for
        // null before reading its length. The cast on the next call picks the array overload.
        Assert.Null(Outfit.CloneWithParameters(Array.Empty<Outfit>()));
        Assert.Null(Outfit.CloneWithParameters((Outfit?[]?)null));
        var item = new Outfit { ID = "A" };
        // The null entry keeps its index, so positions in the result still match those in the
        // source.
        var copies = Outfit.CloneWithParameters(new Outfit?[] { item, null })!;
        Assert.Equal(2, copies.Length);
        Assert.NotSame(item, copies[0]);
        Assert.Equal("A", copies[0]!.ID);
        Assert.Null(copies[1]);
    }

    [Fact]
    public void The_template_loads_from_its_reference_once_and_an_empty_reference_gives_none()
    {
        var template = SceneObject.CreateTemplate("ItemTemplate");
        // The reference's AssetGUID is the key under which the template is looked up, so both
        // strings must be the same.
        Resources.Register("Tests/Inventory/ItemTemplate", template);
        var item = new Outfit { Template = new AssetReference { AssetGUID = "Tests/Inventory/ItemTemplate" } };
        Assert.Same(template, item.FinalTemplate);
        // The clone carries the reference, not the loaded template, and resolves it again to the
        // same registered object.
        var copy = Outfit.CloneWithParameters(item)!;
        Assert.Same(template, copy.FinalTemplate);
        Assert.Null(new Outfit { Template = new AssetReference() }.FinalTemplate);
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(45, 45)]
    [InlineData(46, 45)]
    [InlineData(100, 45)]
    public void The_item_level_is_clamped(int level, int expected)
    {
        // Levels are held to 1 through 45: -3 and 0 become 1, while 46 and 100 become 45.
        var item = new Outfit();
        item.SetItemLevel(level);
        Assert.Equal(expected, item.ItemLevel);
    }

    [Theory]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(3f, 1f, 2f, false)]
    [InlineData(0.5f, 1f, 0f, true)]
    public void Taking_from_a_stack_reports_when_it_is_used_up(float stack, float amount, float left, bool empty)
    {
        // The stack stops at zero: taking 1 from 0.5 leaves 0, not -0.5, and counts as used up
        // just as 1 - 1 does.
        var item = Stack(new OutfitParamQuantity { Value = stack });
        Assert.Equal(empty, item.DecreaseQuantityAndCheckEmpty(amount));
        Assert.Equal(left, item.GetQuantity());
    }

    [Fact]
    public void Only_a_leading_quantity_is_a_stack()
    {
        // With damage in front, setting and decreasing do nothing, and the damage of 9 shows that
        // the first entry is not overwritten by mistake. GetQuantity searches by type, so it still
        // finds the 4 in second place.
        var item = Stack(new OutfitParamDamage { Value = 9f }, new OutfitParamQuantity { Value = 4f });
        item.SetQuantity(7f);
        Assert.False(item.DecreaseQuantityAndCheckEmpty(1f));
        Assert.Equal(4f, item.GetQuantity());
        Assert.Equal(9f, item.GetParamByType(ParameterType.Damage));

        // Decreasing does not generate a missing list: it returns false and leaves null behind.
        // SetQuantity does generate it first, which gives it a leading quantity to write the 5
        // into.
        var absent = new Outfit { MainParameters = [ParameterType.Quantity] };
        Assert.False(absent.DecreaseQuantityAndCheckEmpty(1f));
        Assert.Null(absent.GeneratedParameters);
        absent.SetQuantity(5f);
        Assert.Equal(5f, absent.GetQuantity());
    }

    /// <summary>
    /// Crossbow, Hammer and Pistol answer false just as Shield does, so code that must include them
    /// cannot rely on IsWeapon alone.
    /// </summary>
    [Theory]
    [InlineData(OutfitType.Bow, true)]
    [InlineData(OutfitType.Melee, true)]
    [InlineData(OutfitType.Rod, true)]
    [InlineData(OutfitType.Crossbow, false)]
    [InlineData(OutfitType.Hammer, false)]
    [InlineData(OutfitType.Pistol, false)]
    [InlineData(OutfitType.Shield, false)]
    public void Crossbows_hammers_and_guns_are_not_weapons(OutfitType type, bool weapon) =>
        Assert.Equal(weapon, new Outfit { Type = type }.IsWeapon());

    [Fact]
    public void Coloured_texts_wrap_in_the_rarity_tag_and_are_empty_for_no_rarity()
    {
        Assert.Equal("<color=purple>Dragon Bow</color>", Outfit.GetColoredName(new Outfit { ID = "NoEntry", Name = "Dragon Bow", RarityLevel = ItemRarity.Epic }));
        Assert.Equal("<color=orange>Legendary</color>", Outfit.GetColoredRarity(ItemRarity.Legendary));
        Assert.Equal("<color=#5e9cff>x</color>", Outfit.GetColoredText(ItemRarity.Uncommon, "x"));
        // A rarity without a colour gives an empty string, so the text itself is lost too and not
        // merely shown uncoloured.
        Assert.Equal("", Outfit.GetColoredText((ItemRarity)6, "x"));
        Assert.Equal("", Outfit.GetColoredRarity(0));
    }

    [Fact]
    public void Saved_parameters_load_as_their_kinds_and_unknown_types_are_left_out()
    {
        var item = new Outfit();
        // The saved number selects the parameter kind: 330 becomes PoisonResist and 30 a damage
        // parameter. 77 matches none and is skipped, while the entries around it keep their order.
        item.LoadParameters([
            new OutfitParameterSaveData { ParameterType = 330, ParameterValue = 12.5f, ImprovementBonusValue = 2f },
            new OutfitParameterSaveData { ParameterType = 77, ParameterValue = 1f },
            new OutfitParameterSaveData { ParameterType = 30, ParameterValue = 40f, ImprovementBonusValue = 3f },
        ]);
        var list = item.GetParameters();
        Assert.Equal(2, list.Count);
        Assert.Equal(ParameterType.PoisonResist, list[0].Type);
        Assert.Equal(12.5f, list[0].Value);
        Assert.IsType<OutfitParamDamage>(list[1]);
        // After the reset the value is 40, the saved ParameterValue, so that number is saved
        // without its bonus of 3.
        item.ResetImprovementBonus();
        Assert.Equal(40f, list[1].Value);
        Assert.Equal(0f, list[1].ImprovementValue);
    }

    [Fact]
    public void An_item_file_reads_its_authored_fields_and_starts_as_a_new_item_without_parameters()
    {
        // System.Text.Json skips public fields unless IncludeFields is set. The enum converter
        // reads names, including comma-separated flags such as "Shop, Chest", and PathConverter
        // turns a plain path into an asset reference.
        var options = new JsonSerializerOptions { IncludeFields = true, Converters = { new PathConverter(), new JsonStringEnumConverter() } };
        const string json = """
            {
              "ID": "IronHelm", "Name": "Iron Helm", "Type": "Helmet", "BelongsTo": "Archer", "Source": "Shop, Chest",
              "Template": "Templates/IronHelm", "SpriteAssetRef": "Icons/IronHelm", "Price": 120, "ItemLevel": 7,
              "RarityLevel": "Rare", "MainParameters": ["HP", "Armor"], "RarityParameters": ["FireResist"],
              "FixedParameters": [{ "Type": "Durability", "BaseValue": 10, "ValuePerLevel": 2.5, "UnlockAtlevel": 3 }],
              "ItemOffsetPosition": { "X": 4, "Y": -2 }
            }
            """;
        var item = JsonSerializer.Deserialize<ItemUI>(json, options)!;
        Assert.Equal("Iron Helm", item.Name);
        Assert.Equal(DropSource.Shop | DropSource.Chest, item.Source);
        Assert.Equal("Templates/IronHelm", item.Template!.AssetGUID);
        Assert.Equal(ItemRarity.Rare, item.RarityLevel);
        Assert.Equal([ParameterType.HP, ParameterType.Armor], item.MainParameters);
        Assert.Equal(3, item.FixedParameters[0].UnlockAtlevel);
        Assert.Equal(-2f, item.ItemOffsetPosition.Y);
        // Reading the file does not generate anything; the list stays null until it is needed.
        Assert.Null(item.GeneratedParameters);
        Assert.True(item.IsNew);

        // The written Name was not in the input: it is built from the type, base value and value
        // per level. The unlock level is no part of it.
        var written = JsonSerializer.Serialize(item.FixedParameters[0], options);
        Assert.Contains("\"Name\":\"Durability Base: 10  PerLevel: 2.5\"", written);
    }

    private sealed class PathConverter : JsonConverter<AssetReference>
    {
        /// <summary>
        /// The serializer handles a JSON null itself without calling this converter, so the
        /// fallback only satisfies GetString's nullable result.
        /// </summary>
        public override AssetReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new() { AssetGUID = reader.GetString() ?? "" };

        /// <summary>
        /// Writes the bare path again, the same form that Read accepts.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.AssetGUID);
    }
}
