using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The demon lords of the fifth season: the dragon, the dragon mage that becomes it, and the Suzerain.</summary>
public static class DemonLords
{
    public const string DRAGON = "DemonDragon";
    public const string DRAGON_MAGE = "DemonDragonMage";
    public const string SUZERAIN = "DemonSuzerain";
    public const string SERVANT = "DemonSuzerainServant";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_5";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [DRAGON, DRAGON_MAGE, SUZERAIN, SERVANT];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        DRAGON => DemonDragonTemplates.Dragon(),
        SUZERAIN => DemonSuzerainTemplates.Suzerain(),
        DRAGON_MAGE => DemonDragonMageTemplates.Mage(),
        SERVANT => DemonSuzerainTemplates.Servant(),
        _ => null,
    };
}
