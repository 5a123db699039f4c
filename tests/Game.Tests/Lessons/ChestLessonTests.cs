/*
 * Plays the chest lesson through from the free chest in the menu to the opened chest in the bag,
 * by tapping what a player would tap. Every tap is followed by Settle, so the checks read the
 * state after the game has reacted. Lesson progress is read from TutorialManager's flags, and the
 * hand's place from the transform it is parented to.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Loot;
using Varnhold.Loot;
using Varnhold.Tutorial;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Lessons;

/// <summary>A player new to the lessons collects the free chest: the inventory step, then the hand on the chest and on Open.</summary>
public sealed class ChestLessonTests : IDisposable
{
    private readonly FreeChestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The hand counts as on a target only while shown and directly parented to it; a missing
    /// controller or hand gives false.
    /// </summary>
    private static bool HandOn(Transform target) =>
        TutorialManager.GetController()?.Hand is { IsShown: true } hand && hand.Transform.Parent == target;

    [Fact]
    public void The_first_chest_is_shown_by_the_hand_from_its_cell_to_its_open_button_until_it_is_opened()
    {
        _game.Start(synced: true);
        Assert.True(TutorialManager.LessonsKnown);
        _game.Tap(FreeChestHost.Find("FreeChest").Transform);
        _game.Settle();
        // Held for the whole test: the same window is read again below, when a tap on the bag's
        // chest turns it to BagChest mode.
        var window = PopupsManager.GetLootInfoController()!;
        _game.Tap(window.CollectButton!);
        _game.Settle();
        _game.Tap(SceneManager.FindFirstOfType<RewardInfoPopup>(true)!.OkButton!);
        _game.Settle();

        // Collecting alone must not finish the step, so the later true is owed to opening the
        // items.
        Assert.False(TutorialManager.IsFinished(TutorialManager.INVENTORY_KEY));
        _game.Tap(FreeChestHost.Shown("Items"));
        _game.Settle();
        Assert.True(TutorialManager.IsFinished(TutorialManager.INVENTORY_KEY), "opening the items is the inventory step");
        var screen = SceneManager.FindFirstOfType<ChestAnimationWindow>(true)!.InventoryController!;
        _game.Tap(screen.ChestsTab!.Transform);
        _game.Settle();
        var slot = FreeChestHost.Find("ChestCell0").GetComponentInChildren<InventoryChestSlot>()!;
        Assert.True(HandOn(slot.Transform), "the hand does not point at the first chest");

        _game.Tap(slot);
        _game.Settle();
        Assert.Equal(LootInfoMode.BagChest, window.Mode);
        Assert.True(HandOn(window.OpenButton!.Transform), "the hand does not point at Open");
        _game.Tap(window.OpenButton!);
        _game.Settle();
        Assert.True(TutorialManager.IsFinished(TutorialManager.CHEST_KEY));
        Assert.True(LootBoxManager.HasLootedFirstChest());
        // A missing controller or hand counts as hidden here.
        Assert.False(TutorialManager.GetController()?.Hand?.IsShown ?? false);
    }
}
