/*
 * Remembers the hero from the latest spawn event and asks about its items on spawn and activation,
 * while an added item shows the badge directly.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Inventory;

namespace Varnhold.UI.Badges;

/// <summary>The Items button's badge: the hero has a new item in the bags or among its equipment.</summary>
public class NewItemNotification : BasicNotification
{
    private Character? _character;

    protected override void OnFirstFrame()
    {
        PlayerSpawner.OnSpawnGlobal += OnSpawn;
        OutfitsManager.OnItemAdd += Enable;
        Check();
    }

    protected override void OnActivated() => Check();

    /// <summary>
    /// Unsubscribing here rather than on deactivation lets an inactive badge still learn of a new
    /// hero.
    /// </summary>
    protected override void OnDestroyed()
    {
        PlayerSpawner.OnSpawnGlobal -= OnSpawn;
        OutfitsManager.OnItemAdd -= Enable;
    }

    private void OnSpawn(Character hero)
    {
        _character = hero;
        Check();
    }

    private void Check()
    {
        // Before any spawn is reported the badge keeps its current state.
        if (_character is { } hero)
        {
            ToggleNotification(OutfitsManager.HasNewItemsInInventory(hero) || OutfitsManager.HasNewItemsEquipped(hero));
        }
    }
}
