namespace Varnhold.Inventory;

/// <summary>A skill item: how long it runs, its cooldown, its cost per cast and how its values read.</summary>
public class SkillOutfit : ItemUI
{
    /// <summary>How a value is read: as a number or as a percentage of a whole.</summary>
    public enum ValueType
    {
        Numeric = 0,
        Percentage = 1,
    }

    public ValueType HealthValueType = ValueType.Numeric;
    public ValueType ManaValueType = ValueType.Numeric;
    public float HealthCost;
    public float ManaCost;

    /// <summary>Seconds between casts.</summary>
    public float SkillCooldown = 2f;

    /// <summary>Seconds the skill runs.</summary>
    public float Duration;

    /// <summary>The duration row is hidden and the battle HUD shows the duration fill full instead of counting down.</summary>
    public bool DurationCustomText;

    /// <summary>The battle HUD creates the skill's object once and reuses it on every cast.</summary>
    public bool Permanent;

    /// <summary>Health paid per cast: the cost itself, or that percentage of <paramref name="baseValue"/>.</summary>
    public float GetHealthCost(float baseValue) => Cost(HealthCost, HealthValueType, baseValue);

    /// <summary>Mana paid per cast: the cost itself, or that percentage of <paramref name="baseValue"/>.</summary>
    public float GetManaCost(float baseValue) => Cost(ManaCost, ManaValueType, baseValue);

    private static float Cost(float cost, ValueType type, float baseValue) =>
        type == ValueType.Percentage ? cost / 100f * baseValue : cost;
}
