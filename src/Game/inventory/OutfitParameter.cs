using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory;

/// <summary>
/// One typed number of an item: its value (improvement bonus included) and the part of it that improvements added.
/// Each kind rolls its value from the item's level, rarity and kind.
/// </summary>
public class OutfitParameter
{
    /// <summary>The parameter's total value, improvement bonus included.</summary>
    public float Value;

    /// <summary>The part of <see cref="Value"/> added by improvement crafting.</summary>
    public float ImprovementValue;

    private ParameterType _type;

    public virtual ParameterType Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>Whether the parameter counts as a shown row of the item.</summary>
    public virtual bool ShowInInfoBox => true;

    /// <summary>A roll of the kind for an item of that level and rarity; <paramref name="maximum"/> gives the top of the range.</summary>
    public virtual float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) =>
        Type == ParameterType.Quantity ? 0f : MathF.Round(100f + 100f * GameRandom.Value, MidpointRounding.ToEven);

    /// <summary>
    /// <paramref name="value"/> plus <paramref name="percent"/> percent of a fresh roll for <paramref name="item"/>,
    /// that bonus raised to at least <paramref name="minimumBonus"/>; <paramref name="bonus"/> gets the bonus before the raise.
    /// </summary>
    public virtual float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus)
    {
        var roll = GenerateNewValue(item, item.ItemLevel, item.RarityLevel, false);
        bonus = Outfit.PercentageFrom(percent, roll);
        return value + MathF.Max(bonus, minimumBonus);
    }

    /// <summary>Adds to the improvement bonus.</summary>
    public void SetNewImprovementValue(float value) => ImprovementValue += value;

    /// <summary>
    /// The item level this value was rolled at, found by rolling down from level 100: one above the first level whose
    /// roll falls below the value; 0 when the item lacks the type or no level rolls lower. Random above common.
    /// </summary>
    public int CheckLevel(Outfit item)
    {
        if (!item.HasParameter(Type))
        {
            return 0;
        }
        for (var level = 100; level >= 1; level--)
        {
            if (GenerateNewValue(item, level, item.RarityLevel, false) < Value)
            {
                return level + 1;
            }
        }
        return 0;
    }

    /// <summary>A new parameter of the kind for the type; null for none and for numbers that are no parameter type.</summary>
    public static OutfitParameter? GetParameter(ParameterType type) => type switch
    {
        ParameterType.HP => new OutfitParamHP(),
        ParameterType.MP => new OutfitParamMP(),
        ParameterType.Damage => new OutfitParamDamage(),
        ParameterType.Armor => new OutfitParamArmor(),
        ParameterType.HPRegen => new OutfitParamHPRegen(),
        ParameterType.MPRegen => new OutfitParamMPRegen(),
        ParameterType.CritChance => new OutfitParamCritChance(),
        ParameterType.CritDamage => new OutfitParamCritDamage(),
        ParameterType.HPPercent => new OutfitParamHPPercent(),
        ParameterType.MPPercent => new OutfitParamMPPercent(),
        ParameterType.DamagePercent => new OutfitParamDamagePercent(),
        ParameterType.FireDamagePercent or ParameterType.IceDamagePercent or ParameterType.PoisonDamagePercent
            or ParameterType.LightningDamagePercent or ParameterType.ShadowDamagePercent => new OutfitParamElementalDamagePercent { Type = type },
        ParameterType.FireResist or ParameterType.IceResist or ParameterType.PoisonResist
            or ParameterType.LightningResist or ParameterType.ShadowResist => new OutfitParamElementalResist { Type = type },
        ParameterType.Quantity => new OutfitParamQuantity(),
        ParameterType.Durability => new OutfitParamDurability(),
        ParameterType.GlobalModifier => new OutfitParamGlobalModifier(),
        _ => null,
    };

    /// <summary>As <see cref="GetParameter(ParameterType)"/> for the type's stored number.</summary>
    public static OutfitParameter? GetParameter(int type) => GetParameter((ParameterType)type);

    /// <summary>The display text of the type; empty for none and the global modifier.</summary>
    public static string GetParameterString(ParameterType type) => type switch
    {
        ParameterType.HP => Strings.StatsParamHP,
        ParameterType.MP => Strings.StatsParamMP,
        ParameterType.Damage => Strings.StatsParamDamage,
        ParameterType.Armor => Strings.StatsParamArmor,
        ParameterType.HPRegen => Strings.StatsParamHPRegen,
        ParameterType.MPRegen => Strings.StatsParamMPRegen,
        ParameterType.CritChance => Strings.StatsParamCritChance,
        ParameterType.CritDamage => Strings.StatsParamCritDamage,
        ParameterType.HPPercent => Strings.StatsParamHPPercent,
        ParameterType.MPPercent => Strings.StatsParamMPPercent,
        ParameterType.DamagePercent => Strings.StatsParamDamagePercent,
        ParameterType.FireDamagePercent => Strings.StatsParamFireDamagePercent,
        ParameterType.IceDamagePercent => Strings.StatsParamIceDamagePercent,
        ParameterType.PoisonDamagePercent => Strings.StatsParamPoisonDamagePercent,
        ParameterType.LightningDamagePercent => Strings.StatsParamLightningDamagePercent,
        ParameterType.ShadowDamagePercent => Strings.StatsParamShadowDamagePercent,
        ParameterType.FireResist => Strings.StatsParamFireResist,
        ParameterType.IceResist => Strings.StatsParamIceResist,
        ParameterType.PoisonResist => Strings.StatsParamPoisonResist,
        ParameterType.LightningResist => Strings.StatsParamLightningResist,
        ParameterType.ShadowResist => Strings.StatsParamShadowResist,
        ParameterType.Quantity => Strings.StatsParamQuantity,
        ParameterType.Durability => Strings.StatsParamDurability,
        _ => "",
    };

    /// <summary>
    /// The spread of a base value: from rarity 2 on, uniform in [B + s(r - 1), B + s r] (the top with
    /// <paramref name="maximum"/>); below that B itself.
    /// </summary>
    protected static float Spread(float baseValue, float step, ItemRarity rarity, bool maximum)
    {
        var r = (int)rarity;
        if (r < 2)
        {
            return baseValue;
        }
        var top = baseValue + step * r;
        return maximum ? top : GameRandom.Range(baseValue + step * (r - 1), top);
    }

    /// <summary>The spread with the usual step of a fifth of the base.</summary>
    protected static float Spread(float baseValue, ItemRarity rarity, bool maximum) => Spread(baseValue, baseValue / 5f, rarity, maximum);

    /// <summary>Uniform in [step(r - 1), step(r + 1)] (the top with <paramref name="maximum"/>); the rarity roll of percent kinds.</summary>
    protected static float RarityRange(float step, ItemRarity rarity, bool maximum)
    {
        var r = (int)rarity;
        var top = step * (r + 1);
        return maximum ? top : GameRandom.Range(step * (r - 1), top);
    }

    /// <summary>Rounded down to a tenth.</summary>
    protected static float DownToTenth(float value) => MathF.Floor(value * 10f) / 10f;
}
