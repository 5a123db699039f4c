using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>One rolled parameter of an item.</summary>
public sealed class OutfitParameter
{
    public ParameterType Type;
    public float Value;

    public OutfitParameter()
    {
    }

    public OutfitParameter(ParameterType type, float value)
    {
        Type = type;
        Value = value;
    }
}
