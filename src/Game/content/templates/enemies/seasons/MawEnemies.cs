using Varnhold.Battle;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The maw zombies: walker, axe and shaman.</summary>
public static class MawEnemies
{
    public const string WALKER = "ZombieMawWalker";
    public const string AXE = "ZombieMawAxe";
    public const string SHAMAN = "ZombieMawShaman";

    /// <summary>Where the spirits' lesser spirit definition ships; the shaman leaves two of them.</summary>
    public const string LESSER_SPIRIT = "SeasonEnemies/Season_4/LesserSpirit";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [WALKER, AXE, SHAMAN];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Maw walker", "Maw axe", "Maw shaman"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        WALKER => MawTemplates.Walker(),
        AXE => MawTemplates.Axe(),
        SHAMAN => MawTemplates.Shaman(),
        _ => null,
    };

    /// <summary>The shipped lesser spirit definition, or none while the battle resources do not hold it.</summary>
    public static SpawnWrapperSO? LesserSpiritDefinition() =>
        Resources.Exists(LESSER_SPIRIT) ? Resources.Load<SpawnWrapperSO>(LESSER_SPIRIT) : null;
}
