/*
 * Checks that the game's picture tables are complete and that the static lookups of SpritesManager
 * choose the right entry. The constructor fills a manager from SpriteTables and initialises it
 * before each test, so the lookups answer from that instance, and the tests compare results by
 * reference with its tables. Some tests walk whole enums to catch a value without a picture.
 * Others pin down what happens outside the tables, where the answer differs by lookup: a default
 * picture, null, an empty string or an exception. The last test covers SpriteGroups, which
 * recolours renderers and needs no table.
 */
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Skills;
using GameMode = Varnhold.Battle.GameModesController.GameMode;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using QuestType = Varnhold.Progression.Quests.QuestManager.QuestType;

namespace Varnhold.Game.Tests.Core;

public sealed class SpritesManagerTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SpritesManager _manager;

    /// <summary>
    /// The host is a field initialiser, so it exists before this body creates a scene object. The
    /// tables must be filled before InitManager runs, and since it is called directly, an exception
    /// from it fails the test.
    /// </summary>
    public SpritesManagerTests()
    {
        _manager = SpriteTables.Author(new SceneObject("SpritesManager").AddComponent<SpritesManager>());
        _manager.InitManager();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void Every_table_entry_is_a_drawn_picture_with_its_own_name()
    {
        // One set serves all the tables, so a name must be unique across them and not just within
        // its own; Add returns false on a repeat.
        var names = new HashSet<string>();
        foreach (var (table, sprites) in SpriteTables.All)
        {
            Assert.NotEmpty(sprites);
            foreach (var sprite in sprites)
            {
                Assert.True(sprite is VectorSprite { ShapeCount: > 0 }, table + ": " + sprite.Name + " draws nothing");
                // A sprite can list shapes and still produce no vertices, so the mesh is checked
                // apart from the shape count.
                Assert.True(sprite.Mesh.VertexCount > 0, table + ": " + sprite.Name + " has an empty mesh");
                Assert.True(names.Add(sprite.Name), "two pictures are named " + sprite.Name);
            }
        }
    }

    [Fact]
    public void Every_listed_enum_value_finds_its_picture()
    {
        foreach (var type in Enum.GetValues<ParameterType>())
        {
            // None is the one parameter type allowed to have no picture.
            Assert.True(type == ParameterType.None || SpritesManager.GetParametersSprite(type) is not null, type.ToString());
        }
        foreach (var param in Enum.GetValues<SkillsParam>())
        {
            Assert.NotNull(SpritesManager.GetSkillParametersSprite(param));
        }
        // GetValues yields the declared rarities only, so adding one without extending all four
        // tables fails here. Undeclared numbers are tested further down.
        foreach (var rarity in Enum.GetValues<ItemRarity>())
        {
            Assert.NotNull(SpritesManager.GetChestItemRaritySprite(rarity));
            Assert.NotNull(SpritesManager.GetChestItemInfoRaritySprite(rarity));
            Assert.NotNull(SpritesManager.GetInventoryItemRaritySprite(rarity));
            Assert.NotNull(SpritesManager.GetInventoryItemStripeSprite(rarity));
        }
        foreach (var goods in Enum.GetValues<GoodsType>())
        {
            Assert.NotNull(SpritesManager.GetAdIconSprite(goods));
            // Chests have an advert icon but are not a currency: GetCurrencySprite throws for
            // them.
            if (goods != GoodsType.Chests)
            {
                Assert.NotNull(SpritesManager.GetCurrencySprite(goods));
                Assert.NotNull(SpritesManager.GetCurrencyPopupSprite(goods));
                Assert.NotNull(SpritesManager.GetCurrencySpriteFoodMeet(goods));
                Assert.NotNull(SpritesManager.GetGemsSpriteForPopup(goods));
                Assert.NotNull(SpritesManager.GetAnimationCurrencySprite(goods));
            }
        }
        // The kinds are listed by hand because the lookup does not accept the whole enum; None
        // throws.
        foreach (var kind in new[] { CharacterKind.Archer, CharacterKind.Throwr, CharacterKind.Wizard })
        {
            Assert.NotNull(SpritesManager.GetClassSprite(kind));
        }
        // Campaign is left out because its icon is null.
        foreach (var mode in new[] { GameMode.Classic, GameMode.TargetHit, GameMode.BossFight })
        {
            Assert.NotNull(SpritesManager.GetGameModeIcon(mode));
        }
        foreach (var quest in Enum.GetValues<QuestType>())
        {
            // The damage type matters for ElementalKills, which picks its icon by element. Ice is
            // one that has an icon, while Smash would give null.
            var icon = SpritesManager.GetQuestTypeIcon(quest, DamageType.Ice);
            Assert.NotNull(icon?.GetComponent<Varnhold.Engine.UI.Image>()?.Sprite);
            // The lookup hands out a scene object marked as a template, with the picture held by
            // its Image component.
            Assert.True(icon.IsTemplate);
        }
        Assert.All(new[] { SpritesManager.GetAdIconSprite(), SpritesManager.GetBattlePassTierImage(true), SpritesManager.GetBattlePassTierImage(false),
            SpritesManager.GetQuestIcon, SpritesManager.WifiSprite, SpritesManager.Token, SpritesManager.GetChargedSprite() }, Assert.NotNull);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("gem")]
    [InlineData("food")]
    public void Currency_text_tags_name_pictures_that_rich_text_finds(string name)
    {
        // The text must carry the name in quotes, exactly as the table spells it, because rich
        // text looks the picture up by that name.
        Assert.Contains("\"" + name + "\"", SpritesManager.GetCurrencyAsTextIcon(name switch
        {
            "coin" => GoodsType.Coins,
            "gem" => GoodsType.Gems,
            _ => GoodsType.Food,
        }));
        Assert.NotNull(SpritesManager.FindTextSprite(name));
        // Both lookups must return the same object, which shows that the manager's pictures have
        // reached the default table used by rich text.
        Assert.Same(SpritesManager.FindTextSprite(name), TextSpriteTable.Default.Find(name));
    }

    /// <summary>
    /// The number is an index into ItemClassIconSprites, and -1 means no icon. Bow, Crossbow and
    /// Quiver share 0, Shield and Hammer share 1, Staff and SpellBook share 2. Skill kinds and None
    /// are absent because the first depend on the player and the second throws.
    /// </summary>
    public static TheoryData<OutfitType, int> ClassIconOfKind => new()
    {
        { OutfitType.Bow, 0 }, { OutfitType.Crossbow, 0 }, { OutfitType.Quiver, 0 }, { OutfitType.Shield, 1 }, { OutfitType.Hammer, 1 },
        { OutfitType.Staff, 2 }, { OutfitType.SpellBook, 2 }, { OutfitType.Armor, -1 }, { OutfitType.Pistol, -1 }, { OutfitType.Rifle, -1 },
        { OutfitType.RifleElectric, -1 }, { OutfitType.MachineGun, -1 }, { OutfitType.Cannon, -1 }, { OutfitType.Bazooka, -1 },
    };

    [Theory]
    [MemberData(nameof(ClassIconOfKind))]
    public void Every_equipable_kind_gets_a_class_icon_or_none_without_failing(OutfitType type, int icon)
    {
        var sprite = SpritesManager.GetItemClassSprite(type);
        // Same compares references, and null matches null, so the -1 rows pass only when the
        // lookup returns nothing.
        Assert.Same(icon < 0 ? null : _manager.ItemClassIconSprites[icon], sprite);
    }

    // A player's character of that class, whose event hub becomes the current player's.
    private static void Player(CharacterKind kind)
    {
        // Kind and Type are set before Init receives the hero, so the hub is never handed a
        // half-described character.
        var hero = new SceneObject(kind + "Hero").AddComponent<CharacterShooter>();
        hero.Kind = kind;
        hero.Type = CharacterType.Player1;
        hero.SceneObject.AddComponent<EventsPlayer>().Init(hero);
    }

    [Fact]
    public void Item_class_of_skills_follows_the_player_and_a_kind_of_none_is_refused()
    {
        // With no player yet there is no class to follow, so the answer is null and not an
        // exception.
        Assert.Null(SpritesManager.GetItemClassSprite(OutfitType.Skill));
        Player(CharacterKind.Wizard);
        Assert.Same(_manager.ItemClassIconSprites[2], SpritesManager.GetItemClassSprite(OutfitType.SkillShield));
        // The second hero takes over as current player. The answer changes from the Wizard's icon
        // to null, so the class is read on each call and not kept from the first.
        Player(CharacterKind.Gunner);
        Assert.Null(SpritesManager.GetItemClassSprite(OutfitType.Skill));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritesManager.GetItemClassSprite(OutfitType.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritesManager.GetClassSprite(CharacterKind.None));
    }

    [Fact]
    public void Lookups_with_a_neutral_answer_and_refusals()
    {
        var slots = _manager.InventoryItemsInfoSprites.RaritySlotSprites;
        Assert.Same(slots[0], SpritesManager.GetInventoryItemRaritySprite(ItemRarity.Common));
        // An undeclared rarity such as 99 falls back to the Common slot here, whereas the chest
        // lookup below throws for 0.
        Assert.Same(slots[0], SpritesManager.GetInventoryItemRaritySprite((ItemRarity)99));
        Assert.Same(slots[4], SpritesManager.GetInventoryItemRaritySprite(ItemRarity.Legendary));
        // Food has no advert picture of its own and shares the one for chests.
        Assert.Same(SpritesManager.GetAdIconSprite(GoodsType.Chests), SpritesManager.GetAdIconSprite(GoodsType.Food));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritesManager.GetCurrencySprite(GoodsType.Chests));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritesManager.GetChestItemRaritySprite((ItemRarity)0));
        // The text lookup answers Chests with an empty string, unlike the sprite lookup, which
        // throws.
        Assert.Equal("", SpritesManager.GetCurrencyAsTextIcon(GoodsType.Chests));
        Assert.Equal("<color=orange>9</color>", SpritesManager.GetColoredDamageTypeText(DamageType.Fire, "9"));
        // Physical damage has no colour, so its text comes back without a tag.
        Assert.Equal("9", SpritesManager.GetColoredDamageTypeText(DamageType.Physical, "9"));
        // DeadlyFire leads to entry 9 of the quest icons. Asked through the quest type, a damage
        // type without an icon gives null, while the direct lookup by damage type throws for
        // Physical.
        Assert.Same(_manager.QuestIconsGO[9], SpritesManager.GetQuestTypeIcon(QuestType.ElementalKills, DamageType.DeadlyFire));
        Assert.Null(SpritesManager.GetQuestTypeIcon(QuestType.ElementalKills, DamageType.Smash));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritesManager.GetQuestTypeIconByDmgInfo(DamageType.Physical));
        Assert.Null(SpritesManager.GetGameModeIcon(GameMode.Campaign));
    }

    [Fact]
    public void Food_fly_in_picture_is_drawn_anew_each_time()
    {
        var seen = new HashSet<Sprite?>();
        for (var i = 0; i < 40; i++)
        {
            seen.Add(SpritesManager.GetAnimationCurrencySprite(GoodsType.Food));
        }
        // The set keeps distinct results: with 5 food pictures, say, the 40 calls must return 5
        // different ones, while a lookup stuck on one picture would leave the count at 1.
        Assert.Equal(_manager.FoodSprites.Length, seen.Count);
    }

    [Fact]
    public void Sprite_groups_recolour_a_known_group_and_ignore_an_unknown_one()
    {
        var groups = new SceneObject("groups").AddComponent<SpriteGroups>();
        var a = new SceneObject("a").AddComponent<SpriteRenderer>();
        var b = new SceneObject("b").AddComponent<SpriteRenderer>();
        // A group is addressed by its position in this list, so a belongs to group 0 and b to
        // group 1.
        groups.Groups!.Add(new SpriteGroupInfo { SpriteRendererList = [a] });
        groups.Groups.Add(new SpriteGroupInfo { SpriteRendererList = [b] });

        // Only indices 0 and 1 exist, so 5 must change nothing and must not throw; a therefore
        // keeps its default white.
        groups.SetColor(5, Color.Red);
        groups.SetColor(1, Color.Blue);

        Assert.Equal(Color.White, a.Color);
        Assert.Equal(Color.Blue, b.Color);
        // The colour is stored on the group as well as applied to its renderers.
        Assert.Equal(Color.Blue, groups.Groups[1].Color);
    }
}
