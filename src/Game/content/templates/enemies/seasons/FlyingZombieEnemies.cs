using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The flying zombies and the shooting skull.</summary>
public static class FlyingZombieEnemies
{
    public const string ARMORED = "ZombieFlyingArmored";
    public const string GHOST = "ZombieFlyingGhost";
    public const string SKULL = "ZombieShootingSkull";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [ARMORED, GHOST, SKULL];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Armored flyer", "Flying ghost", "Shooting skull"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        ARMORED => FlyingZombieTemplates.Armored(id),
        GHOST => FlyingZombieTemplates.Ghost(id),
        SKULL => FlyingZombieTemplates.Skull(id),
        _ => null,
    };
}
