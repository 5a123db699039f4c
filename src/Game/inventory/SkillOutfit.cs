namespace Varnhold.Inventory;

/// <summary>A skill item: how long it runs, its cooldown and its cost per cast.</summary>
public class SkillOutfit : Outfit
{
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
