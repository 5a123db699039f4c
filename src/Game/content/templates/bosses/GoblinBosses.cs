using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The goblin air fleet: the war balloon and its crew, the skywalker and the goblin under a small balloon.</summary>
public static class GoblinBosses
{
    public const string BALLOON = "GretchinBalloon";
    public const string ARCHER = "GretchinArcher";
    public const string MELEE = "GretchinMelee";
    public const string BOMBER = "GretchinBomber";
    public const string SKYWALKER = "GretchinSkywalker";
    public const string RIDER = "GretchinBalloonRider";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_1";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [BALLOON, ARCHER, MELEE, BOMBER, SKYWALKER, RIDER];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
        ["Goblin war balloon", "Goblin archer", "Goblin raider", "Goblin bomber", "Goblin skywalker", "Goblin on a balloon"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        BALLOON => GoblinBalloonTemplates.Balloon(),
        ARCHER => GoblinCrewTemplates.Archer(),
        MELEE => GoblinCrewTemplates.Melee(),
        BOMBER => GoblinCrewTemplates.Bomber(),
        SKYWALKER => GoblinAirTemplates.Skywalker(),
        RIDER => GoblinAirTemplates.Rider(),
        _ => null,
    };
}
