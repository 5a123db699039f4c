using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>The stack size of arrows and materials; rolls 0, whoever hands out a stack sets its size.</summary>
public sealed class OutfitParamQuantity : OutfitParameter
{
    public override ParameterType Type => ParameterType.Quantity;
}
