using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The goblins' rats and scrap robots, season 1's own small enemies, the flying barrel robot and the tank.</summary>
public static class RatBosses
{
    public const string POGO = "RatPogo";
    public const string CARRIER = "RatScoutCarrier";
    public const string GENERATOR_CARRIER = "RatScoutGeneratorCarrier";
    public const string BOMB = "RatScoutInfantry";
    public const string DYNAMITE = "RatDynamite";
    public const string WALKER_CANNON = "RobotWalkerCannon";
    public const string FLYING_BARREL = "RobotFlyingBarrel";
    public const string TANK = "TankCannon";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [POGO, CARRIER, GENERATOR_CARRIER, BOMB, DYNAMITE, WALKER_CANNON, FLYING_BARREL, TANK];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
        ["Pogo rat", "Rat with a pavise", "Rat with a shield generator", "Bomb rat", "Dynamite rat", "Walking cannon robot", "Flying barrel robot", "Goblin tank"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        POGO => RatTemplates.Pogo(),
        CARRIER => RatTemplates.Carrier(),
        GENERATOR_CARRIER => RatTemplates.GeneratorCarrier(),
        BOMB => RatTemplates.BombRat(),
        DYNAMITE => RatTemplates.Dynamiter(),
        WALKER_CANNON => RobotTemplates.WalkerCannon(),
        FLYING_BARREL => RobotTemplates.FlyingBarrel(),
        TANK => TankTemplates.Tank(),
        _ => null,
    };
}
