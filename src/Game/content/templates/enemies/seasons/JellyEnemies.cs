using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The jellies: one crawls along the floor, the wall jelly starts on the ceiling and comes down the far wall.</summary>
public static class JellyEnemies
{
    public const string JELLY = "Jelly";
    public const string WALL_JELLY = "WallJelly";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [JELLY, WALL_JELLY];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Jelly", "Wall jelly"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        JELLY => JellyTemplates.Jelly(JELLY, false),
        WALL_JELLY => JellyTemplates.Jelly(WALL_JELLY, true),
        _ => null,
    };
}
