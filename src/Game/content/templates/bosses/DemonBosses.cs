using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The demon lords of the second and fifth seasons.</summary>
public static class DemonBosses
{
    public const string SPECTRE = "DemonSpectre";
    public const string GIANT = "DemonGigantWithSphere";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_2";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [SPECTRE, GIANT];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Demon spectre", "Chest-sphere giant"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        SPECTRE => DemonSpectreTemplates.Spectre(),
        GIANT => DemonGiantTemplates.Giant(),
        _ => null,
    };
}
