namespace Varnhold.Inventory;

/// <summary>A skill item. Only its value kinds are here; skill items come with the inventory.</summary>
public class SkillOutfit : Outfit
{
    /// <summary>How a value is read: as a number or as a percentage of a whole.</summary>
    public enum ValueType
    {
        Numeric = 0,
        Percentage = 1,
    }
}
