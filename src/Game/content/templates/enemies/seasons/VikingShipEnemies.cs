using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The viking ship, its boss and its crew.</summary>
public static class VikingShipEnemies
{
    public const string SHIP = "VikingShip";
    public const string BOSS = "VikingBoss";
    public const string RAIDER = "VikingRaider";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [SHIP, BOSS, RAIDER];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Viking ship", "Viking chief", "Viking raider"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        SHIP => VikingShipTemplates.Ship(),
        BOSS => VikingShipTemplates.Boss(),
        RAIDER => VikingShipTemplates.Raider(),
        _ => null,
    };
}
