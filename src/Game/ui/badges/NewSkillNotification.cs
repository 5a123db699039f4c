using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Inventory;

namespace Varnhold.UI.Badges;

/// <summary>The Skills button's badge: the hero has a new skill equipped or in its skill bags.</summary>
public class NewSkillNotification : BasicNotification
{
    private Character? _character;

    protected override void OnFirstFrame()
    {
        PlayerSpawner.OnSpawnGlobal += OnSpawn;
        Check();
    }

    protected override void OnActivated() => Check();

    protected override void OnDestroyed() => PlayerSpawner.OnSpawnGlobal -= OnSpawn;

    private void OnSpawn(Character hero)
    {
        _character = hero;
        Check();
    }

    private void Check()
    {
        if (_character is { } hero)
        {
            ToggleNotification(OutfitsManager.HasNewSkillsEquipped(hero) || OutfitsManager.HasNewSkillsInInventory(hero));
        }
    }
}
