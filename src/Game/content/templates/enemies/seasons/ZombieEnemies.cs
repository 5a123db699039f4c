using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The zombie walkers.</summary>
public static class ZombieEnemies
{
    public const string ZOMBIE = "Zombie";
    public const string BOLTER = "ZombieBolter";
    public const string BIG_EXPLOSIVE = "ZombieBigExplosive";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [ZOMBIE, BOLTER, BIG_EXPLOSIVE];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Zombie", "Zombie bolter", "Big explosive zombie"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        ZOMBIE => ZombieTemplates.Riser(),
        BOLTER => ZombieTemplates.Bolter(),
        BIG_EXPLOSIVE => ZombieTemplates.BigExplosive(),
        _ => null,
    };
}
