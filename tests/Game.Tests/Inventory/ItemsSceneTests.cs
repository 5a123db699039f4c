/*
 * Drives the items scene with scripted pointer and key input in simulated time, covering the item
 * grid, disassembly and the stat popups. The constructor loads the scene and waits until it has a
 * hero and cells, so each test starts on a filled grid. Tap and StepUntil move time forward,
 * because popups open and close over several steps. Materials and Gained measure the bags before
 * and after a disassembly, which lets the tests compare the confirmed roll, the reward popup and
 * the delivered items.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.References;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.LocalServices;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The items scene played with the pointer and the keys: every item shows, and a disassembly goes through the popups.</summary>
public sealed class ItemsSceneTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    private readonly CharacterFixture _fx;
    private readonly ItemsSceneDirector _director;

    public ItemsSceneTests()
    {
        // The fixture gets the same input object the tests press, and the scene must be registered
        // before it can be loaded by name.
        _fx = new CharacterFixture(input: _input);
        _fx.Host.Loop.Scenes.Register(-1, ItemsScene.NAME, ItemsScene.Build);
        _fx.Host.LoadScene(ItemsScene.NAME);
        _director = SceneManager.FindFirstOfType<ItemsSceneDirector>()!;
        Assert.True(StepUntil(() => _director.Spawner?.CurrentCharacter is not null && _director.Cells.Count > 0, 3f), "the scene did not start");
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Steps 0.02 s at a time until the condition holds or the time is up. The condition is asked
    /// once more at the end, so one met by the last step still counts, and no time passes if it
    /// holds at once.
    /// </summary>
    private bool StepUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.02f)
        {
            _fx.Step(0.02f);
        }
        return done();
    }

    /// <summary>
    /// Press and release fall in separate steps, so the interface sees the pointer go down before
    /// it comes up. The element must have a RectTransform, or the cast throws.
    /// </summary>
    private void Tap(Transform element)
    {
        _input.Press(((RectTransform)element).GetWorldRect().Center);
        _fx.Step(0.04f);
        _input.Release();
        _fx.Step(0.04f);
    }

    /// <summary>
    /// Searches only the cells of the season on show, and First throws if none has the id.
    /// </summary>
    private DisassembleItem Cell(string id) => _director.Cells.First(c => c.Outfit!.ID == id);

    /// <summary>
    /// Adds up quantities by ID over all bags, so a material split over several stacks counts as
    /// one total.
    /// </summary>
    private static Dictionary<string, int> Materials()
    {
        var held = new Dictionary<string, int>();
        foreach (var bag in OutfitsManager.CommonInventory)
        {
            foreach (var item in bag)
            {
                if (item is not null && OutfitsManager.IsCraftMaterial(item))
                {
                    held[item.ID] = held.GetValueOrDefault(item.ID) + (int)item.GetQuantity();
                }
            }
        }
        return held;
    }

    /// <summary>
    /// Gives the change for each ID in the later count: 3 before and 5 after gives 2. Unchanged
    /// materials are left out, and so are those missing from the later count.
    /// </summary>
    private static Dictionary<string, int> Gained(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var gained = new Dictionary<string, int>();
        foreach (var (id, count) in after)
        {
            if (count != before.GetValueOrDefault(id))
            {
                gained[id] = count - before.GetValueOrDefault(id);
            }
        }
        return gained;
    }

    [Fact]
    public void Every_item_of_every_season_shows_its_icon_in_its_rarity_frame()
    {
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            Assert.Equal(season, _director.Season);
            var expected = 0;
            // Seasons count from 1 but the list from 0. Adding up its sublists means that an item
            // left out of the grid shows as a wrong count.
            foreach (var list in ReferencesLoader.Instance!.Outfits[season - 1].Lists())
            {
                expected += list.Count;
            }
            Assert.Equal(expected, _director.Cells.Count);
            foreach (var cell in _director.Cells)
            {
                Assert.Same(SpritesManager.GetInventoryItemRaritySprite(cell.Outfit!.RarityLevel), cell.Background!.Sprite);
                Assert.True(cell.Image!.Sprite is not null, cell.Outfit.ID + " has no icon");
            }
            // Turns to the next season; after the last one it wraps round to the first, as the
            // final check shows.
            _input.Tap(Key.Right);
            _fx.Step(0.04f);
        }
        Assert.Equal(1, _director.Season);
    }

    [Fact]
    public void A_disassembly_shows_delivers_and_doubles_the_one_roll_of_its_confirmation()
    {
        Tap(Cell("ArmorArcherHunter").Transform);
        Assert.Equal("ArmorArcherHunter", _director.Item?.ID);
        // Counted after the tap that selects the item, so nothing that tap does to the bags is
        // taken for a gain.
        var before = Materials();
        Tap(_director.DisassembleButton!.Transform);
        var confirm = PopupsManager.Instance!.DisassemblePopup[0];
        // The window grows as it opens, and waiting until it is almost full size puts its buttons
        // in place for the tap.
        Assert.True(StepUntil(() => confirm.UIWindow!.LocalScale.X > 0.99f, 1f), "the confirmation did not open");
        // Read while the question is still open, so that a second roll made on confirming would
        // show up as a difference.
        var rolled = string.Join(" ", DisassembleController.ItemsToAdd.Select(c => c.ID + "x" + c.GetQuantity()));

        Tap(confirm.YesButton!.Transform);
        var reward = PopupsManager.Instance.DisassembleRewardPopup[0];
        Assert.True(StepUntil(() => reward.IsUIPopupOpen && reward.UIWindow!.LocalScale.X > 0.99f, 1f), "the reward did not open");
        var shown = string.Join(" ", reward.Rows.Select(r => r.Outfit!.ID + "x" + r.QuantityPanel!.GetComponentInChildren<Text>(true)!.Value));
        Assert.Equal(rolled, shown);
        var delivered = Gained(before, Materials());
        // The texts match only if the order agrees as well; Gained follows the order in which
        // materials lie in the bags.
        Assert.Equal(rolled, string.Join(" ", delivered.Select(d => d.Key + "x" + d.Value)));
        // The broken copy left the bags: only materials came in.
        Assert.DoesNotContain(OutfitsManager.CommonInventory.SelectMany(b => b), i => i?.ID == "ArmorArcherHunter");

        Tap(reward.AdsButton!.Transform);
        AdViewer.WatchAndClose(_fx.Host);
        _fx.Step(0.5f);
        Assert.False(reward.IsUIPopupOpen);
        // Measured from the same starting count, so each gain must be exactly twice the first one,
        // 3 becoming 6, with no new material.
        var doubled = Gained(before, Materials());
        Assert.Equal(delivered.Keys, doubled.Keys);
        Assert.All(delivered, d => Assert.Equal(2 * d.Value, doubled[d.Key]));
    }

    [Fact]
    public void Saying_no_leaves_the_bags_as_they_were()
    {
        Tap(Cell("HelmetArcherRanger").Transform);
        // Taken after the selecting tap. Empty cells are kept in the text, so an item that only
        // moved would fail the comparison too.
        var before = string.Join(",", OutfitsManager.CommonInventory.SelectMany(b => b).Select(i => i?.ID));
        Tap(_director.DisassembleButton!.Transform);
        var confirm = PopupsManager.Instance!.DisassemblePopup[0];
        Assert.True(StepUntil(() => confirm.UIWindow!.LocalScale.X > 0.99f, 1f));
        Tap(confirm.NoButton!.Transform);
        _fx.Step(0.5f);
        Assert.False(confirm.IsUIPopupOpen);
        Assert.Equal(before, string.Join(",", OutfitsManager.CommonInventory.SelectMany(b => b).Select(i => i?.ID)));
    }

    [Fact]
    public void A_figure_button_opens_its_popup_a_second_replaces_it_and_it_closes_by_itself()
    {
        var stats = _director.Stats!;
        var hero = _director.Spawner!.CurrentCharacter!;
        Assert.Equal(StatsController.DisplayText(hero.Damage, "", 0), stats.DamageText!.Value);
        var buttons = stats.GetComponentsInChildren<StatsButtonInfo>(true);
        var damage = buttons.First(b => b.ParameterType == ParameterType.Damage);
        var armor = buttons.First(b => b.ParameterType == ParameterType.Armor);

        Tap(damage.Transform);
        Assert.True(StepUntil(() => stats.isPopupOpen, 1f), "the damage popup did not open");
        // Single also requires that the popup holds exactly one group.
        Assert.Equal(Strings.StatsPopupInfoDamage, stats.StatsList.Single().HeaderText!.Value);

        // Its press closes the open popup at once; the new one opens for defence.
        Tap(armor.Transform);
        Assert.True(StepUntil(() => stats.isPopupOpen, 1f), "the defence popup did not open");
        // One group again: the damage group must be gone, not merely followed by the defence
        // group.
        var group = stats.StatsList.Single();
        Assert.Equal(Strings.StatsPopupInfoArmor, group.HeaderText!.Value);
        Assert.StartsWith("Total Defense", group.Rows[0].StatText!.Value);

        // Still open after 4.8 s and gone within another 0.6 s, which puts the automatic closing
        // at roughly five seconds.
        _fx.Step(4.8f);
        Assert.True(stats.isPopupOpen);
        Assert.True(StepUntil(() => stats.StatsInfoWindow!.LocalScale == Vector3.Zero, 0.6f), "the popup did not close by itself");
        // Closing has to clear the groups as well as shrink the window.
        Assert.Empty(stats.StatsList);
    }
}
