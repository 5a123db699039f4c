using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>The regular enemies by the identifiers the spawn definitions and the level waves use.</summary>
public static class EnemyTemplates
{
    public const string SWORDSMAN = "Swordsman";
    public const string ARCHER = "Archer";
    public const string FLIER = "Flier";
    public const string FLYING_MELEE = "FlyingMelee";
    public const string CASTER = "Caster";
    public const string EVADER = "Evader";
    public const string SHIELDER = "Shielder";
    public const string JUMPER = "Jumper";
    public const string BOMBER = "Bomber";
    public const string MULTI_SHOOTER = "MultiShooter";

    /// <summary>Every regular enemy, in the order of the fight range's digit keys 1 to 9 and 0.</summary>
    public static readonly string[] Names =
        [SWORDSMAN, ARCHER, FLIER, FLYING_MELEE, CASTER, EVADER, SHIELDER, JUMPER, BOMBER, MULTI_SHOOTER];

    /// <summary>Builds the template of an enemy; none (with a log line) for an identifier that is no regular enemy.</summary>
    public static SceneObject? Create(string id)
    {
        switch (id)
        {
            case SWORDSMAN: return WalkingEnemies.Swordsman();
            case ARCHER: return ShootingEnemies.Archer();
            case FLIER: return FlyingEnemies.Flier();
            case FLYING_MELEE: return FlyingEnemies.FlyingMelee();
            case CASTER: return ShootingEnemies.Caster();
            case EVADER: return FlyingEnemies.Evader();
            case SHIELDER: return WalkingEnemies.Shielder();
            case JUMPER: return WalkingEnemies.Jumper();
            case BOMBER: return WalkingEnemies.Bomber();
            case MULTI_SHOOTER: return ShootingEnemies.MultiShooter();
            default:
                Log.Warning("No enemy template is called " + id);
                return null;
        }
    }
}
