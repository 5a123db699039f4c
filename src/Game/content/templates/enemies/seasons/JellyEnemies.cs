using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The jelly.</summary>
public static class JellyEnemies
{
    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = [];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => null;
}
