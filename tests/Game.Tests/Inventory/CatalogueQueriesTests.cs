/*
 * Checks the static outfit catalogue and its queries: lookup by id, drop sources, random picks,
 * armour sets and rarity colours. OutfitsHost is built anew for each test, because xUnit makes a
 * new instance of the class per case, and is disposed after it. The queries are called directly
 * through the static import of OutfitsManager, so the tests depend on that host being up first.
 */
using System.ComponentModel;
using Varnhold.Inventory;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Game.Tests.Inventory;

public sealed class CatalogueQueriesTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("NoSuchItem", false)]
    [InlineData("bow", true)]
    public void An_id_finds_the_catalogue_item_itself_or_nothing(string id, bool found)
    {
        Assert.Equal(found, GetOutfitByID(id) is not null);
        // Two lookups must give the same object, so callers share the catalogue's item and do not
        // get a copy. For an unknown id both are null, which also passes.
        Assert.Same(GetOutfitByID(id), GetOutfitByID(id));
    }

    /// <summary>
    /// One listed source is enough, but the item needs all bits of it. All covers Boss, Shop alone
    /// does not cover All, and None asks for no bits, so a Chest item passes.
    /// </summary>
    [Theory]
    [InlineData(DropSource.All, new[] { DropSource.Boss }, true)]
    [InlineData(DropSource.Shop, new[] { DropSource.All }, false)]
    [InlineData(DropSource.Chest, new[] { DropSource.None }, true)]
    [InlineData(DropSource.Chest | DropSource.Boss, new[] { DropSource.Shop, DropSource.Boss }, true)]
    [InlineData(DropSource.Dungeon, new[] { DropSource.Shop, DropSource.Chest }, false)]
    public void An_item_comes_from_a_source_when_it_has_every_bit_of_it(DropSource item, DropSource[] sources, bool expected) =>
        Assert.Equal(expected, IsOutfitFromSources(new Outfit { Source = item }, sources));

    [Fact]
    public void Random_picks_are_copies_and_leave_the_catalogue_as_authored()
    {
        var arrow = GetRandomOutfitByType(OutfitType.Arrow)!;
        Assert.Equal(MinAddedQuantity, arrow.GetQuantity());
        Assert.NotSame(AllItems[arrow.ID], arrow);
        // The pick was given a quantity of its own, and the catalogue entry must show no trace of
        // generated values.
        Assert.Null(AllItems[arrow.ID].GeneratedParameters);
        // A valid type with nothing to offer gives null, while a number outside the enum throws.
        Assert.Null(GetRandomOutfitByType(OutfitType.Bazooka));
        Assert.Throws<InvalidEnumArgumentException>(() => GetRandomOutfitByType((OutfitType)11));
        Assert.DoesNotContain(GetAvailableChestOutfits(), i => i.Type == OutfitType.Arrow);
        // Rarity 0 has no name but still a colour, that of Common.
        Assert.Equal("", GetRarityName(0));
        Assert.Equal(GetRarityColor(ItemRarity.Common), GetRarityColor(0));
    }
    [Fact]
    public void Every_class_has_its_two_armour_sets_of_an_armour_and_a_helmet()
    {
        var sets = new List<SetBonusSO>();
        foreach (var item in AllItems.Values)
        {
            if (item is ArmorOutfit armour)
            {
                sets.AddRange(armour.SetBonuses);
            }
        }
        // Three classes with two sets each.
        Assert.Equal(6, sets.Count);
        foreach (var kind in new[] { Varnhold.Characters.CharacterKind.Archer, Varnhold.Characters.CharacterKind.Throwr, Varnhold.Characters.CharacterKind.Wizard })
        {
            Assert.Equal(2, sets.Count(s => s.BelongsTo == kind));
        }
        // The order counts as well: armour first, then helmet.
        Assert.All(sets, s => Assert.Equal([OutfitType.Armor, OutfitType.Helmet], s.SetOutfit.Select(o => o.Type)));
    }

    // A rarity's name (item windows, chest odds) wears the colour of its frame (cards, cells).
    [Theory]
    [InlineData(ItemRarity.Uncommon)]
    [InlineData(ItemRarity.Rare)]
    [InlineData(ItemRarity.Epic)]
    [InlineData(ItemRarity.Legendary)]
    public void A_rarity_s_colour_is_the_colour_of_its_frames(ItemRarity rarity)
    {
        var frame = GetRarityColor(rarity);
        // The palette is indexed from zero and the rarities used here from one, hence the minus
        // one.
        Assert.Equal(Varnhold.Content.Art.Palette.Rarity[(int)rarity - 1], frame);
        // Its name, written in the chest odds and item windows, is of the same hue: an uncommon name is not blue
        // over a green card.
        var segments = new List<Varnhold.Engine.UI.RichTextSegment>();
        // The helper returns an opening colour tag, so text and a closing tag are added to make
        // something the parser turns into one coloured segment.
        Varnhold.Engine.UI.RichTextParser.Parse(Varnhold.Loot.LootBoxManager.GetColorByItemRarity(rarity) + "name</color>", segments, null);
        var text = Assert.Single(segments).Color;
        // Compares the leading channel, not exact values, so the text may be a lighter or darker
        // shade of the frame. On a tie red goes before green, and green before blue.
        Assert.Equal(Strongest(frame), Strongest(text));
    }

    // Which of red, green and blue leads a colour.
    private static int Strongest(Varnhold.Engine.Rendering.Color c) => c.R >= c.G && c.R >= c.B ? 0 : c.G >= c.B ? 1 : 2;
}
