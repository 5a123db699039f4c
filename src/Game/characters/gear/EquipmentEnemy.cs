/*
 * Derives an enemy's stats from the square of its level and one coefficient per stat. Helmet and
 * shield durability overwrite what the base class spawned, at the moment of spawning, while health
 * and damage are added as named parameters on the first frame. Level and coefficients therefore
 * have to be set before the items are spawned; a later change does not reach pieces already made.
 */
using Varnhold.Characters.Shields;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Gear;

/// <summary>An enemy's equipment: health, damage, helmet and shield grow with the enemy's level.</summary>
public class EquipmentEnemy : Equipment
{
    public int Level = 1;
    public float CoefficientHealth = 1f;
    public float CoefficientDamage = 1f;
    public float CoefficientHelmet = 1f;
    public float CoefficientShield = 1f;
    private float _externalHPIncreaser = 1f;

    public void SetCustomCoefficients(float health, float damage, float helmet, float shield, float externalHpCoef)
    {
        CoefficientHealth = health;
        CoefficientDamage = damage;
        CoefficientHelmet = helmet;
        CoefficientShield = shield;
        _externalHPIncreaser = externalHpCoef;
    }

    private int LevelSquared => Level * Level;

    public float DamageIncreaser() => CoefficientDamage * (LevelSquared + 70);

    public float GetEnemyDurability(float coefficient) => (LevelSquared + 20) * coefficient;

    public override HelmetController? SpawnHelmet(Outfit? outfit)
    {
        var helmet = base.SpawnHelmet(outfit);
        if (helmet is not null)
        {
            helmet.Durability = CoefficientHelmet * (LevelSquared + 20);
        }
        return helmet;
    }

    public override ShieldController? SpawnShield(Outfit? outfit, Transform? holder)
    {
        var shield = base.SpawnShield(outfit, holder);
        if (shield is not null)
        {
            shield.Durability = CoefficientShield * (LevelSquared + 20);
        }
        return shield;
    }

    // Runs after the spawner set level, coefficients and items in the frame of the spawn.
    protected override void OnFirstFrame()
    {
        if (Character is not { } c)
        {
            return;
        }
        c.ClearAllIncreasers();
        // Only the gap to the base health is added, and the external factor scales that gap, not
        // the base: level 5 with coefficient 1 aims at 45, so a base of 30 gives a bonus of 15, or
        // 30 at factor 2.
        c.AddParameter(ParameterType.HP, "enemyHP", (CoefficientHealth * (LevelSquared + 20) - c.HP.Base) * _externalHPIncreaser);
        c.AddParameter(ParameterType.Damage, "enemyDamage", CoefficientDamage * (LevelSquared + 70));
    }
}
