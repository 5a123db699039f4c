using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>What a shadow copy takes from its caster: the caster's bonuses (not its base values) and its worn gear.</summary>
public static class ShadowStats
{
    private static readonly (ParameterType Type, string Key)[] _rows =
    [
        (ParameterType.HP, "hp"), (ParameterType.HPPercent, "hpPercent"), (ParameterType.MPPercent, "mpPercent"),
        (ParameterType.DamagePercent, "damagePercent"), (ParameterType.Armor, "armor"), (ParameterType.CritChance, "critChance"),
        (ParameterType.CritDamage, "critDamage"), (ParameterType.FireResist, "fireResist"), (ParameterType.IceResist, "iceResist"),
        (ParameterType.PoisonResist, "poisonResist"), (ParameterType.LightningResist, "lightningResist"),
        (ParameterType.ShadowResist, "shadowResist"), (ParameterType.FireDamagePercent, "fireDamage"),
        (ParameterType.IceDamagePercent, "iceDamage"), (ParameterType.PoisonDamagePercent, "poisonDamage"),
        (ParameterType.LightningDamagePercent, "lightningDamage"), (ParameterType.ShadowDamagePercent, "shadowDamage"),
    ];

    /// <summary>Adds the source's bonuses to the target as named bonuses; damage is the source's effective damage.</summary>
    public static void CopyStats(Character target, Character source, float damageCoefficient = 1f, float healthCoefficient = 1f)
    {
        target.AddParameter(ParameterType.Damage, "damage", source.Damage * damageCoefficient);
        for (var i = 0; i < _rows.Length; i++)
        {
            var (type, key) = _rows[i];
            var value = source.GetParameter(type)?.Bonuses ?? 0f;
            if (type == ParameterType.HP)
            {
                value *= healthCoefficient;
            }
            target.AddParameter(type, key, value);
        }
    }

    /// <summary>Puts the caster's weapon, armour and helmet on the shadow; a caster who lost its helmet gives none.</summary>
    public static void Dress(Character shadow, Character caster)
    {
        if (shadow.Equipment is not { } gear || caster.Equipment is not { } worn)
        {
            return;
        }
        gear.Primary = worn.Primary;
        gear.Armor = worn.Armor;
        gear.Helmet = worn.Helmet;
        gear.ChangeEquipment(null);
        if (shadow.GetComponentInChildren<HelmetController>(true) is { } helmet)
        {
            helmet.FallOnDeath = false;
            var own = caster.GetComponentInChildren<HelmetController>(true);
            if (own is null || own.IsFallen)
            {
                if (own is not null || worn.Helmet is not null)
                {
                    SceneObject.Destroy(helmet.SceneObject);
                }
            }
        }
    }
}
