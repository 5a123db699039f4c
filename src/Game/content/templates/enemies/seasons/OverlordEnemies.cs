using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The overlord.</summary>
public static class OverlordEnemies
{
    public const string OVERLORD = "ZombieOverlord";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [OVERLORD];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Overlord"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id == OVERLORD ? OverlordTemplates.Overlord(id) : null;
}
