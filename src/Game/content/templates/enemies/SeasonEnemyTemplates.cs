using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>
/// The enemies the later seasons bring, family by family; each family knows its own identifiers and builds its own
/// templates.
/// </summary>
public static class SeasonEnemyTemplates
{
    /// <summary>Every season enemy's identifier, family after family.</summary>
    public static readonly string[] Names =
    [
        .. SpiderEnemies.Names, .. RangerEnemies.Names, .. PlantEnemies.Names, .. GiantEnemies.Names,
        .. VikingShipEnemies.Names, .. ZombieEnemies.Names, .. BloodMageEnemies.Names, .. HopliteEnemies.Names,
        .. ZombieMageEnemies.Names, .. GreenLightEnemies.Names, .. MawEnemies.Names, .. SpiritEnemies.Names,
        .. FlyingZombieEnemies.Names, .. VampireEnemies.Names, .. OverlordEnemies.Names, .. JellyEnemies.Names,
        .. SkeletonEnemies.Names,
    ];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
    [
        .. SpiderEnemies.DisplayNames, .. RangerEnemies.DisplayNames, .. PlantEnemies.DisplayNames,
        .. GiantEnemies.DisplayNames, .. VikingShipEnemies.DisplayNames, .. ZombieEnemies.DisplayNames,
        .. BloodMageEnemies.DisplayNames, .. HopliteEnemies.DisplayNames, .. ZombieMageEnemies.DisplayNames,
        .. GreenLightEnemies.DisplayNames, .. MawEnemies.DisplayNames, .. SpiritEnemies.DisplayNames,
        .. FlyingZombieEnemies.DisplayNames, .. VampireEnemies.DisplayNames, .. OverlordEnemies.DisplayNames,
        .. JellyEnemies.DisplayNames, .. SkeletonEnemies.DisplayNames,
    ];

    /// <summary>Builds the template of a season enemy; none (with a log line) for an identifier no family knows.</summary>
    public static SceneObject? Create(string id)
    {
        var template = SpiderEnemies.Create(id) ?? RangerEnemies.Create(id) ?? PlantEnemies.Create(id)
            ?? GiantEnemies.Create(id) ?? VikingShipEnemies.Create(id) ?? ZombieEnemies.Create(id)
            ?? BloodMageEnemies.Create(id) ?? HopliteEnemies.Create(id) ?? ZombieMageEnemies.Create(id)
            ?? GreenLightEnemies.Create(id) ?? MawEnemies.Create(id) ?? SpiritEnemies.Create(id)
            ?? FlyingZombieEnemies.Create(id) ?? VampireEnemies.Create(id) ?? OverlordEnemies.Create(id)
            ?? JellyEnemies.Create(id) ?? SkeletonEnemies.Create(id);
        if (template is null)
        {
            Log.Warning("No season enemy template is called " + id);
        }
        return template;
    }
}
