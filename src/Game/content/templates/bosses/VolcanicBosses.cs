using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The lava demon of the fifth season.</summary>
public static class VolcanicBosses
{
    public const string VOLCANIC = "DemonVolcanic";

    /// <summary>Where its spawn definition ships.</summary>
    public const string FOLDER = "Bosses/Season_5";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [VOLCANIC];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Demon Volcanic"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id == VOLCANIC ? DemonVolcanicTemplates.Volcanic() : null;
}
