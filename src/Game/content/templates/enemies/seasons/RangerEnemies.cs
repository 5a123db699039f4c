using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The stickman rangers: the archer ninja, the crossbowman and the druid.</summary>
public static class RangerEnemies
{
    public const string NINJA = "StickmanArcherNinja";
    public const string CROSSBOWMAN = "StickmanCrossbowman";
    public const string DRUID = "StickmanDruid";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [NINJA, CROSSBOWMAN, DRUID];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Archer ninja", "Crossbowman", "Druid"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        NINJA => RangerTemplates.Ninja(id),
        CROSSBOWMAN => RangerTemplates.Crossbowman(id),
        DRUID => RangerTemplates.Druid(id, PlantEnemies.PLANT),
        _ => null,
    };
}
