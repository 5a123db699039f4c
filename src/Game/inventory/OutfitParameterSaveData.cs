namespace Varnhold.Inventory;

/// <summary>The saved form of one item parameter inside an item record.</summary>
public sealed class OutfitParameterSaveData
{
    /// <summary>The parameter's type as its number.</summary>
    public int ParameterType;

    /// <summary>The parameter's value, improvement bonus included.</summary>
    public float ParameterValue;

    /// <summary>The part of the value added by improvements.</summary>
    public float ImprovementBonusValue;
}
