using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The green light.</summary>
public static class GreenLightEnemies
{
    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [GreenLightTemplates.GREEN_LIGHT, GreenLightTemplates.LESSER];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Green light", "Lesser green light"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        GreenLightTemplates.GREEN_LIGHT => GreenLightTemplates.GreenLight(),
        GreenLightTemplates.LESSER => GreenLightTemplates.Lesser(),
        _ => null,
    };
}
