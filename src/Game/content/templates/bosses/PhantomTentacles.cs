using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The tentacle master of the fifth season and the tentacles it lets down.</summary>
public static class PhantomTentacles
{
    public const string MASTER = "PhantomTentacleMaster";
    public const string EYE = "PhantomTentacleEye";
    public const string MELEE = "PhantomTentacleMelee";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [MASTER, EYE, MELEE];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Tentacle master", "Eye tentacle", "Club tentacle"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        MASTER => PhantomTentacleTemplates.Master(),
        EYE => PhantomTentacleTemplates.Eye(),
        MELEE => PhantomTentacleTemplates.Melee(),
        _ => null,
    };
}
