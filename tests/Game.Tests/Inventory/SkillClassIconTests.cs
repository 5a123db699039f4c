/*
 * Checks, through real taps on the menu, that a skill's window shows the class icon of the hero in
 * play. The test starts the campaign, switches hero, puts a skill in the first bag slot, then
 * opens the inventory and taps that slot.
 */
using Varnhold.Characters;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Inventory;

public sealed class SkillClassIconTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CharacterKind.Archer)]
    [InlineData(CharacterKind.Wizard)]
    public void A_skill_s_window_shows_the_class_of_the_hero_on_the_menu(CharacterKind kind)
    {
        _game.Start();
        // A returning player who has earned the class and picked it.
        PlayersManager.UnlockPlayer(kind);
        PlayersManager.SwitchCharacterTo(kind);
        var host = _game.Host;
        // The switch shows on the menu only once the spawner holds a hero of the new kind, so the
        // test waits up to 600 steps for it.
        Assert.True(host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is { } hero && hero.Kind == kind, 600),
            "no " + kind + " on the menu");
        OutfitsManager.CommonInventory[0][0] = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID("SkillHolyShield"))!;
        host.Step(30);
        // Inactive objects are included because the inventory screen is looked up before the tap
        // that opens it.
        var screen = SceneManager.FindFirstOfType<InventoryController>(true)!;
        MapFixture.Tap(host, CampaignHost.Find("Items").Transform);
        host.Step(10);
        MapFixture.Tap(host, screen.ItemsBags[0][0].Transform);
        host.Step(40);

        var window = SceneManager.FindFirstOfType<OutfitInfoWindowController>()!;
        Assert.True(window.SceneObject.ActiveInHierarchy, "the skill's window never opened");
        Assert.Same(SpritesManager.GetClassSprite(kind), window.ItemClassImage!.Sprite);
        Assert.True(window.ItemClassImage.Enabled);
    }
}
