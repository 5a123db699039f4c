using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The storm hoplite.</summary>
public static class HopliteEnemies
{
    public const string HOPLITE = "StormHoplite";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [HOPLITE];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Storm hoplite"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id == HOPLITE ? HopliteTemplates.Hoplite() : null;
}
