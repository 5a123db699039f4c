using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The stickman giants.</summary>
public static class GiantEnemies
{
    public const string WALKER = "GiantWalker";
    public const string RUNNER = "GiantRunner";
    public const string BRUTE = "GiantBrute";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [WALKER, RUNNER, BRUTE];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Giant walker", "Giant runner", "Giant brute"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        WALKER => GiantTemplates.Walker(),
        RUNNER => GiantTemplates.Runner(),
        BRUTE => GiantTemplates.Brute(),
        _ => null,
    };
}
