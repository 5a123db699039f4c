namespace Varnhold.Inventory;

/// <summary>A skill item: how long it runs, its cooldown, its cost per cast and how its values read.</summary>
public class SkillOutfit : Outfit
{
    /// <summary>How a value is read: as a number or as a percentage of a whole.</summary>
    public enum ValueType
    {
        Numeric = 0,
        Percentage = 1,
    }

    public float Duration;
    public float SkillCooldown;
    public bool Permanent;
    public bool DurationCustomText;
    public float HealthCost;
    public float ManaCost;

    /// <summary>Health paid per cast.</summary>
    public float GetHealthCost(float fullHP)
    {
        _ = fullHP;
        return HealthCost;
    }

    /// <summary>Mana paid per cast.</summary>
    public float GetManaCost(float fullMP)
    {
        _ = fullMP;
        return ManaCost;
    }
}
