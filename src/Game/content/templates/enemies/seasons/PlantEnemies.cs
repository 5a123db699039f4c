using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The biting plant.</summary>
public static class PlantEnemies
{
    public const string PLANT = "Plant";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [PLANT];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Biting plant"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id == PLANT ? PlantTemplates.Plant(id) : null;
}
